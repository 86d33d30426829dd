using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Rendering;
using Curbside.Engine.UI;
using Curbside.Game.Content.Planning;
using Curbside.Game.Modes;
using Curbside.Game.Scenes.Hud;
using static Curbside.Game.Scenes.Hud.HudStyle;

namespace Curbside.Game.Scenes.Menu;

/// <summary>
/// What the menu's bonus button wears: a green READY mark while the bonus level may be played, else a lock with
/// the time left to wait. It carries its own <see cref="BonusLevelTimer"/>; the menu mounts it on the button.
/// </summary>
public static class BonusButtonBadge
{
    /// <summary>The pill over the button's caption.</summary>
    public static readonly Vector2 Size = new(380, 62);

    /// <summary>How far down the button the pill sits: over its caption.</summary>
    public const float CaptionTop = 120;

    /// <summary>
    /// The badge with its timer, covering the whole button: the ready pill over the caption, or a veil that takes
    /// the button's presses while the level waits, with the time left in the pill. A scene that resolves each
    /// component's widgets below it (the menu) needs nothing more.
    /// </summary>
    public static UiNode Node() =>
        new UiNode("BonusBadge").Fill().With(o => o.AddComponent<BonusLevelTimer>()).Add(
            new UiNode("Ready").Anchor(new Vector2(0.5f, 0), new Vector2(0, CaptionTop), new Vector2(0.5f, 0)).Size(Size.X, Size.Y).Image(Go, raycast: false)
                .Add(Label("Text", "READY!", Size.X, Size.Y, 40, Text, bold: true)),
            // The veil swallows presses meant for the button beneath it: a waiting level cannot be started.
            new UiNode("Lock").Fill().Image(Colour.FromBytes(22, 29, 42, 150)).Hidden()
                .Add(new UiNode("Pill").Anchor(new Vector2(0.5f, 0), new Vector2(0, CaptionTop), new Vector2(0.5f, 0)).Size(Size.X, Size.Y)
                    .Image(Colour.FromBytes(30, 38, 54), raycast: false).Row(12, new Padding(14, 0, 14, 0))
                    .Add(Label("Caption", "OPENS IN", 130, 56, 26, Accent, bold: true),
                         new UiNode("Time").Size(200, 56).Row(2).Add(
                             Label("Hours", "2", 46, 56, 38, Text, TextAlignment.Right, bold: true),
                             Label("Colon1", ":", 14, 56, 38, Muted),
                             Label("Mins", "59", 52, 56, 38, Text, bold: true),
                             Label("Colon2", ":", 14, 56, 38, Muted),
                             Label("Secs", "59", 52, 56, 38, Text, TextAlignment.Left, bold: true)))));

    /// <summary>Builds the badge on <paramref name="button"/> with its timer, which finds its widgets in the badge.</summary>
    public static BonusLevelTimer Mount(SceneObject button, UiOperations? operations = null)
    {
        var badge = Node().Build(button, operations);
        var timer = badge.GetComponent<BonusLevelTimer>()!;
        UiRefs.Resolve(timer, badge);
        return timer;
    }
}
