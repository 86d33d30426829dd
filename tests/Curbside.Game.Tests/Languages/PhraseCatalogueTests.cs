/*
 * Looks for texts that are put together while the game runs and that a walk through the screens
 * could miss. Some are collected by reading the C# sources with regular expressions, some by
 * driving the level editor and the key-binding page and noting what they say, and some from the
 * lists the code itself offers. Missing then compares them with the English catalogue. Two tests
 * go the other way and check the finished sentence in a given language, including its singular and
 * plural.
 */
using System.Text.RegularExpressions;
using Curbside.Engine.Ads.Overlay;
using Curbside.Engine.Hosting;
using Curbside.Engine.Input;
using Curbside.Engine.UI;
using Curbside.Engine.UI.Languages;
using Curbside.Game.Editor;
using Curbside.Game.Languages;
using Curbside.Game.Menu;
using Curbside.Game.Menu.Settings;
using Curbside.Game.Scenes.Editor;
using Curbside.Game.Tests.Menu;
using Curbside.Vehicles;

namespace Curbside.Game.Tests.Languages;

/// <summary>
/// The texts made as the player acts (the editor's lines, the key-binding notes, the proof's reasons) and the ad
/// overlay's words: each is in the catalogue, with every phrase among its values.
/// </summary>
public class PhraseCatalogueTests
{
    static readonly IReadOnlyDictionary<string, string> English = GameTexts.Catalogue.Entries(UiLanguage.SourceCode);

    /// <summary>
    /// A text without letters outside its placeholders and tags, such as "{0:N0} %", is passed
    /// over, as it needs no entry. A key that occurs many times is reported once.
    /// </summary>
    static List<string> Missing(IEnumerable<string> keys) =>
        [.. keys.Where(k => !ScreenTexts.Untranslatable(k) && !English.ContainsKey(k)).Distinct()];

