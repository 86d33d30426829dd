using Curbside.Engine.Core;
using Curbside.Engine.Physics;
using Curbside.Engine.Rendering;
using Curbside.Engine.UI;
using Curbside.Game.Ads;
using Curbside.Game.Profile;
using Curbside.Game.Scenes.Hud.Panels;

namespace Curbside.Game.Level;

/// <summary>The four wheels' rim objects of one vehicle, each list indexed by rim number.</summary>
public sealed class RimSet
{
    public List<SceneObject> FL = [];
    public List<SceneObject> FR = [];
    public List<SceneObject> RL = [];
    public List<SceneObject> RR = [];
}

// Scene references of the gameplay HUD for normal levels; each names its widget on the HUD, found when the scene is built.
public partial class GuiManager : Component
{
    /// <summary>One vehicle per vehicle index; each has a rigid body.</summary>
    public List<SceneObject> playerCars = [];

    /// <summary>The body mesh of each vehicle.</summary>
    public List<SceneObject> carBody = [];

    public List<Material> carBaseMat = [];
    public List<Material> carDecals = [];
    public List<Material> carFlags = [];

    /// <summary>One rim set per vehicle.</summary>
    public List<RimSet> rimsArray = [];

    /// <summary>Per level (index = level − 1): the layout, and the vehicle's start pose. Entries may be null.</summary>
    public List<SceneObject?> levels = [];
    public List<SceneObject?> carPosition = [];

    public SceneObject? DailyMissionPos;

    /// <summary>The environment of levels 1 to 60.</summary>
    public SceneObject? envoirment;

    public SceneObject? Envoirment_Ground;

    /// <summary>The ten ground materials, five levels each.</summary>
    public List<Material> levels_Texture_Activate = [];

    /// <summary>Level-1 lesson pieces.</summary>
    public List<SceneObject> tutorial = [];

    /// <summary>The reversing lesson, shown on level 23.</summary>
    [UiRef("Lessons/Reversing")] public SceneObject? reverseDemo;

    /// <summary>Steering buttons made usable by the lesson trigger, and the pointing hand.</summary>
    [UiRef("Controls/Arrows/Left", "Controls/Arrows/Right")] public List<UiButton> right_leftControl = [];
    [UiRef("DirectionHand")] public SceneObject? direction_hand;

    // The three sets of driving-control widgets.
    [UiRef("Controls/Arrows")] public SceneObject? wheel;
    [UiRef("PausePanel/Buttons/Tick")] public SceneObject? wheel1;
    [UiRef("Controls/SteeringWheel")] public SceneObject? tilt_control;
    [UiRef("PausePanel/Wheel/Tick")] public SceneObject? tilt_control1;
    [UiRef("Controls/Tilt")] public SceneObject? btns;
    [UiRef("PausePanel/Tilt/Tick")] public SceneObject? btns1;

    [UiRef("PausePanel")] public SceneObject? PausePanel;
    [UiRef("LoadingPanel")] public SceneObject? loadingPanel;
    [UiRef("NoInternetPanel")] public SceneObject? noNetPanel;
    [UiRef("NoVideoPanel")] public SceneObject? NoAd_WarningPanel;

    [UiRef("PausePanel/Coins/Value")] public UiText? Total_Coins_Text_Pause;

    /// <summary>The frame counter display.</summary>
    [UiRef("FrameCounter")] public SceneObject? fps_Counter_obj;

    /// <summary>The in-level ad-card rotation, and the cards of the pause, failure and completion panels.</summary>
    [UiRef("AdCards")] public CustomAds? adsScript;
    [UiRef("PausePanel/PauseAds/Racing", "PausePanel/PauseAds/Bus", "PausePanel/PauseAds/Rate", "PausePanel/PauseAds/Coach")] public List<SceneObject> pauseAds = [];
    [UiRef("FailPanel/FailAds/Racing", "FailPanel/FailAds/Bus", "FailPanel/FailAds/Rate", "FailPanel/FailAds/Coach")] public List<SceneObject> failAds = [];
    [UiRef("CompletePanel/WinAds/Racing", "CompletePanel/WinAds/Bus", "CompletePanel/WinAds/Rate", "CompletePanel/WinAds/Coach")] public List<SceneObject> winAds = [];

    /// <summary>The selected vehicle's rigid body (set at start).</summary>
    public PhysicsBody? player;
}
