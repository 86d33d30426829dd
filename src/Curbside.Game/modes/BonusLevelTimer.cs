using Curbside.Engine.Core;

namespace Curbside.Game;

/// <summary>The bonus level's three-hour wait, on the menu's bonus button.</summary>
public partial class BonusLevelTimer : Component
{
    public static BonusLevelTimer? instance;

    protected override void OnCreated() => instance = this;

    protected override void OnDestroyed()
    {
        if (instance == this) instance = null;
    }
}
