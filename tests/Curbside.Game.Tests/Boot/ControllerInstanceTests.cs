/*
 * Checks that a controller can be found through the scene services while its scene lives, and not
 * after. Each case takes a name from the table, which gives one delegate that adds the controller
 * to an object and one that looks it up. Host starts a scene holding that controller alone, next
 * to an empty scene to switch to. One test replaces the scene, the other adds a second copy and
 * destroys whichever of the two is not in use.
 */
using Curbside.Engine.Core;
using Curbside.Engine.Hosting;
using Curbside.Game.Ads;
using Curbside.Game.Analytics;
using Curbside.Game.Device;
using Curbside.Game.Level;
using Curbside.Game.Level.Arcade;
using Curbside.Game.Level.Bonus;
using Curbside.Game.Level.Cameras;
using Curbside.Game.Level.Completion;
using Curbside.Game.Level.Failure;
using Curbside.Game.Level.Flow;
using Curbside.Game.Level.Lessons;
using Curbside.Game.Level.Parking;
using Curbside.Game.Level.PlayTime;
using Curbside.Game.Menu;
using Curbside.Game.Modes;
using Curbside.Game.Rewards;

namespace Curbside.Game.Tests.Boot;

/// <summary>A controller offered to its game (a scene service, or a static instance where one is left) follows its scene: there when it comes, gone when the scene goes.</summary>
public sealed class ControllerInstanceTests
{
    /// <summary>
    /// Pairs the two steps as delegates, so that one test body serves controllers of different
    /// types without reflection.
    /// </summary>
    sealed record Controller(Func<SceneObject, Component> Add, Func<SceneServices, Component?> Instance);

    /// <summary>
    /// A key names the test case and the scene object and need not match the type: "LevelFail" adds
    /// and finds VehicleHits. A new controller needs just one more entry here to go through both
    /// tests.
    /// </summary>
    static readonly Dictionary<string, Controller> Controllers = new()
    {
        ["DrivingRig"] = new(o => o.AddComponent<DrivingRig>(), s => s.Find<DrivingRig>()),
        ["ParkingBar"] = new(o => o.AddComponent<ParkingBar>(), s => s.Find<ParkingBar>()),
        ["LevelCompletion"] = new(o => o.AddComponent<LevelCompletion>(), s => s.Find<LevelCompletion>()),
        ["RespawnOffer"] = new(o => o.AddComponent<RespawnOffer>(), s => s.Find<RespawnOffer>()),
        ["LevelSetup"] = new(o => o.AddComponent<LevelSetup>(), s => s.Find<LevelSetup>()),
        ["PauseFlow"] = new(o => o.AddComponent<PauseFlow>(), s => s.Find<PauseFlow>()),
        ["LevelExits"] = new(o => o.AddComponent<LevelExits>(), s => s.Find<LevelExits>()),
        ["ArcadeFlow"] = new(o => o.AddComponent<ArcadeFlow>(), s => s.Find<ArcadeFlow>()),
        ["BonusFlow"] = new(o => o.AddComponent<BonusFlow>(), s => s.Find<BonusFlow>()),
        ["PlayTimeCounter"] = new(o => o.AddComponent<PlayTimeCounter>(), s => s.Find<PlayTimeCounter>()),
        ["LevelFail"] = new(o => o.AddComponent<VehicleHits>(), s => s.Find<VehicleHits>()),
        ["LevelFailure"] = new(o => o.AddComponent<LevelFailure>(), s => s.Find<LevelFailure>()),
        ["DailyMissionScript"] = new(o => o.AddComponent<DailyMissionScript>(), s => s.Find<DailyMissionScript>()),
        ["Tutorials"] = new(o => o.AddComponent<LevelLesson>(), s => s.Find<LevelLesson>()),
        ["ControlesScript"] = new(o => o.AddComponent<GearControls>(), s => s.Find<GearControls>()),
        ["Cam_Move_Anim"] = new(o => o.AddComponent<IntroCameraFlight>(), s => s.Find<IntroCameraFlight>()),
        ["ANALYTICS"] = new(o => o.AddComponent<ANALYTICS>(), s => s.Find<ANALYTICS>()),
        ["FPS_COUNTE"] = new(o => o.AddComponent<FrameRateCounter>(), s => s.Find<FrameRateCounter>()),
        ["Button_Interatable"] = new(o => o.AddComponent<VideoButtonGuard>(), s => s.Find<VideoButtonGuard>()),
        ["Main"] = new(o => o.AddComponent<Main>(), s => s.Find<Main>()),
        ["DailyReward"] = new(o => o.AddComponent<DailyReward>(), s => s.Find<DailyReward>()),
        ["TimeReward"] = new(o => o.AddComponent<TimeReward>(), s => s.Find<TimeReward>()),
        ["dailyMissionMain"] = new(o => o.AddComponent<DailyMissionBoard>(), s => s.Find<DailyMissionBoard>()),
        ["Achievements"] = new(o => o.AddComponent<Achievements>(), s => s.Find<Achievements>()),
    };

    /// <summary>
    /// Hands out the names and not the delegates, since xUnit can list plain strings as separate
    /// cases; the tests look the entry up again by name.
    /// </summary>
    public static TheoryData<string> Names() => new(Controllers.Keys);


    /// <summary>
    /// The controller stands in an otherwise bare scene, so errors are not rethrown: one that
    /// misses its usual surroundings does not end a test that is only about the lookup.
    /// </summary>
    static HeadlessHost Host(Action<Scene> first) => new(engine =>
    {
        engine.Scenes.Register(2, "Level1", first);
        engine.Scenes.Register(3, "Other", _ => { });
        engine.Scenes.Load(2);
    }, new HeadlessOptions { RethrowErrors = false });

    [Theory]
    [MemberData(nameof(Names))]
    public void The_instance_is_the_scenes_controller_until_the_scene_is_replaced(string name)
    {
        var c = Controllers[name];
        Component? made = null;
        using var host = Host(s => made = c.Add(s.CreateObject(name)));
        host.RunFrames(2);
        // Compares references, so another component of the same type would not pass.
        Assert.Same(made, c.Instance(host.Engine.SceneServices));

        // The new scene is empty, so anything still found afterwards would be the old scene's
        // controller, left registered after its scene had gone.
        host.Engine.Scenes.Load(3);
        host.RunFrames(1);
        Assert.Null(c.Instance(host.Engine.SceneServices));
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void Destroying_a_controller_that_is_no_longer_the_instance_leaves_the_instance_alone(string name)
    {
        var c = Controllers[name];
        Component? first = null;
        using var host = Host(s => first = c.Add(s.CreateObject(name)));
        host.RunFrames(2);
        // Some controllers hand the instance to a later copy in the same scene, others keep the first one.
        var second = c.Add(host.Scene.CreateObject(name + "2"));
        // Gives the second copy time to start and, where its type does so, to take over as the
        // instance before the lookup below.
        host.RunFrames(2);
        var current = c.Instance(host.Engine.SceneServices);
        // Picks the copy that is not in use, whichever way the type behaves: if the lookup returns
        // the second, the first is destroyed, and the other way round.
        var other = ReferenceEquals(current, first) ? second : first!;

        other.Owner.Destroy();
        host.RunFrames(1);
        // A controller that cleared the registration on its way out without checking that it was
        // its own would make this lookup return null.
        Assert.Same(current, c.Instance(host.Engine.SceneServices));
    }
}
