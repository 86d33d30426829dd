using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.Boot;

namespace Curbside.Game;

/// <summary>
/// The level's panels as the keyboard sees them, top-most first: which one is open, what backing out of it
/// does, and which of its buttons takes the focus when it opens. Read from the controllers' references, so
/// it follows whatever the scene builds.
/// </summary>
public static class LevelPanels
{
    /// <summary>Buttons that take the focus when their panel opens, by object name, in order of preference.</summary>
    static readonly string[] DefaultNames = ["Resume", "Next", "Continue", "Respawn", "Restart", "Ok"];

    /// <summary>An open panel and what Esc does on it (null: Esc does nothing there).</summary>
    public readonly record struct OpenPanel(SceneObject Root, Action<GameEngine>? Back);

    /// <summary>The top-most open panel of the level flow, or null while driving.</summary>
    public static OpenPanel? Top(GameEngine engine)
    {
        var gui = engine.SceneServices.Find<GuiManager>();
        var gm = engine.SceneServices.Find<GameManager>();
        var fail = engine.SceneServices.Find<LevelFail>();
        // The end of a show-me run covers every other panel; backing out of it is the player's try.
        if (Open(CrossScene.Of(engine).ShowMeDonePanel) is { } showMe) return new(showMe, static e => ShowMe.End(e));
        // Notices first: they open over the other panels. The actions capture nothing, so asking every frame
        // (the keys do) makes no new objects.
        if (Open(gui?.noNetPanel) is { } noNet) return new(noNet, static e => e.SceneServices.Find<GuiManager>()!.false_not_net());
        if (Open(gui?.NoAd_WarningPanel) is { } noAd) return new(noAd, static e => e.SceneServices.Find<GuiManager>()!.NoAd_WarningPanel!.SetActive(false));
        if (Open(gm?.Tutorial_Panel) is { } tutorial) return new(tutorial, static e => e.SceneServices.Find<GameManager>()!.Demo_Close());
        if (Open(gui?.PausePanel) is { } pause) return new(pause, static e => e.SceneServices.Find<GuiManager>()!.Resume());
        if (Open(gm?.Respwan_Panels) is { } respawn) return new(respawn, static e => e.SceneServices.Find<GameManager>()!.respwan_functions_close());
        if (Open(fail?.FailPanel) is { } failed) return new(failed, static e => e.SceneServices.Find<GuiManager>()!.OnMainMenu());
        if (Open(gm?.Before_Complete_Panels) is { } before) return new(before, static e => e.SceneServices.Find<GameManager>()!.close_before());
        if (Open(gm?.CompletePanel) is { } complete) return new(complete, static e => e.SceneServices.Find<GuiManager>()!.OnMainMenu_complete());
        if (Open(engine.SceneServices.Find<DailyMissionScript>()?.respawnPanel) is { } missionRespawn) return new(missionRespawn, null);
        if (Open(gui?.WatchVideo_BuyCOin_Panel) is { } arcade) return new(arcade, null);
        return null;
    }

    /// <summary>True while the loading cover is up: no key does anything under it.</summary>
    public static bool Loading(GameEngine engine) => Open(engine.SceneServices.Find<GuiManager>()?.loadingPanel) is not null;

    /// <summary>The buttons of <paramref name="panel"/> a player can press now, in drawing order.</summary>
    public static List<UiButton> Buttons(UiSystem ui, SceneObject panel)
    {
        var list = ui.InteractableButtons();
        list.RemoveAll(b => !IsWithin(b.Owner, panel) || UiSystem.WhyNotClickable(b) is not null);
        return list;
    }

    /// <summary>The button that takes the focus when <paramref name="panel"/> opens.</summary>
    public static UiButton? DefaultButton(List<UiButton> buttons)
    {
        foreach (var name in DefaultNames)
            foreach (var b in buttons)
                if (b.Owner.Name == name) return b;
        return buttons.Count > 0 ? buttons[0] : null;
    }

    public static bool IsWithin(SceneObject o, SceneObject root)
    {
        for (SceneObject? p = o; p is not null; p = p.Parent)
            if (p == root) return true;
        return false;
    }

    static SceneObject? Open(SceneObject? o) => o is { IsDestroyed: false, ActiveInHierarchy: true } ? o : null;
}
