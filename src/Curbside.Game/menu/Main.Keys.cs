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

    /// <summary>The reward panels, which open over the menu on their own and take Esc themselves.</summary>
    [UiRef("DailyRewardPanel", "TimeRewardPanel", "MissionBoard", "AchievementsPanel", "RewardsNoInternet", "MissionLoading")]
    public SceneObject[] rewardPanels = [];

    SceneObject? OpenRewardPanel()
    {
        // The notice and the loading cover sit over the others: the last open one is on top.
        for (int i = rewardPanels.Length - 1; i >= 0; i--)
            if (rewardPanels[i].ActiveInHierarchy) return rewardPanels[i];
        return null;
    }

    /// <summary>Where the keys reach now: a reward panel or notice on top, else the panel on top (the main panel with the top bar).</summary>
    public SceneObject? KeyScope()
    {
        if (OpenRewardPanel() is { } reward) return reward;
        foreach (var n in Notices())
            if (n.ActiveInHierarchy) return n;
        var top = panels.Top;
        return top is null || top == mainPanel ? null : top;
    }

    /// <summary>Keys wait while the loading screen is up, and while the KEYS page waits for a new key.</summary>
    public bool KeysPaused() =>
        loading.ActiveSelf || (SettingsPanels.Length > 4 && SettingsPanels[4].GetComponent<MenuKeyBindings>() is { HoldsKeys: true });

    /// <summary>Esc, Backspace or B: close the notice or panel on top; on the main panel, ask to quit.</summary>
    public void GoBack()
    {
        try
        {
            if (OpenRewardPanel() is not null) return; // their own keys close them
            if (Owner.Scene.FindComponent<RewardPanelKeys>() is { } rewardKeys && rewardKeys.ClosedOnFrame == Time.FrameCount) return;
            if (noNetPanel.ActiveSelf) closeNoNet();
            else if (adWarning is { ActiveSelf: true }) disableAdWarning();
            else if (disclaimor_setting.Mode_Unlock_Panel.ActiveSelf) closeModeUnlockPanel();
            else if (BonusAdPanel.ActiveSelf) closeBonusAdPanel();
            else if (panels.Top == mainPanel) openQuit();
            else if (panels.Top == mode_panel) BacK_Mode();
            else if (panels.Top == levelPanel) backFromLevelPanel();
            else if (CloseGarageOverlay()) { } // a notice or a customisation panel first, its preview put back
            else if (panels.Top == carPanel) back_Level_Selection();
            else if (panels.Top == settingPanel) settingOff();
            else if (panels.Top == quitPanel) closequit();
            else if (panels.Top == ratePanel) closeRatePanel();
            else if (panels.Top == storePanel) close_store();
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
