/*
 * Builds the node tree of the level list, while MyLevelsPanel holds the operations its buttons
 * call. Node lays out the heading, paging, message line and action bar, takes one node from Row
 * for each place on a page, and puts Confirm's yes/no dialog last so that it lies over the rest.
 * Texts that depend on a level start blank, and the panel, its Empty notice and the dialog start
 * hidden, so they have to be filled and shown at run time. Operations are named with nameof, so a
 * renamed method can't silently leave a button behind.
 */
using System.Numerics;
using Curbside.Engine.Rendering;
using Curbside.Engine.UI;
using Curbside.Game.Content.Planning;
using Curbside.Game.Scenes.Hud;
using static Curbside.Game.Scenes.Hud.HudStyle;

namespace Curbside.Game.Scenes.Menu.MyLevels;

/// <summary>
/// MY LEVELS: the player's own and imported levels, six to a page, each with a top-down picture, its name, its
/// stars and best time; the actions act on the chosen row.
/// </summary>
static class MyLevelsScreen
{
    public const string Name = "myLevelsPanel";
    /// <summary>
    /// Tied to the grid in Node, whose height is written out for 3 lines of 2 columns. Raising this
    /// to 8 would make a fourth line that the 482 high block has no room for.
    /// </summary>
    public const int RowsPerPage = 6;
    /// <summary>
    /// The row is 150 high and the picture is centred in it, so a height of 124 leaves 13 above and
    /// below.
    /// </summary>
    public const float ThumbWidth = 170, ThumbHeight = 124;

    // Everything stays left of the large banner that may stand at the bottom right of menu panels.
    const float Left = 60, Width = 1220, RowWidth = 600;

    /// <summary>
    /// Returns only a description; the root is hidden and is known by Name.
    /// </summary>
    public static UiNode Node()
    {
        // Two columns of 600 with a gap of 20 take up exactly Width (1220). Three lines of 150
        // with two gaps of 16 give 482, so the grid runs from y 330 down to 812.
        var rows = new UiNode("Rows").Anchor(Vector2.Zero, new Vector2(Left, 330), Vector2.Zero).Size(Width, 3 * 150 + 2 * 16)
            .Grid(2, new Vector2(RowWidth, 150), 20, 16);
        // Rows are numbered from 0 by their place on the page, not by level, so the same six nodes
        // serve whichever page is showing.
        for (int i = 0; i < RowsPerPage; i++) rows.Add(Row(i));
        // The nearly opaque fill hides what is behind the panel. The Pages block starts at 60 +
        // 1220 - 250 = 1030, which lines its right edge up with the grid at 1280. Message and
        // Actions hang from the bottom edge instead, so their offsets are negative.
        return new UiNode(Name).Fill().Image(new Colour(0.03f, 0.05f, 0.09f, 0.94f)).Hidden().Add(
            Label("Heading", "MY LEVELS", 1000, 110, 84, Text, bold: true).Anchor(new Vector2(0.5f, 0), new Vector2(0, 200)),
            Button("Back", "◀  BACK", Leave, 260, 96, 40).Anchor(Vector2.Zero, new Vector2(60, 170), Vector2.Zero).Calls<MyLevelsPanel>(nameof(MyLevelsPanel.Back)),
            rows,
            new UiNode("Empty").Anchor(Vector2.Zero, new Vector2(Left, 480), Vector2.Zero).Size(Width, 120)
                .Text("No levels yet. NEW opens the editor; IMPORT reads a level someone shared.", 38, Muted, bold: true, autoSize: true)
                .With(o => o.GetComponent<UiText>()!.WrapColumns = 48).Hidden(),
            new UiNode("Pages").Anchor(Vector2.Zero, new Vector2(Left + Width - 250, 236), Vector2.Zero).Size(250, 80).Row(12).Add(
                Button("PreviousPage", "◀", Leave, 80, 80, 40).Calls<MyLevelsPanel>(nameof(MyLevelsPanel.PreviousPage)),
                Label("Page", "", 70, 80, 32, Muted, bold: true),
                Button("NextPage", "▶", Leave, 80, 80, 40).Calls<MyLevelsPanel>(nameof(MyLevelsPanel.NextPage))),
            new UiNode("Message").Anchor(new Vector2(0, 1), new Vector2(Left, -196), new Vector2(0, 1)).Size(Width, 50)
                .Text("", 30, Muted, TextAlignment.Left, bold: true, autoSize: true),
            new UiNode("Actions").Anchor(new Vector2(0, 1), new Vector2(Left, -70), new Vector2(0, 1)).Size(Width, 110).Row(16, main: LayoutAlign.Start).Add(
                Button("Play", "▶ PLAY", Go, 220, 110, 42).Calls<MyLevelsPanel>(nameof(MyLevelsPanel.Play)),
                Button("Edit", "EDIT", Stay, 180, 110, 38).Calls<MyLevelsPanel>(nameof(MyLevelsPanel.Edit)),
                Button("New", "NEW", Stay, 180, 110, 38).Calls<MyLevelsPanel>(nameof(MyLevelsPanel.New)),
                Button("Import", "IMPORT", Leave, 200, 110, 38).Calls<MyLevelsPanel>(nameof(MyLevelsPanel.Import)),
                Button("Export", "EXPORT", Leave, 200, 110, 38).Calls<MyLevelsPanel>(nameof(MyLevelsPanel.Export)),
                Button("Delete", "DELETE", Danger, 200, 110, 38).Calls<MyLevelsPanel>(nameof(MyLevelsPanel.Delete))),
            Confirm());
    }

