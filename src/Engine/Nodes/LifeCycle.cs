using System.Collections.Concurrent;
using System.Reflection;

namespace Velora.Engine;

/// <summary>Gives a host's nodes their start, update and destroy calls at the right moment of the frame.</summary>
internal sealed class LifeCycle
{
    // Most nodes only draw; leaving them out keeps an idle frame nearly free.
    private static readonly ConcurrentDictionary<Type, bool> TypeUpdates = new();

    // A type that adds updates of its own below one that says when its updates are due has not said when its own are.
    private static readonly ConcurrentDictionary<Type, bool> TypeSaysWhenDue = new();

    private readonly Queue<Node> starting = [];
    private readonly Queue<Node> dying = [];
    private readonly List<Node> updating = [];

    public void Enlist(Node node)
    {
        if (!node.IsStarted)
        {
            starting.Enqueue(node);
        }

        if (TypeUpdates.GetOrAdd(node.GetType(), OverridesUpdate) && !updating.Contains(node))
        {
            updating.Add(node);
        }
    }

    public void DestroyAtEndOfFrame(Node node) => dying.Enqueue(node);

    /// <summary>The run time by which a node must start or update again, as the nodes say (<see cref="Node.NextUpdateDue"/>).</summary>
    public double DueAt(Action<string>? why)
    {
        var due = starting.Count + dying.Count > 0 ? 0 : double.PositiveInfinity;
        foreach (var node in updating)
        {
            if (node is not { IsActiveInHierarchy: true, IsStarted: true }) continue;

            var at = TypeSaysWhenDue.GetOrAdd(node.GetType(), SaysWhenDue) ? node.NextUpdateDue : 0;
            if (at < due) due = at;
            if (at < double.PositiveInfinity) why?.Invoke($"the update of {node.Name} ({node.GetType().Name})");
        }

        return due;
    }

    public void StartNewNodes()
    {
        while (starting.TryDequeue(out var node))
        {
            node.RunStart();
        }
    }

    public void Update() => ForEachUpdating(node => node.RunUpdate());

    public void LateUpdate()
    {
        ForEachUpdating(node => node.RunLateUpdate());
        updating.RemoveAll(node => !node.IsActiveInHierarchy);
    }

    public void FinishDestroying()
    {
        while (dying.TryDequeue(out var node))
        {
            node.SelfAndDescendants().ToList().ForEach(part => part.RunDestroy());
            node.SetParent(null);
        }
    }

    private static bool OverridesUpdate(Type type) => type
        .GetMethods(BindingFlags.Instance | BindingFlags.NonPublic)
        .Any(method => method.Name is "OnUpdate" or "OnLateUpdate" && method.DeclaringType != typeof(Node));

    private static bool SaysWhenDue(Type type)
    {
        for (var level = type; level is not null && level != typeof(Node); level = level.BaseType)
        {
            if (Declares(level, "get_" + nameof(Node.NextUpdateDue))) return true;
            if (Declares(level, "OnUpdate") || Declares(level, "OnLateUpdate")) return false;
        }

        return false;
    }

    private static bool Declares(Type type, string method) =>
        type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public | BindingFlags.DeclaredOnly) is not null;

    private void ForEachUpdating(Action<Node> call)
    {
        for (var i = 0; i < updating.Count; i++)
        {
            try
            {
                if (updating[i] is { IsActiveInHierarchy: true, IsStarted: true } node)
                {
                    call(node);
                }
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }
}
