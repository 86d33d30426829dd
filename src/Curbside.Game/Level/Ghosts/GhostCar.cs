using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Physics;
using Curbside.Engine.Rendering;
using Curbside.Game.Content.Planning;
using Curbside.Game.Device;
using Curbside.Game.Profile;
using Curbside.Game.Scenes;

namespace Curbside.Game.Level.Ghosts;

/// <summary>
/// Drives a see-through copy of the car along a kept track, in step with the level clock: no body, no collider,
/// so nothing can touch it and nothing it passes notices it. It fades in as it parts from the player's car
/// (the two start as one), stops at its last pose and fades away there, and is hidden while ghosts are
/// switched off in the settings.
/// </summary>
public sealed class GhostCar : Component
{
    /// <summary>How see-through the ghost is at its fullest.</summary>
    public const float Opacity = 0.35f;

    /// <summary>Level-clock seconds the ghost takes to fade once its drive is over.</summary>
    public const float FadeSeconds = 1.5f;

    /// <summary>Closer than this to the player's car (metres, centre to centre) the ghost is not drawn; it is fully there from <see cref="ApartDistance"/>.</summary>
    public const float OverlapDistance = 0.3f, ApartDistance = 1.2f;

    /// <summary>
    /// Closer than this to the eye (metres) the ghost is not drawn, fully there from <see cref="CameraClear"/>: one
    /// passing the follow camera would otherwise fill the screen with a see-through wall over the player's car.
    /// </summary>
    public const float CameraNear = 2.5f, CameraClear = 5f;

    public required GhostTrack Track { get; init; }
    public required LevelClock Clock { get; init; }

    /// <summary>The materials the model wears, with the colour each has at full opacity.</summary>
    public required IReadOnlyList<(Material Material, Colour Colour)> Looks { get; init; }

    /// <summary>The model's front wheels, which steer, and every wheel's spinning part with its radius.</summary>
    public IReadOnlyList<Transform> FrontWheels { get; init; } = [];
    public IReadOnlyList<(Transform Spin, float Radius, bool Mirrored)> Spins { get; init; } = [];

    /// <summary>The car the player drives, to fade the ghost while they overlap; null never fades for it.</summary>
    public SceneObject? Player { get; set; }

    /// <summary>Whether ghosts are on; read each frame so the setting holds wherever it is changed.</summary>
    public Func<bool> Shown { get; init; } = () => true;

    /// <summary>How opaque the ghost is now (0 hidden, <see cref="Opacity"/> at its fullest).</summary>
    public float Alpha { get; private set; }

    /// <summary>The pose shown now.</summary>
    public GhostPose Pose { get; private set; }

    float afterStop;
    bool coloured;
    float roll;
    Vector2? last;

    protected override void OnStarted() => Place();

    protected override void OnLateFrame()
    {
        try { Place(); }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    void Place()
    {
        var pose = Track.PoseAt(Clock.Seconds);
        Pose = pose;
        Transform.Position = new Vector3(pose.Position.X, 0, pose.Position.Y);
        Transform.Rotation = PlaneMath.FromYaw(pose.Yaw);
        // Index loops: a foreach over these interfaces would allocate every frame.
        for (int i = 0; i < FrontWheels.Count; i++) FrontWheels[i].LocalEulerAngles = new Vector3(0, pose.Steer, 0);
        Roll(pose);

        // Once the bar is full the level is over; the ghost goes wherever it is.
        if (Clock.Stopped) afterStop += Time.DeltaTime;
        float ended = Math.Max(Clock.Seconds - Track.Duration, afterStop);
        float fade = Math.Clamp(1f - ended / FadeSeconds, 0f, 1f);
        float alpha = Shown() ? Opacity * fade * Apart() * ClearOfCamera() : 0f;
        if (alpha != Alpha || !coloured)
        {
            coloured = true;
            for (int i = 0; i < Looks.Count; i++) Looks[i].Material.Colour = Looks[i].Colour with { A = alpha };
        }
        Alpha = alpha;
        SetDrawn(Alpha > 0.01f);
    }

    // The wheels roll with the distance covered, forwards or back as the heading says.
    void Roll(GhostPose pose)
    {
        if (last is { } before && Spins.Count > 0)
        {
            var moved = pose.Position - before;
            float metres = Vector2.Dot(moved, PlaneMath.Forward(pose.Yaw));
            for (int i = 0; i < Spins.Count; i++)
            {
                var (spin, radius, mirrored) = Spins[i];
                float angle = (roll + metres / radius * 57.2958f) % 360f;
                spin.LocalEulerAngles = new Vector3(mirrored ? -angle : angle, mirrored ? 180 : 0, 0);
            }
            roll = (roll + metres / Spins[0].Radius * 57.2958f) % 360f;
        }
        last = pose.Position;
    }

    float Apart()
    {
        if (Player is not { ActiveInHierarchy: true } player) return 1f;
        float d = Vector2.Distance(PlaneMath.Flatten(player.Transform.Position), Pose.Position);
        return Math.Clamp((d - OverlapDistance) / (ApartDistance - OverlapDistance), 0f, 1f);
    }

    float ClearOfCamera()
    {
        if (Engine.Rendering.ActiveCamera is not { } camera) return 1f;
        // From the car's middle, a little above the ground, where the eye would meet it.
        float d = Vector3.Distance(camera.Transform.Position, Transform.Position + new Vector3(0, 0.7f, 0));
        return Math.Clamp((d - CameraNear) / (CameraClear - CameraNear), 0f, 1f);
    }

    bool drawn = true;

    void SetDrawn(bool on)
    {
        if (drawn == on) return;
        drawn = on;
        var children = Owner.Children;
        for (int i = 0; i < children.Count; i++) children[i].SetActive(on);
    }
}
