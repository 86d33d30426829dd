/*
 * Opens the store over whatever menu panel is showing, switches between its four pages, and on
 * closing sets the camera and banners to suit the panel below. Open and Close are a pair: Open
 * records in OpenedOverMain what lay underneath, and Close reads that flag to choose the camera
 * view, then clears it. The tab methods go through ShowTab, which Open also reaches to start on
 * the coins page. Open, Close and ShowTab log their errors instead of passing them on.
 */
using Curbside.Engine.Core;
using Curbside.Engine.Rendering;
using Curbside.Engine.UI;
using Curbside.Game.Ads;
using Curbside.Game.Device;
using Curbside.Game.Menu.Balances;
using Curbside.Game.Menu.Quit;
using Curbside.Game.Menu.Room;
using Curbside.Game.Menu.Settings;

namespace Curbside.Game.Menu.Store;

/// <summary>The store: opened over any menu panel and closed back to it, and its four tabs.</summary>
public sealed class StoreModule : MenuModule
{
    /// <summary>The scroll value of each tab: coins, items, packs, stars.</summary>
    static readonly float[] TabScroll = [0f, 0.74f, 1f, 1f];

    public static readonly Colour SelectedTab = Colour.FromBytes(41, 128, 205);
    public static readonly Colour IdleTab = Colour.FromBytes(41, 58, 86);

    [UiRef("storePanel")] public SceneObject Panel = null!;
    /// <summary>
    /// The position here is the tab number, shared with Tabs and TabScroll, so the three must keep
    /// the same order.
    /// </summary>
    [UiRef("storePanel/CoinsPage", "storePanel/ItemsPage", "storePanel/PacksPage", "storePanel/StarsPage")] public SceneObject[] Pages = [];
    [UiRef("storePanel/slider")] public UiSlider Scroll = null!;

    /// <summary>The tab buttons' images; the open tab's is lit.</summary>
    [UiRef("storePanel/Tabs/click_coin", "storePanel/Tabs/click_items", "storePanel/Tabs/click_packs", "storePanel/Tabs/Click_Stars")]
    public UiImage[] Tabs = [];

    /// <summary>The store was opened over the main panel (and not over another panel).</summary>
    public bool OpenedOverMain;

    BalancesModule balances = null!;
    VideoOffersModule offers = null!;
    DailyGiftModule gift = null!;
    CameraRigModule rig = null!;
    QuitModule quit = null!;
    SettingsModule settings = null!;
    Garage.GarageModule garage = null!;

    protected override void Connected()
    {
        balances = Need<BalancesModule>();
        offers = Need<VideoOffersModule>();
        gift = Need<DailyGiftModule>();
        rig = Need<CameraRigModule>();
        quit = Need<QuitModule>();
        settings = Need<SettingsModule>();
        garage = Need<Garage.GarageModule>();
        Menu.Panels.Describe(Panel).Back(Close).Focus(FirstOffer);
    }

    SceneObject Garage => garage.Panel;

    public void Open()
    {
        try
        {
            // A second pass would compare Top with the store already open and could lose the
            // record of the main panel. This return skips the banner step too.
            if (Panel.ActiveSelf) return;
            // Must be read before Menu.Open, which changes the top panel.
            OpenedOverMain = Menu.Panels.Top == Menu.MainPanel;
            // Over the main panel it takes the screen; over another panel it covers it until it closes.
            Menu.Open(Panel, OpenedOverMain ? PanelCover.Replace : PanelCover.Overlay);
            if (OpenedOverMain || Menu.Panels.IsCovered(Garage)) rig.OutOfGarage();
            balances.ShowCounters();
            gift.RefreshButton();
            ShowCoinsTab();
            offers.ShowCounts();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
        // A separate try, so the banners are still set when opening the panel fails part way.
        try
        {
            if (Ads is { } ads)
            {
                if (quit.Panel.ActiveSelf) ads.ShowMenuBanners();
                else ads.ShowSmallBannerTop();
            }
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    public void Close()
    {
        try
        {
            Menu.Close(Panel);
            if (OpenedOverMain)
            {
                rig.ShowMenuView(true);
                OpenedOverMain = false;
            }
            else if (Garage.ActiveSelf) rig.IntoGarage();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
        try
        {
            // With neither prompt active, the banners stay as they are.
            if (quit.Panel.ActiveSelf || settings.Panel.ActiveSelf) Ads?.ShowPromptBanners();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    public void ShowCoinsTab() => ShowTab(0);
    public void ShowConverterTab() => ShowTab(1);
    public void ShowPacksTab() => ShowTab(2);
    public void ShowStarsTab() => ShowTab(3);

    /// <summary>
    /// Takes 0 to 3. Tab 1 shows ItemsPage alone, lights Tabs[1] and sets the scroll to 0.74. A
    /// number past the end would hide every page before TabScroll[tab] throws.
    /// </summary>
    void ShowTab(int tab)
    {
        try
        {
            for (int i = 0; i < Pages.Length; i++) Pages[i].SetActive(i == tab);
            for (int i = 0; i < Tabs.Length; i++) Tabs[i].Colour = i == tab ? SelectedTab : IdleTab;
            Scroll.Value = TabScroll[tab];
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>The first offer on the store's open page, not its way back in the corner.</summary>
    UiButton? FirstOffer()
    {
        // The name test passes over the panel's other children, such as the slider and the tab
        // row.
        foreach (var page in Panel.Children)
            if (page.ActiveSelf && page.Name.EndsWith("Page", StringComparison.Ordinal) && FirstButton(page) is { } offer) return offer;
        return null;

        // Searches depth first, a parent before its children. An inactive object rules out its
        // whole branch, while a button that cannot be pressed only passes the search on to its
        // children.
        static UiButton? FirstButton(SceneObject o)
        {
            if (!o.ActiveSelf) return null;
            if (o.GetComponent<UiButton>() is { IsInteractable: true } b) return b;
            foreach (var child in o.Children)
                if (FirstButton(child) is { } found) return found;
            return null;
        }
    }
}
