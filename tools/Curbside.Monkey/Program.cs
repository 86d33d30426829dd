/*
 * Runs the monkey from the command line: reads the options, plays one MonkeyRun and prints what it
 * covered. The exit code is 0 when every invariant held, 1 when one broke and 2 when the arguments
 * were refused.
 */
using Curbside.Monkey;

// curbside-monkey [--events N] [--seed S] [--start all|menu|garage|level:N|…] [--visit N] [--no-damage] [--keep-going] [--trace FROM]
int? traceFrom = null;
// The mask clears the sign bit, as TickCount can be negative. The seed is printed below, so a run
// can be asked for again with --seed.
int events = 10_000, seed = Environment.TickCount & 0x7fffffff, visit = new MonkeyOptions().EventsPerVisit;
string start = "all";
bool damage = true, keepGoing = false;
for (int i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        // A missing or unreadable number fails the guard and drops to the usage text; the extra
        // i++ steps over the value.
        case "--events" when i + 1 < args.Length && int.TryParse(args[i + 1], out events): i++; break;
        case "--seed" when i + 1 < args.Length && int.TryParse(args[i + 1], out seed): i++; break;
        // Zero or less turns the planned restarts off, as Run only counts a visit down when this
        // is above zero.
        case "--visit" when i + 1 < args.Length && int.TryParse(args[i + 1], out visit): i++; break;
        case "--start" when i + 1 < args.Length: start = args[++i]; break;
        case "--no-damage": damage = false; break;
        case "--keep-going": keepGoing = true; break;
        case "--trace" when i + 1 < args.Length && int.TryParse(args[i + 1], out int from): traceFrom = from; i++; break;
        default:
            Console.Error.WriteLine("usage: curbside-monkey [--events N] [--seed S] [--start all|" + string.Join('|', MonkeyOptions.Starts) + "] [--visit N] [--no-damage] [--keep-going] [--trace FROM]");
            return 2;
    }
}
// Checked before MonkeyRun is made, since its constructor already creates a temporary folder and
// opens the game.
if (start != "all" && !MonkeyOptions.Starts.Contains(start))
{
    Console.Error.WriteLine($"curbside-monkey: unknown start '{start}'; use all or one of {string.Join(", ", MonkeyOptions.Starts)}");
    return 2;
}

Console.WriteLine($"monkey: {events} events from {start}, seed {seed}, a restart every {visit} events or so{(damage ? ", files damaged between some" : "")}");
var clock = System.Diagnostics.Stopwatch.StartNew();
using var run = new MonkeyRun(new MonkeyOptions { Events = events, Seed = seed, Start = start, EventsPerVisit = visit, DamageFiles = damage, KeepGoing = keepGoing, TraceFrom = traceFrom });
// Hooked up before Run, which raises it only for failures it plays on past; one that ends the run
// comes back as the result.
run.Failed += f => Console.WriteLine($"  BROKEN (playing on) at {f}");
// Run reports every 1000 events and this prints one report in a hundred, so a default run of
// 10,000 shows none.
var failure = run.Run(n => { if (n % 100_000 == 0) Console.WriteLine($"  {n} events, {run.Restarts} restarts, {clock.Elapsed.TotalSeconds:0} s"); });
Console.WriteLine($"  visits: {string.Join(", ", run.Visits.OrderBy(v => v.Key).Select(v => $"{v.Key} ×{v.Value}"))}");
Console.WriteLine($"  scenes entered: {string.Join(", ", run.SceneEntries.Select(e => $"{e.Key} ×{e.Value}"))}");
Console.WriteLine($"  {run.Presses} presses, {run.Restarts} restarts, {run.ClockMoves} clock moves, {run.Damages} files damaged ({run.RefusedStarts} starts refused with the file named), "
    + $"{run.BalanceChanges} balance changes explained ({run.UnshownAtQuit} not yet shown when the game was quit), {run.Probes} still layers tried through");
// With --keep-going this is the first failure met, so null still means that none was.
if (failure is null)
{
    Console.WriteLine($"monkey: {events} events, every invariant held, {clock.Elapsed.TotalSeconds:0} s");
    return 0;
}
if (keepGoing) Console.WriteLine($"monkey: {events} events, {run.Failures.Count} failures, {clock.Elapsed.TotalSeconds:0} s");
else Console.WriteLine($"monkey: BROKEN at {failure}");
return 1;
