/*
 * Runs the menu's list of custom levels: reads them from the library, shows a page of rows with
 * thumbnails, and acts on the chosen one. On start it puts the list and its yes/no question on the
 * panel stack, if the scene has one. The operations share the entries, the page and the chosen
 * index, and Refresh re-reads the library and redraws the rows from them, so code that changes the
 * library must call it afterwards. Deleting and replacing wait: Ask stores an action, which
 * ConfirmYes runs and ConfirmNo drops. A row component passes its position on the page to Choose.
 */
using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Input;
using Curbside.Engine.Rendering;
using Curbside.Engine.UI;
using Curbside.Engine.UI.Languages;
using Curbside.Game.Content;
using Curbside.Game.Content.Planning;
using Curbside.Game.Editor;
using Curbside.Game.Profile;
using Curbside.Game.Scenes.Editor;
using Curbside.Game.Scenes.Hud;

namespace Curbside.Game.Scenes.Menu.MyLevels;

/// <summary>
/// The list of the player's levels: play, edit, make, delete (after asking), import and export. Only published
/// levels play from here; a draft opens in the editor. Importing proves the file first, and a level of a name the
/// list already holds is replaced only once the player says so.
/// </summary>
public sealed class MyLevelsPanel : Component
{
    /// <summary>
    /// A snapshot from the last Refresh, replaced whole each time; row numbers and the choice are
    /// indices into it.
    /// </summary>
    IReadOnlyList<CustomLevelEntry> entries = [];
    /// <summary>
    /// Both count from zero. The choice is an index into all the entries, not a row on the page,
    /// and -1 means none.
    /// </summary>
    int page, chosen = -1;
    string message = "";
    /// <summary>
    /// What a yes will do; null while no question is waiting.
    /// </summary>
    Action? onYes;
    SceneObject? panel;
    UiOperations? operations;

    CustomLevelLibrary? Library => EditorSession.Of(Engine).Library;
    SceneObject Panel => panel ??= Owner.Scene.Find(MenuScene.CanvasName + "/" + MyLevelsScreen.Name)
        ?? throw new InvalidOperationException("The menu has no list of the player's levels.");
    PanelStack? Stack => Owner.Scene.FindComponent<PanelStack>();

    /// <summary>
    /// Checks the range on every read, so an index left beyond a list that has shrunk gives null
    /// instead of throwing.
    /// </summary>
    public CustomLevelEntry? Chosen => chosen >= 0 && chosen < entries.Count ? entries[chosen] : null;
    public IReadOnlyList<CustomLevelEntry> Entries => entries;

    /// <summary>Rank of the delete and replace question over the list.</summary>
    const int QuestionRank = 10;

    protected override void OnStarted()
    {
        // Must be set before the list can open below, since Thumbnail draws nothing without it.
        operations = Panel.GetComponentInParent<UiOperations>();
        // A layer of the menu's stack: Esc backs out, and the focus starts on the first level (or NEW on an empty list).
        if (Stack is { } stack)
        {
            stack.Describe(Panel).Back(Back).Focus(FirstChoice);
            if (Panel.Find("Confirm") is { } confirm)
                stack.Describe(confirm).Above(QuestionRank).Back(ConfirmNo).Focus(() => Panel.Find("Confirm/Card/No")?.GetComponent<UiButton>());
        }
        // Back from playing or editing one of them: the list again.
        if (CustomPlay.Of(Engine).TakeListOnArrival() | EditorSession.Of(Engine).TakeListOnArrival()) Open();
    }

    /// <summary>
    /// Dropped files count only while the list is on screen; each goes straight to ImportFile,
    /// without the exchange folder.
    /// </summary>
    protected override void OnFrame()
    {
        if (!Panel.ActiveInHierarchy) return;
        foreach (var file in Engine.Input.DroppedFiles) ImportFile(file);
    }

    UiButton? FirstChoice() =>
        (entries.Count > 0 ? Panel.Find("Rows/Row0") : Panel.Find("Actions/New"))?.GetComponent<UiButton>();

    // --- operations

