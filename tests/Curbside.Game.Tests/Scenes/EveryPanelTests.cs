/*
 * Builds scenes in a headless host and inspects their interface without pressing anything. Open
 * registers the scenes, loads the wanted one and runs it briefly; Check then walks the result and
 * returns its problems as text, so an empty list means success. The theories do this for a list of
 * scenes and for the kinds of play, and the last test adds a misspelt operation to show that such
 * a mistake stops the build.
 */
using Curbside.Engine.Core;
using Curbside.Engine.Hosting;
using Curbside.Engine.Rendering;
using Curbside.Engine.UI;
using Curbside.Game.Level;
using Curbside.Game.Level.Flow;
using Curbside.Game.Menu;
using Curbside.Game.Modes;
using Curbside.Game.Profile;
using Curbside.Game.Scenes;
using Curbside.Game.Scenes.Hud;
using Curbside.Game.Scenes.Level;
using Curbside.Game.Scenes.Menu;
using Curbside.Game.Scenes.Splash;
using LevelScene = Curbside.Game.Scenes.Level.LevelScene;

namespace Curbside.Game.Tests.Scenes;

/// <summary>
/// Builds every scene the game registers, with every panel, and checks that each button has an operation on a
/// controller the scene holds and each controller got every widget it names. A broken description fails here,
/// when the scene is built, never at the first press.
/// </summary>
public class EveryPanelTests
{
    /// <summary>
    /// The number is the level to start and is read only for LevelScene; the other rows pass 0,
    /// which Open ignores.
    /// </summary>
    public static TheoryData<string, int> Scenes => new()
    {
        { LevelScene.Name, 1 },   // the gas lesson
        { LevelScene.Name, 10 },  // a plain level
        { LevelScene.Name, 23 },  // the reversing lesson
        { MenuScene.Name, 0 },
        { Curbside.Game.Scenes.Splash.SplashScene.Name, 0 },
        { OlderScreens.ModeSelectionName, 0 },
        { "YellowLevels", 0 },
        { "RedLevels", 0 },
        { SandboxScene.Name, 0 },
    };

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_panel_of_every_scene_builds_with_every_button_bound_and_every_widget_found(string scene, int level)
    {
        using var host = Open(scene, level);

        var problems = Check(host.Scene);

        Assert.Empty(problems);
    }

    /// <summary>
    /// Taken from the enum itself, so a newly added kind is tested without a change here.
    /// </summary>
    public static TheoryData<PlayKind> PlayKinds() => new(Enum.GetValues<PlayKind>());

    [Theory]
    [MemberData(nameof(PlayKinds))]
    public void Every_kind_of_play_builds_its_panels_with_every_button_bound_and_every_widget_found(PlayKind kind)
    {
        using var host = Open(LevelScene.Name, 10, profile => PlayKindKeys.Select(profile, kind));

        // Confirms that the profile really selects this kind; otherwise the panel check could pass
        // on the panels of another one.
        Assert.Equal(kind, PlaySetUp.Read(host.Profile).Kind);
        Assert.Empty(Check(host.Scene));
    }

    /// <summary>
    /// "Resmue" is misspelt on purpose. The message has to give both the button's path and the
    /// operation, since those are what lead a maintainer to the faulty description.
    /// </summary>
    [Fact]
    public void A_broken_binding_in_a_panel_fails_the_build_naming_the_panel_and_the_operation()
    {
        var e = Assert.ThrowsAny<Exception>(() =>
        {
            // The panel is added after LevelScene.Build because Require needs the HUD canvas to
            // exist already.
            using var host = Open(LevelScene.Name, 10, afterBuild: scene =>
                new UiNode("BrokenPanel").Fill().Add(new UiNode("Resume").Size(100, 100).Button(Colour.White).Calls<PauseFlow>("Resmue"))
                    .Build(scene.Require(LevelHud.CanvasName)));
        });

        // The exception may arrive bare or wrapped once. With no inner exception the outer one is
        // kept, so the type assertion names what was really thrown.
        var inner = e is UiBindingException ? e : e.InnerException ?? e;
        Assert.IsType<UiBindingException>(inner);
        Assert.Contains("HUD/BrokenPanel/Resume", inner.Message);
        Assert.Contains("PauseFlow.Resmue", inner.Message);
    }

    /// <param name="profile">Runs after the level is chosen and before the scene is built (the play mode's keys).</param>
    static HeadlessHost Open(string scene, int level, Action<Engine.Platform.IProfileStore>? profile = null, Action<Scene>? afterBuild = null)
    {
        var host = new HeadlessHost(engine =>
        {
            MenuScene.RegisterWithSplash(engine);
            engine.Scenes.Register(SandboxScene.Slot, SandboxScene.Name, s => SandboxScene.Build(s, 0));
            engine.Scenes.Register(LevelScene.Slot, LevelScene.Name, s =>
            {
                LevelScene.Build(s);
                afterBuild?.Invoke(s);
            });
            // Only LevelScene.Start takes a level number; the other scenes are loaded by name
            // alone.
            if (scene == LevelScene.Name) LevelScene.Start(engine, level);
            else engine.Scenes.Load(scene);
            profile?.Invoke(engine.Profile);
        });
        host.RunFrames(2);
        // The caller owns the host and must dispose it, as the tests do with using.
        return host;
    }

    /// <summary>
    /// Makes three passes: operations that are unbound or lack a target, buttons that nothing
    /// handles, and required widget members left null. Inactive objects are included in the
    /// searches for operations and buttons, because a panel may be hidden when the scene opens.
    /// </summary>
    static List<string> Check(Scene scene)
    {
        var problems = new List<string>();
        var holdOnly = scene.FindComponents<LevelHud>(includeInactive: true).SelectMany(h => h.HoldOnly).ToHashSet();
        var operations = scene.FindComponents<UiOperations>(includeInactive: true);
        // With no operations the loop below would find nothing to complain about, so the absence
        // is itself a problem.
        if (operations.Count == 0) problems.Add($"scene '{scene.Name}' has no described panels");
        var bound = new HashSet<UiButton>();
        foreach (var ops in operations)
        {
            if (!ops.IsBound) problems.Add($"'{ops.Owner.Path}': operations never bound");
            foreach (var op in ops.All)
            {
                // Recorded even when the target is missing, so that button is reported once here
                // and not again as doing nothing.
                bound.Add(op.Button);
                if (op.Target is null) problems.Add($"{op}: no {op.TargetType.Name} in the scene");
            }
        }
        foreach (var button in scene.FindComponents<UiButton>(includeInactive: true))
        {
            // The lesson hints wire their own banner when a lesson runs; the steering widgets act while held.
            if (bound.Contains(button) || holdOnly.Contains(button) || button.Owner.Path.Contains("/Lessons/", StringComparison.Ordinal)) continue;
            problems.Add($"'{button.Owner.Path}' does nothing when pressed");
        }
        foreach (var component in scene.AllObjects().SelectMany(o => o.Components))
            foreach (var (member, request) in UiRefs.Requests(component.GetType()))
                if (!request.Optional && Value(component, member) is null) problems.Add($"{component.GetType().Name}.{member.Name} on '{component.Owner.Path}' was never given its widget");
        return problems;
    }

    /// <summary>
    /// A member that is neither field nor property gives null, so Check reports it as missing
    /// unless it is optional.
    /// </summary>
    static object? Value(object o, System.Reflection.MemberInfo m) => m switch
    {
        System.Reflection.FieldInfo f => f.GetValue(o),
        System.Reflection.PropertyInfo p => p.GetValue(o),
        _ => null,
    };
}
