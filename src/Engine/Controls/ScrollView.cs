using SkiaSharp;

namespace Velora.Engine;

/// <summary>
/// Shows a part of its content, moved by drags and the wheel. It asks for as much room as the content needs, so give it a size, a
/// greatest size or a share of its line. The content's <see cref="Node.Position"/> is the scroll position and may be set or tweened.
/// </summary>
public class ScrollView : Node, IDragHandler, IWheelHandler
{
    private const float UnitsPerNotch = 100;
    private const float BarThickness = 6;
    private const float BarMargin = 4;
    private const float ShortestBar = 48;

    private readonly ScrollAxis horizontal = new();
    private readonly ScrollAxis vertical = new();
    private Vector2 dragStart;
    private (Vector2 Offset, Vector2 Range) reported;

    public ScrollView(Node content, ScrollAxes axes = ScrollAxes.Vertical)
    {
        Axes = axes;
        Content = content;
        ClipsChildren = true;
        IsHitTarget = true;
    }

    /// <summary>The position or the range changed. Raised at most once a frame, after tasks and tweens and before drawing.</summary>
    public event Action? Scrolled;

    public ScrollAxes Axes { get; }

    /// <summary>What is scrolled. Setting another one switches the former off; each keeps its own position.</summary>
    public Node Content
    {
        get;
        set
        {
            if (field == value)
            {
                return;
            }

            field?.Active = false;
            field = value;
            Add(value);
            value.Active = true;
            StopMovement();
        }
    }

    public ScrollMovement Movement { get; set; }

    /// <summary>Whether the content glides on after a drag.</summary>
    public bool Inertia { get; set; } = true;

    /// <summary>When off, neither drags nor the wheel move the content.</summary>
    public bool ScrollEnabled { get; set; } = true;

    /// <summary>When off, drags go to the nodes above and only the wheel scrolls.</summary>
    public bool Draggable { get; set; } = true;

    /// <summary>The thin bar that shows the position while there is more content than fits. A clear colour hides it.</summary>
    public Color BarColor { get; set => SetLook(ref field, value); } = Color.Grey(0.55f).WithAlpha(0.5f);

    public bool IsDragging { get; private set; }

    /// <summary>How far the view is from the content's left (x) and top (y). A value that is set is kept within the range.</summary>
    public Vector2 Offset
    {
        get => new(-Content.X, Content.Y);
        set => Move(value, (axis, offset) => axis.JumpTo(offset));
    }

    /// <summary>The greatest offset: by how much the content is larger than the view.</summary>
    public Vector2 Range => Read(axis => axis.Range);

    /// <summary>Units of offset a second.</summary>
    public Vector2 Velocity
    {
        get => new(horizontal.Velocity, vertical.Velocity);
        set => (horizontal.Velocity, vertical.Velocity) = (value.X, value.Y);
    }

    /// <summary>1 at the top, 0 at the bottom.</summary>
    public float VerticalNormalizedPosition
    {
        get => 1 - Read(axis => axis.Fraction).Y;
        set => Offset = Offset with { Y = (1 - value) * Range.Y };
    }

    /// <summary>0 at the left, 1 at the right.</summary>
    public float HorizontalNormalizedPosition
    {
        get => Read(axis => axis.Fraction).X;
        set => Offset = Offset with { X = value * Range.X };
    }

    /// <summary>The size of the part of the content that is in view.</summary>
    public Vector2 ViewportSize => Vector2.Max(Size - Padding.Size, Vector2.Zero);

    private bool ScrollsAcross => Axes.HasFlag(ScrollAxes.Horizontal);

    private bool ScrollsDown => Axes.HasFlag(ScrollAxes.Vertical);

    public void StopMovement() => Velocity = Vector2.Zero;