    public void Open()
    {
        // Fills the rows before the panel shows. The page is not reset, only clamped, so the list
        // reopens where it was left.
        Refresh(keepChoice: false);
        if (Stack is { } stack) stack.Enter(Panel); else Panel.SetActive(true);
    }

    public void Back()
    {
        // Leaves through the stack only when the list is its top layer; otherwise the panel is
        // just switched off.
        if (Stack is { } stack && stack.Top == Panel) stack.Leave();
        else Panel.SetActive(false);
    }

    public void Choose(int row)
    {
        // Turns a row on the page into an index into all entries: were there 5 rows a page, row 1
        // of page 2 would be 2 * 5 + 1 = 11.
        int i = page * MyLevelsScreen.RowsPerPage + row;
        if (i >= entries.Count) return;
        chosen = i;
        Say(new UiPhrase(entries[i].Published ? "\"{0}\": PLAY to drive it, EDIT to change it." : "\"{0}\" is a draft: EDIT it, prove it and publish it to play it.", entries[i].Name));
        Refresh(keepChoice: true);
    }

    /// <summary>
    /// Moves only if the next page has a first entry: with 5 rows a page and 10 entries, page 1
    /// stays, as 2 * 5 is not below 10. The choice survives paging, so PLAY or DELETE can act on a
    /// level that is out of view.
    /// </summary>
    public void NextPage() { if ((page + 1) * MyLevelsScreen.RowsPerPage < entries.Count) { page++; Refresh(true); } }
    public void PreviousPage() { if (page > 0) { page--; Refresh(true); } }

    public void Play()
    {
        if (Chosen is not { } e) { Say("Choose a level first."); return; }
        if (!e.Published) { Say("A draft plays once it is proved and published: EDIT it first."); return; }
        var play = CustomPlay.Of(Engine);
        if (!play.Begin(e.Layout, e.Slug, CustomPlayFrom.List, MenuScene.Slot)) Say("This run cannot play your levels.");
    }

    public void Edit()
    {
        if (Chosen is not { } e) { Say("Choose a level first."); return; }
        EditorScene.Open(Engine, e.Layout, e.Slug);
    }

    public void New() => EditorScene.Open(Engine);

    public void Delete()
    {
        if (Chosen is not { } e) { Say("Choose a level first."); return; }
        // The action keeps the entry chosen when the question was asked, whatever the list holds
        // by the time of the yes.
        Ask(new UiPhrase("Delete \"{0}\"? It cannot be brought back.", e.Name), () =>
        {
            Library?.Delete(e.Slug);
            // Stars and time are stored in the profile by slug, apart from the level. Zeroing them
            // keeps a later level with the same slug from inheriting them.
            Engine.Profile.SetInt(CustomPlay.StarsKey(e.Slug), 0);
            Engine.Profile.SetInt(CustomPlay.TimeKey(e.Slug), 0);
            Say(new UiPhrase("\"{0}\" is deleted.", e.Name));
            chosen = -1;
            Refresh(keepChoice: false);
        });
    }

    public void Export()
    {
        if (Chosen is not { } e) { Say("Choose a level first."); return; }
        if (!e.Published) { Say("Only a proved, published level can be shared."); return; }
        string path = Path.Combine(EditorSession.Of(Engine).ExchangeFolder, e.Slug + CustomLevelFiles.Extension);
        try
        {
            // The stored ghost for this slug goes into the export with the layout. Only file and
            // access errors become a message; others pass through.
            CustomLevelLibrary.Export(e.Layout, Engine.Profile.Ghosts.Read(CustomPlay.GhostKey(e.Slug)), path);
            Say(new UiPhrase("Exported to {0}", path));
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Say(new UiPhrase("Could not write {0}: {1}", path, ex.Message));
        }
    }

    /// <summary>Imports the newest level file waiting in the exchange folder (a file dropped on the window is read at once).</summary>
    public void Import()
    {
        string folder = EditorSession.Of(Engine).ExchangeFolder;
        // Skips files that are already entries of the list, compared by full path. Without a
        // library nothing is skipped, and ImportFile then reports that.
        var waiting = LevelExchange.Waiting(folder).Where(f => Library is not { } l || !entries.Any(e => Same(e.Path, f))).ToList();
        if (waiting.Count == 0)
        {
            Say(new UiPhrase("Put a level file in {0} (or drop it on the window), then IMPORT.", folder));
            return;
        }
        ImportFile(waiting[0]);
    }

