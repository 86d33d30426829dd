using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Rendering;
using Curbside.Engine.UI;
using static Curbside.Game.Scenes.Hud.HudStyle;

namespace Curbside.Game.Scenes.Menu;

/// <summary>Locked; open but not yet done; done; the mode's next level.</summary>
public enum TileLook { Locked, Open, Done, Next }

/// <summary>One level's button in the grid: its number and three stars, or a padlock while it is locked.</summary>
public sealed class LevelTile : Component
{
    public static readonly Vector2 Size = new(132, 118);

    static readonly Colour LockedFill = Colour.FromBytes(30, 39, 56);
    static readonly Colour EmptyStar = new(0f, 0f, 0f, 0.3f);

    [UiRef("Number")] UiText number = null!;
    [UiRef("Stars/Star1", "Stars/Star2", "Stars/Star3")] UiText[] stars = [];
    [UiRef("Stars")] SceneObject starRow = null!;
    [UiRef("Padlock")] SceneObject padlock = null!;

    public int Level { get; private set; }
    public UiButton Button => Owner.GetComponent<UiButton>()!;
    public TileLook Look { get; private set; }
    public int StarsShown { get; private set; }

    /// <summary>The tile of <paramref name="level"/>: a button that opens it, with its number, stars and padlock.</summary>
    public static UiNode Describe(int level)
    {
        var starRow = new UiNode("Stars").Size(Size.X - 16, 34).Row(0);
        for (int i = 0; i < 3; i++) starRow.Add(new UiNode("Star" + (i + 1)).Size(36, 36).Text("★", 34, EmptyStar));
        return new UiNode("Level" + level).Size(Size.X, Size.Y).Button(Stay)
            .With(o =>
            {
                var button = o.GetComponent<UiButton>()!;
                // The tile's own colours say locked; the grey disabled tint would only muddy them.
                button.Tints = button.Tints with { Disabled = Colour.White };
                o.AddComponent<LevelTile>().Level = level;
            })
            .CallsOwn<LevelTile>(nameof(Open))
            .Column(0, new Padding(6, 16, 6, 8))
            .Add(Label("Number", level.ToString(), Size.X - 12, 60, 52, bold: true), starRow, Padlock());
    }

    /// <summary>A padlock: a ring for the shackle over a solid body with a keyhole.</summary>
    static UiNode Padlock() =>
        new UiNode("Padlock").Centre(Size.X / 2, Size.Y / 2).Size(60, 70).Hidden().Add(
            Piece("Shackle", 30, 24, 40, 40, Muted, "ui.ring"),
            Piece("Body", 30, 48, 56, 40, Muted),
            Piece("Keyhole", 30, 47, 10, 18, LockedFill));

    /// <summary>The tile's press: opens its level, if it is open.</summary>
    public void Open() => Owner.Scene.FindComponent<LevelChooser>()?.Open(Level);

    public void Show(TileLook look, int earned)
    {
        Look = look;
        StarsShown = look == TileLook.Locked ? 0 : earned;
        bool locked = look == TileLook.Locked;
        Button.Interactable = !locked;
        padlock.SetActive(locked);
        number.Owner.SetActive(!locked);
        starRow.SetActive(!locked);
        Owner.GetComponent<UiImage>()!.Colour = look switch
        {
            TileLook.Locked => LockedFill,
            TileLook.Next => Accent,
            TileLook.Done => Stay,
            _ => Leave,
        };
        number.Colour = look == TileLook.Next ? Ink : Text;
        for (int i = 0; i < stars.Length; i++)
            stars[i].Colour = i < StarsShown ? (look == TileLook.Next ? Ink : Coin) : EmptyStar;
    }
}
