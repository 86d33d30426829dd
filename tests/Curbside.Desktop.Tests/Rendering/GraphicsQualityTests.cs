/*
 * Feeds made-up frame times to AutoQualityPicker and checks which preset it lands on, then checks
 * how GraphicsQuality weighs a run's choice against the stored one, and how GraphicsChoice reads
 * and cycles that stored value. The picker starts on Medium, moves up to High if Medium holds and
 * drops to Low if it does not. No real time is measured, so results do not depend on the machine.
 */
using Curbside.Desktop.Rendering.Quality;
using Curbside.Engine.Platform;
using Curbside.Game.Menu;

namespace Curbside.Desktop.Tests.Rendering;

public class GraphicsQualityTests
{
    /// <summary>
    /// Seconds per frame: about 16.7 ms, which just makes 60 frames a second, and 25 ms, which
    /// makes 40.
    /// </summary>
    const double Holds = 1 / 60.0, Slow = 1 / 40.0;

    /// <summary>
    /// Each value fills one whole round, the settling frames and then the timed ones, so two values
    /// take a fresh picker through two presets at most.
    /// </summary>
    static AutoQualityPicker Run(params double[] secondsPerRound)
    {
        var picker = new AutoQualityPicker();
        foreach (double s in secondsPerRound)
            for (int i = 0; i < AutoQualityPicker.SettleFrames + AutoQualityPicker.TimedFrames; i++) picker.Observe(s, drewScene: true);
        return picker;
    }

    /// <summary>
    /// With Holds then Slow, Medium passes, High is tried and fails, and the picker goes back to
    /// Medium. With Slow first it settles on Low at once, and the good rounds that follow change
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(new[] { Holds, Holds }, GraphicsPreset.High)]
    [InlineData(new[] { Holds, Slow }, GraphicsPreset.Medium)]
    [InlineData(new[] { Slow }, GraphicsPreset.Low)]
    [InlineData(new[] { Slow, Holds, Holds }, GraphicsPreset.Low)]
    public void Auto_settles_on_the_richest_preset_that_holds_60_fps(double[] rounds, GraphicsPreset picked)
    {
        var picker = Run(rounds);

        Assert.True(picker.Settled);
        Assert.Equal(picked, picker.Preset);
    }

    [Fact]
    public void High_stays_only_where_three_frames_in_four_hold_60_fps()
    {
        var picker = Run(Holds);
        Assert.Equal(GraphicsPreset.High, picker.Preset);
        // A median that holds, with a third of the frames slow.
        for (int i = 0; !picker.Settled && i < 1000; i++) picker.Observe(i % 3 == 0 ? Slow : Holds, drewScene: true);

        Assert.True(picker.Settled);
        Assert.Equal(GraphicsPreset.Medium, picker.Preset);
    }

    [Fact]
    public void High_is_never_drawn_on_a_machine_that_cannot_hold_medium()
    {
        var picker = new AutoQualityPicker();
        var drawn = new HashSet<GraphicsPreset>();
        for (int i = 0; i < 1000; i++)
        {
            // Read before Observe, because this is the preset the frame being reported would have
            // been drawn with.
            drawn.Add(picker.Preset);
            picker.Observe(Slow, drewScene: true);
        }

        Assert.DoesNotContain(GraphicsPreset.High, drawn);
        Assert.Equal(GraphicsPreset.Low, picker.Preset);
    }

    [Fact]
    public void Once_settled_auto_never_changes_again()
    {
        var picker = Run(Holds, Holds);
        for (int i = 0; i < 1000; i++) picker.Observe(0.1, drewScene: true);

        Assert.Equal(GraphicsPreset.High, picker.Preset);
    }

    [Fact]
    public void Frames_of_panels_alone_are_not_timed()
    {
        var picker = new AutoQualityPicker();
        // Frames this slow would settle the picker on Low if they counted, so staying unsettled on
        // Medium shows they are ignored.
        for (int i = 0; i < 1000; i++) picker.Observe(0.1, drewScene: false);

        Assert.False(picker.Settled);
        Assert.Equal(GraphicsPreset.Medium, picker.Preset);
    }

    [Fact]
    public void The_run_choice_wins_over_the_profile_and_the_profile_choice_takes_effect_without_a_restart()
    {
        var profile = new MemoryProfileStore();
        profile.SetString("Graphics", "high");
        Assert.Equal(GraphicsPreset.Low, new GraphicsQuality("low").Update(profile, Holds, true));

        profile.SetString("Graphics", "medium");
        var quality = new GraphicsQuality(null);
        Assert.Equal(GraphicsPreset.Medium, quality.Update(profile, Holds, true));
        profile.SetString("Graphics", "low");
        GraphicsPreset now = GraphicsPreset.Medium;
        // A stored change need not show on the very next frame; only the preset after 40 updates
        // is checked.
        for (int i = 0; i < 40; i++) now = quality.Update(profile, Holds, true);
        Assert.Equal(GraphicsPreset.Low, now);
    }

    [Theory]
    [InlineData("", "auto")]
    [InlineData("ultra", "auto")]
    [InlineData("Medium", "medium")]
    public void A_stored_choice_that_is_missing_or_unknown_reads_auto(string stored, string read)
    {
        var profile = new MemoryProfileStore();
        profile.SetString("Graphics", stored);
        Assert.Equal(read, Curbside.Game.Menu.Settings.GraphicsChoice.Read(profile));
    }

    [Fact]
    public void The_settings_button_goes_round_every_choice()
    {
        var seen = new List<string>();
        string c = "auto";
        // Each step feeds the last answer back in, so four steps from "auto" must visit the other
        // three and return to it.
        for (int i = 0; i < 4; i++) seen.Add(c = Curbside.Game.Menu.Settings.GraphicsChoice.Next(c));
        Assert.Equal(["low", "medium", "high", "auto"], seen);
    }
}
