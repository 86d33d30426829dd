using Curbside.Engine.Core;
using Curbside.Engine.Physics;
using Curbside.Engine.Rendering;
using Curbside.Engine.UI;

namespace Curbside.Game;

/// <summary>The four wheels' rim objects of one vehicle, each list indexed by rim number.</summary>
public sealed class RimSet
{
    public List<SceneObject> FL = [];
    public List<SceneObject> FR = [];
    public List<SceneObject> RL = [];
    public List<SceneObject> RR = [];
}

// Scene references of the gameplay HUD for normal levels; the gameplay scene's builder wires them.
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
    public SceneObject? reverseDemo;

    /// <summary>Steering buttons made usable by the lesson trigger, and the pointing hand.</summary>
    public List<UiButton> right_leftControl = [];
    public SceneObject? direction_hand;

    // The three sets of driving-control widgets.
    public SceneObject? wheel;
    public SceneObject? wheel1;
    public SceneObject? tilt_control;
    public SceneObject? tilt_control1;
    public SceneObject? btns;
    public SceneObject? btns1;

    public SceneObject? PausePanel;
    public SceneObject? loadingPanel;
    public SceneObject? noNetPanel;
    public SceneObject? NoAd_WarningPanel;

    public UiText? Total_Coins_Text_Pause;

    /// <summary>The frame counter display.</summary>
    public SceneObject? fps_Counter_obj;

    /// <summary>The in-level ad-card rotation, and the cards of the pause, failure and completion panels.</summary>
    public CustomAds? adsScript;
    public List<SceneObject> pauseAds = [];
    public List<SceneObject> failAds = [];
    public List<SceneObject> winAds = [];

    /// <summary>The selected vehicle's rigid body (set at start).</summary>
    public PhysicsBody? player;
}
