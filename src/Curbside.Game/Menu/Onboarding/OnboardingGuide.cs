using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.Boot;
using Curbside.Game.Device;
using Curbside.Game.Menu.Garage;

namespace Curbside.Game.Menu.Onboarding;

/// <summary>
/// The menu's two onboarding sequences of hint boards: the garage steps, due once level 2 has been completed
/// with the first vehicle, and the level-start steps a new player sees on the main panel.
/// </summary>
public class OnboardingGuide : Component
{
    public const int LastGarageStep = 13;
    public const int LastGamePlayStep = 4;

    public SceneObject? Boards;
    public SceneObject? GarageBoard;
    public List<SceneObject> GarageSteps = [];
    public SceneObject? PlayBoard;
    public List<SceneObject> PlaySteps = [];
    public SceneObject? DailyRewardHint;
    public List<UiScrollView> Scrollers = [];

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
        if (Boards is { } boards) stack.Describe(boards).Above(BubbleRank).Focus(ShownBoardButton);
        if (DailyRewardHint is { } hint) stack.Describe(hint).Above(BubbleRank).Back(CloseDailyRewardHint);
    }

    UiButton? ShownBoardButton()
    {
        foreach (var step in GarageSteps.Concat(PlaySteps))
            if (step.ActiveInHierarchy && UiPath.Find(step, "Next", out _)?.GetComponent<UiButton>() is { } next) return next;
        return null;
    }

    /// <summary>One bubble at a time: every board step and the hint go before <paramref name="step"/> of <paramref name="board"/> shows.</summary>
    void ShowBubble(SceneObject? board, IReadOnlyList<SceneObject> steps, int step)
    {
        if (DailyRewardHint is { ActiveSelf: true } hint)
        {
            // The hint comes back once the boards are done.
            hint.SetActive(false);
            hintOwed = true;
        }
        HideBoards();
        Boards?.SetActive(true);
        board?.SetActive(true);
        if (step >= 0 && step < steps.Count) steps[step].SetActive(true);
    }

    void HideBoards()
    {
        Boards?.SetActive(false);
        GarageBoard?.SetActive(false);
        PlayBoard?.SetActive(false);
        foreach (var s in GarageSteps) s.SetActive(false);
        foreach (var s in PlaySteps) s.SetActive(false);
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
            if (!hintOwed || mainCovered || Boards is { ActiveInHierarchy: true } || playBoardsWaiting || asideForReward) return;
            hintOwed = false;
            DailyRewardHint?.SetActive(true);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    public void ShowGarageStep(int step)
    {
        try
        {
            var profile = Engine.Profile;
            HideBoards();
            if (step == LastGarageStep && CrossScene.Of(Engine).GarageTutorialStarted && profile.GetInt("Tutorial12") != 1)
            {
                if (profile.GetInt("Garage_Tutorial") != 1)
                {
                    var garage = this.Service<GarageModule>();
                    garage?.ShowControls();
                    CrossScene.Of(Engine).GarageFromMain = false;
                    garage?.BackToMenu();
                    ShowPlayStep(0);
                    profile.SetInt("Garage_Tutorial", 5);
                    Scroll(true);
                    garage?.DriveNextLevel();
                }
            }
            if (step == LastGarageStep) profile.SetInt("Tutorial12", 1);
            if (profile.GetInt("Garage_Tutorial") == 4)
            {
                Scroll(false);
                ShowBubble(GarageBoard, GarageSteps, step);
            }
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    public void ShowPlayStep(int step)
    {
        try
        {
            var profile = Engine.Profile;
            HideBoards();
            if (step == LastGamePlayStep) profile.SetInt("GamePlay_Tutorial", 1);
            if (profile.GetInt("GamePlay_Tutorial") == 1) return;
            ShowBubble(PlayBoard, PlaySteps, step);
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
        if (rewardUp && !asideForReward && PlayBoard is { ActiveSelf: true } && Boards is { ActiveSelf: true })
        {
            Boards.SetActive(false);
            asideForReward = true;
        }
        else if (!rewardUp && asideForReward)
        {
            asideForReward = false;
            // Gone from the main panel meanwhile: the boards wait for it as they do for any full panel.
            if (mainCovered || mainPanel is { ActiveSelf: false }) playBoardsWaiting = true;
            else Boards?.SetActive(true);
        }
    }

    public void CloseDailyRewardHint() => DailyRewardHint?.SetActive(false);

    bool playBoardsWaiting, hintWaiting, mainCovered;

    /// <summary>The level-start boards and the daily hint belong to the main panel: they step aside while another panel covers it.</summary>
    public void MainPanelShown(bool shown)
    {
        mainCovered = !shown;
        if (!shown)
        {
            playBoardsWaiting = PlayBoard is { ActiveSelf: true } && Boards is { ActiveSelf: true };
            hintWaiting = DailyRewardHint is { ActiveSelf: true };
            if (playBoardsWaiting) Boards!.SetActive(false);
            if (hintWaiting) DailyRewardHint!.SetActive(false);
            return;
        }
        if (playBoardsWaiting) Boards?.SetActive(true);
        if (hintWaiting) DailyRewardHint?.SetActive(true);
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
        foreach (var s in Scrollers) s.Horizontal = horizontal;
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
            if (Garage)
            {
                // The first board leads into the garage, the ones after it walk through its buttons.
                if (Step == 0) this.Service<GarageModule>()?.Open();
                if (Step >= OnboardingGuide.LastGarageStep) o.DismissGarageBoards();
                else o.ShowGarageStep(Step + 1);
            }
            else o.ShowPlayStep(Step + 1);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }
}
