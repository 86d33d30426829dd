using Curbside.Engine.UI.Languages;
using Curbside.Game.Content;
using Curbside.Game.Content.Planning;
using Curbside.Game.Level.Props;

namespace Curbside.Game.Editor;

/// <summary>One of the player's levels in the list.</summary>
public sealed record CustomLevelEntry(string Slug, string Path, LevelLayout Layout, bool Published)
{
    public string Name => Layout.Name;
}

/// <summary>What an import did: added, refused with a reason, or held because a level of that name exists.</summary>
public enum ImportOutcome
{
    Added,
    Replaced,
    NameTaken,
    Refused,
}

public sealed record ImportResult(ImportOutcome Outcome, UiPhrase Said, CustomLevelEntry? Entry = null)
{
    /// <summary>What the import says, in English.</summary>
    public string Message => Said.ToString();
}

/// <summary>
/// The player's own and imported levels, one file each under the save folder's levels/ (published, playable) and
/// levels/drafts/ (saved but not yet proved). Writes go through a temporary file and a rename, so a level is
/// never half written.
/// </summary>
public sealed class CustomLevelLibrary
{
    public CustomLevelLibrary(string folder)
    {
        Folder = folder;
    }

    /// <summary>The library of a save folder (beside the profile).</summary>
    public static CustomLevelLibrary In(string dataFolder) => new(Path.Combine(dataFolder, "levels"));

    public string Folder { get; }
    public string DraftFolder => Path.Combine(Folder, "drafts");

    /// <summary>Every readable level, published first, by name; unreadable files are reported, not listed.</summary>
    public IReadOnlyList<CustomLevelEntry> List(Action<string>? unreadable = null)
    {
        var entries = new List<CustomLevelEntry>();
        foreach (var (folder, published) in new[] { (Folder, true), (DraftFolder, false) })
        {
            if (!Directory.Exists(folder)) continue;
            foreach (var path in Directory.EnumerateFiles(folder, "*" + CustomLevelFiles.Extension).Order(StringComparer.Ordinal))
            {
                string slug = System.IO.Path.GetFileNameWithoutExtension(path);
                if (!CustomLevelFiles.IsSlug(slug)) continue;
                try { entries.Add(new CustomLevelEntry(slug, path, CustomLevelFiles.ReadFile(path).Layout, published)); }
                catch (LevelFormatException e) { unreadable?.Invoke(e.Message); }
            }
        }
        return [.. entries.OrderBy(e => !e.Published).ThenBy(e => e.Name, StringComparer.CurrentCultureIgnoreCase)];
    }

    public CustomLevelEntry? Find(string slug) => List().FirstOrDefault(e => e.Slug == slug);

    /// <summary>The entry whose level has <paramref name="name"/> (case aside), if any.</summary>
    public CustomLevelEntry? FindByName(string name) =>
        List().FirstOrDefault(e => string.Equals(e.Name.Trim(), name.Trim(), StringComparison.OrdinalIgnoreCase));

    /// <summary>Saves a draft; the same slug keeps its place, a published level that is edited becomes a draft again.</summary>
    public CustomLevelEntry SaveDraft(LevelLayout layout, string? slug = null)
    {
        slug ??= FreeSlug(layout.Name);
        string path = System.IO.Path.Combine(DraftFolder, slug + CustomLevelFiles.Extension);
        WriteAtomically(path, CustomLevelFiles.Write(layout));
        Remove(System.IO.Path.Combine(Folder, slug + CustomLevelFiles.Extension));
        return new CustomLevelEntry(slug, path, layout, false);
    }

    /// <summary>Publishes a level the proof holds for the default vehicle; refuses otherwise.</summary>
    public CustomLevelEntry Publish(LevelLayout layout, ProofState proof, string? slug = null)
    {
        if (!proof.ProvedForDefault)
            throw new InvalidOperationException("A level is published only once it is proved for the default vehicle.");
        slug ??= FreeSlug(layout.Name);
        string path = System.IO.Path.Combine(Folder, slug + CustomLevelFiles.Extension);
        WriteAtomically(path, CustomLevelFiles.Write(layout));
        Remove(System.IO.Path.Combine(DraftFolder, slug + CustomLevelFiles.Extension));
        return new CustomLevelEntry(slug, path, layout, true);
    }

    public bool Delete(string slug)
    {
        if (!CustomLevelFiles.IsSlug(slug)) return false;
        bool a = Remove(System.IO.Path.Combine(Folder, slug + CustomLevelFiles.Extension));
        bool b = Remove(System.IO.Path.Combine(DraftFolder, slug + CustomLevelFiles.Extension));
        return a || b;
    }

    /// <summary>Writes a level for sharing, with its ghost if given, to a path the player chose.</summary>
    public static void Export(LevelLayout layout, byte[]? ghost, string path) =>
        WriteAtomically(path, CustomLevelFiles.WriteExport(layout, ghost));

    /// <summary>
    /// Reads a shared level: a damaged file is refused naming the file and the field, a level that the proof does not
    /// hold for the default vehicle is refused with the proof's reason, and a level whose name is taken is held
    /// until the player says to replace it.
    /// </summary>
    public ImportResult Import(string path, Func<LevelLayout, ProofState> prove, bool replace = false)
    {
        LevelLayout layout;
        try { layout = CustomLevelFiles.ReadFile(path).Layout; }
        catch (LevelFormatException e) { return new ImportResult(ImportOutcome.Refused, e.Message); }

        var taken = FindByName(layout.Name);
        if (taken is not null && !replace)
            return new ImportResult(ImportOutcome.NameTaken, new UiPhrase("A level called \"{0}\" is already in the list. Replace it?", layout.Name), taken);

        var proof = prove(layout);
        if (!proof.ProvedForDefault)
        {
            UiPhrase why = proof.Vehicles.Count > 0 ? proof.Vehicles[0].Failure?.Said ?? "no drive found" : "it was not proved";
            return new ImportResult(ImportOutcome.Refused, new UiPhrase("{0} cannot be parked: {1}", System.IO.Path.GetFileName(path), why));
        }
        var entry = Publish(layout, proof, taken?.Slug);
        return new ImportResult(taken is null ? ImportOutcome.Added : ImportOutcome.Replaced, new UiPhrase("\"{0}\" is in your levels.", layout.Name), entry);
    }

    /// <summary>A slug for a new level that no file of the library uses yet.</summary>
    public string FreeSlug(string name)
    {
        string baseSlug = CustomLevelFiles.Slug(name);
        string slug = baseSlug;
        for (int n = 2; Exists(slug); n++) slug = $"{baseSlug}-{n}";
        return slug;
    }

    bool Exists(string slug) =>
        File.Exists(System.IO.Path.Combine(Folder, slug + CustomLevelFiles.Extension))
        || File.Exists(System.IO.Path.Combine(DraftFolder, slug + CustomLevelFiles.Extension));

    static bool Remove(string path)
    {
        if (!File.Exists(path)) return false;
        File.Delete(path);
        return true;
    }

    static void WriteAtomically(string path, string text)
    {
        string dir = System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path))!;
        Directory.CreateDirectory(dir);
        string temp = System.IO.Path.Combine(dir, "." + System.IO.Path.GetFileName(path) + ".tmp");
        try
        {
            File.WriteAllText(temp, text);
            File.Move(temp, path, overwrite: true);
        }
        finally
        {
            if (File.Exists(temp)) File.Delete(temp);
        }
    }
}
