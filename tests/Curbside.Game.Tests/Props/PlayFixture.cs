/*
 * Gives the prop tests an engine whose time moves only when Step advances the manual clock. The
 * constructor wires the in-memory profile and log, loads scene slot 2 and runs one frame, so a
 * test adds its objects to a scene that has already had a frame.
 */
using Curbside.Engine.Core;
using Curbside.Engine.Platform;
using Curbside.Game.Device;

namespace Curbside.Game.Tests.Props;

/// <summary>An engine on a manual clock with an in-memory profile and one empty gameplay scene, stepped at 60 fps.</summary>
sealed class PlayFixture
{
    public const double Frame = 1 / 60.0;

    public readonly ManualClock Clock = new();
    public readonly MemoryLog Log = new();
    public readonly MemoryProfileStore Profile = new();
    public readonly GameEngine Engine;

    public PlayFixture(Action<Scene>? build = null)
    {
        Engine = new GameEngine(new EngineServices { Profile = Profile, Log = Log }, Clock);
        DebugLog.Use(Engine, Log);
        Engine.Scenes.Register(2, "Level1", build ?? (_ => { }));
        Engine.Scenes.Load(2);
        Step();
    }

    public Scene Scene => Engine.Scenes.Current;

    public void Step(int frames = 1, double dt = Frame)
    {
        for (int i = 0; i < frames; i++)
        {
            // The clock moves before the frame runs, so that frame sees dt as its elapsed time.
            Clock.Advance(dt);
            Engine.RunFrame();
        }
    }

    /// <summary>
    /// Rounding absorbs floating-point error in the division: 0.45 s gives 27 frames, where
    /// truncation could give 26.
    /// </summary>
    public void StepSeconds(double seconds) => Step((int)Math.Round(seconds / Frame));

    public SceneObject Object(string name, SceneObject? parent = null) => Scene.CreateObject(name, parent);

}
