/*
 * Follows hits from a contact to the failure panel, and parking and coins through their triggers.
 * Most tests report contacts straight to the hit counter, while the wall, parking and mover tests
 * let the scene run and produce the event itself. Two counted hits freeze the car, and 3 s later
 * the failure opens the respawn offer; declining it, or failing again after a respawn, leads to
 * the failure panel. Waits are chosen just above or below the one-second and three-second limits,
 * so changing those limits means changing the waits too.
 */
using System.Numerics;
using Curbside.Engine.Physics;
using Curbside.Game.Boot;
using Curbside.Game.Level.Props;
using Curbside.Game.Profile;
using Curbside.Game.Scenes.Level;

namespace Curbside.Game.Tests.Level;

public class HitTests
{
    [Fact]
    public void Two_collisions_within_a_second_count_as_one_hit()
    {
        var s = new LevelScene(6).Started();
        s.Hits.Contact("Wall");
        s.Seconds(0.5);
        s.Hits.Contact("Wall");
        Assert.Equal(1, s.Profile.GetInt("livesCounter"));
        Assert.Equal(50, s.Profile.GetInt("Bonus"));

        // The third contact comes 0.5 + 0.6 = 1.1 s after the first but only 0.6 s after the
        // second. It counts, so the window runs from the counted hit and an ignored contact does
        // not extend it.
        s.Seconds(0.6);
        s.Hits.Contact("Wall");
        Assert.Equal(2, s.Profile.GetInt("livesCounter"));
    }

    [Theory]
    [InlineData("NoFail", 0)]
    [InlineData("Container", 0)]
    [InlineData("Container", 1)]
    [InlineData("NoFail", 1)]
    public void NoFail_and_Container_never_count_in_any_mode(string tag, int arcade)
    {
        var s = new LevelScene(6, p => p.SetInt("Arcade_Mode", arcade)).Started();
        for (int i = 0; i < 3; i++)
        {
            s.Hits.Contact(tag);
            s.Seconds(1.1);
        }
        // Three contacts, each outside the merge window, would have failed the level if the tag
        // counted; the bonus stays at its full 100.
        Assert.Equal(0, s.Hits.Hits);
        Assert.Equal(100, s.Profile.GetInt("Bonus"));
        Assert.Equal(0, s.Profile.GetInt("livesCounter"));
    }

    [Fact]
    public void A_real_contact_with_a_wall_counts_and_one_with_a_kerb_does_not()
    {
        var s = new LevelScene(6).Started();
        var kerb = s.Scene.CreateObject("Kerb");
        kerb.Tag = "NoFail";
        // The box is 1 deep around z = -3, so its near face is at -3.5, in the path of a car
        // moving along +z.
        kerb.Transform.Position = new Vector3(3, 0, -3);
        kerb.AddComponent<BoxCollider>().Size = new Vector2(10, 1);
        s.Step(2);
        s.CarBody.Velocity = new Vector2(0, 4);
        s.Seconds(1.5);
        Assert.Equal(0, s.Hits.Hits);

        // The same box is hit twice and only its tag differs, so the tag alone decides whether the
        // contact counts.
        kerb.Tag = "Wall";
        // The car is put back in front of the box, so the second run makes a new contact.
        s.CarBody.SetPose(new Vector3(3, 0, -7), 0);
        s.Step(2);
        s.CarBody.Velocity = new Vector2(0, 4);
        s.Seconds(1.5);
        Assert.Equal(1, s.Hits.Hits);
    }

    [Fact]
    public void The_second_hit_freezes_the_vehicle_and_Failed_runs_3_s_later()
    {
        var s = new LevelScene(6).Started();
        s.Hits.Contact("Wall");
        s.Seconds(1.1);
        Assert.False(s.CarBody.IsKinematic);
        s.Hits.Contact("Wall");

        Assert.True(s.CarBody.IsKinematic);
        Assert.True(s.Shown("Hud/FailDummy"));
        Assert.False(s.Shown("Hud/Driving"));
        // 2.9 s is just short of the 3 s delay, and the further 0.2 s takes it just past.
        s.Seconds(2.9);
        Assert.False(s.Shown("Hud/Respawn"));
        s.Seconds(0.2);
        Assert.True(s.Shown("Hud/Respawn"));
        Assert.False(s.Shown("Hud/FailPanel"));
        Assert.False(s.Shown("Hud/FailDummy"));
        Assert.True(CrossScene.Of(s.Engine).RespawnOfferOpen);
        Assert.Equal(1, s.Profile.GetInt("unluckyday"));
        Assert.Contains("LevelFail6", s.Events);

        // Failed runs once, however long the level stays failed.
        s.Seconds(10);
        Assert.Equal(1, s.Profile.GetInt("unluckyday"));
    }

