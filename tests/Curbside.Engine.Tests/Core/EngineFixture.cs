/*
 * Gives the tests an engine whose time moves only when they step it, and a component that records
 * its own notices. The constructor wires error collection, registers two scenes, loads slot 0 and
 * runs one frame, so a test starts with the scene in place. Steps default to 60 frames a second,
 * and spans in seconds are rounded to whole frames.
 */
using Curbside.Engine.Core;
using Curbside.Engine.Platform;

namespace Curbside.Engine.Tests.Core;

/// <summary>An engine on a manual clock with an in-memory profile and one empty scene.</summary>
sealed class EngineFixture
{
    public readonly ManualClock Clock = new();
    public readonly MemoryLog Log = new();
    public readonly GameEngine Engine;
    public readonly List<Exception> Errors = [];

    public EngineFixture(Action<Scene>? build = null)
    {
        Engine = new GameEngine(new EngineServices { Profile = new MemoryProfileStore(), Log = Log }, Clock);
        // Subscribed before the load, so errors raised while the first scene is built are
        // collected too.
        Engine.ErrorRaised += (_, _, e) => Errors.Add(e);
        Engine.Scenes.Register(0, "Test", build ?? (_ => { }));
        Engine.Scenes.Register(1, "Other", _ => { });
        Engine.Scenes.Load(0);
        // A load takes effect at a frame boundary, so this frame brings the scene in.
        Step();
    }

    public Scene Scene => Engine.Scenes.Current;

    public void Step(int frames = 1, double dt = 1 / 60.0)
    {
        for (int i = 0; i < frames; i++)
        {
            // The clock moves first, so the frame sees the new time.
            Clock.Advance(dt);
            Engine.RunFrame();
        }
    }

    /// <summary>Runs frames until <paramref name="seconds"/> of real time have passed.</summary>
    public void StepSeconds(double seconds) => Step((int)Math.Round(seconds * 60));

    public T Add<T>(string name = "obj") where T : Component, new() => Scene.CreateObject(name).AddComponent<T>();
}

/// <summary>Writes what happens to it into a shared journal.</summary>
class Recorder : Component
{
    public List<string> Journal = [];
    public string Label = "";

    void Note(string s) => Journal.Add(Label + s);

    protected internal override void OnCreated() => Note("created");
    protected internal override void OnEnabled() => Note("enabled");
    protected internal override void OnStarted() => Note("started");
    protected internal override void OnDisabled() => Note("disabled");
    protected internal override void OnDestroyed() => Note("destroyed");

    public void A() => Note("A");
    public void B() => Note("B");
    public void C() => Note("C");
    void Hidden() => Note("hidden");
}
