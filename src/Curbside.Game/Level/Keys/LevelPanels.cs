using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.Boot;
using Curbside.Game.Device;
using Curbside.Game.Level;
using Curbside.Game.Level.Aids;
using Curbside.Game.Level.Arcade;
using Curbside.Game.Level.Completion;
using Curbside.Game.Level.Failure;
using Curbside.Game.Level.Flow;
using Curbside.Game.Menu;
using Curbside.Game.Modes;
using Curbside.Game.Profile;
using Curbside.Game.Scenes.Hud.Panels;

namespace Curbside.Game.Level.Keys;

/// <summary>
/// The level's panels as layers of the HUD's stack, described once: what backing out of each does, which of
/// its buttons the focus starts on, what lies over what, and which ones stop play (the level clock) while
/// they are up. Play itself is the base: no layer open means the player drives.
/// </summary>
public static class LevelPanels
{
    // Higher over lower: the end of a show-me run over everything the player could open, the rating prompt over
    // every other panel, notices over the panels they were opened from, the level flow's panels in the order
    // they can stack, the loading cover on top.
    const int ArcadeContinue = 10, MissionRespawn = 15, Complete = 20, BeforeComplete = 30, Fail = 40, Respawn = 50,
        Pause = 60, Tutorial = 70, Notice = 80, Rating = 85, ShowMeDone = 90, LoadingCover = 100;

    /// <summary>An open panel and what Esc does on it (null: Esc does nothing there).</summary>
    public readonly record struct OpenPanel(SceneObject Root, Action? Back);

    /// <summary>Describes every panel of the level flow on <paramref name="stack"/>, from the play modules' references.</summary>
    public static void Describe(PanelStack stack, SceneObject hud, PlayModules? play)
    {
        if (UiPath.Find(hud, "ShowMeDone", out _) is { } showMe)
            Layer(stack, showMe, ShowMeDone, "TryIt", () => ShowMe.End(stack.Engine))?.LeavesPlay();
        var services = stack.Engine.SceneServices;
        Layer(stack, play?.Videos.NoNetworkPanel, Notice, "Ok", () => services.Find<PlayVideos>()?.CloseNoNetwork())?.LeavesPlay();
        Layer(stack, play?.Videos.NoVideoPanel, Notice, "Ok", () => Hide(services.Find<PlayVideos>()?.NoVideoPanel))?.LeavesPlay();
        Layer(stack, play?.Sequence.GarageTutorialPanel, Tutorial, "Continue", () => services.Find<CompletionSequence>()?.CloseGarageTutorial())?.LeavesPlay();
        // The level clock stops under the pause panel, the loading cover, the arcade's offer to go on and the
        // mission's respawn offer; the other panels come when the level is over, which stops it already.
        Layer(stack, play?.Pause.Panel, Pause, "Resume", () => services.Find<PauseFlow>()?.Resume());
        Layer(stack, play?.Respawn.Panel, Respawn, "Respawn", () => services.Find<RespawnOffer>()?.Decline())?.LeavesPlay();
        Layer(stack, play?.Failure.FailPanel, Fail, "Restart", () => services.Find<LevelExits>()?.ToMenu())?.LeavesPlay();
        Layer(stack, play?.Sequence.BeforeCompletePanel, BeforeComplete, "Continue", () => services.Find<CompletionSequence>()?.CloseBeforeComplete())?.LeavesPlay();
        Layer(stack, play?.Sequence.CompletePanel, Complete, "Next", () => services.Find<LevelExits>()?.ToMenu())?.LeavesPlay();
        // A second chance is declined by backing out, as the respawn offer is.
        Layer(stack, Widget(hud, "MissionRespawnPanel"), MissionRespawn, "WatchVideo", () => services.Find<DailyMissionScript>()?.onRespawnClose());
        Layer(stack, play?.Arcade.ContinuePanel, ArcadeContinue, "WatchVideo", () => services.Find<ArcadeFlow>()?.GiveUp());
        // The special modes' own panels.
        Layer(stack, play?.Arcade.NoVideoPanel, Notice, "Ok", () => services.Find<ArcadeFlow>()?.CloseNoVideo())?.LeavesPlay();
        Layer(stack, play?.Arcade.FailPanel, Fail, "PlayAgain", () => services.Find<LevelExits>()?.ToMenu())?.LeavesPlay();
        Layer(stack, play?.Bonus.SummaryPanel, Complete, "PlayAgain", () => services.Find<LevelExits>()?.ToMenu())?.LeavesPlay();
        Layer(stack, Widget(hud, "MissionCompletePanel"), Complete, "NextMission", () => services.Find<LevelExits>()?.ToMenu())?.LeavesPlay();
        if (play?.Exits.LoadingPanel is { } loading) stack.Describe(loading).Above(LoadingCover).TakesNoKeys();
    }

