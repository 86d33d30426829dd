/*
 * Builds the gameplay scene with LevelSceneFixture and checks both its structure and how it
 * behaves. Unless a test passes its own loader, the level is the fixture's SmallLot, and the
 * coordinates used here are positions in that lot. Tests of contact place the car with Teleport,
 * step the engine so that the contact is noticed, and then read tags, materials, colliders or the
 * profile. Child order and tag names are asserted because they are how the parts are found.
 */
using System.Numerics;
using Curbside.Engine.Animations;
using Curbside.Engine.Physics;
using Curbside.Engine.Rendering;
using Curbside.Game.Content;
using Curbside.Game.Level;
using Curbside.Game.Level.Cameras;
using Curbside.Game.Level.Failure;
using Curbside.Game.Profile;
using Curbside.Game.Scenes.Level;
using Curbside.Vehicles;

namespace Curbside.Game.Tests.Scenes;

public class LevelSceneTests
{
    [Fact]
    public void The_builder_makes_a_playable_level_with_one_vehicle_a_spot_and_a_camera()
    {
        var s = new LevelSceneFixture(7);
        var p = s.Parts;

        Assert.Null(p.Error);
        // Read from the flag the fixture took right after the build, since the fixture itself
        // switches the layout on afterwards.
        Assert.False(s.LayoutActiveAtBuild);
        // The set-up lists count from zero, so level 7 is at index 6.
        Assert.Same(p.LevelObject, p.Play!.Setup.Layouts[6]);
        Assert.Same(p.StartPose, p.Play.Setup.StartPoses[6]);

        var players = s.F.Scene.FindAllWithTag("Player");
        Assert.Single(players);
        Assert.Same(p.Vehicle, players[0]);
        Assert.NotNull(p.Vehicle.GetComponent<VehicleController>());
        Assert.NotNull(p.Vehicle.GetComponent<VehicleHits>());
        Assert.NotNull(p.Vehicle.GetComponent<VehicleTriggers>());
        // This is SmallLot's start position; the plane's second coordinate is the world's z.
        Assert.Equal(new Vector2(0, -14), s.CarBody.PlanePosition);

        var spot = Assert.Single(s.F.Scene.FindAllWithTag("ParkingPoint"));
        Assert.True(spot.GetComponent<BoxCollider>()!.IsTrigger);
        Assert.Same(p.SpotMarker, p.Play!.Parking.Marker);

        var rig = p.DrivingCamera!;
        Assert.Same(rig, p.Rig!.Cam);
        Assert.Same(p.Vehicle.Transform, rig.GetComponent<FollowCamera>()!.Target);
        Assert.NotNull(rig.GetComponent<FollowCameraViews>());
        Assert.NotNull(rig.GetComponentInChildren<Camera>(includeInactive: true));
        // One target for each of the two intro keyframes in SmallLot.
        Assert.Equal(2, p.IntroCamera!.GetComponent<IntroCameraFlight>()!.Targets.Count);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void The_selected_vehicle_is_the_one_shown_wearing_its_paint_in_its_slot(int vehicle)
    {
        // TryPlayer is set to -1 so that no tried-out vehicle overrides the selection made in
        // Player.
        var s = new LevelSceneFixture(4, profile: pr => { pr.SetInt("TryPlayer", -1); pr.SetInt("Player", vehicle); pr.SetInt("Car" + vehicle + "SelectedColor", 5); });
        Assert.Equal(vehicle, s.Parts.SelectedVehicle);
        for (int i = 0; i < s.Parts.Vehicles.Count; i++) Assert.Equal(i == vehicle, s.Parts.Vehicles[i].ActiveSelf);
        var body = s.Parts.Bodies[vehicle].GetComponent<MeshRenderer>()!;
        // The paint's material slot depends on the mesh: 0 for vehicles 1 and 3, and 1 for the
        // others.
        int slot = vehicle is 1 or 3 ? 0 : 1;
        Assert.Equal(VehiclePaint.Colours[5], body.GetMaterial(slot).Colour);
        Assert.Equal(MeshId.Car(vehicle), body.Mesh);
    }

    [Fact]
    public void A_vehicle_being_tried_out_wins_over_the_selected_one()
    {
        // The two keys differ, so a result of 3 can only have come from TryPlayer.
        var s = new LevelSceneFixture(4, profile: pr => { pr.SetInt("Player", 1); pr.SetInt("TryPlayer", 3); });
        Assert.Equal(3, s.Parts.SelectedVehicle);
    }

    /// <summary>
    /// The rows sit on the group borders: level 5 gives (5 - 1) / 5 = 0 and level 6 gives 5 / 5 =
    /// 1.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(5, 0)]
    [InlineData(6, 1)]
    [InlineData(23, 4)]
    [InlineData(40, 7)]
    public void The_ground_wears_the_material_of_its_five_level_group(int level, int material)
    {
        var s = new LevelSceneFixture(level);
        Assert.Equal(10, s.Parts.Play!.Setup.GroundMaterials.Count);
        var ground = s.Parts.Ground!.GetComponent<MeshRenderer>()!;
        Assert.Same(s.Parts.GroundMaterials[material], ground.Material);
        Assert.Same(s.Parts.Ground, s.Parts.Play.Setup.Ground);
    }

    [Fact]
    public void A_bad_level_file_is_reported_with_its_name_and_field_and_the_scene_still_opens()
    {
        string folder = Directory.CreateTempSubdirectory("curbside-levels").FullName;
        string path = Path.Combine(folder, "level-009.json");
        // The JSON is well formed but has no "spot", so the error has to come from checking the
        // fields and not from parsing.
        File.WriteAllText(path, """{ "level": 9, "name": "x", "ground": { "material": 1, "size": [20, 40] }, "start": { "position": [0, 0], "yaw": 0 }, "intro": [] }""");

        var s = new LevelSceneFixture(9, n => LevelLoader.LoadFile(Path.Combine(folder, $"level-{n:000}.json")));

        Assert.Contains("level-009.json", s.Parts.Error);
        Assert.Contains("spot", s.Parts.Error);
        Assert.Contains(s.F.Log.Lines, l => l.Contains("level-009.json", StringComparison.Ordinal));
        Assert.Null(s.Parts.LevelObject);
        // Still a car to drive and a camera to see it by.
        Assert.Single(s.F.Scene.FindAllWithTag("Player"));
        Assert.NotNull(s.Parts.DrivingCamera);
        // Half a second of play without a layout, to show that the running scene copes with the
        // missing level too.
        s.F.Step(30);
    }

    [Fact]
    public void A_level_without_a_file_is_reported_instead_of_crashing()
    {
        // The loader's exception must be caught by the builder and its message carried into Error
        // behind the level number.
        var s = new LevelSceneFixture(140, n => throw new IOException($"level-{n:000}.json is not in /nowhere"));
        Assert.Contains("Level 140 cannot be played: level-140.json is not in /nowhere", s.Parts.Error);
        Assert.Null(s.Parts.LevelObject);
    }

    [Fact]
    public void The_spot_reports_parked_only_once_the_whole_car_is_inside_the_bay()
    {
        var s = new LevelSceneFixture(3);
        var probe = s.Parts.Vehicle.AddComponent<TriggerProbe>();
        // One step with the probe attached before the car is moved, so that it is in place when
        // the first contact can occur.
        s.F.Step();

        // Nose over the bay's near end: touching the paint, not parked.
        s.Teleport(new Vector2(0, 14 - 3f - 1.5f), 0);
        // The bay begins at z = 14 - 3 = 11 and the car's centre is at 9.5, so most of the car is
        // still outside.
        s.F.Step(10);
        Assert.DoesNotContain("ParkingPoint", probe.Entered);

        // Deliberately a little off, by 0.4 m sideways and 4 degrees, to show that parking does
        // not demand a perfect pose.
        s.Teleport(new Vector2(0.4f, 14.2f), 4f);
        s.F.Step(5);
        Assert.Contains("ParkingPoint", probe.Entered);
    }

    /// <summary>
    /// The bay spans x from -1.6 to 1.6 and z from 11 to 17, and the car is 1.8 by 4. At x = 0.9
    /// its side reaches 1.8, and at z = 11.5 its tail is at 9.5. Turned by 20 degrees its corners
    /// reach only about 1.53 sideways and would fit, so that row tests the limit on the angle
    /// alone.
    /// </summary>
    [Theory]
    [InlineData(0f, 14f, 0f, true)]
    [InlineData(0f, 14f, 180f, false)]   // facing out of the bay
    [InlineData(0f, 14f, 20f, false)]    // too crooked
    [InlineData(0.9f, 14f, 0f, false)]   // over the side line
    [InlineData(0f, 11.5f, 0f, false)]   // tail out of the bay
    public void Inside_the_bay_means_all_four_corners_in_and_facing_its_way(float x, float z, float yaw, bool inside)
    {
        var bay = new ParkingSpot { Position = new Vector2(0, 14), Yaw = 0, Size = new Vector2(3.2f, 6f) };
        Assert.Equal(inside, ParkingSpotSensor.Inside(bay, new Vector2(x, z), yaw, new Vector2(1.8f, 4f)));
    }

    [Fact]
    public void A_gate_blocks_until_its_opening_clip_has_run()
    {
        var s = new LevelSceneFixture(3);
        var gate = s.Parts.LevelObject!.Children.Single(c => c.GetComponent<GateBoom>() is not null);
        var block = gate.Require("Block").GetComponent<BoxCollider>()!;
        var trigger = gate.Require("Trigger");
        Assert.Equal("AnimatorController", trigger.Tag);
        Assert.Same(gate.GetComponent<Animation>(), trigger.GetComponentInParent<Animation>());

        // The clip is played directly, so the test covers the gate's timing and not the car
        // setting it off.
        gate.GetComponent<Animation>()!.Play();
        // SmallLot's gate opens in 1 s: at 0.5 s it must still block, and after 1.1 s in total it
        // must not.
        s.F.StepSeconds(0.5);
        Assert.True(block.Enabled);
        s.F.StepSeconds(0.6);
        Assert.False(block.Enabled);
    }

    [Fact]
    public void A_toppling_cone_drops_its_collider_when_its_clip_plays()
    {
        var s = new LevelSceneFixture(3);
        var volume = Assert.Single(s.F.Scene.FindAllWithTag("Play_Cone_Anim"));
        // The tagged volume is the parent and the cone its second child, so a change in child
        // order breaks this lookup.
        var cone = volume.Children[1];
        Assert.True(cone.GetComponent<BoxCollider>()!.Enabled);
        cone.GetComponent<Animation>()!.Play();
        s.F.Step(3);
        Assert.False(cone.GetComponent<BoxCollider>()!.Enabled);
    }

    [Fact]
    public void Kerbs_and_container_walls_carry_the_tags_that_never_count_as_hits()
    {
        var s = new LevelSceneFixture(3);
        Assert.NotEmpty(s.F.Scene.FindAllWithTag("NoFail"));
        var container = s.F.Scene.FindAllWithTag("Container");
        Assert.Equal(3, container.Count); // two walls and the volume inside
        Assert.Single(container, c => c.GetComponent<BoxCollider>()!.IsTrigger);
        Assert.Same(s.Parts.ContainerMaterial, s.Parts.Vehicle.GetComponent<VehicleTriggers>()!.NormalContainer);
        Assert.NotNull(s.Parts.Vehicle.GetComponent<VehicleTriggers>()!.SeeThroughContainer);
    }

    [Fact]
    public void A_coin_holds_its_pick_up_effect_first_and_its_glow_second()
    {
        var s = new LevelSceneFixture(3);
        var coin = Assert.Single(s.F.Scene.FindAllWithTag("Coin"));
        Assert.False(coin.Children[0].ActiveSelf);
        Assert.NotNull(coin.Children[1].GetComponent<MeshRenderer>());
        Assert.NotNull(coin.GetComponent<MeshRenderer>());

        // Driving through takes it once: the coin and its glow go, the sparkle shows, the volume shuts.
        s.Teleport(new Vector2(0, -6), 0);
        s.F.Step(5);
        Assert.False(coin.GetComponent<MeshRenderer>()!.Visible);
        Assert.False(coin.Children[1].GetComponent<MeshRenderer>()!.Visible);
        Assert.False(coin.GetComponent<BoxCollider>()!.Enabled);
        // Taking the coin changes how it looks and shuts its volume, but the profile's balance is
        // still 0 at this point.
        Assert.Equal(0, s.F.Profile.GetInt("Coins"));
    }

    [Fact]
    public void Brushing_a_kerb_costs_nothing_but_the_fence_counts_a_hit()
    {
        var s = new LevelSceneFixture(3);
        s.F.Step(5);
        // The kerb stands at x = 8, 0.3 wide; the car's side touches it.
        s.Teleport(new Vector2(8f - 0.15f - 0.9f + 0.05f, 0), 0);
        // The car's centre is at x = 7, so with a half width of 0.9 its side is at 7.9,
        // overlapping the kerb's face at 7.85 by 5 cm.
        s.F.Step(10);
        Assert.Equal(0, s.F.Profile.GetInt("livesCounter"));

        // The east fence runs along x = 10.
        s.Teleport(new Vector2(10f - 0.9f + 0.05f, -10), 0);
        // The centre is at 9.15 and the side at 10.05, again 5 cm of overlap. Ten steps of contact
        // must add a single hit.
        s.F.Step(10);
        Assert.Equal(1, s.F.Profile.GetInt("livesCounter"));
    }

    [Fact]
    public void A_container_turns_see_through_while_the_car_is_inside_and_back_when_it_leaves()
    {
        var s = new LevelSceneFixture(3);
        // Three objects carry the tag, and only the volume inside is a trigger; its parent holds
        // the renderer whose material is swapped.
        var shell = s.F.Scene.FindAllWithTag("Container").Single(c => c.GetComponent<BoxCollider>()!.IsTrigger)
            .Parent!.GetComponent<MeshRenderer>()!;
        Assert.Same(s.Parts.ContainerMaterial, shell.Material);

        s.Teleport(new Vector2(-6, -6), 0);
        s.F.Step(5);
        Assert.Same(s.Parts.ContainerSeeThrough, shell.Material);

        // The container covers x from -7.8 to -4.2 and z from -10 to -2, so this position is well
        // clear of it.
        s.Teleport(new Vector2(0, -12), 0);
        s.F.Step(5);
        Assert.Same(s.Parts.ContainerMaterial, shell.Material);
    }
}
