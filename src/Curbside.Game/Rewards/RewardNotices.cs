using Curbside.Engine.Core;
using Curbside.Engine.UI;
using Curbside.Game.Device;

namespace Curbside.Game.Rewards;

/// <summary>The reward panels' notice that a video needs the network; it closes by its button.</summary>
public sealed class RewardNotices : Component
{
    [UiRef("RewardsNoInternet")] public SceneObject? noNetPanel;

    public void ShowNoInternet() => noNetPanel?.SetActive(true);

    public void closeNoInternet()
    {
        try { noNetPanel?.SetActive(false); }
        catch (Exception e) { DebugLog.Log(Engine, e); }
    }
}
