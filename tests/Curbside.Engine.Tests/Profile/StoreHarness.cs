using Curbside.Engine.Platform;

namespace Curbside.Engine.Tests.Profile;

/// <summary>One store of either kind, with a way to start "the next run" of the game on the same data.</summary>
internal sealed class StoreHarness : IDisposable
{
    public const string Memory = "memory";
    public const string Sqlite = "sqlite";

    private readonly TempFolder? folder;
    private readonly string? path;

    public StoreHarness(string kind)
    {
        if (kind == Memory)
        {
            Store = new MemoryProfileStore();
            return;
        }

        folder = new TempFolder();
        path = folder.File("profile.db");
        Store = ProfileStoreOpener.Open(path).Store;
    }

    public static TheoryData<string> Kinds => [Memory, Sqlite];

    public IProfileStore Store { get; private set; }

    /// <summary>Closes the store the way quitting does and opens what was left behind.</summary>
    public void Restart()
    {
        Store.Dispose();
        Store = Store is MemoryProfileStore memory ? memory.Reopen() : ProfileStoreOpener.Open(path!).Store;
    }

    public void Dispose()
    {
        Store.Dispose();
        folder?.Dispose();
    }
}
