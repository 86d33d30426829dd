/*
 * Turns benchmark results into rounded rows under a header describing the run and machine, and
 * writes them as indented JSON. PathFrom comes first, since it takes the output option out of the
 * arguments and leaves the benchmark names; Write then replaces the file at that path.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Curbside.Bench;

/// <summary>The figures of one run as a JSON table, so runs can be compared one with another.</summary>
public static class ResultTable
{
    /// <summary>
    /// Null figures are left out, so a result without an anchor has no anchor, anchorMedian or
    /// ratio property.
    /// </summary>
    static readonly JsonSerializerOptions Options = new()
    {
        WriteIndented = true,
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
    };

    sealed record Row(string Name, string Unit, double Median, double P95, double Min, double Max, string? Anchor,
        double? AnchorMedian, double? Ratio, double? Budget, bool WithinBudget, double? AllocatedBytes, double? AllocationBudget, string Notes);

    sealed record Table(string Suite, DateTime Time, string Machine, int Processors, IReadOnlyList<Row> Results);

    public static void Write(string path, string suite, IEnumerable<BenchResult> results)
    {
        // Ratio and WithinBudget come from the unrounded figures, so dividing the written medians
        // may give a slightly different ratio.
        var rows = results.Select(r => new Row(r.Name, r.Unit, Round(r.Median), Round(r.P95), Round(r.Min), Round(r.Max),
            r.AnchorName, r.AnchorMedian is { } a ? Round(a) : null, r.Ratio is { } x ? Math.Round(x, 3) : null, r.Budget,
            r.WithinBudget, r.AllocatedBytes is { } b ? Math.Round(b, 1) : null, r.AllocationBudget, r.Notes)).ToList();
        var table = new Table(suite, DateTime.UtcNow, Environment.MachineName, Environment.ProcessorCount, rows);
        string full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllText(full, JsonSerializer.Serialize(table, Options));
        Console.WriteLine($"results written to {full}");
    }

    /// <summary>The value after "--json", or the default path under artifacts/.</summary>
    public static string PathFrom(List<string> args, string suite)
    {
        int i = args.IndexOf("--json");
        if (i < 0) return Path.Combine("artifacts", "bench", suite + ".json");
        if (i + 1 >= args.Count) throw new ArgumentException("--json needs a file path");
        string path = args[i + 1];
        // Removes option and value together: "physics --json out.json" returns "out.json" and
        // leaves only "physics".
        args.RemoveRange(i, 2);
        return path;
    }

    /// <summary>
    /// Also rounds results whose Unit is seconds; 0.1234567 becomes 0.12346.
    /// </summary>
    static double Round(double ms) => Math.Round(ms, 5);
}
