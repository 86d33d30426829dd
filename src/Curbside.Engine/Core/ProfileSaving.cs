using Curbside.Engine.Platform;

namespace Curbside.Engine.Core;

/// <summary>
/// The engine's side of committing the profile: a disk that stops taking writes (read-only, full, gone)
/// is said once in the log and once to the game, commits are retried at a calm pace while it lasts, and
/// the first commit that lands again says so. Play goes on throughout; nothing pending is dropped.
/// </summary>
public sealed class ProfileSaving
{
    /// <summary>While saving fails, the first retry comes after this many real seconds, each later one after twice as long.</summary>
    public const double FirstRetrySeconds = 1.0;

    /// <summary>The longest wait between retries; focus loss and quit always try at once.</summary>
    public const double MaxRetrySeconds = 30.0;

    readonly GameEngine engine;
    double nextAttempt;

    internal ProfileSaving(GameEngine engine) => this.engine = engine;

    /// <summary>True from a failed commit until one succeeds.</summary>
    public bool IsFailing => Problem is not null;

    /// <summary>Why saving fails now (names the file and the reason), or null.</summary>
    public string? Problem { get; private set; }

    /// <summary>Failed commits since saving last worked.</summary>
    public int FailedAttempts { get; private set; }

    /// <summary>Raised once when saving starts to fail, with the reason in a player's words ("the disk is full").</summary>
    public event Action<string>? Failed;

    /// <summary>Raised once when saving works again after failing.</summary>
    public event Action? Recovered;

    internal void Commit(bool always)
    {
        if (IsFailing && !always && engine.Time.RealTime < nextAttempt) return;
        try
        {
            engine.Profile.Commit();
        }
        catch (Exception e)
        {
            FailedAttempts++;
            // A blocked commit can cost its frame a second; back off so play stays smooth meanwhile.
            double wait = Math.Min(MaxRetrySeconds, FirstRetrySeconds * Math.Pow(2, Math.Min(FailedAttempts - 1, 10)));
            nextAttempt = engine.Time.RealTime + wait;
            if (!IsFailing)
            {
                Problem = e.Message;
                engine.Log.Warning($"{e.Message} Play goes on; the game keeps the progress and tries again.");
                try { Failed?.Invoke(e is ProfileStoreException p ? p.Reason : e.Message); }
                catch (Exception handler) { engine.ReportError(null, "profile save notice", handler); }
            }
            return;
        }

        if (IsFailing)
        {
            engine.Log.Info($"The profile is saved again, after {FailedAttempts} failed attempts.");
            Problem = null;
            FailedAttempts = 0;
            try { Recovered?.Invoke(); }
            catch (Exception handler) { engine.ReportError(null, "profile save notice", handler); }
        }
    }

    /// <summary>At quit: one line if the last progress could not be saved.</summary>
    internal void ReportAtQuit()
    {
        if (IsFailing)
            engine.Log.Warning($"Quitting with progress that could not be saved ({FailedAttempts} failed attempts): {Problem}");
    }
}
