using Curbside.Engine.Core;

namespace Curbside.Game;

/// <summary>The gameplay HUD: builds the level from the profile, counts play time, and handles the panels' buttons.</summary>
public partial class GuiManager : Component
{

    /// <summary>Sound was switched on from inside a level.</summary>
    public static bool gui_sound;

    /// <summary>The last level of a mode was completed; the menu opens on the mode panel.</summary>
    public static bool isModeCompleted;

    /// <summary>Presses of the hidden frame-counter toggle.</summary>
    public static int fps_num1;

    /// <summary>"LevelLoaded" in normal levels, else 0.</summary>
    public int currentLevel;

    /// <summary>The vehicle index in use.</summary>
    public int carIndex;

    /// <summary>Seconds of play counted towards the time reward.</summary>
    public int timerGameplayTime;

    /// <summary>The running link of the play-time routine.</summary>
    public RoutineHandle? gameplaytimes;

    protected override void OnDestroyed()
    {
        Engine.SceneServices.Withdraw(this);
    }
}
