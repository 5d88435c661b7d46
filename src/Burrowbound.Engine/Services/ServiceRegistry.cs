namespace Burrowbound.Engine;

/// <summary>The run's replaceable services, by interface.</summary>
public sealed class ServiceRegistry
{
    private readonly Dictionary<Type, object> _services = [];

    public void Set<T>(T service) where T : class => _services[typeof(T)] = service;

    /// <summary>Provides the service unless the host or a test already has.</summary>
    public void SetDefault<T>(Func<T> create) where T : class
    {
        if (!_services.ContainsKey(typeof(T)))
            Set(create());
    }

    public T Get<T>() where T : class => (T)_services[typeof(T)];
}
