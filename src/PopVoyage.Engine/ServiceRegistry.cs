namespace PopVoyage.Engine;

/// <summary>
/// The objects one host's game shares, one per type: the run's services and the scene
/// objects others call. Asking for a missing one is a wiring error and throws, so a
/// forgotten part shows at once instead of making its callers do nothing.
/// </summary>
public sealed class ServiceRegistry
{
    private readonly Dictionary<Type, object> services = new();

    /// <summary>Registers <paramref name="service"/> as the host's <typeparamref name="T"/>; throws if one is already there.</summary>
    public T Add<T>(T service) where T : class
    {
        if (!services.TryAdd(typeof(T), service))
            throw new InvalidOperationException($"{typeof(T).Name} is already wired into this host");
        return service;
    }

    /// <summary>
    /// Makes <paramref name="service"/> the host's <typeparamref name="T"/>, in place of any earlier
    /// one: a scene object that wakes when its scene loads again, before the old scene is gone.
    /// </summary>
    public T Put<T>(T service) where T : class
    {
        services[typeof(T)] = service;
        return service;
    }

    /// <summary>The host's <typeparamref name="T"/>, made by <paramref name="make"/> on first use.</summary>
    public T GetOrAdd<T>(Func<T> make) where T : class =>
        services.TryGetValue(typeof(T), out var found) ? (T)found : Add(make());

    /// <summary>The host's <typeparamref name="T"/>; throws when the game was wired without one.</summary>
    public T Get<T>() where T : class =>
        services.TryGetValue(typeof(T), out var found)
            ? (T)found
            : throw new InvalidOperationException($"{typeof(T).Name} is not wired into this host");

    /// <summary>The host's <typeparamref name="T"/>, or null where having none is part of the design.</summary>
    public T? Find<T>() where T : class => services.TryGetValue(typeof(T), out var found) ? (T)found : null;

    /// <summary>Removes <paramref name="service"/> if it is still the registered <typeparamref name="T"/>.</summary>
    public void Remove<T>(T service) where T : class
    {
        if (services.TryGetValue(typeof(T), out var found) && ReferenceEquals(found, service)) services.Remove(typeof(T));
    }
}
