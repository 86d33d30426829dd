using System.Runtime.CompilerServices;
using Curbside.Engine.Ads;
using Curbside.Engine.Core;

namespace Curbside.Monkey;

/// <summary>
/// What the player faces: the consent form, a full-screen ad (and whether it can be closed yet), or else the
/// scene and the groups of buttons on offer. A press "leads on" only when it changes this; a button under an ad,
/// or the pause button of a HUD that a panel covers, changes nothing.
/// </summary>
public static class Layer
{
    public static int Of(GameEngine engine, IAdPresentation ads)
    {
        if (ads.ConsentFormShown) return 1;
        if (ads.FullScreen is { } ad) return HashCode.Combine(2, ad.Format, ad.CanClose, ad.RewardEarned);
        var hash = new HashCode();
        hash.Add(engine.Scenes.Current.Name);
        SceneObject? last = null;
        foreach (var b in engine.Ui.InteractableButtons())
        {
            var group = b.Owner.Parent;
            if (group == last) continue;
            last = group;
            hash.Add(group is null ? 0 : RuntimeHelpers.GetHashCode(group));
        }
        return hash.ToHashCode();
    }
}
