using System.Collections.Concurrent;
using System.Reflection;

namespace Velora.Engine;

/// <summary>Gives a host's nodes their start, update and destroy calls at the right moment of the frame.</summary>
internal sealed class LifeCycle
{
    // Most nodes only draw; leaving them out keeps an idle frame nearly free.
    private static readonly ConcurrentDictionary<Type, bool> TypeUpdates = new();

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
