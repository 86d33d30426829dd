/*
 * Writes bindings and steering settings into the profile before a level is built, then checks that
 * the running level obeys them. Keys are pressed through the scene's input, so the path from the
 * stored text to the car, camera or pause panel is exercised as a whole. The lesson hints are
 * checked too, since they name the keys actually bound.
 */
using System.Numerics;
using Curbside.Engine.Input;
using Curbside.Game.Level.Cameras;
using Curbside.Game.Profile;
using Curbside.Vehicles;

namespace Curbside.Game.Tests.Level;

/// <summary>The player's bindings and steering feel reach the level when it starts.</summary>
public sealed class LevelBindingsTests
{
    /// <summary>
    /// Keyboard keys stand before the bar and pad buttons after it, separated by commas. Up stays
    /// bound, which is why the rebound hint still offers the arrow.
    /// </summary>
    static void GasOnI(Curbside.Engine.Platform.IProfileStore p) => p.SetString("Bind.Gas", "I,Up|PadRT,PadA,PadUp");

    [Fact]
    public void Gas_bound_to_I_drives_the_level_car_on_I_and_W_does_nothing()
    {
        using var s = new RespawnScene(profile: GasOnI);
        var start = s.Body.PlanePosition;
        // W is tried first, while the car is still at its start, so any movement can be blamed on
        // it.
        s.Hold(Key.W, 1.0);
        Assert.True(Vector2.Distance(start, s.Body.PlanePosition) < 0.01f, "W is no longer the gas");
        s.Hold(Key.I, 1.0);
        Assert.True(Vector2.Distance(start, s.Body.PlanePosition) > 1f, "I is");
    }

    [Theory]
    [InlineData(false, "Hold W or ↑ — or the GAS pedal")]
    [InlineData(true, "Hold I or ↑ — or the GAS pedal")]
    public void The_lesson_hints_name_the_players_gas_keys(bool rebound, string hint)
    {
        // Without a profile callback the default bindings apply, and the hint names W.
        using var s = new RespawnScene(profile: rebound ? GasOnI : null);
        Assert.Equal(hint, Curbside.Engine.UI.UiPath.Require<Curbside.Engine.UI.UiText>(s.Hud("Lessons"), "Gas/GasCallout/Body/Text").Text);
    }

    [Fact]
    public void The_pause_and_camera_keys_follow_their_bindings()
    {
        using var s = new RespawnScene(profile: p =>
        {
            p.SetString("Bind.Pause", "P|PadStart");
            p.SetString("Bind.Camera", "V|PadRB");
        });
        var views = s.Parts.DrivingCamera!.GetComponent<FollowCameraViews>()!;
        int view = views.ViewIndex;
        s.Tap(Key.C);
        Assert.Equal(view, views.ViewIndex);
        s.Tap(Key.V);
        Assert.NotEqual(view, views.ViewIndex);

        s.Tap(Key.Escape); // Esc is no longer the pause key while driving
        Assert.False(s.Hud("PausePanel").ActiveSelf);
        s.Tap(Key.P);
        Assert.True(s.Hud("PausePanel").ActiveSelf);
        s.Host.RunFrames(1);
        s.Tap(Key.P); // and it resumes, as Esc still does on the panel
        Assert.False(s.Hud("PausePanel").ActiveSelf);
    }

    [Fact]
    public void Pad_start_pauses_and_pad_B_backs_out_of_the_pause_panel()
    {
        using var s = new RespawnScene();
        s.Tap(Key.PadStart);
        Assert.True(s.Hud("PausePanel").ActiveSelf);
        // A frame separates the opening press from the closing one, so they are handled as two
        // presses.
        s.Host.RunFrames(1);
        s.Tap(Key.PadB);
        Assert.False(s.Hud("PausePanel").ActiveSelf);
    }

    /// <summary>
    /// Settings are stored as percentages and reach the car as factors: 50 becomes 0.5 and 150
    /// becomes 1.5. A 0 in a row means the key is not written, and the car then gets 1.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1f, 1f)]
    [InlineData(50, 150, 0.5f, 1.5f)]
    public void The_steering_feel_goes_onto_the_car_when_the_level_starts(int sensitivity, int centring, float onCarSensitivity, float onCarCentring)
    {
        using var s = new RespawnScene(profile: p =>
        {
            if (sensitivity != 0) p.SetInt("SteerSensitivity", sensitivity);
            if (centring != 0) p.SetInt("SelfCentring", centring);
        });
        Assert.Equal(onCarSensitivity, s.Car.SteerSensitivity);
        Assert.Equal(onCarCentring, s.Car.SelfCentring);
    }
}