    /// <summary>
    /// Climbs from the test's output folder to the first parent that holds src/Curbside.Game, and
    /// returns src itself, so that the phrase search covers the other projects there as well.
    /// </summary>
    static string SourceFolder()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (Directory.Exists(Path.Combine(dir.FullName, "src", "Curbside.Game"))) return Path.Combine(dir.FullName, "src");
        throw new DirectoryNotFoundException("No src above " + AppContext.BaseDirectory);
    }

    [Fact]
    public void Every_phrase_format_written_in_the_code_is_in_the_catalogue()
    {
        // The first text of every phrase, and both sides of a choice between two.
        var literal = new Regex(@"new UiPhrase\(\s*(?:[^""(),]+\?\s*)?""((?:[^""\\]|\\.)*)""(?:\s*:\s*""((?:[^""\\]|\\.)*)"")?");
        // Group 1 is the first literal and group 2 the other side of a choice, so new UiPhrase(one
        // ? "A" : "B") adds both A and B. Skip(1) leaves out the whole match, and Success drops
        // group 2 where there is no choice. Unescape turns a written \n into the line break that
        // the catalogue key holds.
        var formats = new List<string>();
        foreach (var file in Directory.EnumerateFiles(SourceFolder(), "*.cs", SearchOption.AllDirectories))
            foreach (Match m in literal.Matches(File.ReadAllText(file)))
                formats.AddRange(m.Groups.Values.Skip(1).Where(g => g.Success).Select(g => Regex.Unescape(g.Value)));

        // If the pattern stopped matching the way phrases are written, an empty list would have
        // nothing missing and the test would pass without checking anything.
        Assert.True(formats.Count > 40, $"only {formats.Count} phrases found");
        var missing = Missing(formats);
        Assert.True(missing.Count == 0, "phrases with no catalogue entry:\n" + string.Join("\n", missing));
    }

    /// <summary>
    /// This is a property, so it reads Steps when the test cases are asked for. As a field with an
    /// initializer it would run before Steps, which is declared below it, and find null.
    /// </summary>
    public static TheoryData<string> EditorSteps => new(Steps.Keys);

    /// <summary>
    /// Each name is a test case, and its action works on a freshly opened editor. The host is
    /// passed along for steps that need it to send a key or to run frames between two calls.
    /// </summary>
    static readonly Dictionary<string, Action<LevelEditor, HeadlessHost>> Steps = new()
    {
        ["nothing to undo or redo"] = (e, _) => { e.Undo(); e.Redo(); },
        ["delete, duplicate and turn with nothing picked"] = (e, _) => { e.Delete(); e.Duplicate(); e.RotateLeft(); },
        ["every tool"] = (e, h) => { foreach (var use in new Action[] { e.UsePlace, e.UsePath, e.UsePan, e.UseMove, e.UseSelect }) { use(); h.RunFrames(1); } },
        ["every palette item"] = (e, _) => { foreach (var item in PropPalette.All) e.Choose(item); },
        ["place, undo and redo"] = (e, h) => { e.Choose(PaletteItem.Cone); h.Engine.Input.Tap(Key.Enter); h.RunFrames(2); e.Undo(); e.Redo(); },
        ["the start moved, turned and duplicated"] = (e, h) => { h.Engine.Input.Tap(Key.Tab); h.RunFrames(2); e.RotateRight(); e.Duplicate(); e.Delete(); },
        ["views, ground, surrounding, bay"] = (e, _) => { e.ToggleView(); e.ToggleView(); e.NextGroundSize(); e.NextSurrounding(); e.ToggleReverseBay(); },
        ["rename"] = (e, _) => e.Rename(),
        ["save and publish"] = (e, _) => { e.Save(); e.Publish(); },
        ["show me and test drive"] = (e, _) => { e.ShowMe(); e.TestDrive(); },
    };

    [Theory]
    [MemberData(nameof(EditorSteps))]
    public void What_the_editor_says_after_a_step_is_in_the_catalogue(string step)
    {
        var (host, roots) = ScreenTexts.Open("editor");
        using var _ = host;
        var editor = host.FindComponent<LevelEditor>()!;
        var said = new List<string>();
        // The two frames give the screen time to take over the editor's message before the widgets
        // are read. Hidden widgets are read too, but those with Translate off are left out, since
        // their text is shown as it stands.
        void Collect()
        {
            host.RunFrames(2);
            said.AddRange(editor.Message.Keys());
            said.AddRange(roots.SelectMany(r => r.GetComponentsInChildren<UiText>(includeInactive: true)).Where(t => t.Translate).SelectMany(t => t.Keys));
        }
        // Collecting before the step as well covers what the editor says on opening, which the
        // step may replace.
        Collect();
        Steps[step](editor, host);
        Collect();

        var missing = Missing(said);
        Assert.True(missing.Count == 0, $"{step}: no catalogue entry for\n" + string.Join("\n", missing));
    }

    [Fact]
    public void Every_proof_reason_s_prop_is_in_the_catalogue()
    {
        // The reasons name what blocks the bay or the start.
        var names = PropPalette.All.Select(i => "a " + PropPalette.Title(i).ToLowerInvariant()).Append("a prop").Append("something");
        // Only the Format of the diagnosis is looked up here, because the names that can fill it
        // are checked as keys of their own.
        var reasons = new[] { "the start pose touches an obstacle", "a moving prop reaches the car before it can move", "the search gave up", "no path" }
            .Select(r => ProofDiagnosis.After(new Curbside.Game.Content.Planning.PlanResult(null, 0, r)).Said.Format);
        // "no drive found" is listed with and without its full stop because the two are separate
        // keys.
        var missing = Missing(names.Concat(reasons).Concat(new[] { "no drive found.", "no drive found", "it was not proved", "Proving…", "Not proved yet." }));
        Assert.True(missing.Count == 0, string.Join(" | ", missing));
    }

    [Fact]
    public void Every_level_file_fault_and_prop_an_import_names_is_in_the_catalogue()
    {
        // The validator's reasons are the literals that say what a field must be.
        string validator = File.ReadAllText(Path.Combine(SourceFolder(), "Curbside.Game", "Content", "LevelValidator.cs"));
        // Reads the validator's source and takes the string literals that open with "must", "is"
        // or "needs" and a space. A reason that begins with another word is not collected, so a
        // new wording needs a change to this pattern.
        var reasons = Regex.Matches(validator, @"""((?:must|is|needs) (?:[^""\\]|\\.)*)""").Select(m => Regex.Unescape(m.Groups[1].Value)).ToList();
        var names = PropPalette.All.Select(i => "The " + PropPalette.Title(i).ToLowerInvariant()).Append("The prop");

        Assert.True(reasons.Count > 30, $"only {reasons.Count} reasons found");
        var missing = Missing(reasons.Concat(names));
        Assert.True(missing.Count == 0, string.Join(" | ", missing));
    }

    /// <summary>
    /// The field name "position" stays as it is in the level file, while the sentence, the prop's
    /// name and the quotation marks follow the language.
    /// </summary>
    [Theory]
    [InlineData("de", "Das Hütchen: „position“ liegt außerhalb des Bodens.")]
    [InlineData("fr", "Le plot : « position » est hors du sol.")]
    [InlineData("es", "El cono: «position» está fuera del suelo.")]
    [InlineData("pt-BR", "O cone: \"position\" está fora do chão.")]
    public void A_refused_prop_is_explained_in_the_player_s_language(string code, string said)
    {
        // The cone stands at x = 19 and the move by 5 would take it to 24, off the ground of a new
        // level. MoveSelection answers with a phrase that is not tied to a language, and In puts
        // it into words.
        var doc = LevelDocument.New("Edge");
        Curbside.Game.Tests.Editor.EditorLevels.Placed(doc, PaletteItem.Cone, new System.Numerics.Vector2(19, 0));
        doc.Select([EditorItem.Prop(0)]);
        var language = new UiLanguage();
        language.Use(GameTexts.Catalogue, code);

        Assert.Equal(said, doc.MoveSelection(new System.Numerics.Vector2(5, 0)).Said.In(language));
    }

    /// <summary>
    /// Zero is the telling case: French uses the singular for it, while English and Brazilian
    /// Portuguese use the plural, so a plain test for 1 would not suit them all.
    /// </summary>
    [Theory]
    [InlineData("en", 0, "0 PROPS"), InlineData("en", 1, "1 PROP"), InlineData("en", 2, "2 PROPS")]
    [InlineData("de", 1, "1 OBJEKT"), InlineData("de", 5, "5 OBJEKTE")]
    [InlineData("fr", 0, "0 OBJET"), InlineData("fr", 1, "1 OBJET"), InlineData("fr", 2, "2 OBJETS")]
    [InlineData("es", 1, "1 OBJETO"), InlineData("pt-BR", 0, "0 OBJETOS"), InlineData("pt-BR", 3, "3 OBJETOS")]
    public void My_levels_counts_props_in_the_language_s_own_singular_and_plural(string code, int props, string shown)
    {
        var language = new UiLanguage();
        language.Use(GameTexts.Catalogue, code);
        Assert.Equal(shown, Curbside.Game.Scenes.Menu.MyLevels.MyLevelsPanel.PropCount(props).In(language));
    }

    [Fact]
    public void The_key_binding_notes_name_each_action_in_the_catalogue()
    {
        using var m = new MenuHost(Curbside.Game.Tests.Rewards.RewardsHost.GiftTaken);
        m.ClickMenu("TopBar/setting");
        m.ClickMenu("settingPanel/Tab4");
        m.Host.RunFrames(1);
        var page = m.Widget("settingPanel/Page4").GetComponent<MenuKeyBindings>()!;
        var note = m.Widget("settingPanel/Page4/Note").GetComponent<UiText>()!;
        var said = new List<string>();
        // Each pass reads the note while the page waits for an input, after F11, and after a
        // letter key for slot 0. The page is not reset in between, so the bindings of one pass
        // carry over to the next.
        foreach (var action in DriveBindings.Actions)
            foreach (int slot in new[] { 0, MenuKeyBindings.PadSlot })
            {
                page.Begin(action, slot);
                m.Host.RunFrames(2);
                said.AddRange(note.Keys);
                m.Host.Engine.Input.Tap(Key.F11);
                m.Host.RunFrames(2);
                said.AddRange(note.Keys);
                page.Begin(action, 0);
                m.Host.RunFrames(2);
                // Pressing a key that another action holds gives the "moved from" note, which is
                // asserted below. Gas gets S and the other actions W.
                m.Host.Engine.Input.Tap(action == DriveAction.Gas ? Key.S : Key.W);
                m.Host.RunFrames(2);
                said.AddRange(note.Keys);
            }

        // These two checks prove that the loop reached both the pad prompt and a moved key.
        // Without them, a page that said nothing would pass, as no key would be missing.
        Assert.Contains(said, k => k.StartsWith("Press a pad button", StringComparison.Ordinal));
        Assert.Contains(said, k => k.Contains("moved from", StringComparison.Ordinal));
        var missing = Missing(said);
        Assert.True(missing.Count == 0, "no catalogue entry for\n" + string.Join("\n", missing));
    }

    [Fact]
    public void The_consent_form_the_ad_badges_and_the_countdowns_are_in_the_catalogue()
    {
        // These words come straight from the lists that the overlay's classes expose, so no ad or
        // consent form has to be opened.
        var missing = Missing(ConsentFormLayout.Texts.Concat(AdBadges.All).Concat(AdOverlayLayout.FullScreenTexts));
        Assert.True(missing.Count == 0, string.Join(" | ", missing));
    }
}
