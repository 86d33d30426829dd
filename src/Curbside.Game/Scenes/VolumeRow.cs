using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.Device;
using Curbside.Game.Profile;
using Curbside.Game.Scenes.Hud;
using static Curbside.Game.Scenes.Hud.HudStyle;

namespace Curbside.Game.Scenes;

/// <summary>
/// One of the player's volume levels as a row: its name, a minus, a bar that fills with the level, a plus and the
/// level in per cent. The settings and the pause panel both carry the three rows.
/// </summary>
public sealed class VolumeRow : Component
{
    public SoundLevels.Level Level { get; set; }

    [UiRef("Value")] UiText value = null!;
    [UiRef("Bar/Fill")] UiImage fill = null!;

    public void Down() => Nudge(-1);
    public void Up() => Nudge(+1);

    void Nudge(int steps)
    {
        try
        {
            SoundLevels.Nudge(Engine, Level, steps);
            Show();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    protected override void OnEnabled()
    {
        try
        {
            // The mix follows the profile from the first time a row is seen, whatever started the game.
            SoundLevels.Apply(Engine.Profile, Engine.Audio);
            Show();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    void Show()
    {
        int level = SoundLevels.Get(Engine.Profile, Level);
        value.Text = level + " %";
        fill.FillAmount = level / 100f;
    }

    /// <summary>The row for <paramref name="level"/>: the widget names "Master", "Music" or "Effects" with "Down" and "Up" inside.</summary>
    public static UiNode Build(SoundLevels.Level level, string title, float width, float height, float titleWidth, float fontSize)
    {
        float button = height - 8, valueWidth = fontSize * 3.4f;
        float bar = width - titleWidth - 2 * button - valueWidth - 4 * 10;
        return new UiNode(level.ToString()).Size(width, height).Row(10).With(o => o.AddComponent(new VolumeRow { Level = level })).Add(
            Label("Title", title, titleWidth, height, fontSize, Muted, TextAlignment.Left, bold: true),
            // The minus is drawn: the font has no minus sign.
            new UiNode("Down").Size(button, button).Button(Stay).CallsOwn<VolumeRow>(nameof(Down))
                .Add(new UiNode("Minus").Anchor(new Vector2(0.5f, 0.5f)).Size(button * 0.4f, 5).Image(Text, raycast: false)),
            new UiNode("Bar").Size(bar, height * 0.3f).Image(Well, raycast: false).Add(
                new UiNode("Fill").Fill().Image(Accent, raycast: false).With(o => o.GetComponent<UiImage>()!.FillMethod = FillMethod.Horizontal)),
            Button("Up", "+", Stay, button, button, fontSize * 1.2f).CallsOwn<VolumeRow>(nameof(Up)),
            Label("Value", "100 %", valueWidth, height, fontSize, Text, TextAlignment.Right, bold: true));
    }
}
