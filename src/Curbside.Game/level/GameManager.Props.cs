using Curbside.Engine.Core;

namespace Curbside.Game;

// What the props, cameras and lessons read from the level controller. The controller's own files take
// these over when they land.
public partial class GameManager : Component
{
    public static GameManager? instance;

    /// <summary>The driving-camera rig (follow camera, camera, view switch).</summary>
    public SceneObject? Cam;

    /// <summary>The player's vehicle.</summary>
    public SceneObject? Player;

    /// <summary>The level's on-screen buttons, and the skip-intro button.</summary>
    public SceneObject? uibtns;
    public SceneObject? skipBtn;
}
