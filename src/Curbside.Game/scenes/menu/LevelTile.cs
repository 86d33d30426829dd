using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Rendering;
using Curbside.Engine.UI;
using static Curbside.Game.Scenes.Hud.HudStyle;

namespace Curbside.Game.Scenes.Menu;

/// <summary>Locked; open but not yet done; done; the mode's next level.</summary>
public enum TileLook { Locked, Open, Done, Next }

/// <summary>One level's button in the grid: its number and three stars, or a padlock while it is locked.</summary>
public sealed class LevelTile
{
    public static readonly Vector2 Size = new(132, 118);

    static readonly Colour LockedFill = Colour.FromBytes(30, 39, 56);
    static readonly Colour EmptyStar = new(0f, 0f, 0f, 0.3f);

    readonly UiImage face;
    readonly UiText number;
    readonly UiText[] stars = new UiText[3];
    readonly SceneObject starRow;
    readonly SceneObject padlock;

    LevelTile(int level, UiButton button, UiImage face, UiText number, SceneObject starRow, SceneObject padlock)
    {
        Level = level;
        Button = button;
        this.face = face;
        this.number = number;
        this.starRow = starRow;
        this.padlock = padlock;
    }

    public int Level { get; }
    public UiButton Button { get; }
    public TileLook Look { get; private set; }
    public int StarsShown { get; private set; }

    public static LevelTile Build(SceneObject parent, int level, Vector2 centre, Action onClick)
    {
        var rect = At(parent, "Level" + level, centre, Size);
        var button = rect.AddButton(Stay, onClick);
        // The tile's own colours say locked; the grey disabled tint would only muddy them.
        button.Tints = button.Tints with { Disabled = Colour.White };
        var face = rect.Owner.GetComponent<UiImage>()!;
        var number = Label(rect.Owner, "Number", level.ToString(), new Vector2(Size.X / 2, 46), new Vector2(Size.X - 12, 60), 52, bold: true);

        var row = At(rect.Owner, "Stars", new Vector2(Size.X / 2, 92), new Vector2(Size.X - 16, 34));
        var tile = new LevelTile(level, button, face, number, row.Owner, Padlock(rect.Owner, new Vector2(Size.X / 2, Size.Y / 2)));
        for (int i = 0; i < 3; i++)
        {
            var star = Label(row.Owner, "Star" + (i + 1), "★", new Vector2(22 + i * 36, 17), new Vector2(36, 36), 34, EmptyStar);
            star.RaycastTarget = false;
            tile.stars[i] = star;
        }
        number.RaycastTarget = false;
        return tile;
    }

    /// <summary>A padlock: a ring for the shackle over a solid body with a keyhole.</summary>
    static SceneObject Padlock(SceneObject parent, Vector2 centre)
    {
        var root = At(parent, "Padlock", centre, new Vector2(60, 70));
        var shackle = At(root.Owner, "Shackle", new Vector2(30, 24), new Vector2(40, 40));
        shackle.AddImage(Muted, "ui.ring").RaycastTarget = false;
        At(root.Owner, "Body", new Vector2(30, 48), new Vector2(56, 40)).AddImage(Muted).RaycastTarget = false;
        At(root.Owner, "Keyhole", new Vector2(30, 47), new Vector2(10, 18)).AddImage(LockedFill).RaycastTarget = false;
        root.Owner.SetActive(false);
        return root.Owner;
    }

    public void Show(TileLook look, int earned)
    {
        Look = look;
        StarsShown = look == TileLook.Locked ? 0 : earned;
        bool locked = look == TileLook.Locked;
        Button.Interactable = !locked;
        padlock.SetActive(locked);
        number.Owner.SetActive(!locked);
        starRow.SetActive(!locked);
        face.Colour = look switch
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
