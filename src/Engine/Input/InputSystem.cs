namespace Velora.Engine;

/// <summary>Takes the window's events and hands them to the nodes at the start of the next frame. There is one pointer.</summary>
public sealed class InputSystem(GameHost host)
{
    /// <summary>How far, in units, a press must move to become a drag.</summary>
    public const float DragThreshold = 12;

    private static readonly Vector2 Nowhere = new(-1, -1);

    private readonly Queue<Action> events = [];
    private Vector2 pressPosition;
    private Node? pressedTarget;
    private Node? pressed;
    private Node? dragged;
    private Node? hovered;
    // The node whose handler the event being delivered reached last, for the locks that its failure releases.
    private Node? reached;
    // Held weakly: a scene that has gone is let go even while the pointer rests where it touched it.
    private readonly WeakReference<Node?> lastHit = new(null);
    private (Vector2 Point, long Changes, bool IsNothing)? lastAsked;

    /// <summary>The pointer went down anywhere, whether or not input is enabled.</summary>
    public event Action<Vector2>? PointerWentDown;

    /// <summary>Who holds input off, and from which nodes.</summary>
    public InputLocks Locks { get; } = new(() => host.Clock.Time);

    /// <summary>What the back key may do, and for whom.</summary>
    public BackKeyHandlers BackKeys { get; } = new();

    /// <summary>
    /// No lock is held. While a lock covers a node, the node hears nothing from the pointer, and a press on it that is under way ends
    /// without a click.
    /// </summary>
    public bool Enabled => !Locks.Covers(null);

    /// <summary>The subtree that hears from the pointer whatever locks are held: what the system shows above the game.</summary>
    public Node? AlwaysEnabled { get; set; }

    /// <summary>In screen space; off the screen while the pointer is outside the window.</summary>
    public Vector2 PointerPosition { get; private set; } = Nowhere;

    public bool IsPointerDown { get; private set; }

    /// <summary>The back key went down in this frame.</summary>
    public bool IsBackKeyDown { get; private set; }

    /// <summary>The front-most hit target at a point of the screen.</summary>
    /// <remarks>The pointer asks at the same point in every frame: while nothing changed, the answer is the last one.</remarks>
    public Node? HitTest(Vector2 point)
    {
        host.Root.RebuildLayout();
        if (lastAsked is { } asked && asked.Point == point && asked.Changes == host.Damage.Changes)
        {
            if (asked.IsNothing)
            {
                return null;
            }

            if (lastHit.TryGetTarget(out var last))
            {
                return last;
            }
        }

        var hit = Engine.HitTest.FrontMost(host.Root, point);
        lastHit.SetTarget(hit);
        lastAsked = (point, host.Damage.Changes, hit is null);
        return hit;
    }

    /// <summary>
    /// Answers as <see cref="HitTest"/> for many points of the screen as it stands, working out the order of drawing once: for a tool
    /// that looks at every control between two frames. Its answers hold until anything on the screen changes.
    /// </summary>
    public Func<Vector2, Node?> HitTester() => Engine.HitTest.Tester(host.Root);

    /// <summary>Whether input reaches the node, which is null where the pointer touches nothing.</summary>
    public bool MayHear(Node? node) => AlwaysEnabled is { } exempt && node?.IsWithin(exempt) == true || !Locks.Covers(node);

    /// <summary>Queues any other event of the window, so that it keeps its order among these.</summary>
    public void Post(Action deliver) => events.Enqueue(deliver);

    public void PointerMove(Vector2 position) => Post(() => MoveTo(position));

    public void PointerLeave() => PointerMove(Nowhere);

    public void PointerDown(Vector2 position)
    {
        PointerMove(position);
        Post(Press);
    }

    public void PointerUp(Vector2 position)
    {
        PointerMove(position);
        Post(Release);
    }

    public void Wheel(Vector2 position, Vector2 notches)
    {
        PointerMove(position);
        Post(() => _ = Chain(Touched()).Any(node => Heard<IWheelHandler>(node)?.OnWheel(notches) == true));
    }

    public void PressBackKey() => Post(() => IsBackKeyDown = true);

