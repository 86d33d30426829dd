/*
 * Assembles the few objects the cameras need, without building a whole level. The constructor
 * creates the player, the failure handling, the camera rig and the HUD objects, links them, and
 * registers the shared ones as scene services. Tests step F and read the camera through Follow,
 * Views or View; Flight adds the intro camera for tests that need one.
 */
using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Physics;
using Curbside.Engine.Rendering;
using Curbside.Game.Level;
using Curbside.Game.Level.Cameras;
using Curbside.Game.Level.Failure;
using Curbside.Game.Level.Flow;
using Curbside.Vehicles;

namespace Curbside.Game.Tests.Props;

/// <summary>The pieces of the gameplay scene the cameras talk to: the driving rig, the vehicle, the intro skip, the HUD buttons.</summary>
sealed class CameraRig
{
    public readonly PlayFixture F;
    public readonly DrivingRig Rig;
    public readonly IntroSkip Intro;
    public readonly VehicleHits Hits;
    public readonly LevelFailure Failure;
    public readonly SceneObject Player, Cam, UiButtons, SkipButton, FailDummy;
    public readonly PhysicsBody Body;
    public readonly FollowCamera Follow;
    public readonly FollowCameraViews Views;

    /// <summary>
    /// Passing a fixture lets a test prepare the scene first; otherwise a new one is made.
    /// </summary>
    public CameraRig(PlayFixture? fixture = null)
    {
        F = fixture ?? new PlayFixture();
        Player = F.Object("Player");
        Player.Tag = "Player";
        Body = Player.AddComponent<PhysicsBody>();
        Hits = Player.AddComponent<VehicleHits>();
        FailDummy = F.Object("FailDummy");
        // Starts inactive, so a test can tell from its active state whether a failure has switched
        // it on.
        FailDummy.SetActive(false);
        Failure = F.Object("Failure").AddComponent(new LevelFailure { Freeze = FailDummy });

        Cam = F.Object("Cam");
        Follow = Cam.AddComponent<FollowCamera>();
        Views = Cam.AddComponent<FollowCameraViews>();
        // The Camera sits on a child, so Follow moves the rig and the lens goes with it.
        Cam.CreateChild("Camera").AddComponent<Camera>();

        UiButtons = F.Object("UiButtons");
        SkipButton = F.Object("Skip");
        SkipButton.SetActive(false);

        var controller = F.Object("DrivingRig");
        Rig = controller.AddComponent(new DrivingRig { Cam = Cam, Player = Player });
        Intro = controller.AddComponent(new IntroSkip { Controls = UiButtons, SkipButton = SkipButton });
        // Registered by type, so components can find them through the scene without a direct
        // reference.
        F.Engine.SceneServices.Provide(Rig);
        F.Engine.SceneServices.Provide(Intro);
        F.Engine.SceneServices.Provide(Hits);
        F.Engine.SceneServices.Provide(Failure);
    }

    /// <summary>
    /// Built anew from Follow's current values at each read, so a test can keep one and compare it
    /// with a later one.
    /// </summary>
    public CameraPreset View => new(Follow.Distance, Follow.Height, Follow.Pitch);

    /// <summary>The flight camera of a normal level; the driving rig waits inactive until it lands.</summary>
    public IntroCameraFlight Flight(List<Vector3> targets, float speed, Vector3 start)
    {
        // Switching the rig off leaves the flight's own camera as the active one of the two.
        Cam.SetActive(false);
        var o = F.Object("FlightCamera");
        o.Transform.Position = start;
        o.AddComponent<Camera>();
        var flight = o.AddComponent<IntroCameraFlight>();
        flight.Targets = targets;
        flight.Speed = speed;
        return flight;
    }
}
