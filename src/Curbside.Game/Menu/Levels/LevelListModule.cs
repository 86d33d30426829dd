using System.Globalization;
using Curbside.Engine.Core;
using Curbside.Engine.Rendering;
using Curbside.Engine.UI;
using Curbside.Game.Analytics;
using Curbside.Game.Boot;
using Curbside.Game.Device;
using Curbside.Game.Menu.Modes;
using Curbside.Game.Menu.Room;
using Curbside.Game.Menu.Store;
using Curbside.Game.Profile;

namespace Curbside.Game.Menu.Levels;

/// <summary>A mode's level list: opening it on the mode, picking a level (which opens the garage), the way back, and the older level grid.</summary>
public sealed class LevelListModule : MenuModule
{
    static readonly Colour OldGridGrey = new(0.5f, 0.5f, 0.5f, 1f);

    [UiRef("levelPanel")] public SceneObject Panel = null!;

    /// <summary>The older level grid's buttons and their lock covers (set by the menu builder).</summary>
    public List<SceneObject> OldGridButtons = [];
    public List<SceneObject> OldGridLocks = [];

    ModesModule modes = null!;
    CameraRigModule rig = null!;
    StoreModule store = null!;
    Garage.GarageModule garage = null!;

    protected override void Connected()
    {
        modes = Need<ModesModule>();
        rig = Need<CameraRigModule>();
        store = Need<StoreModule>();
        garage = Need<Garage.GarageModule>();
        Menu.Panels.Describe(Panel).Back(Back).Focus(NextPlayableLevel);
    }

    /// <summary>The page of slots the list shows.</summary>
    public LevelListPage Page => Panel.GetComponent<LevelListPage>()!;

    /// <summary>Opens the list on the page of <paramref name="mode"/> that holds its next level.</summary>
    public void Open(int mode)
    {
        var page = Page;
        CrossScene.Of(Engine).ModeLastLevel = LevelModes.Limit(mode);
        page.PageEnd = LevelModes.Base(mode);
        page.ModeStart = LevelModes.Base(mode);
        page.ShowProgressPage();
        Menu.Open(Panel);
        rig.ShowLevelView(true);
    }

    /// <summary>Records the picked level and opens the garage, where the player starts it.</summary>
    public void PickLevel(int index)
    {
        try
        {
            var p = Engine.Profile;
            p.SetInt("LevelLoaded", index);
            p.SetInt("Arcade_Mode", 0);
            p.SetInt("Bonus_level", 0);
            p.SetInt("MissionLoaded", 0);
            this.Service<ANALYTICS>()?.gAnalytics("Level number " + index.ToString(CultureInfo.InvariantCulture));
            garage.OpenForLevel();
            store.OpenedOverMain = false;
            CrossScene.Of(Engine).GarageFromMain = false;
            Panel.SetActive(false);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    public void Back()
    {
        try
        {
            rig.ShowLevelView(false);
            Menu.Close(Panel);
            if (!modes.Panel.ActiveSelf) Menu.Open(modes.Panel);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>Refreshes the older level grid; the first index past either list ends it.</summary>
    public void RefreshOldGrid()
    {
        try
        {
            var p = Engine.Profile;
            int total = CrossScene.Of(Engine).TotalLevels;
            for (int a = 1; a <= total; a++)
            {
                if (p.GetInt("LevelPlayed" + a) == 1)
                {
                    if (a != total) OldGridLocks[a - 1].SetActive(false);
                    OldGridButtons[a].SetActive(true);
                }
                OldGridButtons[a - 1].Transform.LocalScale = System.Numerics.Vector3.One;
                if (OldGridButtons[a - 1].Children[0].GetComponent<UiImage>() is { } image) image.Colour = OldGridGrey;
            }
        }
        catch (ArgumentOutOfRangeException) { }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>The green level on the page, else the first open one.</summary>
    UiButton? NextPlayableLevel() => Page.NextToPlay();
}
