using Curbside.Game.Analytics;
using Curbside.Game.Boot;
using Curbside.Game.Device;
using Curbside.Game.Level.Aids;
using Curbside.Game.Profile;

namespace Curbside.Game.Level;

// The parking bar: fills while parked, drains otherwise; a full bar completes the level.
public partial class GameManager
{
    public const float FillPerParkedFrame = 0.025f;
    public const float DrainPerFrame = 0.07f;
    public const float CompletedDelay = 4f;

    float fill;

    /// <summary>The bar's value, 0..1.</summary>
    public float Fill => ParkingBar?.FillAmount ?? fill;

    void SetFill(float value)
    {
        fill = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
        if (ParkingBar is not null) ParkingBar.FillAmount = fill;
    }

    // Per frame, not per second: the bar fills in a fixed number of frames.
    protected override void OnFrame()
    {
        try
        {
            if (Player is not { ActiveInHierarchy: true }) FindPlayer();
            if (CrossScene.Of(Engine).Parked)
            {
                parkingImg?.SetActive(true);
                SetFill(Fill + FillPerParkedFrame);
                if (finishing_material is not null) finishing_material.Colour = MarkerParked;
                if (PlayerBody() is { } body) body.IsKinematic = true;
            }
            else if (Fill > 0f)
            {
                SetFill(Fill - DrainPerFrame);
            }
            else
            {
                parkingImg?.SetActive(false);
            }

            if (Fill >= 1f)
            {
                if (once) BarFull();
                if (CrossScene.Of(Engine).cam_bool && !ReducedMotion.On(Engine.Profile)) CircleCamera();
            }

            if (complete)
            {
                var profile = Engine.Profile;
                int loaded = profile.GetInt("LevelLoaded");
                if (profile.GetInt("LevelPlayed") < loaded && loaded != CrossScene.Of(Engine).totalLevel) profile.SetInt("LevelPlayed", loaded);
                this.Service<ANALYTICS>()?.levelCompleteAnalytics();
                complete = false;
            }
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    void BarFull()
    {
        var profile = Engine.Profile;
        // The level is marked done now and paid 4 s later; both reach the file in the payout's commit,
        // so a game killed in between finds neither rather than a done level without its coins and stars.
        completionHold ??= profile.HoldCommits();
        CrossScene.Of(Engine).forRating = true;
        complete = true;
        foreach (var o in uiElements) ShowWithImage(o, false);
        profile.SetInt("LevelPlayed" + profile.GetInt("LevelLoaded"), 1);
        if (Vehicle() is { } vehicle)
        {
            vehicle.EngineSoundMaxVolume = 0f;
            vehicle.EngineSoundMinVolume = 0f;
        }
        Schedule(nameof(Completed), CompletedDelay);
        PlayComplete_sound();
        once = false;
    }

    /// <summary>The celebration circles at the distance it starts from, rising over the neighbouring cars.</summary>
    const float OrbitMetresPerSecond = 1f, OrbitHeight = 4.5f, OrbitRise = 1.5f;

    void CircleCamera()
    {
        if (Cam is null || Player is null) return;
        if (Cam.GetComponent<Cameras.CelebrationOrbit>() is { } orbit)
        {
            orbit.Circle(Player.Transform.Position);
            return;
        }
        if (Cam.GetComponent<Curbside.Vehicles.FollowCamera>() is { } follow) follow.Enabled = false;
        var car = Player.Transform.Position;
        var offset = Cam.Transform.Position - car;
        var flat = new System.Numerics.Vector2(offset.X, offset.Z);
        float radius = MathF.Max(flat.Length(), 1f);
        // Round the car at a steady radius (sideways at a metre a second, as before), not out along a tangent
        // that widens the circle into whatever is parked beside the bay.
        float turn = OrbitMetresPerSecond * Time.DeltaTime / radius;
        float c = MathF.Cos(turn), s = MathF.Sin(turn);
        flat = new System.Numerics.Vector2(flat.X * c - flat.Y * s, flat.X * s + flat.Y * c);
        float height = offset.Y < OrbitHeight ? MathF.Min(OrbitHeight, offset.Y + OrbitRise * Time.DeltaTime) : offset.Y;
        Cam.Transform.Position = car + new System.Numerics.Vector3(flat.X, height, flat.Y);
        Cam.Transform.LookAt(car);
    }
}
