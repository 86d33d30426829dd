using Curbside.Engine.Core;
using Curbside.Engine.UI;

namespace Curbside.Game;

/// <summary>
/// The level's panels as the keyboard sees them, top-most first: which one is open, what backing out of it
/// does, and which of its buttons takes the focus when it opens. Read from the controllers' references, so
/// it follows whatever the scene builds.
/// </summary>
public static class LevelPanels
{
    /// <summary>Buttons that take the focus when their panel opens, by object name, in order of preference.</summary>
    static readonly string[] DefaultNames = ["Resume", "Next", "Continue", "Respawn", "Restart", "Ok", nameof(RateUs.No)];

    /// <summary>An open panel and what Esc does on it (null: Esc does nothing there).</summary>
    public readonly record struct OpenPanel(SceneObject Root, Action? Back);

    /// <summary>The top-most open panel of the level flow, or null while driving.</summary>
    public static OpenPanel? Top()
    {
        var gui = GuiManager.instance;
        var gm = GameManager.instance;
        var fail = LevelFail.instance;
        // The end of a show-me run covers every other panel; backing out of it is the player's try.
        if (Open(ShowMe.DonePanel) is { } showMe) return new(showMe, static () => EndShowMe());
        // The rating prompt draws over every panel of the level, so it takes the keys first; Esc is "not now".
        if (Open(RateUs.instance?.rateUsPanel) is { } rate) return new(rate, static () => RateUs.instance!.No());
        // Notices first: they open over the other panels. The actions capture nothing, so asking every frame
        // (the keys do) makes no new objects.
        if (Open(gui?.noNetPanel) is { } noNet) return new(noNet, static () => GuiManager.instance!.false_not_net());
        if (Open(gui?.NoAd_WarningPanel) is { } noAd) return new(noAd, static () => GuiManager.instance!.NoAd_WarningPanel!.SetActive(false));
        if (Open(gm?.Tutorial_Panel) is { } tutorial) return new(tutorial, static () => GameManager.instance!.Demo_Close());
        if (Open(gui?.PausePanel) is { } pause) return new(pause, static () => GuiManager.instance!.Resume());
        if (Open(gm?.Respwan_Panels) is { } respawn) return new(respawn, static () => GameManager.instance!.respwan_functions_close());
        if (Open(fail?.FailPanel) is { } failed) return new(failed, static () => GuiManager.instance!.OnMainMenu());
        if (Open(gm?.Before_Complete_Panels) is { } before) return new(before, static () => GameManager.instance!.close_before());
        if (Open(gm?.CompletePanel) is { } complete) return new(complete, static () => GuiManager.instance!.OnMainMenu_complete());
        if (Open(DailyMissionScript.instance?.respawnPanel) is { } missionRespawn) return new(missionRespawn, null);
        if (Open(gui?.WatchVideo_BuyCOin_Panel) is { } arcade) return new(arcade, null);
        return null;
    }

    static void EndShowMe() => ShowMe.End(GameManager.instance?.Engine ?? throw new InvalidOperationException("no level in play"));

    /// <summary>True while the loading cover is up: no key does anything under it.</summary>
    public static bool Loading => Open(GuiManager.instance?.loadingPanel) is not null;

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
