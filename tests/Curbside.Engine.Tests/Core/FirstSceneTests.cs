/*
 * Checks that GameEngine.PrepareFirstScene builds the loaded scene without running component
 * callbacks, and that the first RunFrame then starts that same scene instead of building it again.
 * Engine() registers a scene whose builder adds a name to a list and a Counter to an object, so a
 * test can tell building from starting. The clock is manual, so a test advances it before each
 * RunFrame.
 */
using Curbside.Engine.Core;
using Curbside.Engine.Platform;

namespace Curbside.Engine.Tests.Core;

/// <summary>A host may build the first scene before the first frame; the frame then starts it as it would have.</summary>
public class FirstSceneTests
{
    sealed class Counter : Component
    {
        public int Created, Started, Frames;
        protected internal override void OnCreated() => Created++;
        protected internal override void OnStarted() => Started++;
        protected internal override void OnFrame() => Frames++;
    }

    static (GameEngine Engine, ManualClock Clock, List<string> Built) Engine()
    {
        var built = new List<string>();
        var clock = new ManualClock();
        var engine = new GameEngine(new EngineServices { Profile = new MemoryProfileStore(), Log = new MemoryLog() }, clock);
        engine.Scenes.Register(0, "First", s => { built.Add("First"); s.CreateObject("Thing").AddComponent<Counter>(); });
        engine.Scenes.Load(0);
        return (engine, clock, built);
    }

    [Fact]
    public void A_prepared_scene_is_built_once_and_started_by_the_first_frame()
    {
        var (engine, clock, built) = Engine();
        engine.PrepareFirstScene();

        Assert.Equal(["First"], built);
        var counter = engine.Scenes.Current.Find("Thing")!.GetComponent<Counter>()!;
        // The object and its component already exist, but not even OnCreated has run.
        Assert.Equal((0, 0, 0), (counter.Created, counter.Started, counter.Frames));

        clock.Advance(1 / 60.0);
        engine.RunFrame();
        Assert.Equal(["First"], built);
        // All three callbacks run within one frame.
        Assert.Equal((1, 1, 1), (counter.Created, counter.Started, counter.Frames));
    }

    [Fact]
    public void Preparing_after_the_first_frame_is_refused()
    {
        var (engine, clock, _) = Engine();
        clock.Advance(1 / 60.0);
        engine.RunFrame();
        Assert.Throws<InvalidOperationException>(engine.PrepareFirstScene);
    }
}
