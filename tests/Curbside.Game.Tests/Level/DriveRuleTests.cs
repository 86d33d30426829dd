/*
 * Checks that a level which has stopped allowing driving neither moves the car nor counts as
 * completed. Bring puts a fresh scene into one of the stopped states, and the tests then try keys,
 * direct throttle and the parking spot against it. The last tests settle what happens when a hit
 * and the parking meet: in the same frame the hit wins in either order, while a frame later the
 * parking stands.
 */
using System.Numerics;
using Curbside.Engine.Input;
using Curbside.Game.Boot;
using Curbside.Game.Level.Failure;
using Curbside.Game.Profile;

namespace Curbside.Game.Tests.Level;

/// <summary>The car moves only while the level allows driving, whoever gives the input.</summary>
public sealed class DriveRuleTests
{
    public enum Stop { Paused, MoverEndedTheLevel, RespawnOffer, FailurePanel }

    /// <summary>
    /// Reaches each state through the game's own input, hits or failure call, then runs one more
    /// frame so that the state has taken effect before the caller looks.
    /// </summary>
    static void Bring(RespawnScene s, Stop stop)
    {
        switch (stop)
        {
            case Stop.Paused:
                s.Tap(Key.Escape);
                break;
            case Stop.MoverEndedTheLevel:
                s.Failure.Fail(); // as a mover reaching its last point does; the car is not frozen
                break;
            case Stop.RespawnOffer:
                s.Hits.Contact("Wall");
                // The wait is longer than the one second in which contacts merge; without it the
                // second contact would not count and no offer would open.
                s.Host.RunSeconds(1.1);
                s.Hits.Contact("Wall");
                // The offer follows the second hit after 3 s.
                s.Host.RunSeconds(3.2);
                Assert.True(s.Hud("RespawnPanel").ActiveSelf);
                s.Body.IsKinematic = false; // even a car left free under the offer does not move
                break;
            case Stop.FailurePanel:
                s.Failure.Fail();
                // Failing opens the respawn offer first, so the failure panel is reached only by
                // declining it.
                s.Click("RespawnPanel/Card/Body/NoThanks");
                s.Host.RunFrames(2);
                Assert.True(s.Hud("FailPanel").ActiveSelf);
                break;
        }
        s.Host.RunFrames(1);
    }

    [Theory]
    [InlineData(Stop.Paused)]
    [InlineData(Stop.MoverEndedTheLevel)]
    [InlineData(Stop.RespawnOffer)]
    [InlineData(Stop.FailurePanel)]
    public void Keys_and_on_screen_pedals_do_not_drive_the_car(Stop stop)
    {
        using var s = new RespawnScene();
        Bring(s, stop);
        var before = s.Body.PlanePosition;

        Assert.False(s.Car.CanDrive);
        // The two input routes are tried one after the other: a held key, then the throttle
        // written past the key bindings.
        s.Hold(Key.W, 1.0);
        s.Car.Throttle = 1f; // the HUD's pedal or an autopilot writes the controller directly
        s.Host.RunSeconds(1.0);
        s.Car.Throttle = 0f;

        // The 2 cm tolerance lets the body settle slightly without passing for driving.
        Assert.True(Vector2.Distance(before, s.Body.PlanePosition) < 0.02f, $"{stop}: moved {Vector2.Distance(before, s.Body.PlanePosition)} m");
    }

    [Fact]
    public void Driving_comes_back_after_a_respawn()
    {
        using var s = new RespawnScene();
        Bring(s, Stop.MoverEndedTheLevel);
        s.Click(RespawnScene.RespawnButton);
        // The respawn is granted only after the video has been watched to its end, so the click
        // alone does not bring driving back.
        s.Net.WatchToEnd();
        s.Host.RunSeconds(0.3);

        Assert.True(s.Car.CanDrive);
        var before = s.Body.PlanePosition;
        s.Hold(Key.W, 1.0);
        Assert.True(Vector2.Distance(before, s.Body.PlanePosition) > 0.5f);
    }

    [Fact]
    public void Rolling_into_the_spot_under_the_respawn_offer_completes_nothing()
    {
        using var s = new RespawnScene();
        Bring(s, Stop.MoverEndedTheLevel);
        // The trigger is raised directly, so the outcome does not depend on the car physically
        // rolling there.
        s.Triggers.Entered(s.Parts.Spot!);
        s.Host.RunSeconds(5);

        AssertFailedNotCompleted(s);
    }

    /// <summary>
    /// Four signs are needed together: no parked flag, no completion key for level 4, no completion
    /// panel, and the respawn offer still open.
    /// </summary>
    static void AssertFailedNotCompleted(RespawnScene s)
    {
        Assert.False(CrossScene.Of(s.Host.Engine).Parked);
        Assert.Equal(0, s.Host.Profile.GetInt("LevelPlayed4"));
        Assert.False(s.Hud("CompletePanel").ActiveSelf);
        Assert.True(s.Hud("RespawnPanel").ActiveSelf);
    }

    /// <summary>
    /// No frame runs between the two events, so both orders must end alike. A parking that took
    /// effect at once would pass one row and break the other.
    /// </summary>
    [Theory]
    [InlineData(true)]   // the spot's volume first, then the bumper's hit, in one frame
    [InlineData(false)]  // the hit first
    public void A_second_hit_in_the_frame_the_car_parks_fails_the_level(bool spotFirst)
    {
        using var s = new RespawnScene();
        s.Hit();
        if (spotFirst) { s.Triggers.Entered(s.Parts.Spot!); s.Hits.Contact("Wall"); }
        else { s.Hits.Contact("Wall"); s.Triggers.Entered(s.Parts.Spot!); }
        s.Host.RunSeconds(3.2);

        AssertFailedNotCompleted(s);
    }

    [Fact]
    public void A_hit_in_a_later_frame_than_the_parking_does_not_undo_it()
    {
        using var s = new RespawnScene();
        s.Hit();
        s.Triggers.Entered(s.Parts.Spot!);
        // This one frame makes the parking final; without it the hit would fall in the same frame
        // and fail the level.
        s.Host.RunFrames(1);
        s.Hits.Contact("Wall"); // a mover touching the frozen, parked car
        s.Host.RunSeconds(5);

        Assert.Equal(1, s.Host.Profile.GetInt("LevelPlayed4"));
    }
}
