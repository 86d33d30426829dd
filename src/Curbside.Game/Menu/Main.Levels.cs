using Curbside.Engine.Core;
using Curbside.Engine.Rendering;
using Curbside.Engine.UI;
using Curbside.Game.Analytics;
using Curbside.Game.Boot;
using Curbside.Game.Device;

namespace Curbside.Game.Menu;

// Picking a level from the list, the ways back from it, the next-level shortcut and the older level grid.
public partial class Main
{
    static readonly Colour OldGridGrey = new(0.5f, 0.5f, 0.5f, 1f);

    /// <summary>The older level grid's buttons and their lock covers (set by the menu builder).</summary>
    public List<SceneObject> Levels = [];
    public List<SceneObject> locks = [];

    /// <summary>Records the picked level and opens the garage, where the player starts it.</summary>
    public void selectLevel(int index)
    {
        try
        {
            isFromLevel = true;
            var p = Engine.Profile;
            p.SetInt("LevelLoaded", index);
            p.SetInt("Arcade_Mode", 0);
            p.SetInt("Bonus_level", 0);
            p.SetInt("MissionLoaded", 0);
            this.Service<ANALYTICS>()?.gAnalytics("Level number " + index.ToString(System.Globalization.CultureInfo.InvariantCulture));
            open_Garage();
            mainOpened = false;
            CrossScene.Of(Engine).Garage_Click = false;
            levelPanel!.SetActive(false);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    public void backFromLevelPanel()
    {
        try
        {
            Level_sel_Cam?.SetActive(false);
            Close(levelPanel!);
            if (!mode_panel.ActiveSelf) Open(mode_panel);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    public void back_Level_Selection()
    {
        try
        {
            if (CrossScene.Of(Engine).Garage_Click)
            {
                CrossScene.Of(Engine).Garage_Click = false;
                backCarPanel();
                return;
            }
            CrossScene.Of(Engine).Garage_Click = true;
            switch (currentMode)
            {
                case 1: Mode1_btn(); break;
                case 2: Mode2_btn(); break;
                case 3: Mode3_btn(); break;
                case 4: Mode4_btn(); break;
                case 5: Select_Arcade_Mode(); break;
            }
            intersitial_show();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>Starts the level after "LevelLoaded" (the garage onboarding's shortcut).</summary>
    public void NextLevel()
    {
        try
        {
            Ads?.HideSmallBannerTop();
            var p = Engine.Profile;
            p.SetInt("LevelLoaded", p.GetInt("LevelLoaded") + 1);
            selectGarageFinal();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>Refreshes the older level grid; the first index past either list ends it.</summary>
    public void unlockLevel()
    {
        try
        {
            var p = Engine.Profile;
            for (int a = 1; a <= CrossScene.Of(Engine).totalLevel; a++)
            {
                if (p.GetInt("LevelPlayed" + a) == 1)
                {
                    if (a != CrossScene.Of(Engine).totalLevel) locks[a - 1].SetActive(false);
                    Levels[a].SetActive(true);
                }
                Levels[a - 1].Transform.LocalScale = System.Numerics.Vector3.One;
                if (Levels[a - 1].Children[0].GetComponent<UiImage>() is { } image) image.Colour = OldGridGrey;
            }
        }
        catch (ArgumentOutOfRangeException) { }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }
}
