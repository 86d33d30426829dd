/*
 * Checks the game's text catalogues against each other, against the resx files they are built from
 * and against what the running game shows. The English keys are the reference: translations are
 * compared with them by key, by placeholder and tag, and by whether they can be formatted. The
 * resx files are read from the source tree, to find names that the compiled catalogue lost. Other
 * tests open the states listed by ScreenTexts and load the daily missions, then look up the texts
 * found there. Problems are gathered in a list before the assertion, so one run names them
 * together.
 */
using Curbside.Engine.UI;
using Curbside.Engine.UI.Languages;
using Curbside.Game.Languages;

namespace Curbside.Game.Tests.Languages;

/// <summary>The catalogues: every language has every English text, no stale ones, and every text a screen shows is in them.</summary>
public class CatalogueTests
{
    static readonly IReadOnlyDictionary<string, string> English = GameTexts.Catalogue.Entries(UiLanguage.SourceCode);

    public static TheoryData<string> Translations => new(GameLanguage.Codes.Where(c => c != UiLanguage.SourceCode));

    [Theory]
    [MemberData(nameof(Translations))]
    public void Every_catalogue_has_every_key_and_no_stale_one(string code)
    {
        var own = GameTexts.Catalogue.Entries(code);

        var missing = English.Keys.Where(k => !own.ContainsKey(k)).ToList();
        var stale = own.Keys.Where(k => !English.ContainsKey(k)).ToList();
        var empty = own.Where(e => e.Value.Trim().Length == 0).Select(e => e.Key).ToList();

        Assert.True(missing.Count + stale.Count + empty.Count == 0,
            $"{code}: missing {string.Join(" | ", missing)}\nstale {string.Join(" | ", stale)}\nempty {string.Join(" | ", empty)}");
    }

    [Theory]
    [MemberData(nameof(Translations))]
    public void A_translation_keeps_the_placeholders_and_the_rich_text_tags_of_its_English(string code)
    {
        var own = GameTexts.Catalogue.Entries(code);
        var problems = new List<string>();
        foreach (var (key, value) in own)
        {
            // A key that English lacks is reported as stale by the test above, so it is not
            // compared here.
            if (!English.ContainsKey(key)) continue;
            var want = Marks(key);
            var got = Marks(value);
            if (!want.SequenceEqual(got)) problems.Add($"'{key}' → '{value}'");
            // The arguments 1 to 10 fill {0} to {9}. A value with {10} or an unclosed brace throws
            // and is listed, and because the arguments are numbers, a numeric format such as
            // {0:N0} is really applied.
            try { _ = string.Format(System.Globalization.CultureInfo.InvariantCulture, value, [.. Enumerable.Range(1, 10).Cast<object?>()]); }
            catch (FormatException) { problems.Add($"'{value}' is no format"); }
        }
        Assert.True(problems.Count == 0, code + ":\n" + string.Join("\n", problems));

        // Sorting lets a translation change the word order: "{0} of {1}" and "{1} von {0}" give
        // the same list. The whole mark is compared, so {0:N0} turned into {0}, or a tag used once
        // instead of twice, counts as a difference.
        static List<string> Marks(string s) =>
            [.. System.Text.RegularExpressions.Regex.Matches(s, @"\{\d+[^}]*\}|</?[a-z]+[^>]*>").Select(m => m.Value).Order(StringComparer.Ordinal)];
    }

    /// <summary>The catalogue files as written, found from the test's folder up.</summary>
    static IEnumerable<string> SourceFiles()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var folder = Path.Combine(dir.FullName, "src", "Curbside.Game", "Languages");
            if (Directory.Exists(folder)) return Directory.GetFiles(folder, "Texts*.resx");
        }
        throw new DirectoryNotFoundException("No src/Curbside.Game/Languages above " + AppContext.BaseDirectory);
    }

    [Fact]
    public void No_two_texts_of_a_catalogue_file_differ_only_in_case_and_every_one_is_compiled()
    {
        var problems = new List<string>();
        foreach (var file in SourceFiles())
        {
            var names = System.Xml.Linq.XDocument.Load(file).Root!.Elements("data").Select(d => (string)d.Attribute("name")!).ToList();
            // The resource compiler keeps one of two names that differ only in case and drops the other unsaid.
            problems.AddRange(names.GroupBy(n => n.ToUpperInvariant()).Where(g => g.Count() > 1).Select(g => $"{Path.GetFileName(file)}: {string.Join(" / ", g)}"));
            string name = Path.GetFileNameWithoutExtension(file);
            // Texts.resx holds the source language and the others carry their code in the name:
            // "Texts.pt-BR.resx" becomes "Texts.pt-BR" and then "pt-BR".
            string code = name == "Texts" ? UiLanguage.SourceCode : name["Texts.".Length..];
            int compiled = GameTexts.Catalogue.Entries(code).Count;
            // A difference in the counts also shows a text that was lost for some reason other
            // than its case.
            if (compiled != names.Count) problems.Add($"{Path.GetFileName(file)}: {names.Count} texts written, {compiled} compiled");
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Fact]
    public void The_english_catalogue_keys_every_text_by_itself()
    {
        Assert.NotEmpty(English);
        Assert.All(English, e => Assert.Equal(e.Key, e.Value));
    }

    public static TheoryData<string> States => new(ScreenTexts.States());

    [Theory]
    [MemberData(nameof(States))]
    public void Every_text_the_screen_shows_is_in_the_catalogue(string state)
    {
        var (m, roots) = ScreenTexts.Open(state);
        using var _ = m;
        // The built panels, their hidden variants too, and what the open panel's controllers wrote.
        var texts = roots.SelectMany(r => r.GetComponentsInChildren<UiText>(includeInactive: true))
            .Concat(m.Scene.FindComponents<UiText>(includeInactive: true));

        // The widget's path is part of what Distinct compares, so a text missing in two widgets is
        // listed once for each of them.
        var missing = texts.Where(t => t.Translate).SelectMany(t => t.Keys.Select(k => (t.Owner.Path, Key: k)))
            .Where(x => !ScreenTexts.Untranslatable(x.Key) && !English.ContainsKey(x.Key)).Distinct().ToList();

        // This has to come before the assertion, which would end the test before the missing keys
        // were written.
        Dump(missing.Select(x => x.Key));
        Assert.True(missing.Count == 0, $"{state}: texts with no catalogue entry:\n" + string.Join("\n", missing.Select(x => $"{x.Path}: \"{x.Key}\"")));
    }

    [Fact]
    public void Every_daily_mission_s_objective_and_reward_is_in_the_catalogue()
    {
        var missing = Enumerable.Range(1, Curbside.Game.Content.Modes.MissionLayouts.All.Count)
            .Select(n => Curbside.Game.Content.Modes.ModeFiles.Mission(n))
            .SelectMany(p => new[] { p.Line1, p.Line2, p.Reward })
            .Where(t => !English.ContainsKey(t)).Distinct().ToList();

        Assert.True(missing.Count == 0, "mission texts with no catalogue entry: " + string.Join(" | ", missing));
    }

    // While the catalogue is written: LANG_DUMP=FILE collects what is missing.
    static readonly Lock dumpLock = new();
    static void Dump(IEnumerable<string> keys)
    {
        // Does nothing unless the variable names a file. Keys are appended, so the file grows over
        // states and runs, and line breaks are written as \n to keep each key on one line.
        if (Environment.GetEnvironmentVariable("LANG_DUMP") is not { Length: > 0 } file) return;
        lock (dumpLock) File.AppendAllLines(file, keys.Select(k => k.Replace("\n", "\\n", StringComparison.Ordinal)));
    }
}
