namespace Curbside.Game;

// The way into the garage and back out. The garage itself (browsing, buying, dressing vehicles) is a later
// feature; its panel offers what the rest of the menu needs: starting a picked level, and going back.
public partial class Main
{
    public void open_Garage()
    {
        try
        {
            Garage_Click = true;
            Open(carPanel);
            Level_sel_Cam?.SetActive(false);
            PlayCamera("CameraAnim", "GarageFloorRotate");
            ShowCar(carIndex);
            RefreshGarageButtons();
        }
        catch (Exception e) { DebugLoging.Log(e); }
    }

    public void backCarPanel()
    {
        try
        {
            MAIN_Cam?.SetActive(true);
            PlayCamera("CameraAnimBack", "GarageFloorReset");
            Level_sel_Cam?.SetActive(false);
            ShowMain();
            carPanel.SetActive(false);
            var p = Engine.Profile;
            ShowCar(p.HasKey("Player") ? p.GetInt("Player") : 0);
        }
        catch (Exception e) { DebugLoging.Log(e); }
    }

    // The start button only when the garage was opened by picking a level.
    void RefreshGarageButtons()
    {
        if (garageStart is not null) garageStart.SetActive(isFromLevel);
    }

    [Curbside.Engine.UI.UiRef("carPanel/selectGarageFinal")] public Curbside.Engine.Core.SceneObject? garageStart;
}
