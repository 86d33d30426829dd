using Curbside.Engine.Core;

namespace Curbside.Game.Menu.Customise;

/// <summary>A customisation card's glow, switched by the card itself.</summary>
public sealed class CardGlow : Component
{
    /// <summary>The glow; the card's own "Glow" child unless set.</summary>
    public SceneObject? Glow;

    SceneObject? Found => Glow ??= Owner.Find("Glow");

    public void Show() => Found?.SetActive(true);

    public void Hide() => Found?.SetActive(false);
}
