using Curbside.Engine.Core;
using Curbside.Engine.Physics;
using Curbside.Game.Boot;
using Curbside.Game.Device;
using Curbside.Game.Level.Flow;
using Curbside.Game.Profile;
using Curbside.Game.Scenes.Editor;
using Curbside.Vehicles;

namespace Curbside.Game.Level.Cameras;

/// <summary>
/// The game's side of the camera-view button: it cycles the follow camera's three presets, brings the
/// current one back after reversing or a respawn, and resets the vehicle's rolling drag each time.
/// Sits beside the follow camera on the driving-camera rig.
/// </summary>
public partial class FollowCameraViews : Component
{
    /// <summary>The follow camera this switch frames; the one on this object when not wired.</summary>
    public FollowCamera? Follow;

    /// <summary>The player's vehicle; the level controller's when not wired.</summary>
    public SceneObject? Player;

    /// <summary>Which preset is in use, 0 to 2.</summary>
    public int ViewIndex => Camera()?.ViewIndex ?? 0;

    /// <summary>The camera-view button: the next preset, wrapping after the third.</summary>
    public void NextView()
    {
        try
        {
            var cam = RequireCamera();
            SetPlayerDrag(0.5f);
            cam.NextView();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>Back from reverse or a respawn: the current preset again, and normal rolling drag.</summary>
    public void ReapplyView()
    {
        try
        {
            var cam = RequireCamera();
            SetPlayerDrag(0.5f);
            cam.ReapplyView();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>The reverse-gear framing: ahead of the vehicle looking back; stays until <see cref="ReapplyView"/>.</summary>
    public void LookBack() => RequireCamera().LookBack();

    /// <summary>After the fatal hit: the widest view, to show the car and what it hit; the preset in use returns with <see cref="ReapplyView"/>.</summary>
    public void ShowCrash()
    {
        try { Camera()?.Apply(FollowCamera.Presets[^1]); }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    FollowCamera? Camera() => Follow ??= Owner.GetComponent<FollowCamera>();

    FollowCamera RequireCamera() =>
        Camera() ?? throw new InvalidOperationException($"'{Owner.Path}' has no follow camera to frame.");

    void SetPlayerDrag(float drag)
    {
        var vehicle = Player ?? this.Service<DrivingRig>()?.Player;
        if (vehicle?.GetComponent<PhysicsBody>() is { } body) body.Drag = drag;
    }
}
