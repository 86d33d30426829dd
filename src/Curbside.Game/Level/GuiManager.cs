using Curbside.Engine.Core;
using Curbside.Game.Boot;
using Curbside.Game.Profile;

namespace Curbside.Game.Level;

/// <summary>The gameplay HUD: builds the level from the profile, counts play time, and handles the panels' buttons.</summary>
public partial class GuiManager : Component
{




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
