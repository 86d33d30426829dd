using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.Boot;
using Curbside.Game.Device;
using Curbside.Game.Level.Cameras;

namespace Curbside.Game.Level.Flow;

/// <summary>The level's on-screen buttons, which wait out the intro flight, and the button that skips it.</summary>
public sealed class IntroSkip : PlayModule<IntroSkip>
{
    [UiRef("Controls")] public SceneObject? Controls;
    [UiRef("SkipIntro")] public SceneObject? SkipButton;

    /// <summary>Ends the camera flight and shows the level's buttons.</summary>
    public void Skip()
    {
        try
        {
            this.Service<IntroCameraFlight>()?.EndFlight();
            Controls?.SetActive(true);
        }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }
}
