using System.Collections;
using Curbside.Engine.Core;
using Curbside.Game.Device;

namespace Curbside.Game.Level.PlayTime;

/// <summary>Seconds of play towards the time reward, capped at half an hour; counted while the player drives.</summary>
public sealed class PlayTimeCounter : PlayModule<PlayTimeCounter>
{
    public const int MaxGamePlayedTime = 1800;

    /// <summary>Seconds counted so far, saved as "GamePlayedTime" when the count stops.</summary>
    public int Seconds;

    RoutineHandle? running;

    protected override void OnStarted()
    {
        try
        {
            Seconds = Engine.Profile.GetInt("GamePlayedTime");
            Start();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>Counts on from where the count stands.</summary>
    public void Start() => running = StartRoutine(Count());

    // One routine counts every second, as a chain of one-second links did, without making a new link (and its
    // handle) each second.
    IEnumerator Count()
    {
        while (Seconds < MaxGamePlayedTime)
        {
            Seconds++;
            yield return Wait.Seconds(1f);
        }
    }

    /// <summary>Stops the count and saves it.</summary>
    public void Stop()
    {
        try
        {
            StopRoutine(running);
            Engine.Profile.SetInt("GamePlayedTime", Seconds);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }
}