    internal void Dispatch()
    {
        IsBackKeyDown = false;
        Locks.Prune();
        Locks.ReportLongHolds();
        BackKeys.Prune();
        if (!MayHear(pressedTarget))
        {
            Log.Guard(EndPress);
        }

        while (events.TryDequeue(out var deliver))
        {
            host.RunHandler(() => host.ScreenOf(reached), deliver);
            reached = null;
        }

        Log.Guard(UpdateHover);

        // Held no longer than its event: a screen that has gone is let go.
        reached = null;
    }

    private static IEnumerable<Node> Chain(Node? target) => target?.SelfAndAncestors().Where(node => node.IsActiveInHierarchy) ?? [];

    /// <summary>The nearest active handler at or above the target; asked in every frame for the hover, it allocates nothing.</summary>
    private static Node? HandlerOf(Node? target)
    {
        for (var node = target; node is not null; node = node.Parent)
        {
            if (node is IPointerHandler && node.IsActiveInHierarchy)
            {
                return node;
            }
        }

        return null;
    }

    private static T? Living<T>(Node? node)
        where T : class => node is { IsDestroyed: false } ? node as T : null;

    /// <summary>The node's handler, if it is alive, which the event reaches now.</summary>
    private T? Heard<T>(Node? node)
        where T : class
    {
        var handler = Living<T>(node);
        if (handler is not null) reached = node;
        return handler;
    }

    /// <summary>Delivers what the window sent to a node, such as typed text to the focused field.</summary>
    internal void Deliver(Node node, Action deliver)
    {
        reached = node;
        deliver();
    }

    private PointerEvent Event(Vector2 delta = default) => new(PointerPosition, pressPosition, delta);

    private Node? Touched() => Screen.Rect.Contains(PointerPosition) && HitTest(PointerPosition) is var hit && MayHear(hit) ? hit : null;

    private void MoveTo(Vector2 position)
    {
        var delta = position - PointerPosition;
        PointerPosition = position;
        if (dragged is null && pressedTarget is not null && Vector2.Distance(position, pressPosition) >= DragThreshold)
        {
            BeginDrag();
        }

        if (delta != Vector2.Zero)
        {
            Heard<IDragHandler>(dragged)?.OnDrag(Event(delta));
        }
    }

    private void BeginDrag()
    {
        dragged = Chain(pressedTarget).FirstOrDefault(node =>
            node is IDragHandler handler
            && node.IsInteractableInHierarchy
            && handler.AcceptsDrag(node.ToLocal(PointerPosition) - node.ToLocal(pressPosition)));
        if (dragged is null)
        {
            return;
        }

        if (pressed != dragged)
        {
            LetGo();
        }

        Heard<IDragHandler>(dragged)?.OnBeginDrag(Event());
    }

    private void Press()
    {
        EndPress();
        IsPointerDown = true;
        pressPosition = PointerPosition;
        UpdateHover();
        pressedTarget = Touched();
        pressed = HandlerOf(pressedTarget);
        PointerWentDown?.Invoke(PointerPosition);
        Heard<IPointerHandler>(pressed)?.OnPointerDown(Event());
    }

    private void Release()
    {
        IsPointerDown = false;
        var clicked = dragged is null && pressed == HandlerOf(Touched()) ? pressed : null;
        EndPress();
        Heard<IPointerHandler>(clicked)?.OnPointerClick(Event());
    }

    private void EndPress()
    {
        var drag = Heard<IDragHandler>(dragged);
        (pressedTarget, dragged) = (null, null);
        LetGo();
        drag?.OnEndDrag(Event());
    }

    private void LetGo()
    {
        var handler = Heard<IPointerHandler>(pressed);
        pressed = null;
        handler?.OnPointerUp(Event());
    }

    private void UpdateHover()
    {
        var (left, entered) = (hovered, dragged is null ? HandlerOf(Touched()) : null);
        if (left != entered)
        {
            hovered = entered;
            Heard<IPointerHandler>(left)?.OnPointerExit(Event());
            Heard<IPointerHandler>(entered)?.OnPointerEnter(Event());
        }
    }
}
