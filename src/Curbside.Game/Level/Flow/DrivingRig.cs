using Curbside.Engine.Core;
using Curbside.Engine.Physics;
using Curbside.Engine.Rendering;
using Curbside.Vehicles;

namespace Curbside.Game.Level.Flow;

/// <summary>The player's vehicle and the driving-camera rig, for every part of play that moves or watches them.</summary>
public sealed class DrivingRig : PlayModule<DrivingRig>
{
    /// <summary>The player's vehicle: the active object tagged "Player".</summary>
    public SceneObject? Player;

    /// <summary>The driving-camera rig (follow camera, a camera in its children, view switch, intro animation).</summary>
    public SceneObject? Cam;

    protected override void OnStarted()
    {
        FindPlayer();
        var profile = Engine.Profile;
        // A normal level's rig waits for the intro flight to land; a special mode's flies from the rig itself.
        bool special = profile.GetInt("Arcade_Mode") == 1 || profile.GetInt("Bonus_level") == 1;
        Cam?.SetActive(special);
    }

    // The set-up shows the selected vehicle when it is created; if the rig started first, the frame step finds the
    // vehicle as soon as it is there.
    protected override void OnFrame()
    {
        if (Player is not { ActiveInHierarchy: true }) FindPlayer();
    }

    void FindPlayer()
    {
        if (Player is { ActiveInHierarchy: true }) return;
        Player = Owner.Scene.FindWithTag("Player") ?? Player;
        if (Player is not { ActiveInHierarchy: true }) return;
        // The marker over the car points the way in arcade only.
        var profile = Engine.Profile;
        var marker = Player is { Children.Count: > 0 } p ? p.Children[0] : null;
        if (profile.GetInt("Arcade_Mode") == 1) marker?.SetActive(true);
        else if (profile.GetInt("Bonus_level") != 1) marker?.SetActive(false);
    }

    public PhysicsBody? PlayerBody() => Player?.GetComponent<PhysicsBody>();

    public VehicleController? Vehicle() => Player?.GetComponent<VehicleController>();

    /// <summary>The driving camera itself, in the rig's children.</summary>
    public Camera? Camera() => Cam?.GetComponentInChildren<Camera>(includeInactive: true);
}
