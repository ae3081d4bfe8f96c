namespace Velora.Engine;

public partial class Node
{
    private readonly List<TaskHandle> tasks = [];
    private List<IDisposable>? owned;
    private GameHost? host;
    private bool isRoot;
    private bool isCreated;
    private bool isEnabled;

    /// <summary>The node is being destroyed; raised just before <see cref="OnDestroy"/>.</summary>
    public event Action? Destroying;

    /// <summary>An inactive node and its children are not drawn, updated or hit, take no room, and their tasks end.</summary>
    public bool Active
    {
        get;
        set
        {
            if (SetLayout(ref field, value))
            {
                RefreshLife();
            }
        }
    } = true;

    /// <summary>The node is in a host's tree, and it and all its ancestors are active.</summary>
    public bool IsActiveInHierarchy { get; private set; }

    public bool IsDestroyed { get; private set; }

    public GameHost Host => host ?? GameHost.Current;

    /// <summary>The container of the scene this node is in, or else the host's.</summary>
    public Container Services => FindInParents<Scene>()?.Scope ?? Host.Container;

    internal bool IsStarted { get; private set; }

    /// <summary>
    /// Runs the routine's first step at once and one more each frame. On a node that is not active yet, the task begins when the
    /// node becomes active; on a destroyed one it never does.
    /// </summary>
    public TaskHandle StartTask(IEnumerator routine) => Launch(new TaskHandle(this, routine));

    internal TaskHandle Launch(TaskHandle task)
    {
        tasks.Add(task);
        if (IsDestroyed)
        {
            task.Stop();
        }
        else if (IsActiveInHierarchy)
        {
            task.Begin(Host.Tasks);
        }

        return task;
    }

    /// <summary>
    /// Runs the action after the wait, unless the node is deactivated first. The action is a callback, not part of the task: see
    /// <see cref="GameHost.RunHandler"/>.
    /// </summary>
    public TaskHandle After(IWaitable wait, Action action)
    {
        return StartTask(Run());

        IEnumerator Run()
        {
            yield return wait;
            Host.RunHandler(this, action);
        }
    }

    /// <inheritdoc cref="After(IWaitable, Action)"/>
    public TaskHandle After(double seconds, Action action) => After(Wait.Seconds(seconds), action);

    public void StopAllTasks()
    {
        while (tasks is [.., var last])
        {
            last.Stop();
        }
    }

    /// <summary>Keeps a subscription or resource until the node is destroyed.</summary>
    public T Own<T>(T resource)
        where T : IDisposable
    {
        if (IsDestroyed)
        {
            resource.Dispose();
        }
        else
        {
            (owned ??= []).Add(resource);
        }

        return resource;
    }

    /// <summary>Switches the node and its children off now; they leave the tree at the end of the frame.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
        {
            return;
        }

        foreach (var node in SelfAndDescendants())
        {
            node.IsDestroyed = true;
        }

        InvalidateLayout();
        RefreshLife();
        (host ?? GameHost.CurrentOrNull)?.Life.DestroyAtEndOfFrame(this);
    }

    internal static Node CreateRoot(GameHost host)
    {
        var root = new Node { Name = "Root", host = host, isRoot = true, Width = Screen.Width, Height = Screen.Height };
        root.RefreshLife();
        return root;
    }

    internal void Forget(TaskHandle task) => tasks.Remove(task);

    internal void RunStart()
    {
        if (isEnabled && !IsStarted)
        {
            IsStarted = true;
            Log.Guard(OnStart);
        }
    }

    internal void RunUpdate() => OnUpdate();

    internal void RunLateUpdate() => OnLateUpdate();

    internal void RunDestroy()
    {
        StopAllTasks();
        Log.Guard(Destroying);
        Destroying = null;
        if (isCreated)
        {
            isCreated = false;
            Log.Guard(OnDestroy);
        }

        owned?.ForEach(resource => Log.Guard(resource.Dispose));
        owned = null;
    }

    /// <summary>Once, as soon as the node is first active in a host's tree; children come first.</summary>
    protected virtual void OnCreate()
    {
    }

    /// <summary>Each time the node becomes active in the tree.</summary>
    protected virtual void OnEnable()
    {
    }

    /// <summary>Once, before the first update: whoever created the node has had the time to set it up.</summary>
    protected virtual void OnStart()
    {
    }

    protected virtual void OnUpdate()
    {
    }

    /// <summary>
    /// The run time, in seconds, until which <see cref="OnUpdate"/> and <see cref="OnLateUpdate"/> would change nothing if no input
    /// came, so that a loop with nothing else due may sleep: 0, the next frame, unless the node knows better; infinity while only
    /// input or another step can give it work. Any step still calls them, also before that time.
    /// </summary>
    protected internal virtual double NextUpdateDue => 0;

    /// <summary>Each frame, after updates, tasks and tweens.</summary>
    protected virtual void OnLateUpdate()
    {
    }

    protected virtual void OnDisable()
    {
    }

    /// <summary>At the end of the frame in which the node was destroyed, and at quit; only after <see cref="OnCreate"/>.</summary>
    protected virtual void OnDestroy()
    {
    }

    /// <summary>Settles the whole subtree's state first, so that every callback sees the final picture.</summary>
    private void RefreshLife()
    {
        var changed = new List<Node>();
        CollectLifeChanges(changed);
        changed.ForEach(node => node.CatchUpWithState());
    }

    private void CollectLifeChanges(List<Node> changed)
    {
        var isActive = Active && !IsDestroyed && (isRoot || Parent?.IsActiveInHierarchy == true);
        if (isActive == IsActiveInHierarchy)
        {
            return;
        }

        IsActiveInHierarchy = isActive;
        host ??= Parent?.host;
        host!.NeedsRedraw = true;
        host.Damage.Mark(this);
        children.ForEach(child => child.CollectLifeChanges(changed));
        changed.Add(this);
    }

    private void CatchUpWithState()
    {
        if (IsActiveInHierarchy && !isCreated)
        {
            isCreated = true;
            Log.Guard(OnCreate);
        }

        if (IsActiveInHierarchy && !isEnabled)
        {
            Enable();
        }
        else if (!IsActiveInHierarchy)
        {
            Disable();
        }
    }

    private void Enable()
    {
        isEnabled = true;
        Host.Life.Enlist(this);
        Log.Guard(OnEnable);
        while (IsActiveInHierarchy && tasks.Find(task => !task.HasBegun) is { } waiting)
        {
            waiting.Begin(Host.Tasks);
        }
    }

    private void Disable()
    {
        StopAllTasks();
        if (isEnabled)
        {
            isEnabled = false;
            Log.Guard(OnDisable);
        }
    }
}
