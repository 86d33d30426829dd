/*
 * Runs the level editor's proof, which works out for each vehicle whether it can be driven into a
 * level's bay, on layouts built to pass or to fail in one known way. ProveNow hands back a
 * finished proof in the same call, so most tests read the vehicles' results, the failure's text
 * and place, and the summary straight from it. One test instead holds a LevelProof instance and
 * runs its queued work by hand, to see how versions replace each other. Two more set the editor's
 * checks against the shipped levels.
 */
using System.Numerics;
using Curbside.Game.Content;
using Curbside.Game.Content.Planning;
using Curbside.Game.Editor;
using Curbside.Game.Profile;

namespace Curbside.Game.Tests.Editor;

public sealed class LevelProofTests
{
    [Fact]
    public void The_newcomers_first_level_is_proved_for_every_vehicle_with_a_drive_into_the_bay()
    {
        var proof = LevelProof.ProveNow(EditorLevels.FirstLevel().Layout);
        Assert.True(proof.Finished);
        // The failure's reason serves as the assertion's message, so a vehicle that cannot be
        // proved says why in the test output.
        Assert.All(proof.Vehicles, v => Assert.True(v.Proved, v.Failure?.Reason));
        Assert.Equal("Proved for all five vehicles.", LevelProof.Summary(proof));
        Assert.True(proof.ProvedForDefault);
    }

    [Fact]
    public void A_walled_in_bay_says_it_is_blocked_and_marks_the_bay()
    {
        var layout = EditorLevels.WalledInBay();
        var proof = LevelProof.ProveNow(layout);
        Assert.False(proof.ProvedForDefault);
        var failure = proof.Vehicles[0].Failure!;
        Assert.StartsWith("The bay is walled in", failure.Reason);
        Assert.NotNull(failure.Where);
    }

    [Fact]
    public void A_wall_across_the_bay_is_named()
    {
        var doc = LevelDocument.New("Blocked");
        // The wall goes on the bay's own position, which is why the failure is expected to point
        // at exactly that place.
        EditorLevels.Placed(doc, PaletteItem.Wall, doc.Layout.Spot.Position, 90);
        var failure = LevelProof.ProveNow(doc.Layout).Vehicles[0].Failure!;
        Assert.Equal("The bay is blocked: a wall stands in it or too close to it.", failure.Reason);
        Assert.Equal(doc.Layout.Spot.Position, failure.Where);
    }

    [Fact]
    public void A_bay_too_short_for_the_pickup_is_proved_for_the_others_only()
    {
        var layout = LevelDocument.Blank("Short bay", Surrounding.Town);
        // The size is picked to lie between the vehicles' needs: too small for the Pickup, still
        // enough for the default one. The failure's text repeats these two numbers.
        layout = layout with { Spot = layout.Spot with { Size = new(2.8f, 4.8f) } };
        var proof = LevelProof.ProveNow(layout);
        Assert.True(proof.ProvedForDefault);
        var pickup = proof.Vehicles.Single(v => v.Name == "Pickup");
        Assert.False(pickup.Proved);
        Assert.StartsWith("The bay (2.8 x 4.8 m) is too small for this car", pickup.Failure!.Reason);
        Assert.Contains("not for Pickup", LevelProof.Summary(proof));
    }

    [Fact]
    public void A_moving_car_that_ends_its_path_before_anyone_could_park_cannot_be_beaten()
    {
        var layout = LevelDocument.Blank("Too quick", Surrounding.Park);
        // The path runs straight from (15, -25) to (15, 25), 50 long at speed 30, so it is over
        // after about 1.7 units of time. The failure is marked at the path's last point.
        layout = layout with
        {
            Props = [new WayPointMoverProp { Position = new(15, -25), Size = CarStyles.Footprint(4), Speed = 30, Points = [new(15, 25)] }],
        };
        var failure = LevelProof.ProveNow(layout).Vehicles[0].Failure!;
        Assert.StartsWith("The moving car reaches the end of its path after", failure.Reason);
        Assert.Equal(new Vector2(15, 25), failure.Where);
    }

    /// <summary>
    /// Null from Before means no objection. Distinct drops repeated vehicles, which would only
    /// repeat the same checks.
    /// </summary>
    [Fact]
    public void The_plain_checks_never_refuse_a_shipped_level()
    {
        // They stand in front of the planner: a false refusal would block a level the planner can drive.
        foreach (var layout in LevelCatalogue.Load().Levels)
            foreach (var car in PlannerVehicle.Garage.Distinct())
                Assert.Null(ProofDiagnosis.Before(layout, car, new PlannerSettings { Vehicle = car }));
    }

    [Fact]
    public void A_newer_version_replaces_the_proof_of_the_old_one()
    {
        var pending = new List<Action>();
        // The run delegate stores the work and reports it as done, so nothing is proved until the
        // test calls it. That makes the state between request and result observable.
        using var proof = new LevelProof(run: work => { pending.Add(work); return Task.CompletedTask; });
        proof.Prove(EditorLevels.WalledInBay(), 1);
        proof.Prove(EditorLevels.FirstLevel().Layout, 2);
        Assert.Equal(2, proof.State.Version);
        Assert.True(proof.State.Running);
        Assert.Equal("Proving… 0 of 5 vehicles", LevelProof.Summary(proof.State));

        // The older request's work runs as well, and first. Its walled-in bay cannot be proved, so
        // a true ProvedForDefault below shows that version 2's result is the one kept.
        foreach (var work in pending) work();

        Assert.Equal(2, proof.State.Version);
        Assert.True(proof.State.ProvedForDefault);
    }

    [Fact]
    public void The_editors_proof_agrees_with_the_catalogue_proof()
    {
        // Takes levels 1, 24, 47 and so on as a sample, since proving is done twice for each one.
        var levels = LevelCatalogue.Load().Levels.Where(l => l.Level % 23 == 1).ToList();
        var catalogue = CatalogueProof.Run(levels);
        // Each level's editor proof is one thread's work; the levels side by side, as the catalogue's are.
        var editor = levels.AsParallel().Select(l => (l.Level, Proof: LevelProof.ProveNow(l))).ToList();
        foreach (var (level, proof) in editor)
        {
            // Results are compared by position, so the catalogue's entries must be sorted by
            // vehicle to line up with the order of proof.Vehicles.
            var shipped = catalogue.Where(e => e.Layout.Level == level).OrderBy(e => e.Vehicle).Select(e => e.Proved);
            Assert.Equal(shipped, proof.Vehicles.Select(v => v.Proved));
        }
    }
}
