using Curbside.Engine.Core;
using Curbside.Engine.Rendering;
using Curbside.Engine.UI;
using Curbside.Game.Ads;
using Curbside.Game.Profile;

namespace Curbside.Game.Level;

// Scene references of the collision rules; each names its widget on the HUD, found when the scene is built on each vehicle.
public partial class LevelFail : Component
{
    /// <summary>The failure panel, opened by the level controller's respawn flow.</summary>
    [UiRef("FailPanel")] public SceneObject? FailPanel;

    /// <summary>Shown while the vehicle must not be driven (intro flight, fatal hit until the failure sequence).</summary>
    [UiRef("FailDummy")] public SceneObject? failDummy;

    public SceneObject? failSound;
    public SceneObject? Gameplay_Audio;

    /// <summary>Driving controls hidden at the fatal hit.</summary>
    [UiRef("Controls/Gas", "Controls/ReversePedal", "Controls/Brake", "Controls/Handbrake", "Controls/Gear", "Controls/Arrows/Left", "Controls/Arrows/Right", "Controls/SteeringWheel/Wheel")] public List<SceneObject> uiElements = [];

    /// <summary>[0] the hit flash image (with a UI animation), [1] the hit sound object.</summary>
    [UiRef("HitFlash", "HitSound")] public List<SceneObject> fail_Img_Sound = [];

    /// <summary>Hit counter in normal levels, and in arcade and daily missions.</summary>
    [UiRef("LivesBox/Value")] public UiText? live;
    [UiRef("LivesBoxArcade/Value")] public UiText? live_text2;

    /// <summary>Shows "Coins" at level start.</summary>
    [UiRef("CoinsBox/Value")] public UiText? TotalCoin;

    /// <summary>The in-level ad-card rotation, and the failure panel's cards.</summary>
    [UiRef("AdCards")] public CustomAds? AdCards;
    [UiRef("FailPanel/FailAds/Racing", "FailPanel/FailAds/Bus", "FailPanel/FailAds/Rate", "FailPanel/FailAds/Coach")] public List<SceneObject> FailCards = [];

    /// <summary>A container's own material and the see-through one used while the vehicle is inside.</summary>
    public Material? normalCont;
    public Material? transparentCont;
}
