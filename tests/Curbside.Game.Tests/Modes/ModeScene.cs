/*
 * Builds the gameplay scene in the mode a test asks for and gives short access to its parts. The
 * constructor writes the mode keys to the profile, lets the caller change them, builds the level
 * and runs one frame. Tests then step F and move the car with Teleport or DriveInto.
 */
using System.Numerics;
using Curbside.Engine.Physics;
using Curbside.Engine.Platform;
using Curbside.Game.Level;
using Curbside.Game.Modes;
using Curbside.Game.Profile;
using Curbside.Game.Scenes.Level;
using Curbside.Game.Tests.Props;

namespace Curbside.Game.Tests.Modes;

/// <summary>The gameplay scene built for arcade, the bonus level or a daily mission from the keys the menu writes.</summary>
sealed class ModeScene
{
    public readonly PlayFixture F;
    public LevelSceneParts Parts = null!;

    public ModeScene(PlayKind kind, int mission = 1, Action<IProfileStore>? profile = null, LevelSceneOptions? options = null)
    {
        F = new PlayFixture(scene =>
        {
            var p = scene.Engine.Profile;
            p.SetInt("Arcade_Mode", kind == PlayKind.Arcade ? 1 : 0);
            p.SetInt("Bonus_level", kind == PlayKind.BonusLevel ? 1 : 0);
            p.SetInt("MissionLoaded", kind == PlayKind.DailyMission ? mission : 0);
            p.SetInt("TryPlayer", -1);
            // Runs after the default keys and before the build, so a test can override any of them
            // and the scene still sees the change.
            profile?.Invoke(p);
            Parts = LevelScene.Build(scene, options: options);
        });
        F.Step();
    }

    public IProfileStore Profile => F.Profile;
    public ArcadeMode Rules => Parts.Arcade!;
    public PlayModules Play => Parts.Play!;
    public PhysicsBody CarBody => Parts.Vehicle.GetComponent<PhysicsBody>()!;

    public void Teleport(Vector2 at, float yaw)
    {
        CarBody.SetPose(new Vector3(at.X, 0, at.Y), yaw);
        // Without this the car would keep its old speed and roll off the spot during the next
        // steps.
        CarBody.Velocity = Vector2.Zero;
    }

    /// <summary>Puts the car on <paramref name="target"/>'s trigger and runs a few physics steps.</summary>
    public void DriveInto(Engine.Core.SceneObject target, int frames = 3)
    {
        var at = target.Transform.Position;
        // The car takes the target's heading as well as its place, so it stands in the spot as a
        // parked car would.
        Teleport(new Vector2(at.X, at.Z), PlaneMath.YawOf(target.Transform.Rotation));
        F.Step(frames);
    }
}