    public void ConfirmYes()
    {
        // Copied first because CloseConfirm clears the field; the question is closed before the
        // action runs, so the action could ask another.
        var yes = onYes;
        CloseConfirm();
        yes?.Invoke();
    }

    public void ConfirmNo()
    {
        CloseConfirm();
        Say("Nothing changed.");
    }

    // --- helpers

    void ImportFile(string file)
    {
        if (Library is not { } library) { Say("This run keeps no levels."); return; }
        // The first try never replaces. If the name is taken, the yes runs the import and its
        // proof again from the same path, this time with replace set.
        var result = library.Import(file, LevelProof.ProveNow);
        if (result.Outcome == ImportOutcome.NameTaken)
        {
            Ask(result.Said, () =>
            {
                var replaced = library.Import(file, LevelProof.ProveNow, replace: true);
                Say(replaced.Said);
                Refresh(keepChoice: false);
            });
            return;
        }
        Say(result.Said);
        Refresh(keepChoice: false);
    }

    /// <summary>
    /// Full paths make relative and absolute spellings match; the comparison is case-sensitive.
    /// </summary>
    static bool Same(string a, string b) => string.Equals(Path.GetFullPath(a), Path.GetFullPath(b), StringComparison.Ordinal);

    void Ask(UiPhrase question, Action yes)
    {
        // Only one action is held, so a new question takes the place of an unanswered one.
        onYes = yes;
        if (Panel.Find("Confirm/Card/Question")?.GetComponent<UiText>() is { } q) q.SetPhrase(question);
        if (Panel.Find("Confirm") is { } confirm)
        {
            if (Stack is { } stack) stack.Show(confirm); else confirm.SetActive(true);
        }
    }

    void CloseConfirm()
    {
        onYes = null;
        if (Panel.Find("Confirm") is { } confirm)
        {
            if (Stack is { } stack) stack.Hide(confirm); else confirm.SetActive(false);
        }
    }

    void Say(UiPhrase text)
    {
        message = text.ToString();
        if (Panel.Find("Message")?.GetComponent<UiText>() is { } t) t.SetPhrase(text);
    }

    /// <summary>
    /// The order matters: the entries are read first, then the page is clamped to them, then the
    /// rows are drawn. Keeping the choice keeps its index, not its level.
    /// </summary>
    void Refresh(bool keepChoice)
    {
        entries = Library?.List(line => Engine.Log.Warning(line)) ?? [];
        if (!keepChoice) chosen = -1;
        // Pulls the page back when the list shrinks: with 5 rows a page, going from 11 entries to
        // 10 lowers the last page from 2 to 1. An empty list gives page 0.
        page = Math.Clamp(page, 0, Math.Max(0, (entries.Count - 1) / MyLevelsScreen.RowsPerPage));
        Panel.Find("Empty")?.SetActive(entries.Count == 0);
        for (int r = 0; r < MyLevelsScreen.RowsPerPage; r++)
        {
            int i = page * MyLevelsScreen.RowsPerPage + r;
            var row = Panel.Find("Rows/Row" + r)!;
            row.SetActive(i < entries.Count);
            if (i >= entries.Count) continue;
            var e = entries[i];
            SetText(row, "Name", new UiPhrase("{0}", e.Name));
            int stars = Engine.Profile.GetInt(CustomPlay.StarsKey(e.Slug));
            SetText(row, "Stars", new string('★', stars) + new string('☆', 3 - Math.Clamp(stars, 0, 3)));
            // Hundredths of a second: 1234 shows as 12.34 s, and 0 means no time yet.
            int centis = Engine.Profile.GetInt(CustomPlay.TimeKey(e.Slug));
            SetText(row, "Time", centis > 0 ? new UiPhrase("BEST {0:0.00} s", centis / 100f) : "NOT DRIVEN YET");
            SetText(row, "State", new UiPhrase(e.Published ? "PUBLISHED · {0} · {1} PROPS" : "DRAFT · {0} · {1} PROPS", (UiPhrase)Surroundings.Title(Surroundings.Of(e.Layout.Level)), e.Layout.Props.Count));
            if (row.GetComponent<UiImage>() is { } back) back.Colour = i == chosen ? Colour.FromBytes(66, 88, 124) : Hud.HudStyle.Well;
            Thumbnail(row.Find("Thumb")!, e.Layout);
        }
        // Rounds up: 11 entries at 5 a page give 15 / 5 = 3. An empty list still counts as one
        // page, which hides the pager.
        int pages = Math.Max(1, (entries.Count + MyLevelsScreen.RowsPerPage - 1) / MyLevelsScreen.RowsPerPage);
        Panel.Find("Pages")?.SetActive(pages > 1);
        if (Panel.Find("Pages/Page")?.GetComponent<UiText>() is { } label) label.Text = $"{page + 1}/{pages}";
    }

