using Curbside.Engine.Core;
using Curbside.Engine.Platform;
using Curbside.Engine.UI;
using Curbside.Game.Boot;
using Curbside.Game.Device;
using Curbside.Game.Menu.Levels;
using Curbside.Game.Menu.Loading;
using Curbside.Game.Menu.Room;
using Curbside.Game.Modes;
using Curbside.Game.Profile;

namespace Curbside.Game.Menu.Modes;

/// <summary>The mode panel: PLAY opens it, each mode opens its level list, and the arcade and the bonus level start from it.</summary>
public sealed class ModesModule : MenuModule
{
    /// <summary>The garage left behind by PLAY goes this long after, once the camera has turned away.</summary>
    public const float HideGarageSeconds = 0.5f;

    [UiRef("mode_panel")] public SceneObject Panel = null!;

    /// <summary>The mode whose list is open (1 to 4, 5 for the arcade).</summary>
    public int CurrentMode;

    ModeLocksModule locks = null!;
    LevelListModule levels = null!;
    LevelLoadingModule loading = null!;
    CameraRigModule rig = null!;
    Garage.GarageModule garage = null!;

    protected override void Connected()
    {
        locks = Need<ModeLocksModule>();
        levels = Need<LevelListModule>();
        loading = Need<LevelLoadingModule>();
        rig = Need<CameraRigModule>();
        garage = Need<Garage.GarageModule>();
        Menu.Panels.Describe(Panel).Back(Back).Focus(NextPlayableMode);
    }

    /// <summary>The main panel's PLAY.</summary>
    public void Play()
    {
        try
        {
            Menu.Open(Panel);
            garage.HideWhenLeft(HideGarageSeconds);
            rig.OutOfGarage();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
        try { Ads?.ShowSmallBannerTop(); }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    public void Back()
    {
        try
        {
            Menu.ShowMain();
            rig.OutOfGarage();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>Opens the mode panel when the level just played ended its mode; the menu's start-up asks.</summary>
    public void OpenForFinishedMode()
    {
        try
        {
            var cross = CrossScene.Of(Engine);
            if (!cross.ModeCompleted) return;
            // Spent once read, so a later visit from a level of the next mode lands on the main panel.
            cross.ModeCompleted = false;
            Menu.Open(Panel);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    public void OpenMode1() => OpenModeList(1);
    public void OpenMode2() => OpenModeList(2);
    public void OpenMode3() => OpenModeList(3);
    public void OpenMode4() => OpenModeList(4);

    /// <summary>What the garage's BACK returns to: the list of the mode it came from, or the arcade run.</summary>
    public void ReopenCurrentMode()
    {
        if (CurrentMode is >= 1 and <= 4) OpenModeList(CurrentMode);
        else if (CurrentMode == 5) StartArcade();
    }

    void OpenModeList(int mode)
    {
        try
        {
            var p = Engine.Profile;
            string key = "LevelPlayedMode" + mode;
            CurrentMode = mode;
            int progress = p.GetInt(key);
            // Mode 4 once counted within the mode: a small value becomes a level number (1 is level 135).
            if (mode == 4 && progress is >= 1 and <= 99) p.SetInt(key, progress + 134);
            // Levels passed while no mode was selected (a level started straight away) count too.
            progress = ModeProgress.Reached(p, mode);
            int first = mode == 1 ? 1 : LevelModes.Base(mode);
            for (int a = first; a < progress; a++) p.SetInt("LevelPlayed" + a, 1);
            SelectMode(mode, progress);
            levels.Open(mode);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>Selects mode <paramref name="mode"/> and raises its progress to level <paramref name="level"/>.</summary>
    public void SelectMode(int mode, int level)
    {
        try
        {
            CrossScene.Of(Engine).Mode = mode;
            if (LevelModes.IsMode(mode))
            {
                // The key is written even when it stays, so an opened mode always has one.
                var p = Engine.Profile;
                ModeProgress.Raise(p, mode, level);
                if (!p.HasKey(ModeProgress.Key(mode))) p.SetInt(ModeProgress.Key(mode), level);
            }
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    /// <summary>
    /// The arcade run: the held load with the arcade's keys. The arcade rules are a later feature; until then the
    /// gameplay scene plays it as a normal level.
    /// </summary>
    public void StartArcade() => loading.StartSpecialRun(p =>
    {
        p.SetInt("Arcade_Mode", 1);
        p.SetInt("Bonus_level", 0);
        p.SetInt("MissionLoaded", 0);
    });

    public void StartBonusLevel() => loading.StartSpecialRun(p =>
    {
        p.SetInt("Bonus_level", 1);
        p.SetInt("Arcade_Mode", 0);
        p.SetInt("MissionLoaded", 0);
        p.SetString("sysString", LocalClockText.Format(Engine.Services.LocalClock.Now));
        p.SetInt("GiftNo", 0);
    });

    /// <summary>The furthest mode the player has opened: where the next level to play lies.</summary>
    UiButton? NextPlayableMode()
    {
        int mode = 1;
        for (int m = 2; m <= 4; m++)
            if (locks.IsOpen(m)) mode = m;
        return UiPath.Find(Panel, "Mode" + mode + "_btn", out _)?.GetComponent<UiButton>();
    }
}
