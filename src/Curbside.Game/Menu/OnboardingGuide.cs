using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.Boot;
using Curbside.Game.Device;

namespace Curbside.Game.Menu;

/// <summary>
/// The menu's two onboarding sequences of hint boards: the garage steps, due once level 2 has been completed
/// with the first vehicle, and the level-start steps a new player sees on the main panel.
/// </summary>
public class OnboardingGuide : Component
{
    public const int LastGarageStep = 13;
    public const int LastGamePlayStep = 4;


    public SceneObject? MainonBoarding_Object;
    public SceneObject? Garage_Board;
    public List<SceneObject> Garage_OnBoard = [];
    public SceneObject? GamePlay_Board;
    public List<SceneObject> GamePlay_OnBoard = [];
    public SceneObject? dailyrewardtutorial;
    public List<UiScrollView> scroller = [];

    protected override void OnCreated() => Engine.SceneServices.Provide(this);

    protected override void OnDestroyed()
    {
        Engine.SceneServices.Withdraw(this);
    }

    /// <summary>
    /// The boards and the daily hint sit over the entered panels and under the reward panels and notices that open
    /// by themselves: a gift that opens at start-up is dealt with first, then the board under it.
    /// </summary>
    public const int BubbleRank = 3;

    protected override void OnStarted()
    {
        try { hintOwed = Engine.Profile.GetInt("notfirsttime") != 1; }
        catch (Exception e) { DebugLog.Log(Engine, e); }
        if (Owner.GetComponent<PanelStack>() is { } stack) DescribeBubbles(stack);
        WatchRewardPanels();
    }

    /// <summary>The boards step aside the moment a reward panel opens or closes, not a frame later, so a press in between finds them where they show.</summary>
    void WatchRewardPanels()
    {
        rewardPanels ??= [.. RewardPanels.Select(name => UiPath.Find(Owner, name, out _))];
        foreach (var panel in rewardPanels)
            if (panel is not null && panel.GetComponent<RewardPanelWatch>() is null) panel.AddComponent(new RewardPanelWatch { Guide = this });
    }

    /// <summary>Tells the guide when its reward panel opens or closes.</summary>
    sealed class RewardPanelWatch : Component
    {
        public OnboardingGuide? Guide;

        protected override void OnEnabled() => Guide?.StepAsideForRewards();

        protected override void OnDisabled() => Guide?.StepAsideForRewards();
    }

    /// <summary>
    /// The bubbles are layers of the menu's stack like every panel: while one is up the keys, the pointer and the
    /// focus frame reach it alone, the focus on its button. Esc on a board does nothing beneath it; on the hint it
    /// closes the hint.
    /// </summary>
    void DescribeBubbles(PanelStack stack)
    {
        if (MainonBoarding_Object is { } boards) stack.Describe(boards).Above(BubbleRank).Focus(ShownBoardButton);
        if (dailyrewardtutorial is { } hint) stack.Describe(hint).Above(BubbleRank).Back(close_dailyrewardtutorial);
    }

    UiButton? ShownBoardButton()
    {
        foreach (var step in Garage_OnBoard.Concat(GamePlay_OnBoard))
            if (step.ActiveInHierarchy && UiPath.Find(step, "Next", out _)?.GetComponent<UiButton>() is { } next) return next;
        return null;
    }

    /// <summary>One bubble at a time: every board step and the hint go before <paramref name="step"/> of <paramref name="board"/> shows.</summary>
    void ShowBubble(SceneObject? board, IReadOnlyList<SceneObject> steps, int step)
    {
        if (dailyrewardtutorial is { ActiveSelf: true } hint)
        {
            // The hint comes back once the boards are done.
            hint.SetActive(false);
            hintOwed = true;
        }
        HideBoards();
        MainonBoarding_Object?.SetActive(true);
        board?.SetActive(true);
        if (step >= 0 && step < steps.Count) steps[step].SetActive(true);
    }

    void HideBoards()
    {
        MainonBoarding_Object?.SetActive(false);
        Garage_Board?.SetActive(false);
        GamePlay_Board?.SetActive(false);
        foreach (var s in Garage_OnBoard) s.SetActive(false);
        foreach (var s in GamePlay_OnBoard) s.SetActive(false);
    }

    // One bubble at a time: the daily reward's hint waits while a board of the onboarding is up, and comes
    // once the player is through with it.
    bool hintOwed;

    /// <summary>The reward panels that open over the main panel, the day's gift at start among them.</summary>
    static readonly string[] RewardPanels = ["DailyRewardPanel", "TimeRewardPanel", "MissionBoard", "AchievementsPanel"];

    SceneObject?[]? rewardPanels;
    SceneObject? mainPanel;
    bool asideForReward;

