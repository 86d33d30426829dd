using Curbside.Engine.Core;
using Curbside.Game.Boot;

namespace Curbside.Game.Level;

/// <summary>
/// One feature of the play scene, offered to the scene's others by its type from its creation until it is
/// destroyed. It takes the modules it works with in <see cref="Connected"/>, which the play scene runs once it is
/// built: a module the scene lacks fails the build there, naming both.
/// </summary>
public abstract class PlayModule<TSelf> : Component, IPlayModule where TSelf : PlayModule<TSelf>
{
    protected override void OnCreated() => OfferToScene();

    /// <summary>Offers the module at once, before its creation notice (the modules made together find each other from the first).</summary>
    public void OfferToScene() => Engine.SceneServices.Provide((TSelf)this);

    protected override void OnDestroyed() => Engine.SceneServices.Withdraw((TSelf)this);

    /// <summary>Called by the play scene once every module exists.</summary>
    public void Connect() => Connected();

    /// <summary>Resolve the other modules here and keep them in fields.</summary>
    protected virtual void Connected() { }

    /// <summary>The scene's <typeparamref name="T"/>; throws, naming this module and the missing one, when there is none.</summary>
    protected T Need<T>() where T : Component => ServiceLookup.Need<T>(this);

    /// <summary>The scene's <typeparamref name="T"/>, or null where this kind of level has none.</summary>
    protected T? Optional<T>() where T : Component => ServiceLookup.Service<T>(this);
}

/// <summary>A play module of any type.</summary>
public interface IPlayModule
{
    /// <summary>Offers the module to the scene's others now.</summary>
    void OfferToScene();

    /// <summary>Resolves the modules it works with; throws naming both when one is missing.</summary>
    void Connect();
}
