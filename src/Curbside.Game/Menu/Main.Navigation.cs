using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.Boot;
using Curbside.Game.Device;
using Curbside.Game.Rewards;

namespace Curbside.Game.Menu;

// Moving between the main panel, the mode panel and the daily panels.
public partial class Main
{
    public void Play()
    {
        try
        {
            Open(mode_panel);
            Schedule(nameof(deactiveCarPanel), 0.5f);
            PlayCamera("CameraAnimBack", "GarageFloorReset");
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
        try { Ads?.ShowSmallBannerTop(); }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    public void BacK_Mode()
    {
        try
        {
            ShowMain();
            PlayCamera("CameraAnimBack", "GarageFloorReset");
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    public void back_To_Mode()
    {
        try
        {
            backCarPanel();
            BacK_Mode();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>Opens the mode panel when the level just played ended its mode; the menu's start-up asks.</summary>
    public void openModePanel()
    {
        try
        {
            var cross = CrossScene.Of(Engine);
            if (!cross.isModeCompleted) return;
            // Spent once read, so a later visit from a level of the next mode lands on the main panel.
            cross.isModeCompleted = false;
            Open(mode_panel);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    public void openPanel(SceneObject panel)
    {
        try { Open(panel); }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>A board of its own controller (missions, achievements) over the main panel: in view below, but covered,
    /// so the settings button is off while it is up.</summary>
    public void OpenBoard(SceneObject board) => Open(board, PanelCover.Overlay);

    public void CloseBoard(SceneObject board) => Close(board);

    /// <summary>Shows or hides the main panel (despite the name).</summary>
    public void openMainCam(bool open)
    {
        try { MainPanel.SetActive(open); }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    public void openDailyMissionPanel()
    {
        try
        {
            Open(dailyMissionPanel);
            DailyMission_Scroller_Setting(Engine.Profile.GetInt("LastMission"));
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>Scrolls the daily-mission board to the day's mission; the board's controller knows its stops.</summary>
    public void DailyMission_Scroller_Setting(int day)
    {
        try { Owner.Scene.FindComponent<DailyMissionBoard>()?.DailyMission_Scroller_Setting(day); }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>Hides the garage left behind by PLAY; a garage opened again since (a level picked quickly) stays.</summary>
    public void deactiveCarPanel()
    {
        try
        {
            if (!Panels.Contains(carPanel)) carPanel.SetActive(false);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>Re-enables <paramref name="button"/> after a second (the customisation video buttons).</summary>
    public void enableBtn(Engine.UI.UiButton button)
    {
        try { StartRoutine(EnableLater(button)); }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    static System.Collections.IEnumerator EnableLater(Engine.UI.UiButton button)
    {
        yield return Wait.Seconds(1f);
        button.Interactable = true;
    }
}
