using Curbside.Engine.Core;

namespace Curbside.Game.Level;

/// <summary>
/// One feature of the play scene, offered to the scene's others by its type from its creation until it is
/// destroyed; they find it with <c>this.Need&lt;T&gt;()</c>, which fails naming both when it is missing.
/// </summary>
public abstract class PlayModule<TSelf> : Component, IPlayModule where TSelf : PlayModule<TSelf>
{
    protected override void OnCreated() => OfferToScene();

    /// <summary>Offers the module at once, before its creation notice (the modules made together find each other from the first).</summary>
    public void OfferToScene() => Engine.SceneServices.Provide((TSelf)this);

    protected override void OnDestroyed() => Engine.SceneServices.Withdraw((TSelf)this);
}

/// <summary>A play module of any type.</summary>
public interface IPlayModule
{
    /// <summary>Offers the module to the scene's others now.</summary>
    void OfferToScene();
}
