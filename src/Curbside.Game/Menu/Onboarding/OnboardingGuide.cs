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

    protected override void OnStarted()
    {
        try { hintOwed = Engine.Profile.GetInt("notfirsttime") != 1; }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    // One bubble at a time: the daily reward's hint waits while a board of the onboarding is up, and comes
    // once the player is through with it.
    bool hintOwed;

    protected override void OnFrame()
    {
        try
        {
            if (!hintOwed || Boards is { ActiveInHierarchy: true } || playBoardsWaiting) return;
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
            Boards?.SetActive(false);
            GarageBoard?.SetActive(false);
            foreach (var s in GarageSteps) s.SetActive(false);
            if (step == LastGarageStep && CrossScene.Of(Engine).demo_check && profile.GetInt("Tutorial12") != 1)
            {
                if (profile.GetInt("Garage_Tutorial") != 1)
                {
                    var garage = this.Service<GarageModule>();
                    garage?.ShowControls();
                    CrossScene.Of(Engine).Garage_Click = false;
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
                Boards?.SetActive(true);
                GarageBoard?.SetActive(true);
                if (step >= 0 && step < GarageSteps.Count) GarageSteps[step].SetActive(true);
            }
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    public void ShowPlayStep(int step)
    {
        try
        {
            var profile = Engine.Profile;
            Boards?.SetActive(false);
            PlayBoard?.SetActive(false);
            foreach (var s in PlaySteps) s.SetActive(false);
            if (step == LastGamePlayStep) profile.SetInt("GamePlay_Tutorial", 1);
            if (profile.GetInt("GamePlay_Tutorial") == 1) return;
            Boards?.SetActive(true);
            PlayBoard?.SetActive(true);
            if (step >= 0 && step < PlaySteps.Count) PlaySteps[step].SetActive(true);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    public void CloseDailyRewardHint() => DailyRewardHint?.SetActive(false);

    bool playBoardsWaiting, hintWaiting;

    /// <summary>The level-start boards and the daily hint belong to the main panel: they step aside while another panel covers it.</summary>
    public void MainPanelShown(bool shown)
    {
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
            Boards?.SetActive(false);
            GarageBoard?.SetActive(false);
            foreach (var s in GarageSteps) s.SetActive(false);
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