    /// <summary>
    /// The whole row is the button, and the picture ignores raycasts so that a click on it still
    /// reaches Choose. CallsOwn aims at this row's own MyLevelRow, whose Index tells which place
    /// was chosen. The picture ends at 16 + 170 = 186 and the texts start at 206; Stars ends at
    /// 356, just before Time at 366.
    /// </summary>
    static UiNode Row(int i) =>
        new UiNode("Row" + i).Size(RowWidth, 150).Button(Well).With(o => o.AddComponent<MyLevelRow>().Index = i)
            .CallsOwn<MyLevelRow>(nameof(MyLevelRow.Choose)).Add(
                new UiNode("Thumb").Anchor(new Vector2(0, 0.5f), new Vector2(16, 0), new Vector2(0, 0.5f)).Size(ThumbWidth, ThumbHeight)
                    .Image(Colour.FromBytes(52, 58, 66), raycast: false),
                new UiNode("Name").Anchor(new Vector2(0, 0), new Vector2(206, 14), Vector2.Zero).Size(380, 50)
                    .Text("", 36, Text, TextAlignment.Left, bold: true, autoSize: true),
                new UiNode("Stars").Anchor(new Vector2(0, 0), new Vector2(206, 66), Vector2.Zero).Size(150, 44)
                    .Text("", 38, Coin, TextAlignment.Left, bold: true),
                new UiNode("Time").Anchor(new Vector2(0, 0), new Vector2(366, 68), Vector2.Zero).Size(220, 40)
                    .Text("", 30, Muted, TextAlignment.Left, bold: true, autoSize: true),
                new UiNode("State").Anchor(new Vector2(0, 0), new Vector2(206, 110), Vector2.Zero).Size(380, 30)
                    .Text("", 24, Muted, TextAlignment.Left, bold: true, autoSize: true));

    /// <summary>
    /// The dimmed fill spans the panel behind the card. Question is blank here, so its text has to
    /// be set before the dialog is shown. YES and NO are 280 wide and centred 170 either side of
    /// the middle, which leaves 60 between them.
    /// </summary>
    static UiNode Confirm() =>
        new UiNode("Confirm").Fill().Image(Dim).Hidden().Add(
            new UiNode("Card").Anchor(new Vector2(0.5f, 0.5f)).Size(1000, 360).Image(CardFill).Add(
                new UiNode("Question").Anchor(new Vector2(0.5f, 0), new Vector2(0, 40), new Vector2(0.5f, 0)).Size(920, 160)
                    .Text("", 40, Text, TextAlignment.Center, bold: true),
                Button("Yes", "YES", Danger, 280, 100, 40).Anchor(new Vector2(0.5f, 1), new Vector2(-170, -40), new Vector2(0.5f, 1)).Calls<MyLevelsPanel>(nameof(MyLevelsPanel.ConfirmYes)),
                Button("No", "NO", Leave, 280, 100, 40).Anchor(new Vector2(0.5f, 1), new Vector2(170, -40), new Vector2(0.5f, 1)).Calls<MyLevelsPanel>(nameof(MyLevelsPanel.ConfirmNo))));
}
