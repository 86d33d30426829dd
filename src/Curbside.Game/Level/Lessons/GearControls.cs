using Curbside.Engine.Audio;
using Curbside.Engine.Core;
using Curbside.Engine.Physics;
using Curbside.Engine.UI;
using Curbside.Game.Boot;
using Curbside.Game.Device;
using Curbside.Game.Level.Cameras;
using Curbside.Game.Level.Flow;
using Curbside.Game.Profile;
using Curbside.Game.Scenes.Editor;

namespace Curbside.Game.Level.Lessons;

/// <summary>The gear widgets: forward and reverse icons, the gas and reverse pedals, the camera-view button.</summary>
public partial class GearControls : Component
{

    [UiRef("Controls/Gear/Reverse")] public SceneObject? ReverseIcon;
    [UiRef("Controls/Gear/Forward")] public SceneObject? ForwardIcon;
    [UiRef("Controls/Gas")] public SceneObject? GasPedal;
    [UiRef("Controls/ReversePedal")] public SceneObject? ReversePedal;
    [UiRef("Controls/CameraView")] public SceneObject? CameraViewButton;

    /// <summary>Plays the gear clunk on every change of gear.</summary>
    public AudioSource? GearSound;

    /// <summary>The driving camera's view switch; found on the driving rig's camera when not wired.</summary>
    public FollowCameraViews? CameraViews;

    protected override void OnDestroyed()
    {
        Engine.SceneServices.Withdraw(this);
    }

    protected override void OnCreated()
    {
        try
        {
            Engine.SceneServices.Provide(this);
            ShowForwardGear();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>Into reverse: the camera looks back over the vehicle and the car rolls freely.</summary>
    public void Forwarding()
    {
        try
        {
            ReverseIcon?.SetActive(true);
            ForwardIcon?.SetActive(false);
            GasPedal?.SetActive(false);
            ReversePedal?.SetActive(true);
            if (PlayerBody() is { } body) body.Drag = 0.001f;
            Views()?.LookBack();
            PlayGearSound();
            CameraViewButton?.SetActive(false);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>Back into forward: the current view preset returns.</summary>
    public void Reversing()
    {
        try
        {
            ShowForwardGear();
            Views()?.ReapplyView();
            PlayGearSound();
            if (Engine.Profile.GetInt("Bonus_level") != 1) CameraViewButton?.SetActive(true);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>After a respawn the vehicle starts in forward gear.</summary>
    public void Respawn()
    {
        try
        {
            Engine.SceneServices.Provide(this);
            ShowForwardGear();
            Views()?.ReapplyView();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    void ShowForwardGear()
    {
        ReverseIcon?.SetActive(false);
        ForwardIcon?.SetActive(true);
        GasPedal?.SetActive(true);
        ReversePedal?.SetActive(false);
    }

    void PlayGearSound()
    {
        if (GearSound is not null && !Engine.Audio.Paused) GearSound.Play();
    }

    FollowCameraViews? Views() => CameraViews ??= this.Service<DrivingRig>()?.Cam?.GetComponent<FollowCameraViews>();

    PhysicsBody? PlayerBody() => this.Service<DrivingRig>()?.Player?.GetComponent<PhysicsBody>();
}
