/*
 * Sorts what the vehicle drives into by the tag of the trigger volume and starts the matching
 * effect. The engine's enter notice goes through Entered, while the exit notice matters for
 * containers alone, whose material is swapped on the way in and back on the way out. Reaching the
 * parking spot sets the shared Parked flag, which LevelFailure and VehicleHits read to settle a
 * win against a late failure. Volumes meant to work once have their box collider switched off
 * after use.
 */
using Curbside.Engine.Animations;
using Curbside.Engine.Audio;
using Curbside.Engine.Core;
using Curbside.Engine.Physics;
using Curbside.Engine.Rendering;
using Curbside.Game.Boot;
using Curbside.Game.Device;
using Curbside.Game.Level.Flow;
using Curbside.Game.Level.Lessons;
using Curbside.Game.Profile;

namespace Curbside.Game.Level.Failure;

/// <summary>What the trigger volumes the vehicle drives into set off: the spot, movers, cones, containers, lessons and coins.</summary>
public sealed class VehicleTriggers : Component
{
    /// <summary>A container's own material and the see-through one used while the vehicle is inside.</summary>
    public Material? NormalContainer;
    public Material? SeeThroughContainer;

    protected override void OnTriggerEntered(SceneObject other) => Entered(other);

    /// <summary>
    /// A tag with no case here does nothing.
    /// </summary>
    public void Entered(SceneObject other)
    {
        try
        {
            switch (other.Tag)
            {
                case "ParkingPoint":
                    // Rolling into the spot under a failure (a mover's, or the fatal hit's freeze) wins nothing.
                    if (DriveRules.LevelIsOver(Engine)) break;
                    // From here LevelFailure.Fail returns early, so a failure whose 3 s delay is
                    // still running no longer takes effect.
                    CrossScene.Of(Engine).Parked = true;
                    // Records the frame and the spot: a fatal hit in this same frame clears Parked
                    // and shows the spot's first child again, which is hidden below.
                    Owner.GetComponent<VehicleHits>()?.Parked(other);
                    // A kinematic body is no longer moved by forces, so the car stays where it
                    // parked.
                    if (this.Service<DrivingRig>()?.PlayerBody() is { } body) body.IsKinematic = true;
                    this.Service<LevelStart>()?.LevelBanner?.SetActive(false);
                    ChildAt(other, 0)?.SetActive(false);
                    break;
                case "AnimatorController" or "MoveCar":
                    other.GetComponentInParent<Animation>()?.Play();
                    // With the collider off, driving through again cannot restart the clip.
                    DisableCollider(other);
                    break;
                case "AnimatorController1":
                    if (other.GetComponentInParent<Animator>() is { } animator) animator.Enabled = true;
                    DisableCollider(other);
                    break;
                case "Container":
                    SetContainerMaterial(other, SeeThroughContainer);
                    break;
                case "BrakeDemo":
                    this.Service<LessonCues>()?.BrakeReached();
                    DisableCollider(other);
                    break;
                case "DirectionDemo":
                    this.Service<LessonCues>()?.DirectionReached();
                    DisableCollider(other);
                    break;
                case "stop_Anim":
                    // The clip sits on the third child of the volume's parent, not on the volume,
                    // so it can play on after the volume is deactivated.
                    if (other.Parent is { } parent) ChildAt(parent, 2)?.GetComponent<Animation>()?.Play();
                    other.SetActive(false);
                    DisableCollider(other);
                    break;
                case "Play_Cone_Anim":
                    DisableCollider(other);
                    // The cone falls away from the car: its own collider goes now, not a frame later with the clip.
                    if (ChildAt(other, 1) is { } cone) DisableCollider(cone);
                    ChildAt(other, 1)?.GetComponent<Animation>()?.Play();
                    break;
                // This volume and ON_left_btn keep their colliders, so each new entry reports to
                // the lesson again.
                case "forwardGas":
                    this.Service<LevelLesson>()?.ForwardGasReached();
                    break;
                case "ON_left_btn":
                    this.Service<LessonCues>()?.SteeringReached();
                    break;
                case "Coin":
                    PickCoin(other);
                    break;
            }
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    protected override void OnTriggerExited(SceneObject other)
    {
        try
        {
            if (other.Tag == "Container") SetContainerMaterial(other, NormalContainer);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    // The pick-up effect shows; the coin itself disappears. Coins are not paid here.
    static void PickCoin(SceneObject coin)
    {
        // The coin object stays active and loses just its renderers, because its effect child and
        // its audio source still have to play.
        ChildAt(coin, 0)?.SetActive(true);
        if (coin.GetComponent<MeshRenderer>() is { } mesh) mesh.Visible = false;
        if (ChildAt(coin, 1)?.GetComponent<MeshRenderer>() is { } inner) inner.Visible = false;
        DisableCollider(coin);
        if (!CrossScene.Of(coin.Engine).Mute) coin.GetComponent<AudioSource>()?.Play();
    }

    static void SetContainerMaterial(SceneObject volume, Material? material)
    {
        // An unassigned material leaves the container as it looks now.
        if (material is null) return;
        volume.GetComponentInParent<MeshRenderer>()?.SetMaterial(0, material);
    }

    /// <summary>
    /// Acts on a box collider only; a volume with another shape stays live.
    /// </summary>
    static void DisableCollider(SceneObject o)
    {
        if (o.GetComponent<BoxCollider>() is { } box) box.Enabled = false;
    }

    /// <summary>
    /// Callers pass 0, 1 or 2; an index past the end gives null, which they treat as nothing to do.
    /// </summary>
    static SceneObject? ChildAt(SceneObject o, int index) => index < o.Children.Count ? o.Children[index] : null;
}
