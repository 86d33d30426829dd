using Curbside.Engine.Core;
using Curbside.Engine.Physics;
using Curbside.Engine.Rendering;
using Curbside.Game.Ads;
using Curbside.Game.Analytics;
using Curbside.Game.Boot;
using Curbside.Game.Device;
using Curbside.Game.Level.Arcade;
using Curbside.Game.Level.Bonus;
using Curbside.Vehicles;

namespace Curbside.Game.Level.Flow;

/// <summary>
/// Builds the level from the profile when the scene is created: the chosen vehicle dressed as the garage left it,
/// the level's layout and start (or the special mode's), and the ground.
/// </summary>
public sealed class LevelSetup : PlayModule<LevelSetup>
{
    ArcadeFlow arcadeFlow = null!;
    BonusFlow bonusFlow = null!;

    protected override void Connected()
    {
        arcadeFlow = Need<ArcadeFlow>();
        bonusFlow = Need<BonusFlow>();
    }

    /// <summary>One vehicle per vehicle index, each with a rigid body; its body mesh, its own paint and its rims.</summary>
    public List<SceneObject> Vehicles = [];
    public List<SceneObject> Bodies = [];
    public List<Material> BaseMaterials = [];
    public List<RimSet> Rims = [];

    /// <summary>The garage's decals and flags, by number.</summary>
    public List<Material> Decals = [];
    public List<Material> Flags = [];

    /// <summary>Per level (index = level − 1): the layout, and the vehicle's start pose. Entries may be null.</summary>
    public List<SceneObject?> Layouts = [];
    public List<SceneObject?> StartPoses = [];

    public SceneObject? MissionStart;

    /// <summary>The surroundings of levels 1 to 60.</summary>
    public SceneObject? Environment;

    public SceneObject? Ground;

    /// <summary>The ten ground materials, five levels each.</summary>
    public List<Material> GroundMaterials = [];

    /// <summary>The first level's lesson pieces.</summary>
    public List<SceneObject> LessonPieces = [];

    /// <summary>"LevelLoaded" in normal levels, else 0.</summary>
    public int CurrentLevel;

    /// <summary>The vehicle index in use.</summary>
    public int VehicleIndex;

    /// <summary>The selected vehicle's rigid body (set when the scene is created).</summary>
    public PhysicsBody? Player;

    public VehicleController? Vehicle => Player?.Owner.GetComponent<VehicleController>();

    protected override void OnCreated()
    {
        base.OnCreated();
        try
        {
            var profile = Engine.Profile;
            CrossScene.Of(Engine).SoundOnInLevel = false;
            Time.TimeScale = 1f;
            Engine.Audio.Paused = CrossScene.Of(Engine).Mute;

            int tryPlayer = profile.GetInt("TryPlayer");
            VehicleIndex = tryPlayer == -1 ? profile.GetInt("Player") : tryPlayer;
            ShowVehicle();
            FitRims();
            DressBody();
            SetUpMode();
            DressGround();

            if (CurrentLevel is >= 40 and <= 60 && VehicleIndex == 4) profile.SetInt("carking", profile.GetInt("carking") + 1);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    protected override void OnStarted()
    {
        try
        {
            if (Engine.Profile.GetInt("Arcade_Mode") == 1) this.Service<ANALYTICS>()?.arcadeModeStart();
            else this.Service<ANALYTICS>()?.levelStartAnalytics();
            this.Service<AdsManager>()?.HideSmallBannerTop();
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }

    void ShowVehicle()
    {
        for (int i = 0; i < Vehicles.Count; i++)
            if (i != VehicleIndex) Vehicles[i]?.SetActive(false);
        var car = At(Vehicles, VehicleIndex) ?? throw new InvalidOperationException($"No vehicle {VehicleIndex} in the scene.");
        car.SetActive(true);
        Player = car.GetComponent<PhysicsBody>();
    }

    void FitRims()
    {
        if (At(Rims, VehicleIndex) is not { } rims) return;
        int r = Engine.Profile.GetInt("Car" + (VehicleIndex + 1) + "RimSelected");
        foreach (var wheel in new[] { rims.FrontLeft, rims.FrontRight, rims.RearLeft, rims.RearRight })
            for (int i = 0; i < wheel.Count; i++) wheel[i]?.SetActive(i == r);
    }

    void DressBody()
    {
        var profile = Engine.Profile;
        int n = VehicleIndex + 1;
        if (profile.GetInt("DecalSet") == 1) Paint(profile.GetInt("Car" + n + "DecalSelected"), Decals);
        else if (profile.GetInt("SelectFlag") == 1) Paint(profile.GetInt("Car" + n + "FlagSelected"), Flags);
    }

    // The body slot differs between the vehicle models.
    void Paint(int graphic, List<Material> graphics)
    {
        var renderer = At(Bodies, VehicleIndex)?.GetComponent<MeshRenderer>();
        if (renderer is null) return;
        int slot = VehicleIndex is 0 or 2 or 4 ? 1 : 0;
        var material = graphic == -1 ? At(BaseMaterials, VehicleIndex) : At(graphics, graphic);
        if (material is not null) renderer.SetMaterial(slot, material);
    }

    void SetUpMode()
    {
        var profile = Engine.Profile;
        if (profile.GetInt("Arcade_Mode") == 1)
        {
            arcadeFlow.SetUp();
            return;
        }
        if (profile.GetInt("Bonus_level") == 1)
        {
            bonusFlow.SetUp();
            return;
        }
        if (profile.GetInt("MissionLoaded") != 0)
        {
            Place(MissionStart);
            return;
        }

        CurrentLevel = profile.GetInt("LevelLoaded");
        int index = CurrentLevel - 1;
        At(Layouts, index)?.SetActive(true);
        Environment?.SetActive(CurrentLevel <= 60);
        if (CurrentLevel == 1)
        {
            At(LessonPieces, 0)?.SetActive(true);
            At(LessonPieces, 1)?.SetActive(false);
        }
        Place(At(StartPoses, index));
    }

    /// <summary>Puts the vehicle at <paramref name="start"/>'s position, facing its way.</summary>
    public void Place(SceneObject? start)
    {
        if (start is null || Player is null) return;
        var pose = start.Transform;
        Player.SetPose(pose.Position, PlaneMath.YawOf(pose.Rotation));
    }

    /// <summary>Ten ground materials, five levels each, from level 1 to 135; other levels keep the scene's.</summary>
    public static int GroundMaterialIndex(int level) => level is >= 1 and <= 135 ? (level - 1) / 5 % 10 : -1;

    void DressGround()
    {
        int index = CurrentLevel == 0 ? -1 : GroundMaterialIndex(CurrentLevel);
        if (index < 0 || At(GroundMaterials, index) is not { } material) return;
        Ground?.GetComponent<MeshRenderer>()?.SetMaterial(0, material);
    }

    /// <summary>The level's layout, when the scene holds it.</summary>
    public SceneObject? CurrentLayout => At(Layouts, Engine.Profile.GetInt("LevelLoaded") - 1);

    static T? At<T>(List<T> list, int index) where T : class? => index >= 0 && index < list.Count ? list[index] : null;
}