    /// <summary>Scrolls no further than it takes to show a node of the content, or an area of that node's own space.</summary>
    public void Reveal(Node node, Rect? area = null)
    {
        if (!Matrix3x2.Invert(Content.ScreenMatrix, out var toContent))
        {
            return;
        }

        var target = (area ?? node.LocalRect).Transform(node.ScreenMatrix * toContent);
        var whole = Content.LocalRect.Inset(new Insets(Left: -Content.Margin.Left, Top: -Content.Margin.Top));
        MeasureAxes();
        horizontal.Reveal(target.Left - whole.Left, target.Right - whole.Left);
        vertical.Reveal(whole.Top - target.Top, whole.Top - target.Bottom);
        PlaceContent();
    }

    /// <summary>Scrolls so that a node of the content stands at the start of the view, as far as the content reaches either way.</summary>
    public void RevealAtStart(Node node)
    {
        if (!Matrix3x2.Invert(Content.ScreenMatrix, out var toContent))
        {
            return;
        }

        var target = node.LocalRect.Transform(node.ScreenMatrix * toContent);
        var whole = Content.LocalRect.Inset(new Insets(Left: -Content.Margin.Left, Top: -Content.Margin.Top));
        MeasureAxes();
        horizontal.JumpTo(target.Left - whole.Left);
        vertical.JumpTo(whole.Top - target.Top);
        PlaceContent();
    }

    public virtual bool AcceptsDrag(Vector2 direction) =>
        ScrollEnabled && Draggable && (Math.Abs(direction.X) > Math.Abs(direction.Y) ? Range.X : Range.Y) > 0;

    public virtual void OnBeginDrag(PointerEvent pointer)
    {
        IsDragging = true;
        dragStart = ToLocal(pointer.PressPosition);
        Move(default, (axis, _) => axis.BeginDrag());
    }

    public virtual void OnDrag(PointerEvent pointer)
    {
        if (IsDragging)
        {
            var pulled = ToLocal(pointer.Position) - dragStart;
            Move(pulled with { X = -pulled.X }, (axis, distance) => axis.Drag(distance, Movement));
        }
    }

    public virtual void OnEndDrag(PointerEvent pointer)
    {
        IsDragging = false;
        if (!Inertia)
        {
            StopMovement();
        }
    }

    public virtual bool OnWheel(Vector2 notches)
    {
        if (!ScrollEnabled || !IsInteractableInHierarchy || IsDragging)
        {
            return false;
        }

        // Most mice have one wheel, so it serves a sideways view unless a view around it has better use for it.
        var takesAnyWheel = !SelfAndAncestors().Any(node => node is ScrollView { ScrollsDown: true });
        var before = Offset;
        Offset += UnitsPerNotch * new Vector2(takesAnyWheel ? notches.X - notches.Y : notches.X, -notches.Y);
        return Offset != before;
    }

    /// <summary>
    /// Of all the view draws, only its bars have smooth edges, along its right side and its foot: a change beneath the view redraws
    /// the view's whole area only where a bar may run through it.
    /// </summary>
    protected internal override SmoothEdges? Edges
    {
        get
        {
            if (CornerRadius > 0 || (ScrollsDown && ScrollsAcross))
            {
                return base.Edges;
            }

            if (BarColor.A <= 0 || !ScrollEnabled || !(ScrollsDown || ScrollsAcross))
            {
                return null;
            }

            var track = ArrangedRect.Inset(BarMargin);
            return SmoothEdges.Anywhere(ScrollsDown
                ? new Rect(track.Right - BarThickness, track.Y, BarThickness, track.Height)
                : new Rect(track.X, track.Y, track.Width, BarThickness));
        }
    }

