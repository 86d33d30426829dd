namespace Curbside.IconTool;

static class RepositoryRoot
{
    /// <summary>The folder holding Curbside.slnx, at or above the tool.</summary>
    public static string Find()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Curbside.slnx"))) return dir.FullName;
        throw new DirectoryNotFoundException($"No Curbside.slnx at or above {AppContext.BaseDirectory}.");
    }
}
