using System.Runtime.CompilerServices;
using Curbside.Engine.Platform;

namespace Curbside.Engine.Tests.Profile;

/// <summary>The writer that the kill test starts and kills: this test assembly, run again as a program.</summary>
/// <remarks>
/// The test SDK gives the assembly an empty entry point; the module initializer runs before it, so
/// with the variable set the process becomes the writer and never reaches that entry point. Inside
/// the test runner the variable is unset and this does nothing.
/// </remarks>
internal static class ProfileKillChild
{
    public const string PathVariable = "CURBSIDE_PROFILE_KILL_CHILD";
    public const int KeysPerBatch = 20;
    public const string LastKey = "Last";

    // A writer whose parent has gone stops by itself.
    private const int MaxBatches = 200_000;

    public static string BatchKey(int batch, int index) => "Batch" + batch + "." + index;

    [ModuleInitializer]
    internal static void RunWhenAsked()
    {
        var path = Environment.GetEnvironmentVariable(PathVariable);
        if (!string.IsNullOrEmpty(path))
        {
            Environment.Exit(WriteUntilKilled(path));
        }
    }

    private static int WriteUntilKilled(string path)
    {
        using var store = ProfileStoreOpener.Open(path).Store;
        var output = Console.Out;
        var first = store.GetInt(LastKey) + 1;
        for (var batch = first; batch < first + MaxBatches; batch++)
        {
            // One frame: a batch of keys stamped with one number, committed, then reported.
            for (var i = 0; i < KeysPerBatch; i++)
            {
                store.SetInt(BatchKey(batch, i), batch);
            }

            store.SetInt(LastKey, batch);
            store.Commit();
            output.WriteLine(batch);
            output.Flush();
        }

        return 0;
    }
}