    static void SetText(SceneObject row, string path, UiPhrase text)
    {
        if (row.Find(path)?.GetComponent<UiText>() is { } t) t.SetPhrase(text);
    }

    /// <summary>The level from above: its ground, props (the largest, as boxes), the bay in yellow and the start in blue.</summary>
    void Thumbnail(SceneObject thumb, LevelLayout layout)
    {
        // Walks a copy, so destroying children cannot disturb the loop.
        foreach (var child in thumb.Children.ToList()) child.Destroy();
        if (operations is null) return;
        var size = layout.Ground.Size;
        // The tighter side sets one scale for both axes, less 5 % for a margin: a 40 by 20 ground
        // in a 200 by 150 thumbnail gets min(5, 7.5) * 0.95 = 4.75.
        float s = MathF.Min(MyLevelsScreen.ThumbWidth / size.X, MyLevelsScreen.ThumbHeight / size.Y) * 0.95f;
        var box = new UiNode("Lot").Anchor(new Vector2(0.5f, 0.5f)).Size(size.X * s, size.Y * s).Image(Colour.FromBytes(88, 92, 98), raycast: false);
        // Largest footprints first, so the cap of 120 drops the smallest props and small ones are
        // drawn over large ones. Thin props are widened to 0.6 before scaling.
        foreach (var prop in layout.Props.OrderByDescending(p => PropGeometry.Footprint(p).X * PropGeometry.Footprint(p).Y).Take(120))
            box.Add(Piece(prop.Position, prop.Yaw, Vector2.Max(PropGeometry.Footprint(prop), new Vector2(0.6f)), s, Colour.FromBytes(210, 214, 220)));
        // Added after the props, so the bay and then the start lie on top of them.
        box.Add(Piece(layout.Spot.Position, layout.Spot.Yaw, layout.Spot.Size, s, Hud.HudStyle.Accent));
        box.Add(Piece(layout.Start.Position, layout.Start.Yaw, CarStyles.PlayerFootprint, s, Hud.HudStyle.Stay));
        box.Build(thumb, operations);
    }

    /// <summary>
    /// At scale 4.75 a piece at (3, 2) lands at (-14.25, -9.5), left of the centre and above it, as
    /// the canvas counts Y downwards. The turn is negated to match, and no side gets smaller than
    /// 2.
    /// </summary>
    static UiNode Piece(Vector2 at, float yaw, Vector2 size, float scale, Colour colour) =>
        // Right on the screen is −X and up is +Z, as in the editor's top view.
        new UiNode("P").Anchor(new Vector2(0.5f, 0.5f), new Vector2(-at.X * scale, -at.Y * scale))
            .Size(MathF.Max(2, size.X * scale), MathF.Max(2, size.Y * scale)).Image(colour, raycast: false)
            .With(o => o.GetComponent<UiRect>()!.Rotation = -yaw);
}

/// <summary>One row of the list: chooses its level.</summary>
public sealed class MyLevelRow : Component
{
    /// <summary>
    /// The row's place on the page, from 0; Choose adds the page's offset.
    /// </summary>
    public int Index { get; set; }

    public void Choose()
    {
        foreach (var list in Owner.Scene.FindComponents<MyLevelsPanel>()) list.Choose(Index);
    }
}
