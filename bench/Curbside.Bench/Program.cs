namespace Curbside.Bench;

/// <summary>
/// Plain timed benchmarks: each prints the median and spread of its measure, beside its anchor where it has
/// one, and the whole run is written as a JSON table (artifacts/bench/headless.json, or --json PATH).
/// </summary>
public static class Program
{
    static readonly Dictionary<string, Func<IEnumerable<BenchResult>>> Benches = new()
    {
        ["frame-loop"] = FrameLoopBench.Run,
        ["physics"] = PhysicsBench.Run,
        ["profile-commit"] = ProfileCommitBench.Run,
        ["level-frame"] = LevelFrameBench.Run,
        ["props-frame"] = PropsFrameBench.Run,
        ["arcade-frame"] = ModeFrameBench.Arcade,
        ["bonus-frame"] = ModeFrameBench.Bonus,
        ["mission-frame"] = ModeFrameBench.Mission,
        ["catalogue-proof"] = CatalogueProofBench.Run,
    };

    public static int Main(string[] argv)
    {
        var args = argv.ToList();
        string json;
        try { json = ResultTable.PathFrom(args, "headless"); }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine(e.Message);
            return 2;
        }
        var names = args.Count == 0 ? Benches.Keys.ToList() : args;
        foreach (var name in names)
            if (!Benches.ContainsKey(name))
            {
                Console.Error.WriteLine($"Unknown benchmark '{name}'. Known: {string.Join(", ", Benches.Keys)}");
                return 2;
            }

        var all = new List<BenchResult>();
        foreach (var name in names)
            foreach (var result in Benches[name]())
            {
                Console.WriteLine(result);
                all.Add(result);
            }
        ResultTable.Write(json, "headless", all);
        return all.All(r => r.WithinBudget) ? 0 : 1;
    }
}
