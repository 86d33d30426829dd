/*
 * Runs two lifetime checks over a table of controllers that publish themselves through a static
 * member. An entry pairs a function that adds the component with one that reads the static, so a
 * test needs only the entry's name. Host sets up slot 2 with the scene the test fills and slot 3
 * with an empty one, and loading slot 3 takes the controller away. The statics are reset around
 * each test so that no instance leaks into the next.
 */
using Curbside.Engine.Core;
using Curbside.Engine.Hosting;

namespace Curbside.Game.Tests.Boot;

/// <summary>A controller's static instance follows its scene: set when it comes, cleared when the scene goes.</summary>
[Collection(GameStatics.Name)]
public sealed class ControllerInstanceTests : IDisposable
{
    /// <summary>
    /// Instance is a function rather than a value because the static changes during a test and has
    /// to be read afresh.
    /// </summary>
    sealed record Controller(Func<SceneObject, Component> Add, Func<Component?> Instance);

    /// <summary>
    /// Names passes these keys to both theories, so an entry added here is covered by both checks.
    /// </summary>
    static readonly Dictionary<string, Controller> Controllers = new()
    {
        ["GameManager"] = new(o => o.AddComponent<GameManager>(), () => GameManager.instance),
        ["GuiManager"] = new(o => o.AddComponent<GuiManager>(), () => GuiManager.instance),
        ["LevelFail"] = new(o => o.AddComponent<LevelFail>(), () => LevelFail.instance),
        ["DailyMissionScript"] = new(o => o.AddComponent<DailyMissionScript>(), () => DailyMissionScript.instance),
        ["Tutorials"] = new(o => o.AddComponent<Tutorials>(), () => Tutorials.instance),
        ["ControlesScript"] = new(o => o.AddComponent<ControlesScript>(), () => ControlesScript.instance),
        ["Cam_Move_Anim"] = new(o => o.AddComponent<Cam_Move_Anim>(), () => Cam_Move_Anim.instance),
        ["ANALYTICS"] = new(o => o.AddComponent<ANALYTICS>(), () => ANALYTICS.instance),
        ["FPS_COUNTE"] = new(o => o.AddComponent<FPS_COUNTE>(), () => FPS_COUNTE.instance),
        ["Button_Interatable"] = new(o => o.AddComponent<Button_Interatable>(), () => Button_Interatable.Instance),
        ["Main"] = new(o => o.AddComponent<Main>(), () => Main.instance),
        ["DailyReward"] = new(o => o.AddComponent<DailyReward>(), () => DailyReward.instance),
        ["TimeReward"] = new(o => o.AddComponent<TimeReward>(), () => TimeReward.instance),
        ["dailyMissionMain"] = new(o => o.AddComponent<dailyMissionMain>(), () => dailyMissionMain.instance),
        ["Achievements"] = new(o => o.AddComponent<Achievements>(), () => Achievements.instance),
    };

    public static TheoryData<string> Names() => new(Controllers.Keys);

    public ControllerInstanceTests() => GameStatics.Reset();

    public void Dispose() => GameStatics.Reset();

    static HeadlessHost Host(Action<Scene> first) => new(engine =>
    {
        engine.Scenes.Register(2, "Level1", first);
        engine.Scenes.Register(3, "Other", _ => { });
        // The controllers run in an otherwise empty scene; with RethrowErrors off, an error one of
        // them raises there is not thrown into the test.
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
        Assert.Same(made, c.Instance());

        host.Engine.Scenes.Load(3);
        // The scene change is given a frame to take effect before the static is read.
        host.RunFrames(1);
        Assert.Null(c.Instance());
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
        host.RunFrames(2);
        var current = c.Instance();
        // Picks the copy that is not the instance, whichever way the controller decides, so one
        // test serves both kinds.
        var other = ReferenceEquals(current, first) ? second : first!;

        other.Owner.Destroy();
        host.RunFrames(1);
        // A controller that cleared the static without first checking that it held itself would
        // leave null here.
        Assert.Same(current, c.Instance());
    }
}
