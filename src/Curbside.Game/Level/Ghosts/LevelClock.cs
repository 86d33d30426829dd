using Curbside.Engine.Core;
using Curbside.Game.Boot;
using Curbside.Game.Device;
using Curbside.Game.Level.Completion;
using Curbside.Game.Profile;

namespace Curbside.Game.Level.Ghosts;

/// <summary>
/// The level's own clock, counted in fixed steps while <see cref="DriveRules.LevelClockRuns"/>: it starts when
/// the player gets control after the intro, stands still through pauses and panels, and stops for good when the
/// parking bar fills. Ghosts are recorded and replayed on it, so a pause never puts one ahead.
/// </summary>
public sealed class LevelClock : Component
{
    /// <summary>Fixed steps counted so far.</summary>
    public int Ticks { get; private set; }

    public float Seconds => Ticks * GameTime.FixedDelta;

    /// <summary>True once the bar is full: the clock counts no more.</summary>
    public bool Stopped { get; private set; }

    /// <summary>What decides whether a step counts; the level's rule unless a test gives its own.</summary>
    public Func<bool>? Runs { get; set; }

    /// <summary>Raised on each counted step, before it is counted, with the tick the car's pose now stands for.</summary>
    public event Action<int>? Ticking;

    /// <summary>Stops the clock for good.</summary>
    public void Stop() => Stopped = true;

    protected override void OnFixedStep()
    {
        try
        {
            if (Stopped) return;
            if (this.Service<LevelCompletion>() is { IsWon: true }) { Stopped = true; return; }
            if (!(Runs?.Invoke() ?? DriveRules.LevelClockRuns(Engine))) return;
            Ticking?.Invoke(Ticks);
            Ticks++;
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }
}
