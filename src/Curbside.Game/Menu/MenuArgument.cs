using Curbside.Engine.Core;
using Curbside.Game.Boot;
using Curbside.Game.Menu.Modes;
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

    public void OpenModeUnlock() => this.Service<ModeLocksModule>()?.OpenNotice(Value);
    public void UnlockModeByCoins() => this.Service<ModeLocksModule>()?.UnlockByCoins(Value);
    public void UnlockModeByVideos() => this.Service<ModeLocksModule>()?.AskVideo(Value);
    public void PickStar() => this.Service<RatingModule>()?.PickStar(Value);
    public void PickFace() => this.Service<RatingModule>()?.PickFace(Value);
    public void OpenSettingsTab() => this.Service<SettingsModule>()?.OpenTab(Value);
}
