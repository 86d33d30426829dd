using System.Collections;
using Curbside.Engine.Core;
using Curbside.Game.Device;
using Curbside.Game.Profile;

namespace Curbside.Game.Level;

// Seconds of play towards the time reward, capped at half an hour.
public partial class GuiManager
{
    public const int MaxGamePlayedTime = 1800;

    void StartPlayTime() => gameplaytimes = StartRoutine(PlayTimeCount());

    // One routine counts every second, as a chain of one-second links did, without making a new link (and its
    // handle) each second.
    IEnumerator PlayTimeCount()
    {
        while (timerGameplayTime < MaxGamePlayedTime)
        {
            timerGameplayTime++;
            yield return Wait.Seconds(1f);
        }
    }

    /// <summary>Stops the play-time count and saves it.</summary>
    public void stopTimecouroutine()
    {
        try
        {
            StopRoutine(gameplaytimes);
            Engine.Profile.SetInt("GamePlayedTime", timerGameplayTime);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }
}
