using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Vehicles;

namespace Curbside.Game.Scenes.Hud;

/// <summary>
/// With sound cues on, the sounds that tell the player something are shown as words too: each parking-sensor
/// beep (and the steady tone), and the clunk of a gear change. The hit has its flash and notice already.
/// </summary>
public sealed class HudSoundCues : Component
{
    /// <summary>The profile key (1 on; missing reads 0: off).</summary>
    public const string Key = "SoundCues";

    /// <summary>How long a cue stays, in real seconds.</summary>
    public const float Seconds = 0.6f;

    [UiRef("SoundCue")] SceneObject cue = null!;
    [UiRef("SoundCue/Text")] UiText text = null!;

    ParkingSensors? sensors;
    VehicleController? car;
    int beeps;
    bool? reverse;
    double hideAt;

    protected override void OnLateFrame()
    {
        try { Follow(); }
        catch (Exception e) { DebugLoging.Log(e); }
    }

    void Follow()
    {
        var player = GameManager.instance?.Player ?? Owner.Scene.FindWithTag("Player");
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
            if (sensors.Steady) say = "((( TONE )))";
            else if (sensors.Beeps != beeps) say = "( BEEP )";
            beeps = sensors.Beeps;
        }
        if (car is not null && car.Reverse != reverse)
        {
            if (reverse is not null) say = car.Reverse ? "CLUNK · REVERSE" : "CLUNK · DRIVE";
            reverse = car.Reverse;
        }
        if (on && say is not null)
        {
            text.Text = say;
            hideAt = Time.RealTime + Seconds;
        }
        bool show = on && Time.RealTime < hideAt;
        if (cue.ActiveSelf != show) cue.SetActive(show);
    }

    /// <summary>What the cue says now (tests).</summary>
    public string? Showing => cue.ActiveSelf ? text.Text : null;
}
