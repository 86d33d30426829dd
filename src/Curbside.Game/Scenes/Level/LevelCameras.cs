/*
 * Sets up the driving camera and, where the layout has an intro, a second camera that flies its
 * path first. Build needs parts.Vehicle to be set already; it fills in parts.DrivingCamera, and
 * parts.IntroCamera only when there is a path. The path is cleared of obstacles before FlightSpeed
 * measures it, so detours count towards the speed.
 */
using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Rendering;
using Curbside.Game.Content;
using Curbside.Game.Level.Cameras;
using Curbside.Game.Profile;
using Curbside.Vehicles;

namespace Curbside.Game.Scenes.Level;

/// <summary>The driving-camera rig behind the selected vehicle, and the intro flight that hands over to it.</summary>
public static class LevelCameras
{
    public const float FieldOfView = 58f;

    public static void Build(Scene scene, LevelLayout? layout, LevelSceneParts parts)
    {
        var target = parts.Vehicle.Transform;
        var rig = scene.CreateObject("DrivingCamera");
        var follow = rig.AddComponent(new FollowCamera { Target = target, Obstructs = SightBlocker.Blocks });
        // Asked for once the target is set, so the rig starts at its driving view and needn't
        // travel there.
        var (place, look) = follow.Framing();
        rig.Transform.Position = place;
        rig.Transform.Rotation = look;
        rig.AddComponent(new FollowCameraViews { Follow = follow, Player = parts.Vehicle });
        rig.AddComponent(new CelebrationOrbit { Boxes = layout is null ? [] : CameraObstacles.Of(layout) });
        rig.AddComponent(new ShowMeFraming { Follow = follow, BaySize = layout?.Spot.Size ?? new Vector2(2.8f, 5.4f) });
        rig.AddComponent(new TopDownReach { Follow = follow, BaySize = layout?.Spot.Size ?? new Vector2(2.8f, 5.4f) });
        rig.CreateChild("Camera").AddComponent(new Camera { FieldOfView = FieldOfView, Near = 0.1f, Far = 600f });
        parts.DrivingCamera = rig;

        var keys = layout is null ? [] : IntroPath(layout);
        // Without a layout or keyframes there is no intro camera. Past this point the layout can't
        // be null, which the speed below relies on.
        if (keys.Count == 0) return;
        var intro = scene.CreateObject("IntroCamera");
        intro.Transform.Position = keys[0].Position;
        intro.Transform.LookAt(keys[0].LookAt);
        intro.AddComponent(new Camera { FieldOfView = FieldOfView, Near = 0.1f, Far = 600f, Depth = 1 });
        intro.AddComponent(new IntroCameraFlight
        {
            Targets = [.. keys.Select(k => k.Position)],
            LookTargets = [.. keys.Select(k => k.LookAt)],
            Speed = FlightSpeed(keys, layout!.IntroDuration),
        });
        parts.IntroCamera = intro;
    }

    /// <summary>The layout's intro flight, kept out of its props and surroundings.</summary>
    public static IReadOnlyList<CameraKeyframe> IntroPath(LevelLayout layout) => IntroClearance.Clear(layout.Intro, CameraObstacles.Of(layout));

    /// <summary>One steady speed that covers the whole path in the layout's flight time.</summary>
    public static float FlightSpeed(IReadOnlyList<CameraKeyframe> keys, float seconds)
    {
        float length = 0f;
        for (int i = 1; i < keys.Count; i++) length += Vector3.Distance(keys[i - 1].Position, keys[i].Position);
        // A single keyframe, or several at one spot, has no length; returning 1 keeps the speed
        // above zero.
        if (length <= 0f) return 1f;
        // Legs of 10 and 20 in 6 seconds give 30 / 6 = 5. Times under half a second count as half,
        // so a zero can't divide.
        return length / MathF.Max(seconds, 0.5f);
    }
}
