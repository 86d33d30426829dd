using Curbside.Engine.Core;
using Curbside.Game.Boot;
using Curbside.Game.Menu.Rating;
using Curbside.Game.Menu.Settings;

namespace Curbside.Game.Menu;

/// <summary>
/// The number one of many like buttons passes to the menu controller (a lock, a star, a settings tab), so each
/// button still names a parameterless operation.
/// </summary>
public sealed class MenuArgument : Component
{
    public int Value;

    Main? Menu => this.Service<Main>();

    public void openModeUnlockPanel() => Menu?.openModeUnlockPanel(Value);
    public void unlockModeByCoins() => Menu?.unlockModeByCoins(Value);
    public void unlockModesByAds() => Menu?.unlockModesByAds(Value);
    public void PickStar() => this.Service<RatingModule>()?.PickStar(Value);
    public void PickFace() => this.Service<RatingModule>()?.PickFace(Value);
    public void OpenSettingsTab() => this.Service<SettingsModule>()?.OpenTab(Value);
}
