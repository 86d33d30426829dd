using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.Boot;
using Curbside.Game.Menu.Quit;
using Curbside.Game.Menu.Settings;

namespace Curbside.Game.Menu;

/// <summary>
/// The menu's coordinator: it owns the panel stack with the main panel at its base and the loading screen over
/// everything, connects the feature modules beside it once the panels exist, and hands the keys to the stack.
/// Each feature — garage, customising, store, balances, modes, level list, settings, quit, rating and the rest —
/// is its own <see cref="MenuModule"/> in its folder.
/// </summary>
public sealed class Main : Component
{
    /// <summary>Notices over the panels, the reward panels' own notice and covers above them.</summary>
    internal const int NoticeRank = 10, CoverRank = 100;

    [UiRef("mainPanel")] public SceneObject MainPanel = null!;
    [UiRef("loading")] public SceneObject Loading = null!;
    [UiRef("TopBar/setting")] public SceneObject SettingsButton = null!;

    /// <summary>The panels of the menu, one on another; the settings button follows the main panel's cover.</summary>
    public PanelStack Panels = null!;

    protected override void OnCreated() => Engine.SceneServices.Provide(this);

    protected override void OnDestroyed() => Engine.SceneServices.Withdraw(this);

    /// <summary>
    /// Made by the menu builder once the panels exist: the stack starts on the main panel (Esc asks to quit, the
    /// focus starts on PLAY), every module describes its own panels, and the loading screen covers them all.
    /// </summary>
    public void UsePanels(PanelStack stack)
    {
        Panels = stack;
        Panels.Reset(MainPanel);
        Panels.Describe(MainPanel).Back(() => this.Need<QuitModule>().Open())
            .Focus(() => UiPath.Find(MainPanel, "Menu/Play", out _)?.GetComponent<UiButton>()).ReachesWholeCanvas();
        Panels.WhileCovered(MainPanel, covered => SetSettingsButton(!covered));
        foreach (var module in Owner.GetComponents<MenuModule>()) module.Connect(this);
        Panels.Describe(Loading).Above(CoverRank).TakesNoKeys();
    }

    void SetSettingsButton(bool on)
    {
        if (SettingsButton.GetComponent<UiButton>() is { } b) b.Interactable = on;
    }

    /// <summary>Hands the keys to <paramref name="navigation"/>: they work the top layer of the menu's stack, and wait while the KEYS page waits for a key.</summary>
    public void UseKeys(UiNavigation navigation)
    {
        var settings = this.Need<SettingsModule>();
        navigation.Layers = Panels;
        navigation.Paused = settings.HoldsKeys;
    }

    /// <summary>A panel over the main one (full screen or a prompt), through the stack so the cover rules hold.</summary>
    public void Open(SceneObject panel, PanelCover cover = PanelCover.Replace) => Panels.Enter(panel, cover);

    /// <summary>Closes <paramref name="panel"/> and whatever sits on it; the main panel never closes this way.</summary>
    public void Close(SceneObject panel)
    {
        if (panel == MainPanel) return;
        if (!Panels.Contains(panel))
        {
            panel.SetActive(false);
            return;
        }
        while (Panels.Top is { } top && top != MainPanel)
        {
            Panels.Leave();
            if (top == panel) break;
        }
    }

    /// <summary>A board of its own controller (missions, achievements) over the main panel: in view below, but covered,
    /// so the settings button is off while it is up.</summary>
    public void OpenBoard(SceneObject board) => Open(board, PanelCover.Overlay);

    public void CloseBoard(SceneObject board) => Close(board);

    /// <summary>Back to the main panel with nothing over it.</summary>
    public void ShowMain()
    {
        while (Panels.Top != MainPanel && Panels.Leave()) { }
        MainPanel.SetActive(true);
    }
}
