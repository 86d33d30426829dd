namespace Curbside.Engine.Core;

/// <summary>
/// What a game's scenes offer one another, one of each type, for the one engine they run in (never process-wide,
/// so two games in one process keep apart). A controller provides itself when it is created and is withdrawn when
/// it is destroyed (a destroyed component is never found); state that outlives a scene is a plain object here.
/// </summary>
public sealed class SceneServices
{
    readonly Dictionary<Type, object> services = [];

    /// <summary>Offers <paramref name="service"/> as the <typeparamref name="T"/> of the game, in place of any before it.</summary>
    public T Provide<T>(T service) where T : class
    {
        services[typeof(T)] = service ?? throw new ArgumentNullException(nameof(service));
        return service;
    }

    /// <summary>Offers <paramref name="service"/> as the <paramref name="type"/> of the game (a base class providing its subclasses).</summary>
    public void Provide(Type type, object service)
    {
        ArgumentNullException.ThrowIfNull(type);
        ArgumentNullException.ThrowIfNull(service);
        if (!type.IsInstanceOfType(service)) throw new ArgumentException($"{service.GetType().Name} is no {type.Name}.", nameof(service));
        services[type] = service;
    }

    /// <summary>Withdraws <paramref name="service"/> as the <paramref name="type"/> if it is still the one offered.</summary>
    public void Withdraw(Type type, object service)
    {
        if (services.TryGetValue(type, out var current) && ReferenceEquals(current, service)) services.Remove(type);
    }

    /// <summary>Offers <paramref name="service"/> only while no live <typeparamref name="T"/> is offered; true when it is now the one.</summary>
    public bool ProvideFirst<T>(T service) where T : class
    {
        if (Find<T>() is { } existing) return ReferenceEquals(existing, service);
        Provide(service);
        return true;
    }

    /// <summary>Withdraws <paramref name="service"/> if it is still the one offered (a newer one stays).</summary>
    public void Withdraw<T>(T service) where T : class
    {
        if (services.TryGetValue(typeof(T), out var current) && ReferenceEquals(current, service)) services.Remove(typeof(T));
    }

    /// <summary>The live <typeparamref name="T"/>, or null where the scene has none (a rule that needs none to run).</summary>
    public T? Find<T>() where T : class =>
        services.TryGetValue(typeof(T), out var c) && c is not Component { IsDestroyed: true } ? (T)c : null;

    /// <summary>The live <typeparamref name="T"/>; fails, naming both, when <paramref name="requester"/> needs one and the scene has none.</summary>
    public T Require<T>(object requester) where T : class =>
        Find<T>() ?? throw new InvalidOperationException($"{requester.GetType().Name} needs a {typeof(T).Name}, and the scene offers none.");
}
