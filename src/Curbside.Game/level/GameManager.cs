using Curbside.Engine.Core;

namespace Curbside.Game;

/// <summary>The gameplay scene's level controller: set-up, parking bar, completion and the respawn offer.</summary>
public partial class GameManager : Component
{

    /// <summary>While true, the camera circles the parked vehicle once the bar is full.</summary>
    public static bool cam_bool;

    /// <summary>A level was just completed; the rating prompt may open.</summary>
    public static bool forRating;

    /// <summary>The menu is being entered from a level through the chest button.</summary>
    public static bool From_GamePlay;

    /// <summary>The garage tutorial was started by a level completion in this run of the app.</summary>
    public static bool demo_check;

    /// <summary>1 once the player has respawned in this level.</summary>
    public static int respwantime;

    /// <summary>True while the respawn offer is open.</summary>
    public static bool respwa_fail;

    public int currentLevel;

    /// <summary>True until this level's completion has been handled.</summary>
    public bool once = true;

    /// <summary>Set in the frame the bar first fills; cleared at the end of that frame.</summary>
    public bool complete;

    protected override void OnCreated() => Engine.SceneServices.Provide(this);

    protected override void OnDestroyed()
    {
        Engine.SceneServices.Withdraw(this);
        // A level left before its payout (the scene unloaded) must not keep the profile from saving.
        ReleaseCompletionHold();
    }
}
