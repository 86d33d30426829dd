/*
 * Checks how RichText.Parse splits tagged text into runs, and how a text widget applies its own
 * settings to them. Describe flattens each run to text|colour|weight, so a whole parse is compared
 * as one string.
 */
using Curbside.Engine.Rendering;
using Curbside.Engine.UI;

namespace Curbside.Engine.Tests.UI;

public class RichTextTests
{
    [Theory]
    [InlineData("plain", "plain|-|n")]
    [InlineData("Get <color=#FF0000>400</color> coins", "Get |-|n;400|FF0000FF|n; coins|-|n")]
    [InlineData("<color=#00FF0080>half</color>", "half|00FF0080|n")]
    [InlineData("<b>Bold</b> then <color=yellow>y<b>yb</b></color>", "Bold|-|b; then |-|n;y|FFEB04FF|n;yb|FFEB04FF|b")]
    // Unknown or broken tags stay as text; an unclosed colour runs to the end.
    [InlineData("a <size=3>b</color> <color=#12>c", "a <size=3>b</color> <color=#12>c|-|n")]
    [InlineData("x<color=#0000FF>blue", "x|-|n;blue|0000FFFF|n")]
    [InlineData("<color=#FF0000><color=#00FF00>g</color>r</color>", "g|00FF00FF|n;r|FF0000FF|n")]
    public void Colour_tags_parse_into_runs(string text, string expected)
    {
        var runs = RichText.Parse(text);
        Assert.Equal(expected, string.Join(";", runs.Select(Describe)));
    }

    [Fact]
    public void Runs_take_the_widget_alpha_and_rich_text_off_keeps_tags()
    {
        var ui = new UiFixture();
        var t = ui.Canvas().Owner.CreateStretched("T").AddText("<color=#FF0000>1</color>");
        t.Colour = Colour.White.WithAlpha(0.5f);
        // The tag's red is opaque, so an alpha of 0.5 can only have come from the widget's own
        // Colour.
        Assert.Equal(0.5f, t.RunColour(t.Runs[0]).A, 3);
        // Runs is read again after this switch, so it must follow the current RichText value and
        // not keep the two-way split made earlier.
        t.RichText = false;
        Assert.Equal("<color=#FF0000>1</color>", Assert.Single(t.Runs).Text);
    }

    static string Describe(TextRun r)
    {
        string c = "-";
        // A run with no colour of its own keeps "-", which tells it apart from one coloured
        // explicitly. A six-digit tag gets full alpha, so #FF0000 reads FF0000FF.
        if (r.Colour is { } col) { var (R, G, B, A) = col.ToBytes(); c = $"{R:X2}{G:X2}{B:X2}{A:X2}"; }
        return $"{r.Text}|{c}|{(r.Bold ? "b" : "n")}";
    }
}
