namespace Curbside.Bench;

/// <summary>Plain timed benchmarks: each prints the median and spread of its measure.</summary>
public static class Program
{
    static readonly Dictionary<string, Func<BenchResult>> Benches = new()
    {
        ["frame-loop"] = FrameLoopBench.Run,
        ["physics"] = PhysicsBench.Run,
        ["profile-commit"] = ProfileCommitBench.Run,
        ["level-frame"] = LevelFrameBench.Run,
        ["catalogue-proof"] = CatalogueProofBench.Run,
    };

    public static int Main(string[] args)
    {
        var names = args.Length == 0 ? Benches.Keys.ToArray() : args;
        foreach (var name in names)
        {
            if (!Benches.TryGetValue(name, out var bench))
            {
                Console.Error.WriteLine($"Unknown benchmark '{name}'. Known: {string.Join(", ", Benches.Keys)}");
                return 2;
            }
            var result = bench();
            Console.WriteLine(result);
        }
        return 0;
    }
}
