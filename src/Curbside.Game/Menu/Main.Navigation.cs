using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.Device;

namespace Curbside.Game.Menu;

// Boards of other features over the main panel, and the garage left behind.
public partial class Main
{
    /// <summary>A board of its own controller (missions, achievements) over the main panel: in view below, but covered,
    /// so the settings button is off while it is up.</summary>
    public void OpenBoard(SceneObject board) => Open(board, PanelCover.Overlay);

    public void CloseBoard(SceneObject board) => Close(board);

    /// <summary>Hides the garage left behind by PLAY; a garage opened again since (a level picked quickly) stays.</summary>
    public void deactiveCarPanel()
    {
        try
        {
            if (!Panels.Contains(carPanel)) carPanel.SetActive(false);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    public void HideGarageWhenLeft(float seconds) => Schedule(nameof(deactiveCarPanel), seconds);

    public void OpenGarageForLevel()
    {
        isFromLevel = true;
        open_Garage();
    }

    public void OpenGarageFromMenu() => open_Garage();

    public void ShowPlayersVehicle()
    {
        try
        {
            var p = Engine.Profile;
            carIndex = p.HasKey("Player") ? p.GetInt("Player") : 0;
            for (int i = 0; i < cars.Count; i++) cars[i].SetActive(false);
            cars[carIndex].SetActive(true);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }
}
