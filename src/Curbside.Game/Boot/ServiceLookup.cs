using Curbside.Engine.Core;

namespace Curbside.Game.Boot;

/// <summary>How a component finds another controller of its game: through the engine's scene services, by type.</summary>
public static class ServiceLookup
{
    /// <summary>The game's live <typeparamref name="T"/>, or null where the scene has none.</summary>
    public static T? Service<T>(this Component from) where T : Component => from.Engine.SceneServices.Find<T>();

    /// <summary>The scene's live <typeparamref name="T"/>, which <paramref name="from"/> cannot do without; throws naming both when the scene has none.</summary>
    public static T Need<T>(this Component from) where T : Component => from.Engine.SceneServices.Require<T>(from);
}