    protected override void OnFrame()
    {
        try
        {
            StepAsideForRewards();
            // The hint belongs to the main panel too: it waits while another panel covers it.
            if (!hintOwed || mainCovered || MainonBoarding_Object is { ActiveInHierarchy: true } || playBoardsWaiting || asideForReward) return;
            hintOwed = false;
            dailyrewardtutorial?.SetActive(true);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    public void Garage_OnBoard_Fun(int step)
    {
        try
        {
            var profile = Engine.Profile;
            HideBoards();
            if (step == LastGarageStep && CrossScene.Of(Engine).demo_check && profile.GetInt("Tutorial12") != 1)
            {
                if (profile.GetInt("Garage_Tutorial") != 1)
                {
                    var main = this.Service<Main>();
                    main?.garageon();
                    CrossScene.Of(Engine).Garage_Click = false;
                    main?.backCarPanel();
                    GamePlay_Garage_Onboarding(0);
                    profile.SetInt("Garage_Tutorial", 5);
                    Scroll(true);
                    main?.NextLevel();
                }
            }
            if (step == LastGarageStep) profile.SetInt("Tutorial12", 1);
            if (profile.GetInt("Garage_Tutorial") == 4)
            {
                Scroll(false);
                ShowBubble(Garage_Board, Garage_OnBoard, step);
            }
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    public void GamePlay_Garage_Onboarding(int step)
    {
        try
        {
            var profile = Engine.Profile;
            HideBoards();
            if (step == LastGamePlayStep) profile.SetInt("GamePlay_Tutorial", 1);
            if (profile.GetInt("GamePlay_Tutorial") == 1) return;
            ShowBubble(GamePlay_Board, GamePlay_OnBoard, step);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>
    /// One bubble at a time: the level-start boards wait while a reward panel (the day's gift as the menu opens)
    /// is up over the main panel, and come back when it closes.
    /// </summary>
    void StepAsideForRewards()
    {
        if (rewardPanels is null) return;
        mainPanel ??= UiPath.Find(Owner, "mainPanel", out _);
        bool rewardUp = false;
        foreach (var panel in rewardPanels) rewardUp |= panel is { ActiveSelf: true };
        if (rewardUp && !asideForReward && GamePlay_Board is { ActiveSelf: true } && MainonBoarding_Object is { ActiveSelf: true })
        {
            MainonBoarding_Object.SetActive(false);
            asideForReward = true;
        }
        else if (!rewardUp && asideForReward)
        {
            asideForReward = false;
            // Gone from the main panel meanwhile: the boards wait for it as they do for any full panel.
            if (mainCovered || mainPanel is { ActiveSelf: false }) playBoardsWaiting = true;
            else MainonBoarding_Object?.SetActive(true);
        }
    }

    public void close_dailyrewardtutorial() => dailyrewardtutorial?.SetActive(false);

    bool playBoardsWaiting, hintWaiting, mainCovered;

    /// <summary>The level-start boards and the daily hint belong to the main panel: they step aside while another panel covers it.</summary>
    public void MainPanelShown(bool shown)
    {
        mainCovered = !shown;
        if (!shown)
        {
            playBoardsWaiting = GamePlay_Board is { ActiveSelf: true } && MainonBoarding_Object is { ActiveSelf: true };
            hintWaiting = dailyrewardtutorial is { ActiveSelf: true };
            if (playBoardsWaiting) MainonBoarding_Object!.SetActive(false);
            if (hintWaiting) dailyrewardtutorial!.SetActive(false);
            return;
        }
        if (playBoardsWaiting) MainonBoarding_Object?.SetActive(true);
        if (hintWaiting) dailyrewardtutorial?.SetActive(true);
        playBoardsWaiting = hintWaiting = false;
    }

    /// <summary>The last garage board, when the sequence cannot finish by itself (the app restarted mid-way): the player dismisses it.</summary>
    public void DismissGarageBoards()
    {
        try
        {
            HideBoards();
            Scroll(true);
            Engine.Profile.SetInt("Garage_Tutorial", 5);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    void Scroll(bool horizontal)
    {
        foreach (var s in scroller) s.Horizontal = horizontal;
    }
}

/// <summary>One hint board's NEXT button: the step it belongs to and what pressing it does in the garage.</summary>
public sealed class OnboardingStep : Component
{
    public bool Garage;
    public int Step;

    public void Next()
    {
        try
        {
            if (this.Service<OnboardingGuide>() is not { } o) return;
            var main = this.Service<Main>();
            if (Garage)
            {
                // The first board leads into the garage, the ones after it walk through its buttons.
                if (Step == 0) main?.open_Garage();
                if (Step >= OnboardingGuide.LastGarageStep) o.DismissGarageBoards();
                else o.Garage_OnBoard_Fun(Step + 1);
            }
            else o.GamePlay_Garage_Onboarding(Step + 1);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }
}
