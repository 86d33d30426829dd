using Curbside.Engine.Core;
using Curbside.Engine.Platform;

namespace Curbside.Bench;

/// <summary>An engine on a hand-driven clock, stepped a frame at a time at 60 frames a second.</summary>
sealed class EngineRun
{
    public EngineRun(MemoryProfileStore? profile = null)
    {
        Profile = profile ?? new MemoryProfileStore();
        Engine = new GameEngine(new EngineServices { Profile = Profile, Log = new MemoryLog(), Seed = 1 }, Clock);
    }

    public ManualClock Clock { get; } = new();
    public MemoryProfileStore Profile { get; }
    public GameEngine Engine { get; }

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            Clock.Advance(1 / 60.0);
            Engine.RunFrame();
        }
    }
}
