using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.Boot;
using Curbside.Game.Device;
using Curbside.Game.Level;
using Curbside.Game.Level.Aids;
using Curbside.Game.Level.Failure;
using Curbside.Game.Level.Flow;
using Curbside.Vehicles;

namespace Curbside.Game.Scenes.Hud;

/// <summary>
/// With sound cues on, the sounds that tell the player something are shown as words too: each parking-sensor
/// beep (and the steady tone), the clunk of a gear change, the bang of a counted hit and the crash sound that
/// ends a try. A hit's word outranks a beep and stays a little longer; a gear change still replaces it.
/// </summary>
public sealed class HudSoundCues : Component
{
    /// <summary>The profile key (1 on; missing reads 0: off).</summary>
    public const string Key = "SoundCues";

    /// <summary>How long a cue stays, in real seconds.</summary>
    public const float Seconds = 0.6f;

    /// <summary>How long a hit's or the crash's cue stays, in real seconds.</summary>
    public const float HitSeconds = 1.2f;

    public const string HitCue = "BANG · HIT";
    public const string FatalHitCue = "CRASH · SECOND HIT";
    public const string CrashCue = "( CRASH )";

    [UiRef("SoundCue")] SceneObject cue = null!;
    [UiRef("SoundCue/Text")] UiText text = null!;

    ParkingSensors? sensors;
    VehicleController? car;
    int beeps;
    bool? reverse;
    int hits;
    bool crashSounding;
    double hideAt, hitUntil;

    protected override void OnLateFrame()
    {
        try { Follow(); }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    void Follow()
    {
        var player = this.Service<DrivingRig>()?.Player ?? Owner.Scene.FindWithTag("Player");
        if (car?.Owner != player)
        {
            car = player?.GetComponent<VehicleController>();
            sensors = player?.GetComponent<ParkingSensors>();
            beeps = sensors?.Beeps ?? 0;
            reverse = car?.Reverse;
        }
        bool on = Engine.Profile.GetInt(Key) == 1;
        string? say = null;
        if (sensors is not null)
        {
            // A hit's word is not cut short by the beeps that come with backing off what was hit.
            bool hitShowing = Time.RealTime < hitUntil;
            if (sensors.Steady && !hitShowing) say = "((( TONE )))";
            else if (sensors.Beeps != beeps && !hitShowing) say = "( BEEP )";
            beeps = sensors.Beeps;
        }
        if (car is not null && car.Reverse != reverse)
        {
            if (reverse is not null) say = car.Reverse ? "CLUNK · REVERSE" : "CLUNK · DRIVE";
            reverse = car.Reverse;
        }
        var hit = Hit();
        if (hit is not null) say = hit;
        if (on && say is not null)
        {
            text.Text = say;
            hideAt = Time.RealTime + (hit is not null ? HitSeconds : Seconds);
            hitUntil = hit is not null ? hideAt : 0;
        }
        bool show = on && Time.RealTime < hideAt;
        if (cue.ActiveSelf != show) cue.SetActive(show);
    }

    /// <summary>The word for a counted hit, or the crash sound (a mode's hits play it), heard this frame.</summary>
    string? Hit()
    {
        if (this.Service<VehicleHits>() is not { } counted) return null;
        string? say = null;
        if (counted.Hits > hits) say = counted.Hits >= 2 ? FatalHitCue : HitCue;
        // A respawn forgives a hit: count from what is left.
        hits = counted.Hits;
        bool crash = counted.CrashSound is { ActiveInHierarchy: true };
        if (crash && !crashSounding) say ??= CrashCue;
        crashSounding = crash;
        return say;
    }

    /// <summary>What the cue says now (tests).</summary>
    public string? Showing => cue.ActiveSelf ? text.Text : null;
}
