using System.Diagnostics.CodeAnalysis;

namespace Velora.Engine;

/// <summary>Holds single instances by type. A scene's container falls back on the host's.</summary>
public sealed class Container(Container? parent = null)
{
    private readonly Dictionary<Type, object> bindings = [];

    internal IEnumerable<object> Instances => bindings.Values.Distinct();

    /// <summary>Binds the instance, replacing whatever was bound to <typeparamref name="T"/>.</summary>
    public T Bind<T>(T instance)
        where T : class
    {
        bindings[typeof(T)] = instance;
        return instance;
    }

    public T? TryResolve<T>()
        where T : class => bindings.TryGetValue(typeof(T), out var instance) ? (T)instance : parent?.TryResolve<T>();

    public bool TryResolve<T>([NotNullWhen(true)] out T? instance)
        where T : class => (instance = TryResolve<T>()) is not null;

    public T Resolve<T>()
        where T : class => TryResolve<T>() ?? throw new InvalidOperationException($"Nothing is bound to {typeof(T).Name}.");

    public T GetOrBind<T>(Func<T> create)
        where T : class => TryResolve<T>() ?? Bind(create());
}
