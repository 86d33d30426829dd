using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.Boot;
using Curbside.Game.Device;
using Curbside.Game.Menu.Quit;

namespace Curbside.Game.Menu;

// What each menu panel is on the screen: its way back, where the focus starts, what lies over what.
public partial class Main
{
    /// <summary>Notices over the panels, the reward panels' own notice and covers above them.</summary>
    internal const int NoticeRank = 10, CoverRank = 100;

    /// <summary>The reward panels, which open over the menu on their own; their ways back are theirs (<see cref="RewardPanelKeys"/>).</summary>
    [UiRef("DailyRewardPanel", "TimeRewardPanel", "MissionBoard", "AchievementsPanel", "RewardsNoInternet", "MissionLoading")]
    public SceneObject[] rewardPanels = [];

    /// <summary>
    /// Every panel of the menu described once: the main panel at the base (Esc asks to quit), the full panels
    /// entered over it, the prompts and notices that open over them, the loading screen over everything.
    /// </summary>
    void DescribePanels()
    {
        Panels.Describe(MainPanel).Back(() => this.RequireService<QuitModule>().Open()).Focus(() => Find("Menu/Play")).ReachesWholeCanvas();
        Panels.Describe(carPanel).Back(GarageBack).Focus(GarageFocus);


        UiButton? Find(string path) => UiPath.Find(MainPanel, path, out _)?.GetComponent<UiButton>();
    }

    /// <summary>DRIVE when the garage was opened from a level, else SELECT.</summary>
    UiButton? GarageFocus() =>
        selectBtnLevel is { ActiveInHierarchy: true } drive ? drive.GetComponent<UiButton>() : selectBtn?.GetComponent<UiButton>();

    /// <summary>In the garage Esc first closes a customisation panel (its preview put back), then leaves.</summary>
    void GarageBack()
    {
        try
        {
            if (!CloseGarageOverlay()) back_Level_Selection();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>Keys also wait while the KEYS page waits for a new key.</summary>
    public bool KeysPaused() => Settings.HoldsKeys();

    /// <summary>Hands the keys to <paramref name="navigation"/>: they work the top layer of the menu's stack.</summary>
    public void UseKeys(UiNavigation navigation)
    {
        navigation.Layers = Panels;
        navigation.Paused = KeysPaused;
    }
}