    /// <summary>
    /// The rating prompt a completed level brings up, on its own canvas over the HUD: it takes the keys until
    /// answered, NOT NOW first; Esc is "not now".
    /// </summary>
    public static void DescribeRating(PanelStack stack, RatingPrompt prompt) =>
        Layer(stack, prompt.Panel, Rating, "No", () => stack.Engine.SceneServices.Find<RatingPrompt>()?.Decline())?.LeavesPlay();

    // A mode's own panels are found by name: its controller is handed them after the HUD is built.
    static SceneObject? Widget(SceneObject hud, string name) => UiPath.Find(hud, name, out _);

    static PanelLayer? Layer(PanelStack stack, SceneObject? panel, int rank, string focus, Action? back)
    {
        if (panel is null) return null;
        var layer = stack.Describe(panel).Above(rank).Focus(() => UiPath.Find(panel, focus, out _)?.GetComponent<UiButton>());
        if (back is not null)
            layer.Back(() =>
            {
                try { back(); }
                catch (Exception e) { DebugLog.Log(stack.Engine, e); }
            });
        return layer;
    }

    /// <summary>Puts <paramref name="panel"/> on screen through the HUD's stack, so what is on top changes at once.</summary>
    public static void Show(SceneObject? panel)
    {
        if (panel is null) return;
        if (StackOf(panel.Scene.Engine) is { } stack) stack.Show(panel);
        else panel.SetActive(true);
    }

    /// <summary>Takes <paramref name="panel"/> off the screen through the HUD's stack.</summary>
    public static void Hide(SceneObject? panel)
    {
        if (panel is null) return;
        if (StackOf(panel.Scene.Engine) is { } stack) stack.Hide(panel);
        else panel.SetActive(false);
    }

    /// <summary>The level's stack, from its key reader.</summary>
    static PanelStack? StackOf(GameEngine engine) => engine.SceneServices.Find<DrivingRig>()?.Owner.GetComponent<LevelKeys>()?.Layers;

    /// <summary>The top-most open panel of the level flow, or null while driving.</summary>
    public static OpenPanel? Top(GameEngine engine) => Top(StackOf(engine));

    public static OpenPanel? Top(PanelStack? stack) =>
        stack?.TopLayer is { HearsKeys: true } top ? new OpenPanel(top.Root, top.BackAction) : null;

    /// <summary>True while the loading cover is up: no key does anything under it.</summary>
    public static bool Loading(GameEngine engine) => StackOf(engine)?.TopLayer is { HearsKeys: false };

    /// <summary>Whether something over play stops the level clock (the pause panel, the loading cover, an offer to go on).</summary>
    public static bool PlayCovered(GameEngine engine) => StackOf(engine)?.PlayCovered == true;

    /// <summary>Whether the level stands paused: the pause panel is one of the HUD's open layers.</summary>
    public static bool Paused(GameEngine engine) =>
        // A scene put together without the HUD (a bare mover's fixture) has only the panel to go by.
        engine.SceneServices.Find<PauseFlow>()?.Panel is { } pause && (StackOf(engine) is { } stack ? stack.IsOpen(pause) : pause.ActiveSelf);

    /// <summary>The buttons of <paramref name="panel"/> a player can press now, in drawing order.</summary>
    public static List<UiButton> Buttons(UiSystem ui, SceneObject panel)
    {
        var list = ui.InteractableButtons();
        list.RemoveAll(b => !IsWithin(b.Owner, panel) || UiSystem.WhyNotClickable(b) is not null);
        return list;
    }

    /// <summary>The button that takes the focus when <paramref name="panel"/> comes on top: the one its description names, else the first.</summary>
    public static UiButton? DefaultButton(PanelLayer? panel, List<UiButton> buttons)
    {
        if (panel?.FocusFinder?.Invoke() is { } wanted && buttons.Contains(wanted)) return wanted;
        return buttons.Count > 0 ? buttons[0] : null;
    }

    public static bool IsWithin(SceneObject o, SceneObject root)
    {
        for (SceneObject? p = o; p is not null; p = p.Parent)
            if (p == root) return true;
        return false;
    }
}
