using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.Boot;
using Curbside.Game.Device;
using Curbside.Game.Menu;

namespace Curbside.Game.Rewards;

/// <summary>
/// Twenty achievements: nineteen watch a counter or flag that other features raise, the twentieth is earned
/// by claiming the others. A met goal is claimed for its coins; the claimed row then offers three times that
/// again for a video. Claimable rows sort first, then those with a triple offer, then the rest.
/// </summary>
public partial class Achievements : Component
{

    public const int Count = 20;

    /// <summary>Rows are this far apart, top to top, in the sorted list.</summary>
    public const float RowPitch = 160;

    [UiRef("AchievementsPanel")] public SceneObject? AchievementPanel;

    [UiRef("AchievementsPanel/Row1", "AchievementsPanel/Row2", "AchievementsPanel/Row3", "AchievementsPanel/Row4", "AchievementsPanel/Row5", "AchievementsPanel/Row6", "AchievementsPanel/Row7", "AchievementsPanel/Row8", "AchievementsPanel/Row9", "AchievementsPanel/Row10", "AchievementsPanel/Row11", "AchievementsPanel/Row12", "AchievementsPanel/Row13", "AchievementsPanel/Row14", "AchievementsPanel/Row15", "AchievementsPanel/Row16", "AchievementsPanel/Row17", "AchievementsPanel/Row18", "AchievementsPanel/Row19", "AchievementsPanel/Row20")]
    public List<AchievementRow> rows = [];

    public List<SceneObject> claimBtn => rows.Select(r => r.Claim!).ToList();
    public List<SceneObject> Claim3xbtn => rows.Select(r => r.Triple!).ToList();
    public List<SceneObject> claimbtnextra => rows.Select(r => r.Extra!).ToList();
    public List<UiSlider> fillBar => rows.Select(r => r.Bar!).ToList();
    public List<UiText> fillvalue => rows.Select(r => r.Value!).ToList();
    public List<UiRect> Achivement_Object => rows.Select(r => r.Owner.GetComponent<UiRect>()!).ToList();

    /// <summary>Coins for each achievement, in order.</summary>
    public int[] AchievementReward = [.. AchievementGoals.All.Select(g => g.Reward)];

    public int check_Avail;
    public bool isAllCarsPurchased;
    public int current3xReward;
    public int currentbtnindex;
    public int kingofkingsCount;

    protected override void OnCreated() => Engine.SceneServices.Provide(this);

    protected override void OnDestroyed()
    {
        Engine.SceneServices.Withdraw(this);
    }

    // The menu when the scene has one; boards built alone open by themselves.
    Main? menu;

    protected override void OnStarted()
    {
        menu = this.Service<Main>();
        try { Schedule(nameof(callInStart), 0.2f); }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>Every check, then the count of the twentieth.</summary>
    public void callInStart()
    {
        checkAchievement1(); checkAchievement2(); checkAchievement3(); checkAchievement4(); checkAchievement5();
        checkAchievement6(); checkAchievement7(); checkAchievement8(); checkAchievement9(); checkAchievement10();
        checkAchievement11(); checkAchievement12(); checkAchievement13(); checkAchievement14(); checkAchievement15();
        checkAchievement16(); checkAchievement17(); checkAchievement18(); checkAchievement19();
        incrementAchievement20();
    }

    public void openAchievementPanel()
    {
        try
        {
            // Through the menu's panels, so the settings button is off while the board is up.
            if (AchievementPanel is not null)
            {
                if (menu is { IsDestroyed: false }) menu.OpenBoard(AchievementPanel);
                else AchievementPanel.SetActive(true);
            }
            // Counters raised since the menu started (a day of the calendar, a time milestone) show at once.
            callInStart();
            Sort();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    public void closeAchievementPanel()
    {
        try
        {
            if (AchievementPanel is null) return;
            if (menu is { IsDestroyed: false }) menu.CloseBoard(AchievementPanel);
            else AchievementPanel.SetActive(false);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }
}
