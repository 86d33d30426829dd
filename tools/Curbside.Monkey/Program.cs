/*
 * Runs one MonkeyRun per start, one after another with the same seed and event count, and prints a
 * line for each. A broken start is counted and the rest still run. The exit code is 0 when none
 * broke, 1 when any did and 2 for bad arguments.
 */
using Curbside.Monkey;

// curbside-monkey [--events N] [--seed S] [--start menu|sandbox|level:N|all]
int events = 10_000, seed = Environment.TickCount & 0x7fffffff;
string start = "all";
for (int i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        // A failed parse sets the number to 0, but the switch then falls to default and exits, so
        // that 0 is never used.
        case "--events" when i + 1 < args.Length && int.TryParse(args[i + 1], out events): i++; break;
        case "--seed" when i + 1 < args.Length && int.TryParse(args[i + 1], out seed): i++; break;
        case "--start" when i + 1 < args.Length: start = args[++i]; break;
        default:
            Console.Error.WriteLine("usage: curbside-monkey [--events N] [--seed S] [--start menu|sandbox|level:N|all]");
            return 2;
    }
}

var starts = start == "all" ? MonkeyOptions.Starts : [start];
Console.WriteLine($"monkey: {events} events from each of {starts.Length} start(s), seed {seed}");
int failures = 0;
var clock = System.Diagnostics.Stopwatch.StartNew();
// The runs share the process's one set of game statics, so they take turns.
foreach (var where in starts)
{
    // Disposed at the end of each pass, so one session closes before the next opens.
    using var run = new MonkeyRun(new MonkeyOptions { Events = events, Seed = seed, Start = where });
    // Run reports every 1000 events; at the default 10,000 nothing prints here.
    var failure = run.Run(n => { if (n % 100_000 == 0) Console.WriteLine($"  {where}: {n} events, {clock.Elapsed.TotalSeconds:0} s"); });
    string visits = string.Join(", ", run.SceneEntries.Select(e => $"{e.Key} ×{e.Value}"));
    if (failure is null) Console.WriteLine($"  {where}: {events} events, every invariant held ({run.Presses} presses; entered {visits})");
    else
    {
        failures++;
        Console.WriteLine($"  {where}: BROKEN at {failure}");
    }
}
Console.WriteLine($"monkey: {failures} start(s) broke, {clock.Elapsed.TotalSeconds:0} s");
return failures == 0 ? 0 : 1;
