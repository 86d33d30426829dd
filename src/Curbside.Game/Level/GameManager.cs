using Curbside.Engine.Core;
using Curbside.Game.Boot;
using Curbside.Game.Profile;

namespace Curbside.Game.Level;

/// <summary>The gameplay scene's level controller: set-up, parking bar, completion and the respawn offer.</summary>
public partial class GameManager : Component
{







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
