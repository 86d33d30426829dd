using System.Globalization;
using Curbside.Engine.Core;
using Curbside.Engine.Physics;
using Curbside.Game.Boot;
using Curbside.Game.Level;
using Curbside.Game.Level.Flow;
using Curbside.Game.Level.Parking;
using Curbside.Game.Scenes.Editor;
using Curbside.Vehicles;

namespace Curbside.Game.Modes;

// The guide, the parking bar of a spot and the round of spots with the best score.
public partial class ArcadeMode
{
    public const float BarFillPerFrame = 0.025f;
    public const float BarDrainPerFrame = 0.07f;

    protected override void OnFrame()
    {
        try
        {
            Guide();
            if (ParkingBar is not { } bar) return;
            if (parking1 && Arcade_park_trigger)
            {
                if (once_P)
                {
                    parkingImgObject?.SetActive(true);
                    bar.Enabled = true;
                    once_P = false;
                }
                bar.FillAmount += BarFillPerFrame;
            }
            else if (bar.FillAmount > 0f) bar.FillAmount -= BarDrainPerFrame;
            else parkingImgObject?.SetActive(false);

            if (bar.FillAmount >= 0.99f)
            {
                bar.Enabled = false;
                parkingImgObject?.SetActive(false);
                if (once)
                {
                    parking1 = false;
                    Schedule(nameof(Parked), 1f);
                    once = false;
                }
            }
        }
        catch (Exception) { }
    }

    // The first child of the player's car turns, a little each frame, to look at the active spot.
    void Guide()
    {
        if (this.Service<DrivingRig>()?.Player is not { Children.Count: > 0 } player || ActiveSpot is not { } spot) return;
        var guide = player.Children[0].Transform;
        var to = spot.Transform.Position - guide.Position;
        if (to.LengthSquared() < 1e-4f) return;
        targetRotation = Transform.LookRotation(System.Numerics.Vector3.Normalize(to), WorldAxes.Up);
        guide.Rotation = Transform.Slerp(guide.Rotation, targetRotation, Time.DeltaTime);
    }

    /// <summary>The vehicle drove into the active spot: it is held there and the bar starts half a second later.</summary>
    void EnterSpot(SceneObject spot)
    {
        Arcade_park_trigger = true;
        stopPlayer();
        dummy_pannel?.SetActive(true);
        Schedule(nameof(call_Parking), 0.5f);
        spot.SetActive(false);
    }

    public void call_Parking() => parking1 = true;

    /// <summary>One second after the bar filled: the car goes free, the next spot lights up, the score grows.</summary>
    public void Parked()
    {
        try
        {
            startPlayer();
            // The car is free again, in a mission's spot as in the arcade's: the hold notice goes with the hold.
            dummy_pannel?.SetActive(false);
            if (Parking_Point.Count > 1)
            {
                once_P = true;
                if (count <= Parking_Point.Count - 2)
                {
                    count++;
                    Parking_Point[count].SetActive(true);
                    Parking_Point[count - 1].SetActive(false);
                }
                else
                {
                    count = 0;
                    Parking_Point[0].SetActive(true);
                    Parking_Point[^1].SetActive(false);
                }
            }
            parking1 = false;
            once = true;
            index = count;
            countText++;
            checkArcadeModeHighScore();
            if (Parking_Point_Counter is not null) Parking_Point_Counter.Text = countText.ToString(CultureInfo.InvariantCulture);
            Arcade_park_trigger = false;
        }
        catch (Exception) { }
    }

    // Set at start: only an arcade run keeps the best score. A mission's spots and the bonus yard
    // go through the same parking stop, and must not overwrite the arcade's record.
    bool arcadeRun;

    public void checkArcadeModeHighScore()
    {
        try
        {
            if (!arcadeRun) return;
            var profile = Engine.Profile;
            if (profile.GetInt("ArcadeFirstSession") == 1) profile.SetInt("ArcadeScore", countText);
            else if (countText > arcadeSavedPoint)
            {
                profile.SetInt("ArcadeScore", countText);
                profile.SetInt("BeatHighScore", profile.GetInt("BeatHighScore") + 1);
            }
            if (bestText is not null) bestText.Text = profile.GetInt("ArcadeScore").ToString(CultureInfo.InvariantCulture);
        }
        catch (Exception) { }
    }

    /// <summary>Holds the car in the spot: heavy drag and no speed.</summary>
    public void stopPlayer()
    {
        try
        {
            if (PlayerBody() is { } body)
            {
                originalDragVal = body.Drag;
                body.Drag = HeldDrag;
                body.Velocity = System.Numerics.Vector2.Zero;
            }
            if (PlayerVehicle() is { } vehicle) vehicle.CurrentSpeed = 0f;
        }
        catch (Exception) { }
    }

    public void startPlayer()
    {
        try
        {
            if (PlayerBody() is { } body) body.Drag = originalDragVal;
        }
        catch (Exception) { }
    }

    PhysicsBody? PlayerBody() => this.Service<DrivingRig>()?.Player?.GetComponent<PhysicsBody>();

    VehicleController? PlayerVehicle() => this.Service<DrivingRig>()?.Player?.GetComponent<VehicleController>();
}