    [Fact]
    public void Declining_the_offer_opens_the_failure_panel()
    {
        var s = new LevelScene(6).Started();
        // Calling Fail directly opens the offer without the 3 s delay that follows a second hit.
        s.Failure.Fail();
        s.Play.Respawn.Decline();
        Assert.True(s.Shown("Hud/FailPanel"));
        Assert.False(s.Shown("Hud/Respawn"));
        Assert.False(CrossScene.Of(s.Engine).RespawnOfferOpen);
    }

    /// <summary>
    /// A respawn already used sends the next failure straight to the failure panel, so the player
    /// cannot be offered one twice in a level.
    /// </summary>
    [Fact]
    public void The_respawn_offer_opens_only_once_per_level()
    {
        var s = new LevelScene(6).Started();
        s.Failure.Fail();
        Assert.True(s.Shown("Hud/Respawn"));

        // A respawn, then a second failure.
        CrossScene.Of(s.Engine).Respawns = 1;
        s.Play.Respawn.CloseAfterRespawn();
        Assert.False(s.Shown("Hud/Respawn"));
        s.Failure.Fail();
        Assert.False(s.Shown("Hud/Respawn"));
        Assert.True(s.Shown("Hud/FailPanel"));
    }

    [Fact]
    public void A_mover_reaching_its_last_point_fails_the_level_at_once()
    {
        var s = new LevelScene(6).Started();
        var mover = s.Scene.CreateObject("Mover");
        var path = mover.AddComponent<WayPoints>();
        path.Path = [new Vector3(0, 0, 1)];
        path.Speed = 10;
        // The single point is 1 away at speed 10, about 0.1 s of travel. The 1 s wait is well
        // under the 3 s delay, so the offer shows that a mover fails the level without it.
        s.Seconds(1);
        Assert.True(s.Shown("Hud/Respawn"));
    }

    /// <summary>
    /// Completion comes about 41 frames after parking, so 10 falls before it, 45 just after and 400
    /// long after. In all three the late failure is ignored and the full 500 is still paid.
    /// </summary>
    [Theory]
    [InlineData(10)]
    [InlineData(45)]
    [InlineData(400)]
    public void A_mover_arriving_after_the_vehicle_parked_does_not_fail_the_level(int parkedFrames)
    {
        var s = new LevelScene(6).Started();
        CrossScene.Of(s.Engine).Parked = true;
        s.Step(parkedFrames);
        s.Failure.Fail();
        Assert.False(s.Shown("Hud/Respawn"));
        Assert.False(s.Shown("Hud/FailPanel"));
        s.Seconds(5);
        Assert.Equal(500, s.Profile.GetInt("Coins"));
        Assert.Equal(0, s.Profile.GetInt("unluckyday"));
    }

    [Fact]
    public void Parking_spot_sets_the_flag_freezes_the_vehicle_and_hides_the_marker()
    {
        var s = new LevelScene(1).Started();
        Assert.True(s.Shown("Hud/LevelBox1"));
        var spot = s.Scene.CreateObject("Spot");
        spot.Tag = "ParkingPoint";
        var marker = spot.CreateChild("Marker");
        spot.Transform.Position = new Vector3(3, 0, -7);
        // The trigger box covers the place where the car stands, so the overlap is found by the
        // physics within the next steps and no driving is needed.
        var box = spot.AddComponent<BoxCollider>();
        box.Size = new Vector2(5, 6);
        box.IsTrigger = true;
        s.Step(3);

        Assert.True(CrossScene.Of(s.Engine).Parked);
        Assert.True(s.CarBody.IsKinematic);
        Assert.False(marker.ActiveSelf);
        Assert.False(s.Shown("Hud/LevelBox1"));
    }

    [Fact]
    public void A_coin_touched_with_sound_muted_hides_silently_and_pays_nothing()
    {
        var s = new LevelScene(6).Started();
        CrossScene.Of(s.Engine).Mute = true;
        var coin = s.Scene.CreateObject("Coin");
        coin.Tag = "Coin";
        var effect = coin.CreateChild("Effect");
        effect.SetActive(false);
        coin.AddComponent<Curbside.Engine.Rendering.MeshRenderer>();
        var sound = coin.AddComponent<Curbside.Engine.Audio.AudioSource>();
        var box = coin.AddComponent<BoxCollider>();
        box.IsTrigger = true;

        // The effect is a child of the coin, so deactivating the coin would hide it as well.
        // Hiding the mesh and switching off the collider removes the coin while the effect can
        // still show.
        s.Triggers.Entered(coin);
        Assert.True(effect.ActiveSelf);
        Assert.False(coin.GetComponent<Curbside.Engine.Rendering.MeshRenderer>()!.Visible);
        Assert.False(box.Enabled);
        Assert.Equal(0, sound.PlayCount);
        Assert.Equal(0, s.Profile.GetInt("Coins"));
    }
}
