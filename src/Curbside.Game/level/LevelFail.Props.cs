using Curbside.Engine.Core;

namespace Curbside.Game;

// What the movers and the intro flight use of the failure rules. The failure rules' own files take these
// over when they land.
public partial class LevelFail : Component
{
    public static LevelFail? instance;

    /// <summary>Shown while the vehicle must not be driven.</summary>
    public SceneObject? failDummy;

    /// <summary>The failure sequence.</summary>
    public void Failed()
    {
        try { failDummy?.SetActive(false); }
        catch (Exception e) { DebugLoging.Log(e); }
    }
}