    protected internal override void OnDrawOver(SKCanvas canvas, SKRect bounds, Shade shade)
    {
        if (BarColor.A <= 0 || !ScrollEnabled)
        {
            return;
        }

        MeasureAxes();
        using var paint = shade.Fill(BarColor);
        var track = SKRect.Inflate(bounds, -BarMargin, -BarMargin);
        var radius = BarThickness / 2;
        if (BarSpan(vertical, track.Height) is var (top, height))
        {
            canvas.DrawRoundRect(track.Right - BarThickness, track.Top + top, BarThickness, height, radius, radius, paint);
        }

        if (BarSpan(horizontal, track.Width) is var (left, width))
        {
            canvas.DrawRoundRect(track.Left + left, track.Bottom - BarThickness, width, BarThickness, radius, radius, paint);
        }
    }

    protected internal override double NextUpdateDue => IsAtRest ? double.PositiveInfinity : 0;

    /// <summary>Neither dragged nor gliding, within its range as the content now measures, and where it last said it was.</summary>
    private bool IsAtRest
    {
        get
        {
            if (IsDragging || Velocity != Vector2.Zero || reported != (Offset, Range))
            {
                return false;
            }

            var (view, content, offset) = (ViewportSize, Content.Size + Content.Margin.Size, Offset);
            var range = new Vector2(ScrollsAcross ? Math.Max(0, content.X - view.X) : 0, ScrollsDown ? Math.Max(0, content.Y - view.Y) : 0);
            return range == Range && offset.X >= 0 && offset.Y >= 0 && offset.X <= range.X && offset.Y <= range.Y;
        }
    }

    protected override void OnLateUpdate()
    {
        if (IsDragging)
        {
            Move(default, (axis, _) => axis.TrackSpeed(Time.DeltaTime));
        }
        else
        {
            Glide();
        }

        if (reported != (Offset, Range))
        {
            reported = (Offset, Range);
            Scrolled?.Invoke();
        }
    }

    protected override void OnDisable()
    {
        IsDragging = false;
        StopMovement();
    }

    protected override Vector2 MeasureContent(float availableWidth)
    {
        var wanted = Content.MeasureOuter(ScrollsAcross ? float.PositiveInfinity : availableWidth);
        return wanted with { X = Math.Min(wanted.X, availableWidth) };
    }

    protected override void ArrangeContent(Rect area)
    {
        foreach (var child in FlowChildren.Where(child => child != Content).ToList())
        {
            child.ArrangeIn(area);
        }

        var wanted = Content.MeasureOuter(ScrollsAcross ? float.PositiveInfinity : area.Width);
        var (width, height) = (ScrollsAcross ? wanted.X : area.Width, ScrollsDown ? wanted.Y : area.Height);
        Content.Arrange(new Rect(area.Left, area.Top - height, width, height).Inset(Content.Margin));
    }

    private static (float Start, float Length)? BarSpan(ScrollAxis axis, float track)
    {
        if (axis.Range < 1)
        {
            return null;
        }

        var length = Math.Min(track, Math.Max(ShortestBar, track * axis.ViewLength / (axis.ViewLength + axis.Range)));
        return (Math.Clamp(axis.Fraction, 0, 1) * (track - length), length);
    }

    private void Glide()
    {
        if (Host.Input.IsPointerDown && ScreenRect.Contains(Host.Input.PointerPosition))
        {
            StopMovement();
        }

        Move(default, (axis, _) => axis.Glide(Time.DeltaTime, Movement));
    }

    private Vector2 Read(Func<ScrollAxis, float> value)
    {
        MeasureAxes();
        return new Vector2(value(horizontal), value(vertical));
    }

    private void Move(Vector2 amount, Action<ScrollAxis, float> move)
    {
        MeasureAxes();
        move(horizontal, amount.X);
        move(vertical, amount.Y);
        PlaceContent();
    }

    private void MeasureAxes()
    {
        var (view, content) = (ViewportSize, Content.Size + Content.Margin.Size);
        horizontal.Measure(Offset.X, view.X, ScrollsAcross ? content.X : 0);
        vertical.Measure(Offset.Y, view.Y, ScrollsDown ? content.Y : 0);
    }

    private void PlaceContent() => Content.Position = new Vector2(-horizontal.Offset, vertical.Offset);
}
