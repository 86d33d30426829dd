using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Input;
using Curbside.Game.Boot;
using Curbside.Game.Device;
using Curbside.Game.Level.Aids;
using Curbside.Game.Level.Arcade;
using Curbside.Game.Profile;
using Curbside.Vehicles;

namespace Curbside.Game.Level.Cameras;

/// <summary>
/// The arcade's and the bonus level's intro: the driving camera swoops down from high over the car to its place
/// behind it, round one side or the other by the clip asked for, then hands back to the follow camera. Any key
/// that drives, presses or skips, or a click, ends it at once; with reduced motion it never starts.
/// </summary>
public sealed class ModeIntroFlight : Component
{
    /// <summary>Long enough to take in the yard, short enough to end before the mode's HUD comes up at 4 s.</summary>
    public const float Seconds = 3.5f;

    /// <summary>The three flights, each from its own side.</summary>
    public static readonly string[] Clips = ["camAnimation", "camAnimation 1", "camAnimation 2"];

    public FollowCamera? Follow { get; set; }

    public bool Flying { get; private set; }

    /// <summary>Where the flight comes to rest over the follow camera's place: higher and further back.</summary>
    const float RestAbove = 3f, RestBehind = 2f;

    Vector3 from, via, to, home;
    Quaternion landing;
    float elapsed;

    /// <summary>Starts the flight called <paramref name="clip"/>; false (the follow camera keeps the view) for a name it does not know.</summary>
    public bool Fly(string clip)
    {
        int side = Array.IndexOf(Clips, clip);
        if (side < 0 || Follow?.Target is not { } car || ReducedMotion.On(Engine.Profile)) return false;
        (home, landing) = Follow.Framing();
        var ahead = Flat(car.Forward);
        var across = Flat(car.Right);
        var centre = car.Position;
        // High ahead of the car looking back over it, then wide round one flank (or high over it), and to rest
        // above and behind it: nowhere near the bonnet. The follow camera then glides down to its own place.
        from = centre + ahead * 26f + WorldAxes.Up * 30f;
        via = centre + WorldAxes.Up * 12f + side switch
        {
            0 => -across * 16f,
            1 => across * 16f,
            _ => -ahead * 4f + across * 10f,
        };
        to = home + WorldAxes.Up * RestAbove - ahead * RestBehind;
        Follow.Enabled = false;
        elapsed = 0f;
        Flying = true;
        Place(0f, car);
        return true;
    }

    protected override void OnLateFrame()
    {
        if (!Flying) return;
        try
        {
            if (Follow?.Target is not { } car || WantsSkip())
            {
                Land(glide: false);
                return;
            }
            elapsed += Time.DeltaTime;
            if (elapsed >= Seconds) Land(glide: true);
            else Place(elapsed / Seconds, car);
        }
        catch (Exception e)
        {
            DebugLog.Log(Engine, e);
            Land(glide: false);
        }
    }

    void Place(float progress, Transform car)
    {
        // Eases out: it slows into its resting place rather than arriving at speed.
        float s = 1f - (1f - progress) * (1f - progress) * (1f - progress);
        float u = 1f - s;
        var t = Owner.Transform;
        t.Position = u * u * from + 2f * u * s * via + s * s * to;
        t.LookAt(car.Position + WorldAxes.Up * 0.8f);
        // The last stretch turns from watching the car to the follow camera's own framing, so the hand-over is seamless.
        float settle = Math.Clamp((progress - 0.7f) / 0.3f, 0f, 1f);
        if (settle > 0f) t.Rotation = Quaternion.Slerp(t.Rotation, landing, settle);
    }

    /// <summary>A flight that ran its course hands over where it rests, and the follow camera glides from there;
    /// one cut short goes straight to the follow camera's place.</summary>
    void Land(bool glide)
    {
        Flying = false;
        if (!glide)
        {
            Owner.Transform.Position = home;
            Owner.Transform.Rotation = landing;
        }
        if (Follow is not null) Follow.SnapOnEnable = !glide;
        if (this.Service<ModeRun>() is { } run) run.HandOverToFollowCamera();
        else if (Follow is not null) Follow.Enabled = true;
    }

    bool WantsSkip()
    {
        var input = Engine.Input;
        if (input.PointerPressed) return true;
        if (MenuKeys.Press(input)) return true;
        // The player's own gas and brake keys, as bound on the car.
        var keys = Follow?.Target?.Owner.GetComponent<VehicleController>()?.Bindings ?? DriveBindings.Defaults;
        return keys.WasPressed(input, DriveAction.Gas) || keys.WasPressed(input, DriveAction.Brake);
    }

    static Vector3 Flat(Vector3 v)
    {
        v.Y = 0f;
        return v.LengthSquared() < 1e-6f ? new Vector3(0, 0, 1) : Vector3.Normalize(v);
    }
}
