using Curbside.Engine.UI;
namespace Curbside.Game;

// The store's entry point. The store's offers are a later feature; its panel opens and closes as the menu
// expects, over the main panel or over another panel.
public partial class Main
{
    public void OPEN_store()
    {
        try
        {
            if (storePanel.ActiveSelf) return;
            mainOpened = panels.Top == mainPanel;
            Open(storePanel, mainOpened ? PanelCover.Replace : PanelCover.Overlay);
            if (mainOpened) PlayCamera("CameraAnimBack", "GarageFloorReset");
        }
        catch (Exception e) { DebugLoging.Log(e); }
    }

    public void close_store()
    {
        try
        {
            Close(storePanel);
            if (mainOpened)
            {
                MAIN_Cam?.SetActive(true);
                mainOpened = false;
            }
            else if (carPanel.ActiveSelf) PlayCamera("CameraAnim", "GarageFloorRotate");
        }
        catch (Exception e) { DebugLoging.Log(e); }
        try
        {
            if ((quitPanel.ActiveSelf || settingPanel.ActiveSelf) && Ads is { } ads)
            {
                ads.ShowLargeBannerBR();
                ads.HideSmallBannerTop();
            }
        }
        catch (Exception e) { DebugLoging.Log(e); }
    }
}
