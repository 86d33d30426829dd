using Curbside.Engine.Core;
using Curbside.Game.Editor;
using Curbside.Game.Scenes.Editor;

namespace Curbside.Game.Boot;

/// <summary>
/// What the game keeps from one scene to the next, for the one game (engine) it runs in: the menu's choices the
/// level reads, the level's news the menu reads, and the few flags a reload of the gameplay scene keeps. A new
/// game starts with a fresh one; <see cref="Reset"/> puts one back as a fresh start has it.
/// </summary>
public sealed class CrossScene
{
    /// <summary>The game's own; made with the game's first ask.</summary>
    public static CrossScene Of(GameEngine engine) =>
        engine.SceneServices.Find<CrossScene>() ?? engine.SceneServices.Provide(new CrossScene());

    public void Reset()
    {
        var fresh = new CrossScene();
        foreach (var field in typeof(CrossScene).GetFields()) field.SetValue(this, field.GetValue(fresh));
    }

    // The player's own levels: the editor's level and view across a test drive, and a player's level in play.

    /// <summary>The level editor's session (made when first asked for).</summary>
    public Scenes.Editor.EditorSession? EditorSession;

    /// <summary>A player's level being played, and where it goes back to (made when first asked for).</summary>
    public Editor.CustomPlay? CustomPlay;

    // The menu's choices and news, read by the next scene.

    /// <summary>Sound is muted; every scene pauses audio output while it is set.</summary>
    public bool Mute;

    /// <summary>The selected mode, 1 to 4; 0 until a mode is chosen.</summary>
    public int Mode;

    /// <summary>Total number of levels.</summary>
    public int TotalLevels;

    /// <summary>The menu is being entered from a daily mission through the garage button.</summary>
    public bool FromDailyMission;

    /// <summary>The garage was opened from the main panel rather than by picking a level.</summary>
    public bool GarageFromMain;

    /// <summary>The sound icons have been put in their first state once in this run of the game.</summary>
    public bool SoundIconsSet;

    /// <summary>Taps towards the frame-rate display.</summary>
    public int FpsTaps;

    /// <summary>The featured decal and flag.</summary>
    public int FeaturedDecal, FeaturedFlag;

    /// <summary>From the splash's start until the menu has asked for the app-open ad.</summary>
    public bool AppOpenAdPending;

    /// <summary>The current mode's last level.</summary>
    public int ModeLastLevel;

    /// <summary>The current mode's progress value, copied when the list opens.</summary>
    public int CurrentLevel;

    /// <summary>The daily check has run in this run of the game.</summary>
    public bool DailyCheckDone;

    /// <summary>The calendar day the daily check last ran in this run.</summary>
    public DateTime DailyCheckDay;

    // The level's news, read by the menu.

    /// <summary>The menu is being entered from a level through the chest button.</summary>
    public bool FromGameplay;

    /// <summary>A level was just completed; the rating prompt may open.</summary>
    public bool RatingDue;

    /// <summary>The garage tutorial was started by a level completion in this run of the game.</summary>
    public bool GarageTutorialStarted;

    /// <summary>The last level of a mode was completed; the menu opens on the mode panel.</summary>
    public bool ModeCompleted;

    /// <summary>Sound was switched on from inside a level.</summary>
    public bool SoundOnInLevel;

    /// <summary>The gameplay scene now loading or playing is a show-me run (crosses the scene reload).</summary>
    public bool ShowMeRunning;

    /// <summary>A show-me run has ended but its scene still plays behind the loading cover, rehearsing until the next loads.</summary>
    public bool ShowMeEnding;

    /// <summary>The card that closes a show-me run, while it is up (the keyboard's top panel).</summary>
    public SceneObject? ShowMeDonePanel;

    // The level in play, kept across its reloads.

    /// <summary>While true, the camera circles the parked vehicle once the bar is full.</summary>
    public bool OrbitParked;

    /// <summary>1 once the player has respawned in this level.</summary>
    public int Respawns;

    /// <summary>True while the respawn offer is open.</summary>
    public bool RespawnOfferOpen;

    /// <summary>Presses of the hidden frame-counter toggle.</summary>
    public int FpsToggleTaps;

    /// <summary>Arcade runs in this run of the game; drives the damaged-ground overlay.</summary>
    public int ArcadeRuns;

    /// <summary>Set when the vehicle enters the parking spot; cleared at level start and by the completion.</summary>
    public bool Parked;

    /// <summary>The arcade run has failed once (its continue offer was made).</summary>
    public bool ArcadeFailedOnce;

    /// <summary>True while the intro flight runs.</summary>
    public bool IntroFlying;

    /// <summary>The machine has little memory: the level leaves its dressing out.</summary>
    public bool LowMemory;
}
