using Curbside.Engine.Core;
using Curbside.Engine.UI;

namespace Curbside.Game;

// The keys and the gamepad on the menu: which panel they act in, and what going back means there.
public partial class Main
{
    /// <summary>The notices that open over a panel without entering the stack, top-most first.</summary>
    IEnumerable<SceneObject> Notices()
    {
        yield return noNetPanel;
        if (adWarning is not null) yield return adWarning;
        yield return disclaimor_setting.Mode_Unlock_Panel;
        yield return BonusAdPanel;
    }

    /// <summary>Where the keys reach now: the notice on top, else the panel on top (the main panel with the top bar).</summary>
    public SceneObject? KeyScope()
    {
        foreach (var n in Notices())
            if (n.ActiveInHierarchy) return n;
        var top = panels.Top;
        return top is null || top == mainPanel ? null : top;
    }

    /// <summary>Keys wait while the loading screen is up.</summary>
    public bool KeysPaused() => loading.ActiveSelf;

    /// <summary>Esc, Backspace or B: close the notice or panel on top; on the main panel, ask to quit.</summary>
    public void GoBack()
    {
        try
        {
            if (noNetPanel.ActiveSelf) closeNoNet();
            else if (adWarning is { ActiveSelf: true }) disableAdWarning();
            else if (disclaimor_setting.Mode_Unlock_Panel.ActiveSelf) closeModeUnlockPanel();
            else if (BonusAdPanel.ActiveSelf) closeBonusAdPanel();
            else if (panels.Top == mainPanel) openQuit();
            else if (panels.Top == mode_panel) BacK_Mode();
            else if (panels.Top == levelPanel) backFromLevelPanel();
            else if (panels.Top == carPanel) back_Level_Selection();
            else if (panels.Top == settingPanel) settingOff();
            else if (panels.Top == quitPanel) closequit();
            else if (panels.Top == ratePanel) closeRatePanel();
            else if (panels.Top == storePanel) close_store();
            else if (panels.Top == dailyMissionPanel) closeDailyMissionPanel();
            else if (panels.Top == achievementPanel) closeAchievementPanel();
            else if (panels.Top == chestPanel) closeChestPanel();
        }
        catch (Exception e) { DebugLoging.Log(e); }
    }

    /// <summary>Hands the keys to <paramref name="navigation"/>: its scope, its pause and its way back.</summary>
    public void UseKeys(UiNavigation navigation)
    {
        navigation.Scope = KeyScope;
        navigation.Paused = KeysPaused;
        navigation.Back = GoBack;
    }
}
