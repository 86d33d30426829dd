using System.Numerics;
using Curbside.Engine.UI.Languages;
using Curbside.Game.Content;
using Curbside.Game.Content.Planning;

namespace Curbside.Game.Editor;

/// <summary>One vehicle's answer: proved with its planned drive, or why not.</summary>
public sealed record VehicleProof(int Vehicle, string Name, PlannedPath? Path, ProofFailure? Failure)
{
    public bool Proved => Path is not null;
}

/// <summary>What is known of one version of the level.</summary>
public sealed record ProofState(int Version, bool Running, int Done, int Total, IReadOnlyList<VehicleProof> Vehicles)
{
    public static readonly ProofState None = new(-1, false, 0, 0, []);

    public bool Finished => !Running && Total > 0 && Done == Total;

    /// <summary>Proved for the default vehicle, the least a level needs to be published.</summary>
    public bool ProvedForDefault => Finished && Vehicles.Count > 0 && Vehicles[0].Proved;

    public VehicleProof? For(int vehicle) => Vehicles.FirstOrDefault(v => v.Vehicle == vehicle);
}

/// <summary>
/// Proves the editor's level in the background for each garage vehicle, so the editor's frame never waits: a new
/// version cancels the search of the old one, and results of a version that has since changed are dropped. The
/// state is read from the frame's thread; it is replaced whole, never changed in place.
/// </summary>
public sealed class LevelProof : IDisposable
{
    readonly IReadOnlyList<PlannerVehicle> vehicles;
    readonly IReadOnlyList<string> names;
    readonly Func<Action, Task> run;
    readonly object gate = new();
    CancellationTokenSource? current;
    ProofState state = ProofState.None;

    /// <param name="run">Starts work off the frame's thread; tests pass one that runs it at once.</param>
    public LevelProof(IReadOnlyList<PlannerVehicle>? vehicles = null, IReadOnlyList<string>? names = null, Func<Action, Task>? run = null)
    {
        this.vehicles = vehicles ?? PlannerVehicle.Garage;
        this.names = names ?? [.. Curbside.Vehicles.VehicleSpec.All.Select(v => v.Name)];
        this.run = run ?? (work => Task.Run(work));
    }

    public ProofState State { get { lock (gate) return state; } }

    /// <summary>Starts proving <paramref name="layout"/> as version <paramref name="version"/>; an older search stops.</summary>
    public Task Prove(LevelLayout layout, int version)
    {
        CancellationTokenSource cts;
        lock (gate)
        {
            if (state.Version == version && (state.Running || state.Finished)) return Task.CompletedTask;
            current?.Cancel();
            cts = current = new CancellationTokenSource();
            state = new ProofState(version, true, 0, vehicles.Count, []);
        }
        return run(() => Work(layout, version, cts.Token));
    }

    void Work(LevelLayout layout, int version, CancellationToken cancel)
    {
        try { Search(layout, version, cancel); }
        catch (Exception e) when (e is not OperationCanceledException)
        {
            // A proof that breaks must not leave the editor saying "proving" for ever.
            lock (gate)
                if (state.Version == version)
                    state = state with
                    {
                        Running = false,
                        Done = vehicles.Count,
                        Vehicles = [.. Enumerable.Range(0, vehicles.Count).Select(v =>
                        new VehicleProof(v, names[v], null, new ProofFailure(new UiPhrase("The proof stopped: {0}", e.Message), null)))]
                    };
        }
    }

    void Search(LevelLayout layout, int version, CancellationToken cancel)
    {
        var found = new List<VehicleProof>();
        // Vehicles the planner drives alike share one search.
        var byCar = new Dictionary<PlannerVehicle, VehicleProof>();
        for (int v = 0; v < vehicles.Count; v++)
        {
            if (cancel.IsCancellationRequested) return;
            var car = vehicles[v];
            if (!byCar.TryGetValue(car, out var proof))
            {
                var settings = new PlannerSettings { Vehicle = car, Cancel = cancel };
                if (ProofDiagnosis.Before(layout, car, settings) is { } early)
                    proof = new VehicleProof(v, names[v], null, early);
                else
                {
                    var result = ParkingPlanner.Plan(layout, settings);
                    if (cancel.IsCancellationRequested) return;
                    proof = new VehicleProof(v, names[v], result.Path, result.Found ? null : ProofDiagnosis.After(result));
                }
                byCar[car] = proof;
            }
            found.Add(proof with { Vehicle = v, Name = names[v] });
            lock (gate)
            {
                if (state.Version != version) return;
                state = new ProofState(version, v + 1 < vehicles.Count, v + 1, vehicles.Count, [.. found]);
            }
        }
    }

    /// <summary>Proves a level on the calling thread, every vehicle, and returns the finished state.</summary>
    public static ProofState ProveNow(LevelLayout layout)
    {
        using var proof = new LevelProof(run: work => { work(); return Task.CompletedTask; });
        proof.Prove(layout, 0);
        return proof.State;
    }

    /// <summary>A one-line summary for the editor's proof panel.</summary>
    public static string Summary(ProofState s) => Said(s).ToString();

    /// <summary>The summary as the screen shows it, in any language; the vehicles' names stay as they are.</summary>
    public static UiPhrase Said(ProofState s)
    {
        if (s.Total == 0) return "Not proved yet.";
        if (s.Running) return new UiPhrase("Proving… {0} of {1} vehicles", s.Done, s.Total);
        var proved = s.Vehicles.Where(v => v.Proved).Select(v => v.Name).ToList();
        if (proved.Count == s.Total) return "Proved for all five vehicles.";
        if (proved.Count == 0) return new UiPhrase("Not solvable: {0}", s.Vehicles[0].Failure?.Said ?? "no drive found.");
        return new UiPhrase("Proved for {0}; not for {1}.", string.Join(", ", proved), string.Join(", ", s.Vehicles.Where(v => !v.Proved).Select(v => v.Name)));
    }

    public void Dispose()
    {
        lock (gate) current?.Cancel();
    }
}
