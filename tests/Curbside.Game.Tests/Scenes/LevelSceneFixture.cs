using System.Numerics;
using Curbside.Engine.Core;
using Curbside.Engine.Physics;
using Curbside.Game.Content;
using Curbside.Game.Profile;
using Curbside.Game.Scenes.Level;
using Curbside.Game.Tests.Props;

namespace Curbside.Game.Tests.Scenes;

/// <summary>The gameplay scene built for one level, on the 60 fps test engine.</summary>
sealed class LevelSceneFixture
{
    public readonly PlayFixture F;
    public LevelSceneParts Parts = null!;

    /// <summary>Whether the layout object was active right after the builder ran.</summary>
    public bool LayoutActiveAtBuild;

    public LevelSceneFixture(int level, Func<int, LevelLayout>? layouts = null, Action<Engine.Platform.IProfileStore>? profile = null, LevelSceneOptions? options = null)
    {
        F = new PlayFixture(scene =>
        {
            scene.Engine.Profile.SetInt("LevelLoaded", level);
            profile?.Invoke(scene.Engine.Profile);
            Parts = LevelScene.Build(scene, layouts ?? (n => SmallLot(n)), options);
            LayoutActiveAtBuild = Parts.LevelObject?.ActiveSelf ?? false;
        });
        // The level set-up shows the level's layout; make sure it is shown whoever does it.
        Parts.LevelObject?.SetActive(true);
        F.Step();
    }

    public PhysicsBody CarBody => Parts.Vehicle.GetComponent<PhysicsBody>()!;

    public void Teleport(Vector2 at, float yaw)
    {
        CarBody.SetPose(new Vector3(at.X, 0, at.Y), yaw);
        CarBody.Velocity = Vector2.Zero;
    }


    /// <summary>A 20 × 40 m lot with a bay at the far end, one of each static prop, a gate and a coin.</summary>
    public static LevelLayout SmallLot(int level) => new()
    {
        Level = level,
        Name = "Test lot",
        Ground = new LevelGround { Material = (level - 1) / 5 % 10, Size = new Vector2(20, 40) },
        Start = new StartPose { Position = new Vector2(0, -14), Yaw = 0 },
        Spot = new ParkingSpot { Position = new Vector2(0, 14), Yaw = 0, Size = new Vector2(3.2f, 6f) },
        Props =
        [
            new ParkedCarProp { Position = new Vector2(-4, 14), Style = 2, Color = "#2e86c1" },
            new KerbProp { Position = new Vector2(8, 0), Size = new Vector2(0.3f, 10) },
            new ConeProp { Position = new Vector2(4, -4) },
            new WallProp { Position = new Vector2(0, 18.5f), Size = new Vector2(10, 0.4f) },
            new GateProp
            {
                Position = new Vector2(0, 2), Size = new Vector2(5, 0.3f), OpenTime = 1f,
                Trigger = new TriggerArea { Position = new Vector2(0, -1), Size = new Vector2(5, 2) },
            },
            new CoinProp { Position = new Vector2(0, -6) },
            new ContainerProp { Position = new Vector2(-6, -6), Size = new Vector2(3.6f, 8f) },
        ],
        Intro =
        [
            new CameraKeyframe { Position = new Vector3(0, 10, 20), LookAt = new Vector3(0, 0, 14), Time = 0 },
            new CameraKeyframe { Position = new Vector3(0, 3, -20), LookAt = new Vector3(0, 0.8f, -10), Time = 2f },
        ],
    };
}

/// <summary>Records the trigger volumes the vehicle enters, by tag.</summary>
sealed class TriggerProbe : Component
{
    public readonly List<string> Entered = [];

    protected override void OnTriggerEntered(SceneObject other) => Entered.Add(other.Tag);
}
