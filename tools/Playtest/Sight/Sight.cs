namespace Velora.Playtest;

/// <summary>What a player sees and can touch in one frame.</summary>
internal sealed class Sight
{
    private const float FaintestVisible = 0.05f;

    /// <summary>A shape at least this opaque puts what lies behind it out of play, as a dialog's shade does.</summary>
    private const float FaintestCover = 0.35f;

    private static readonly Vector2[] TouchSpots =
    [
        Anchor.Center, new(0.2f, 0.5f), new(0.8f, 0.5f), new(0.5f, 0.8f), new(0.5f, 0.2f),
        new(0.05f, 0.95f), new(0.95f, 0.95f), new(0.05f, 0.05f), new(0.95f, 0.05f),
    ];

    // What a point touches, asked of the screen as it stood when the first point was asked: a look at the screen spans no frame.
    private readonly Lazy<Func<Vector2, Node?>> hitTester;

    public Sight(GameHost host)
    {
        Host = host;
        var drawn = new List<Seen>();
        Collect(new Seen(host.Root, 1, 0), drawn);
        All = [.. drawn.OrderBy(seen => seen.Layer)];
        hitTester = new(host.Input.HitTester, LazyThreadSafetyMode.None);
    }

    public GameHost Host { get; }

    /// <summary>Every drawn node from back to front, the clipped and the covered ones included.</summary>
    public IReadOnlyList<Seen> All { get; }

    public IEnumerable<Seen> Texts => All.Where(seen => seen.Words.Length > 0 && IsInView(seen));

    /// <summary>The controls that the pointer reaches somewhere.</summary>
    public IEnumerable<Seen> Controls => All.Where(seen => seen.Node is IPointerHandler && SpotOf(seen.Node, seen.VisibleArea) is not null);

    public static Node? ControlOf(Node? node) => node?.SelfAndAncestors().FirstOrDefault(part => part is IPointerHandler);

    public bool IsInView(Seen seen) => seen.Opacity >= FaintestVisible && !seen.VisibleArea.IsEmpty && CoverOf(seen) is null;

    /// <summary>What is drawn over the whole of a node. One that is out of view counts as covered when the whole screen is.</summary>
    public Node? CoverOf(Seen seen)
    {
        var area = seen.VisibleArea.IsEmpty ? Screen.Rect : seen.VisibleArea;
        return All.SkipWhile(other => other.Node != seen.Node)
            .FirstOrDefault(other => IsCover(other) && !other.Node.IsWithin(seen.Node) && Encloses(other.VisibleArea, area))?.Node;
    }

    public Node? ControlAt(Vector2 point) => ControlOf(hitTester.Value(point));

    /// <summary>A point of an area at which a touch goes to the control.</summary>
    public Vector2? SpotOf(Node control, Rect area) => area.IsEmpty
        ? null
        : TouchSpots.Select(spot => (Vector2?)(area.Min + area.Size * spot)).FirstOrDefault(point => ControlAt(point!.Value) == control);

    public string Describe()
    {
        var texts = Texts.ToList();
        var others = Host.Scenes.LoadedScenes.Where(scene => scene != Host.Scenes.ActiveScene).Select(scene => scene.Name).ToList();
        string[] lines =
        [
            $"scene: {Host.Scenes.ActiveSceneName}{(others.Count > 0 ? $" (also loaded: {string.Join(", ", others)})" : "")}",
            "texts:",
            .. texts.Select(text => $"  {Position(text.VisibleArea.Center)}  \"{text.Words}\""),
            Host.Input.Enabled ? "controls:" : $"controls (input is locked by {string.Join(", ", Host.Input.Locks.Held)}):",
            .. Controls.Select(control => Describe(control, texts)),
        ];
        return string.Join('\n', lines);
    }

    public static bool Encloses(Rect outer, Rect inner, float slack = 1) =>
        outer.Inset(-slack) is var room && room.Contains(inner.Min) && room.Contains(inner.Max);

    private static string Position(Vector2 point) => $"{point.X,4:0} {Screen.Height - point.Y,4:0}";

    private static bool IsCover(Seen seen) => seen.Node switch
    {
        Shape shape => seen.Opacity * Math.Min(shape.Color.A, shape.GradientTo?.A ?? 1) >= FaintestCover,

        // Nothing tells how much of a picture is clear, so only a backdrop that also keeps the pointer off counts.
        Picture { IsHitTarget: true } => seen.Opacity >= FaintestCover && Encloses(seen.Area, Screen.Rect),
        _ => false,
    };

    private static void Collect(Seen seen, List<Seen> drawn)
    {
        drawn.Add(seen);
        foreach (var child in seen.Node.Children.OrderByDescending(child => child.Z))
        {
            var opacity = seen.Opacity * child.Alpha * child.Tint.A;
            if (opacity > 0 && child is { IsActiveInHierarchy: true, Visible: true })
            {
                Collect(new Seen(child, opacity, child.SortingOrder ?? seen.Layer), drawn);
            }
        }
    }

    private string Describe(Seen control, List<Seen> texts)
    {
        var caption = texts.Find(text => ControlOf(text.Node) == control.Node) is { } own ? $" \"{own.Words}\"" : "";
        var state = control.Node.IsInteractableInHierarchy ? "" : " (disabled)";
        return $"  {Position(SpotOf(control.Node, control.VisibleArea)!.Value)}  {control.Node.Name}{caption}{state}";
    }
}
