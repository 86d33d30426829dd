using System.Collections;
using Curbside.Engine.Core;
using Curbside.Game.Device;
using Curbside.Game.Profile;

namespace Curbside.Game.Level;

// Seconds of play towards the time reward, capped at half an hour.
public partial class GuiManager
{
    public const int MaxGamePlayedTime = 1800;

    void StartPlayTime() => gameplaytimes = StartRoutine(PlayTimeLink());

    // Each link counts one second and starts the next, so the handle always names the running link.
    IEnumerator PlayTimeLink()
    {
        if (timerGameplayTime >= MaxGamePlayedTime) yield break;
        timerGameplayTime++;
        yield return Wait.Seconds(1f);
        gameplaytimes = StartRoutine(PlayTimeLink());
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
