/*
 * Builds the level when the HUD is created and completes the start in OnStarted. The order in
 * OnCreated matters: ShowVehicle picks the car and sets player, which Place needs; FitRims and
 * DressBody dress that car; SetUpMode places it and, on a normal level, sets currentLevel, which
 * DressGround reads. An exception in one step is logged and skips the steps after it. OnStarted
 * then takes up the saved play time, applies the controls and reports the start to analytics.
 */
using Curbside.Engine.Core;
using Curbside.Engine.Physics;
using Curbside.Engine.Rendering;
using Curbside.Game.Ads;
using Curbside.Game.Analytics;
using Curbside.Game.Boot;
using Curbside.Game.Device;
using Curbside.Game.Profile;

namespace Curbside.Game.Level;

// Building the level from the profile when the HUD is created, and the first frame.
public partial class GuiManager
{
    /// <summary>
    /// Besides level 1, the level that starts without ApplyControls, so its widgets stay as the
    /// scene has them. Off_direction_Hand tests the same level as a plain 3, so a change here needs
    /// one there.
    /// </summary>
    public const int LastLessonFreeLevel = 3;

    protected override void OnCreated()
    {
        Engine.SceneServices.Provide(this);
        try
        {
            var profile = Engine.Profile;
            CrossScene.Of(Engine).gui_sound = false;
            Time.TimeScale = 1f;
            Engine.Audio.Paused = CrossScene.Of(Engine).mute;

            int tryPlayer = profile.GetInt("TryPlayer");
            // A "TryPlayer" of -1 means no trial, and the owned choice in "Player" is used. Any
            // other value, 0 included, is itself the vehicle index.
            carIndex = tryPlayer == -1 ? profile.GetInt("Player") : tryPlayer;
            ShowVehicle();
            FitRims();
            DressBody();
            SetUpMode();
            DressGround();

            // Counts starts of levels 40 to 60 with vehicle index 4; it has to follow SetUpMode,
            // which sets currentLevel.
            if (currentLevel is >= 40 and <= 60 && carIndex == 4) profile.SetInt("carking", profile.GetInt("carking") + 1);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    protected override void OnStarted()
    {
        try
        {
            var profile = Engine.Profile;
            // Read before StartPlayTime, whose routine counts on from this value; at 1800 it ends
            // at once.
            timerGameplayTime = profile.GetInt("GamePlayedTime");
            int level = profile.GetInt("LevelLoaded");
            if (level != 1 && level != LastLessonFreeLevel) ApplyControls();
            if (profile.GetInt("Arcade_Mode") == 1) this.Service<ANALYTICS>()?.arcadeModeStart();
            else this.Service<ANALYTICS>()?.levelStartAnalytics();
            if (level == 23) Schedule(nameof(redemo), 0.1f);
            StartPlayTime();
            this.Service<AdsManager>()?.HideSmallBannerTop();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    void ShowVehicle()
    {
        for (int i = 0; i < playerCars.Count; i++)
            if (i != carIndex) playerCars[i]?.SetActive(false);
        // Nothing later can work without a car, so a bad index throws and OnCreated logs it.
        var car = At(playerCars, carIndex) ?? throw new InvalidOperationException($"No vehicle {carIndex} in the scene.");
        car.SetActive(true);
        player = car.GetComponent<PhysicsBody>();
    }

    void FitRims()
    {
        if (At(rimsArray, carIndex) is not { } rims) return;
        // Keys count vehicles from 1: index 2 reads "Car3RimSelected". A value of 1 there shows
        // rim 1 on all four wheels and hides the others; a value outside a list hides that wheel's
        // rims.
        int r = Engine.Profile.GetInt("Car" + (carIndex + 1) + "RimSelected");
        foreach (var wheel in new[] { rims.FL, rims.FR, rims.RL, rims.RR })
            for (int i = 0; i < wheel.Count; i++) wheel[i]?.SetActive(i == r);
    }

    void DressBody()
    {
        var profile = Engine.Profile;
        int n = carIndex + 1;
        // A decal wins over a flag when both are set; with neither, the body keeps the scene's
        // material.
        if (profile.GetInt("DecalSet") == 1) Paint(profile.GetInt("Car" + n + "DecalSelected"), carDecals);
        else if (profile.GetInt("SelectFlag") == 1) Paint(profile.GetInt("Car" + n + "FlagSelected"), carFlags);
    }

    // The body slot differs between the vehicle models.
    void Paint(int graphic, List<Material> graphics)
    {
        var renderer = At(carBody, carIndex)?.GetComponent<MeshRenderer>();
        if (renderer is null) return;
        int slot = carIndex is 0 or 2 or 4 ? 1 : 0;
        // -1 restores the vehicle's base material; another index outside the list gives null and
        // changes nothing.
        var material = graphic == -1 ? At(carBaseMat, carIndex) : At(graphics, graphic);
        if (material is not null) renderer.SetMaterial(slot, material);
    }

    void SetUpMode()
    {
        var profile = Engine.Profile;
        bool arcade = profile.GetInt("Arcade_Mode") == 1;
        bool bonus = profile.GetInt("Bonus_level") == 1;
        int mission = profile.GetInt("MissionLoaded");
        // The first match wins: arcade, bonus, mission, then a normal level. A mission returns
        // before currentLevel is taken from "LevelLoaded".
        if (arcade)
        {
            ArcadeSetUp();
            return;
        }
        if (bonus)
        {
            BonusSetUp();
            return;
        }
        if (mission != 0)
        {
            Place(DailyMissionPos);
            return;
        }

        currentLevel = profile.GetInt("LevelLoaded");
        int index = currentLevel - 1;
        At(levels, index)?.SetActive(true);
        envoirment?.SetActive(currentLevel <= 60);
        if (currentLevel == 1)
        {
            At(tutorial, 0)?.SetActive(true);
            At(tutorial, 1)?.SetActive(false);
        }
        Place(At(carPosition, index));
    }

    void Place(SceneObject? start)
    {
        if (start is null || player is null) return;
        var pose = start.Transform;
        // Only position and yaw are taken, so a tilted start marker does not tilt the car.
        player.SetPose(pose.Position, PlaneMath.YawOf(pose.Rotation));
    }

    /// <summary>Ten ground materials, five levels each, from level 1 to 135; other levels keep the scene's.</summary>
    public static int GroundMaterialIndex(int level) => level is >= 1 and <= 135 ? (level - 1) / 5 % 10 : -1;

    void DressGround()
    {
        // Level 7 gives 6 / 5 = 1, and level 51 gives 10 % 10 = 0, so the materials start over
        // there.
        int index = currentLevel == 0 ? -1 : GroundMaterialIndex(currentLevel);
        if (index < 0 || At(levels_Texture_Activate, index) is not { } material) return;
        Envoirment_Ground?.GetComponent<MeshRenderer>()?.SetMaterial(0, material);
    }

    /// <summary>
    /// Null stands for both an index out of range and an empty entry, which lets callers pass level
    /// - 1 unchecked.
    /// </summary>
    static T? At<T>(List<T> list, int index) where T : class? => index >= 0 && index < list.Count ? list[index] : null;
}
