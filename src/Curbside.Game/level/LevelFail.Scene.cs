using Curbside.Engine.Core;
using Curbside.Engine.Rendering;
using Curbside.Engine.UI;

namespace Curbside.Game;

// Scene references of the collision rules; the gameplay scene's builder wires them on each vehicle.
public partial class LevelFail : Component
{
    /// <summary>The failure panel, opened by the level controller's respawn flow.</summary>
    public SceneObject? FailPanel;

    /// <summary>Shown while the vehicle must not be driven (intro flight, fatal hit until the failure sequence).</summary>
    public SceneObject? failDummy;

    public SceneObject? failSound;
    public SceneObject? Gameplay_Audio;

    /// <summary>Driving controls hidden at the fatal hit.</summary>
    public List<SceneObject> uiElements = [];

    /// <summary>[0] the hit flash image (with a UI animation), [1] the hit sound object.</summary>
    public List<SceneObject> fail_Img_Sound = [];

    /// <summary>Hit counter in normal levels, and in arcade and daily missions.</summary>
    public UiText? live;
    public UiText? live_text2;

    /// <summary>Shows "Coins" at level start.</summary>
    public UiText? TotalCoin;

    /// <summary>A container's own material and the see-through one used while the vehicle is inside.</summary>
    public Material? normalCont;
    public Material? transparentCont;
}
