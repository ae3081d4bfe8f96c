namespace App.Events;

/// <summary>
/// Full-width pages side by side in an endless ring, one of them at rest in view: a drag turns as many pages as it reaches into, the
/// arrows one, and the page after the last is the first again. Locked, or without pages, it keeps still.
/// </summary>
/// <typeparam name="T">What one page shows.</typeparam>
public class RingCarousel<T> : Node, IDragHandler
{
    private readonly Func<T, Node> makePage;
    private readonly Node strip = new();
    private readonly List<Node> pages = [];
    private IReadOnlyList<T> data = [];
    private Tween? slide;

    // Both count pages and run on past the ends of the list.
    private float position;
    private int target;

    /// <param name="makePage">Builds the page of one item, once, when the data is set.</param>
    public RingCarousel(Func<T, Node> makePage)
    {
        this.makePage = makePage;
        IsHitTarget = true;
        Add(strip.Clipped());
    }

    /// <summary>The page in view has changed, after a drag, an arrow or a jump.</summary>
    public event Action<T>? PageChanged;

    /// <summary>The pages begin to move, or have come to rest: what stands over them hides meanwhile.</summary>
    public event Action<bool>? MovingChanged;

    /// <summary>In units a second.</summary>
    public float AutoScrollSpeed { get; init; } = 10_000;

    /// <summary>A drag of no more than this many units springs back.</summary>
    public float MovePageThreshold { get; init; } = 50;

    /// <summary>Drags and arrows do nothing.</summary>
    public bool IsLocked { get; private set; }

    public bool IsMoving { get; private set; }

    public IReadOnlyList<T> Data => data;

    public IReadOnlyList<Node> Pages => pages;

    public int ActiveDataIndex => Wrap(target, data.Count);

    public T? ActiveData => data.Count == 0 ? default : data[ActiveDataIndex];

    private float PageWidth => Math.Max(1, Size.X);

    /// <summary>How many pages a drag of this many units turns, whichever its direction.</summary>
    public static int PagesTurned(float dragged, float pageWidth, float threshold) =>
        Math.Abs(dragged) <= threshold ? 0 : (int)Math.Ceiling(Math.Abs(dragged) / pageWidth);

    /// <summary>A place in the ring counted past its ends, brought back into it.</summary>
    public static int Wrap(int index, int count) => count == 0 ? 0 : (index % count + count) % count;

    /// <summary>Builds a page for each item and shows the first.</summary>
    public void SetData(IReadOnlyList<T> items)
    {
        data = items;
        pages.ForEach(page => page.Destroy());
        pages.Clear();
        pages.AddRange(items.Select(makePage));
        strip.Add([.. pages]);
        ShowPage(0);
    }

    /// <summary>Puts the page in view at once.</summary>
    public void ShowPage(int index)
    {
        slide?.Kill();
        target = Wrap(index, data.Count);
        Rest();
        if (ActiveData is { } shown) PageChanged?.Invoke(shown);
    }

    /// <summary>Shows the first page that matches and keeps it there for good.</summary>
    public void LockOn(Predicate<T> match)
    {
        var index = data.ToList().FindIndex(match);
        if (index < 0) return;

        ShowPage(index);
        IsLocked = true;
    }

    /// <summary>The page before.</summary>
    public void OnLeftArrow() => MovePage(-1);

    /// <summary>The page after.</summary>
    public void OnRightArrow() => MovePage(1);

    public bool AcceptsDrag(Vector2 direction) => CanMove && Math.Abs(direction.X) > Math.Abs(direction.Y);

    public void OnBeginDrag(PointerEvent pointer)
    {
        if (!CanMove) return;

        slide?.Kill();
        MoveTo(target);
        SetMoving(true);
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (CanMove) MoveTo(target - Dragged(pointer) / PageWidth);
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        if (!CanMove) return;

        var dragged = Dragged(pointer);
        MovePage(-Math.Sign(dragged) * PagesTurned(dragged, PageWidth, MovePageThreshold));
    }

    /// <summary>The arrows' buttons, to be laid over the pages.</summary>
    public CommonButton Arrow(bool isLeft) => Button.Round(isLeft ? "left" : "right", onClick: isLeft ? OnLeftArrow : OnRightArrow)
        .Sized(Space.Touch)
        .With(button => button.RepeatGuard = CommonButton.ButtonTimeSpan.None);

    private bool CanMove => !IsLocked && data.Count > 0;

    private static float Dragged(PointerEvent pointer) => pointer.Position.X - pointer.PressPosition.X;

    private void MovePage(int pageCount)
    {
        if (!CanMove) return;

        slide?.Kill();
        var before = ActiveDataIndex;
        target += pageCount;
        SetMoving(true);
        var seconds = Math.Abs(target - position) * PageWidth / AutoScrollSpeed;
        slide = this.TweenValue(position, target, seconds, MoveTo).OnComplete(Rest);
        if (ActiveDataIndex != before || pageCount != 0) PageChanged?.Invoke(data[ActiveDataIndex]);
    }

    private void Rest()
    {
        MoveTo(target);
        SetMoving(false);
    }

    private void SetMoving(bool isMoving)
    {
        if (IsMoving == isMoving) return;

        IsMoving = isMoving;
        MovingChanged?.Invoke(isMoving);
    }

    /// <summary>Only the pages that overlap the view are active; each stands as far from the position as the ring's short way.</summary>
    private void MoveTo(float newPosition)
    {
        position = newPosition;
        var count = pages.Count;
        foreach (var (index, page) in pages.Index())
        {
            var offset = index - position;
            offset -= count * MathF.Round(offset / Math.Max(1, count));
            page.Active = Math.Abs(offset) < 1;
            (page.AnchorMin, page.AnchorMax) = (new Vector2(offset, 0), new Vector2(offset + 1, 1));
        }
    }
}
