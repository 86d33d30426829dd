using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Rendering;
using Curbside.Engine.UI;
using Curbside.Game.Content.Planning;
using Curbside.Game.Menu;
using Curbside.Game.Menu.Levels;
using Curbside.Game.Profile;
using Curbside.Game.Scenes.Hud;
using static Curbside.Game.Scenes.Hud.HudStyle;

namespace Curbside.Game.Scenes.Menu;

// The level list: seven slots with their open, locked and video faces, paged by previous and next; and the
// older level grid that the rules still refresh, kept out of sight.
public static partial class MenuScene
{
    // Seven slots and their gaps stay inside the page arrows at 100 %: 7 × 200 + 6 × 12 leaves 44 units either side.
    static readonly Vector2 SlotSize = new(200, 300);
    const float SlotGap = 12;
    static readonly Colour LockedFace = Colour.FromBytes(30, 39, 56);

    static UiNode LevelPanel()
    {
        var slots = new UiNode("Slots").Anchor(new Vector2(0.5f, 0.5f), new Vector2(0, 40)).Size(7 * SlotSize.X + 6 * SlotGap, SlotSize.Y).Row(SlotGap).KeptWhole();
        for (int s = 1; s <= LevelListPage.SlotCount; s++) slots.Add(LevelSlot(s));
        return FullPanel("levelPanel", "MODE 1", "backFromLevelPanel", typeof(LevelListModule), nameof(LevelListModule.Back)).Add(
            slots,
            Button("Prev", "◀", Leave, 110, 200, 70).Anchor(new Vector2(0, 0.5f), new Vector2(70, 40), new Vector2(0, 0.5f))
                .Calls<LevelListPage>(nameof(LevelListPage.PreviousPage)),
            Button("Next", "▶", Leave, 110, 200, 70).Anchor(new Vector2(1, 0.5f), new Vector2(-70, 40), new Vector2(1, 0.5f))
                .Calls<LevelListPage>(nameof(LevelListPage.NextPage)),
            Label("Legend", "Green: next to play   ·   ▶ SKIP: watch a video to skip ahead", 1400, 50, 32, Muted)
                .Anchor(new Vector2(0.5f, 1), new Vector2(0, -70)).KeptWhole());
    }

    /// <summary>One slot: the open button (its first child the level number), the star badge, and the locked face with its video.</summary>
    static UiNode LevelSlot(int s)
    {
        var stars = new UiNode("Stars").Anchor(new Vector2(0.5f, 1), new Vector2(0, -26)).Size(SlotSize.X - 20, 50).Row(0);
        for (int k = 1; k <= 3; k++) stars.Add(new UiNode("Star" + k).Size(54, 54).Text("★", 50, Coin));
        var open = new UiNode("Open").Fill().Button(Stay)
            .With(o =>
            {
                var b = o.GetComponent<UiButton>()!;
                // The slot's own tint says what it is; the disabled grey would only muddy it.
                b.Tints = b.Tints with { Disabled = Colour.White };
            })
            .Calls<LevelListPage>(nameof(LevelListPage.PickPressedLevel))
            .Add(SlotNumber("Text_Level", -30, 120, 86, Colour.Black), SlotNumber("Shown", -30, 120, 86, Text).Hidden());
        var locked = new UiNode("Locked").Fill().Image(LockedFace).Add(
            SlotNumber("Text_Level_Lock", -88, 80, 60, Muted),
            SlotNumber("Shown", -88, 80, 60, Muted).Hidden(),
            new UiNode("Padlock").Anchor(new Vector2(0.5f, 0.5f), new Vector2(0, 20)).Size(60, 70).Add(
                Piece("Shackle", 30, 24, 40, 40, Muted, "ui.ring"),
                Piece("Body", 30, 48, 56, 40, Muted),
                Piece("Keyhole", 30, 47, 10, 18, LockedFace)),
            new UiNode("VideoBadge").Anchor(new Vector2(0.5f, 0), new Vector2(0, -16)).Size(150, 40).Image(Video, raycast: false).Hidden()
                .Add(new UiNode("Text").Fill(2).Text("VIDEO", 28, Text, bold: true)),
            Button("skip_Level_Ads", "▶ SKIP", Video, SlotSize.X - 30, 70, 34).Anchor(new Vector2(0.5f, 1), new Vector2(0, -16), new Vector2(0.5f, 1))
                .Calls<LevelListPage>(nameof(LevelListPage.AskSkipVideo)));
        return new UiNode("Slot" + s).Size(SlotSize.X, SlotSize.Y).Add(open, stars.With(o => o.SetActive(false)), locked);
    }

    /// <summary>A slot's number, shrinking to fit when it reads "COMING SOON".</summary>
    static UiNode SlotNumber(string name, float y, float height, float fontSize, Colour colour) =>
        new UiNode(name).Anchor(new Vector2(0.5f, 0.5f), new Vector2(0, y)).Size(SlotSize.X - 30, height)
            .Text("", fontSize, colour, bold: true, autoSize: true).With(o => o.GetComponent<UiText>()!.MinFontSize = 14);

    /// <summary>The older level grid: a button and a lock cover per level, never shown; the rules still refresh it.</summary>
    static UiNode OldLevelGrid()
    {
        var grid = new UiNode("Levels").Size(0, 0).Hidden();
        for (int level = 1; level <= LevelModes.TotalLevels; level++)
        {
            var entry = new UiNode("Level" + level).Size(10, 10).Add(new UiNode("Face").Size(10, 10).Image(Colour.White, raycast: false));
            if (level < LevelModes.TotalLevels) entry.Add(new UiNode("Lock").Size(10, 10));
            grid.Add(entry);
        }
        return grid;
    }

    static void OldGridInto(LevelListModule levels, SceneObject canvas)
    {
        var grid = canvas.Require("Levels");
        foreach (var entry in grid.Children)
        {
            levels.OldGridButtons.Add(entry);
            if (entry.Find("Lock") is { } cover) levels.OldGridLocks.Add(cover);
        }
    }
}
