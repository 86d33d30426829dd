/*
 * Takes player-made levels through their life on disk: saved as a draft, published with a proof,
 * exported to a file and imported again. Each test works through a CustomLevelLibrary opened on a
 * temporary folder of its own. Publishing and importing both depend on LevelProof, which these
 * tests run on the spot, so a level that cannot be parked is turned away at either door.
 */
using System.Numerics;
using Curbside.Game.Content;
using Curbside.Game.Editor;
using Curbside.Game.Profile;

namespace Curbside.Game.Tests.Editor;

public sealed class CustomLevelLibraryTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each gets an empty folder, and Dispose
    /// removes it with whatever the test wrote.
    /// </summary>
    readonly string folder = Directory.CreateTempSubdirectory("curbside-levels-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    CustomLevelLibrary Library() => CustomLevelLibrary.In(folder);

    static readonly Func<LevelLayout, ProofState> Prove = LevelProof.ProveNow;

    /// <summary>
    /// Accents are dropped, a run of other characters becomes one hyphen, and hyphens at the ends
    /// go: `../../etc/passwd` becomes `etc-passwd`. When nothing is left, the slug is `level`.
    /// </summary>
    [Theory]
    [InlineData("My first lot", "my-first-lot")]
    [InlineData("../../etc/passwd", "etc-passwd")]
    [InlineData("Café  über—alles!", "cafe-uber-alles")]
    [InlineData("///", "level")]
    public void A_file_name_is_made_from_the_name_and_never_leaves_the_folder(string name, string slug)
    {
        Assert.Equal(slug, CustomLevelFiles.Slug(name));
        Assert.True(CustomLevelFiles.IsSlug(slug));
    }

    [Fact]
    public void A_draft_is_kept_until_published_and_publishing_wants_the_proof()
    {
        var lib = Library();
        var layout = EditorLevels.FirstLevel().Layout;
        var draft = lib.SaveDraft(layout);
        Assert.False(Assert.Single(lib.List()).Published);

        // Two ways to lack a proof: none was made, or one was made and failed. Both throw, and the
        // draft stays.
        Assert.Throws<InvalidOperationException>(() => lib.Publish(layout, ProofState.None, draft.Slug));
        var walled = EditorLevels.WalledInBay();
        Assert.Throws<InvalidOperationException>(() => lib.Publish(walled, Prove(walled)));

        // Passing the draft's slug turns that entry into the published one. The list still holds
        // one level, under the same slug.
        lib.Publish(layout, Prove(layout), draft.Slug);
        var only = Assert.Single(lib.List());
        Assert.True(only.Published);
        Assert.Equal(draft.Slug, only.Slug);
        Assert.Equal(LevelJson.Serialize(layout), LevelJson.Serialize(only.Layout));

        Assert.True(lib.Delete(only.Slug));
        Assert.Empty(lib.List());
    }

    [Fact]
    public void An_exported_level_comes_back_with_its_ghost_and_a_taken_name_asks_first()
    {
        var lib = Library();
        var layout = EditorLevels.FirstLevel().Layout;
        lib.Publish(layout, Prove(layout));
        string file = Path.Combine(folder, "shared.json");
        byte[] ghost = [1, 2, 3, 250];
        CustomLevelLibrary.Export(layout, ghost, file);
        Assert.Equal(ghost, CustomLevelFiles.ReadFile(file).Ghost);

        // Without `replace`, a taken name changes nothing and comes back as a question for the
        // player. The second call is the player's yes, and it overwrites instead of adding an
        // entry.
        var held = lib.Import(file, Prove);
        Assert.Equal(ImportOutcome.NameTaken, held.Outcome);
        Assert.Contains("\"My first lot\" is already in the list", held.Message);

        var replaced = lib.Import(file, Prove, replace: true);
        Assert.Equal(ImportOutcome.Replaced, replaced.Outcome);
        Assert.Single(lib.List());
    }

    /// <summary>
    /// The cases are JSON cut short, a required field left out and a ghost of the wrong type. Only
    /// the start of the message is compared, since the parser may add its own detail.
    /// </summary>
    [Theory]
    [InlineData("{ \"level\": 20, \"name\": \"x\" ", "broken.json cannot be imported: The level is not valid JSON")]
    [InlineData("{\"level\": 20, \"name\": \"x\"}", "broken.json cannot be imported: The ground is required.")]
    [InlineData("{\"ghost\": 7}", "broken.json cannot be imported: The ghost must be the ghost as base64 text.")]
    public void A_damaged_import_is_refused_naming_the_file_and_the_field(string json, string message)
    {
        string file = Path.Combine(folder, "broken.json");
        File.WriteAllText(file, json);
        var r = Library().Import(file, Prove);
        Assert.Equal(ImportOutcome.Refused, r.Outcome);
        Assert.StartsWith(message, r.Message);
        Assert.Empty(Library().List());
    }

    [Fact]
    public void An_unproved_import_is_refused_with_the_reason()
    {
        string file = Path.Combine(folder, "walled.json");
        // Export asks for no proof, so a level that cannot be parked can still arrive as a file;
        // the import is where it is stopped.
        CustomLevelLibrary.Export(EditorLevels.WalledInBay(), null, file);
        var r = Library().Import(file, Prove);
        Assert.Equal(ImportOutcome.Refused, r.Outcome);
        Assert.StartsWith("walled.json cannot be parked: The bay is walled in", r.Message);
    }

    [Fact]
    public void Two_levels_of_one_name_get_files_of_their_own()
    {
        var lib = Library();
        var a = lib.SaveDraft(LevelDocument.Blank("Twin", Surrounding.Park));
        var b = lib.SaveDraft(LevelDocument.Blank("Twin", Surrounding.Harbour));
        Assert.Equal("twin", a.Slug);
        Assert.Equal("twin-2", b.Slug);
        Assert.Equal(2, lib.List().Count);
        // The surrounding is worked out from the level number. Harbour here shows that the second
        // save did not overwrite or copy the first, which was a park.
        Assert.Equal(Surrounding.Harbour, Surroundings.Of(lib.Find("twin-2")!.Layout.Level));
    }
}
