/*
 * Checks the animations of the UI: numbers that roll up in a text, and the entry tween that scales
 * and fades a panel in. Each test builds a small scene in an EngineFixture, steps it once before
 * starting a roll, then advances the engine by frames or seconds and reads the text, scale or
 * alpha that results.
 */
using System.Numerics;
using Curbside.Engine.Animations;
using Curbside.Engine.Rendering;
using Curbside.Engine.Tests.Core;
using Curbside.Engine.UI;

namespace Curbside.Engine.Tests.Animation;

public class TweenTests
{
    [Theory]
    [InlineData("12345")]
    [InlineData("0")]
    [InlineData("1 000")]
    public void Roll_up_scrambles_then_ends_on_the_exact_value_after_two_seconds(string final)
    {
        var f = new EngineFixture();
        var text = f.Scene.CreateCanvas("Canvas").Owner.CreateStretched("Coins").AddText("50");
        f.Step();

        var roll = text.RollUp(final);
        f.StepSeconds(1.0);
        Assert.True(roll.IsRunning);
        // At the halfway point the text already has its final length, which also keeps final[i] in
        // range below. Positions where the final text has a space are skipped; the others must
        // hold digits.
        Assert.Equal(final.Length, text.Text.Length);
        Assert.All(text.Text.Where((c, i) => final[i] != ' '), c => Assert.True(char.IsAsciiDigit(c)));

        f.StepSeconds(1.0);
        Assert.False(roll.IsRunning);
        Assert.Equal(final, text.Text);
        // A further second shows that nothing writes to the text after the roll has ended.
        f.StepSeconds(1.0);
        Assert.Equal(final, text.Text);
    }

    [Theory]
    [InlineData("50", 400)]
    [InlineData("1000", 103)]
    [InlineData("", 7)]
    public void A_number_counts_from_what_it_shows_to_its_value_and_shows_nothing_outside_them(string shown, long value)
    {
        var f = new EngineFixture();
        var text = f.Scene.CreateCanvas("Canvas").Owner.CreateStretched("Coins").AddText(shown);
        f.Step();
        // An empty text counts from 0, so the third case runs from 0 to 7.
        long from = shown.Length == 0 ? 0 : long.Parse(shown, System.Globalization.CultureInfo.InvariantCulture);

        var roll = text.RollUp(value);
        var seen = new List<long>();
        for (int i = 0; i < 130; i++)
        {
            f.Step();
            // The text must be a plain whole number after each frame: an empty text or a group
            // separator would throw here.
            seen.Add(long.Parse(text.Text, System.Globalization.CultureInfo.InvariantCulture));
        }

        Assert.False(roll.IsRunning);
        Assert.Equal(value, seen[^1]);
        Assert.All(seen, v => Assert.InRange(v, Math.Min(from, value), Math.Max(from, value)));
        // Sorting must change nothing, so the count never turns back. For a count down the key is
        // negated: 1000 to 103 sorts as -1000 up to -103, which is descending order.
        Assert.Equal(seen.OrderBy(v => value >= from ? v : -v), seen);
        // A jump straight to the end would show two values at most.
        Assert.True(seen.Distinct().Count() > 3, "it visibly counts");
    }

    [Fact]
    public void Roll_up_runs_while_the_game_is_frozen()
    {
        var f = new EngineFixture();
        var text = f.Scene.CreateCanvas("Canvas").Owner.CreateStretched("Coins").AddText("0");
        f.Step();
        // The roll has to follow unscaled time: at scale 0 a roll on game time would stay at its
        // start. The 2.1 seconds go just past its two-second length.
        f.Engine.Time.TimeScale = 0;

        text.RollUp(400);
        f.StepSeconds(2.1);

        Assert.Equal("400", text.Text);
    }

    [Fact]
    public void Entry_tween_restarts_from_its_start_and_settles_at_full_size_and_alpha()
    {
        var f = new EngineFixture();
        var panel = f.Scene.CreateCanvas("Canvas").Owner.CreateRect("PausePanel", new(.5f, .5f), Vector2.Zero, new(800, 600));
        panel.AddImage(Colour.White);
        var tween = panel.Owner.AddComponent<UiTween>();
        f.StepSeconds(0.5);
        Assert.Equal(Vector2.One, panel.Scale);

        panel.Owner.RestartEntry();
        // Read before any step: the restart itself must put the panel at its start, or it would
        // show one frame at full size.
        Assert.Equal(new Vector2(0.8f), panel.Scale);
        Assert.Equal(0f, panel.Owner.GetComponent<UiImage>()!.DrawColour.A);
        // After 0.15 seconds the scale must be strictly between 0.8 and 1; after 0.35 in all, the
        // tween must be over.
        f.StepSeconds(0.15);
        Assert.InRange(panel.Scale.X, 0.81f, 0.99f);
        f.StepSeconds(0.2);
        Assert.Equal(Vector2.One, panel.Scale);
        Assert.Equal(1f, panel.Owner.GetComponent<UiImage>()!.DrawColour.A);
        Assert.False(tween.IsPlaying);
    }

    [Fact]
    public void Restarting_an_object_without_a_tween_names_it()
    {
        var f = new EngineFixture();
        var o = f.Scene.CreateObject("Card");
        Assert.Contains("Card", Assert.Throws<InvalidOperationException>(() => o.RestartEntry()).Message);
    }
}
