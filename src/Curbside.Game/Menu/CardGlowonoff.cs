using Curbside.Engine.Core;

namespace Curbside.Game.Menu;

/// <summary>A customisation card's glow, switched by the card itself.</summary>
public sealed class CardGlowonoff : Component
{
    /// <summary>The glow; the card's own "Glow" child unless set.</summary>
    public SceneObject? bgGlow;

    SceneObject? Glow => bgGlow ??= Owner.Find("Glow");

    public void on_bgGlow() => Glow?.SetActive(true);

    public void off_bgGlow() => Glow?.SetActive(false);
}
