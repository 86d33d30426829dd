/*
 * Times writing and committing 20 keys to a profile store in a temporary directory, which is
 * deleted afterwards even if the run throws.
 */
using Curbside.Engine.Platform;

namespace Curbside.Bench;

/// <summary>A frame's worth of profile writes (20 keys) committed in one transaction.</summary>
static class ProfileCommitBench
{
    public static IEnumerable<BenchResult> Run()
    {
        var dir = Directory.CreateTempSubdirectory("curbside-bench-");
        try
        {
            var opened = ProfileStoreOpener.Open(Path.Combine(dir.FullName, "profile.db"));
            using var store = opened.Store;
            int frame = 0;
            var result = BenchResult.Measure("profile commit (20 writes)", 600, () =>
            {
                // A new number each call means every commit carries changed values.
                frame++;
                for (int k = 0; k < 20; k++) store.SetInt("Key" + k, frame);
                store.Commit();
            });
            return [result with { Budget = 0.5 }];
        }
        finally
        {
            // Pooled connections can keep the database file open after the store is disposed, so
            // they are cleared before deletion.
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
            dir.Delete(recursive: true);
        }
    }
}
