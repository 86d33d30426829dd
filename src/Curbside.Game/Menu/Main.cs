using Curbside.Engine.Animations;
using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.Ads;
using Curbside.Game.Boot;
using Curbside.Game.Device;
using Curbside.Game.Menu.Room;
using Curbside.Game.Menu.Settings;
using Curbside.Game.Menu.Store;
using Curbside.Game.Menu.Balances;
using Curbside.Game.Menu.Videos;
using Curbside.Game.Rewards;

namespace Curbside.Game.Menu;

/// <summary>
/// The menu controller: the single owner of every menu panel. Its scene references come from the menu's panel
/// description (named widgets) and from the menu room (cameras, turntable, vehicle models); it never builds
/// panels itself. The features live in the partial files beside this one.
/// </summary>
public partial class Main : Component
{


    /// <summary>The featured decal and flag.</summary>


    [UiRef("mainPanel")] public SceneObject MainPanel = null!;
    [UiRef("carPanel")] public SceneObject carPanel = null!;
    [UiRef("loading")] public SceneObject Loading = null!;

    [UiRef("TopBar/setting")] public SceneObject SettingsButton = null!;



    /// <summary>The vehicle models on the turntable, by vehicle index.</summary>
    public List<SceneObject> cars = [];

    /// <summary>The vehicle shown in the garage.</summary>
    public int carIndex;

    /// <summary>The panels of the menu, one on another; the settings button follows the main panel's cover.</summary>
    public PanelStack Panels = null!;

    /// <summary>The garage was opened by picking a level; the store was opened over the main panel.</summary>
    public bool isFromLevel;

    bool mainOpened
    {
        get => this.RequireService<StoreModule>().OpenedOverMain;
        set => this.RequireService<StoreModule>().OpenedOverMain = value;
    }

    BalancesModule Balances => this.RequireService<BalancesModule>();
    CameraRigModule Rig => this.RequireService<CameraRigModule>();
    SceneObject? MAIN_Cam => Rig.MenuCamera;
    SceneObject? Level_sel_Cam => Rig.LevelCamera;
    UiText coins => Balances.CoinsText;
    UiText startext => Balances.StarsText;
    Curbside.Engine.Audio.AudioSource? audi => Balances.Audio;
    void PlayCamera(string cameraClip, string floorClip) => Rig.Play(cameraClip, floorClip);
    void PlayGarageAnimations(bool intoGarage)
    {
        if (intoGarage) Rig.IntoGarage();
        else Rig.OutOfGarage();
    }
    internal void ShowGarageCounters() => Balances.ShowCounters();
    internal void RollCoinCounters() => Balances.RollCoinCounters();
    void SetWatchedVideosText() => this.RequireService<RemoveAdsModule>().ShowCount();
    void CheckForRemoveAdsButton() => this.RequireService<RemoveAdsModule>().ShowButton();

    protected override void OnCreated() => Engine.SceneServices.Provide(this);

    protected override void OnDestroyed() => Engine.SceneServices.Withdraw(this);

    /// <summary>
    /// Made by the menu builder once the panels exist: the stack starts on the main panel, and one rule keeps the
    /// settings button off while anything covers the main panel.
    /// </summary>
    public void UsePanels(PanelStack stack)
    {
        Panels = stack;
        Panels.Reset(MainPanel);
        DescribePanels();
        Panels.WhileCovered(MainPanel, covered => SetSettingsButton(!covered));
        foreach (var module in Owner.GetComponents<MenuModule>()) module.Connect(this);
        Panels.Describe(Loading).Above(CoverRank).TakesNoKeys();
    }

    void SetSettingsButton(bool on)
    {
        if (SettingsButton.GetComponent<UiButton>() is { } b) b.Interactable = on;
    }

    /// <summary>A panel over the main one (full screen or a prompt), through the stack so the cover rules hold.</summary>
    internal void Open(SceneObject panel, PanelCover cover = PanelCover.Replace) => Panels.Enter(panel, cover);

    /// <summary>Closes <paramref name="panel"/> and whatever sits on it; the main panel never closes this way.</summary>
    internal void Close(SceneObject panel)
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

    /// <summary>Puts a prompt, notice or cover on screen through the stack, so what is on top changes at once.</summary>
    internal void ShowLayer(SceneObject? layer)
    {
        if (layer is null) return;
        if (Panels is null) layer.SetActive(true);
        else Panels.Show(layer);
    }

    /// <summary>Takes a prompt, notice or cover off the screen through the stack.</summary>
    internal void HideLayer(SceneObject? layer)
    {
        if (layer is null) return;
        if (Panels is null) layer.SetActive(false);
        else Panels.Hide(layer);
    }

    /// <summary>Back to the main panel with nothing over it.</summary>
    internal void ShowMain()
    {
        while (Panels.Top != MainPanel && Panels.Leave()) { }
        MainPanel.SetActive(true);
    }

    AdsManager? Ads => this.Service<AdsManager>() is { IsDestroyed: false } a ? a : null;

    bool HasInternet => Engine.Services.Reachability.IsReachable;

    public bool AskForVideo(VideoCondition kind, bool needsNetwork = true) => this.RequireService<VideoRequestsModule>().Ask(kind, needsNetwork);

    SettingsModule Settings => this.RequireService<SettingsModule>();
}
