namespace Velora.Engine;

/// <summary>The single instances of the current host.</summary>
public static class Singleton
{
    /// <summary>The bound instance, created on first use. A node is bound before it comes to life, so it may ask for itself.</summary>
    public static T Of<T>()
        where T : class, new()
    {
        var host = GameHost.Current;
        if (host.Container.TryResolve<T>(out var existing))
        {
            return existing;
        }

        var created = host.Container.Bind(new T());
        if (created is Node node)
        {
            host.Persistent.Add(node);
        }

        return created;
    }
}
