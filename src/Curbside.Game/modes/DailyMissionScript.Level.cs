using Curbside.Engine.Core;

namespace Curbside.Game;

// What the level's collision rules and HUD use of daily mission play; the mission rules fill the countdown.
public partial class DailyMissionScript
{
    /// <summary>The mission's one respawn has been offered or used.</summary>
    public bool respawanOnce;

    /// <summary>The mission's respawn offer.</summary>
    public SceneObject? respawnPanel;

    /// <summary>The running countdown step.</summary>
    public RoutineHandle? DailyMission_Cou;

    /// <summary>The HUD's pause: the countdown stops.</summary>
    public void stopco() => StopRoutine(DailyMission_Cou);

    /// <summary>The HUD's resume: the countdown goes on from the seconds left.</summary>
    public void Timershow() { }
}
