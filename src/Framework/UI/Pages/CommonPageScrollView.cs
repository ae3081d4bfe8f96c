namespace Velora.UI;

/// <summary>
/// A carousel of pages, each as wide as the view, turned by a swipe or the arrows and looping from the last to the first.
/// A direction of +1 moves the pages to the right, which shows the previous one.
/// </summary>
public class CommonPageScrollView : Node, IDragHandler
{
    private const float SwipeLimit = 50;
    private const int Previous = 1;
    private const int Next = -1;

    // About a pixel in a window of the usual size: what is left of an easing's tail after this is not seen as movement.
    private const float ArrivedWithin = 1.5f;

    private static readonly Color ArrowPressedColor = Color.Grey(0.5f);

    private readonly Node content = [];
    private Tween? slide;
    private float slideTarget;
    private bool isArriving;
    private bool isDragging;

    public CommonPageScrollView(bool hasArrows = true)
    {
        HasArrows = hasArrows;
        IsHitTarget = true;
        LeftArrow.Clicked += () => ScrollPage(Previous);
        RightArrow.Clicked += () => ScrollPage(Next);
        Add(new Node { content }.Clipped(), LeftArrow, RightArrow);
    }

    /// <summary>The new page's index, after every change of page.</summary>
    public event Action<int>? PageChanged;

    /// <summary>
    /// The index of the page that a turn brings, once in each turn: in the frame that the page comes within sight of its place, which
    /// an easing's long tail puts a few frames before <see cref="PageChanged"/>.
    /// </summary>
    public event Action<int>? PageArrived;

    /// <summary>A drag or an arrow's slide begins.</summary>
    public event Action? OnScrollStartCallback;

    /// <summary>An arrow or the end of a drag starts a slide: its direction, whether it turns the page, and its seconds.</summary>
    public event Action<float, bool, float>? ScrollActionTriggerCallback;

    public event Action? OnScrollCompleteCallback;

    public CommonButton LeftArrow { get; } = PageChangeButtonContainer.Arrow("left").At(Anchor.Left, Space.XS).Hidden();

    public CommonButton RightArrow { get; } = PageChangeButtonContainer.Arrow("right").At(Anchor.Right, -Space.XS).Hidden();

    public IReadOnlyList<Node> ScrollPanels { get; private set; } = [];

    /// <summary>The seconds of one slide.</summary>
    public float ScrollTimer { get; set; } = 1;

    public int PageIndex { get; private set; }

    /// <summary>The page that the last slide was heading for.</summary>
    public int NextPageIndex { get; private set; }

    public int MaxPageCount => ScrollPanels.Count;

    /// <summary>How far the pointer has moved in the current drag.</summary>
    public float DiffX { get; private set; }

    public bool IsScroll => slide is { IsDone: false };

    /// <summary>A finger holds the pages; the slide that settles them follows.</summary>
    public bool IsDragging => isDragging;

    /// <summary>A slide by arrow or swipe is turning the page.</summary>
    public bool IsPagingScroll { get; private set; }

    /// <summary>When off there is no dragging, the arrows hide, and pages change without a slide.</summary>
    public bool IsScrollEnable
    {
        get;
        set
        {
            field = value;
            ShowArrows();
        }
    } = true;

    private bool HasArrows { get; }

    private bool CanTurn => MaxPageCount > 1 && !IsScroll && !isDragging;

    /// <summary>Takes these pages in place of the former ones.</summary>
    public void Init(IEnumerable<Node> pages, int firstPage = 0)
    {
        ScrollPanels = content.ReplaceChildren(pages);
        isArriving = false;
        NextPageIndex = PageIndex = Math.Clamp(firstPage, 0, Math.Max(0, MaxPageCount - 1));
        Rest();
        ShowArrows();
    }

    public Node? GetActiveGameObject() => ScrollPanels.ElementAtOrDefault(PageIndex);

    /// <summary>Moves to a page, the short way round between the last and the first. Ignored while the pages are moving.</summary>
    public void SetPage(int index, bool animate = true)
    {
        if (!CanTurn || index == PageIndex || index < 0 || index >= MaxPageCount)
        {
            return;
        }

        var last = MaxPageCount - 1;
        var goesBack = (index, PageIndex) != (0, last) && ((index, PageIndex) == (last, 0) || index < PageIndex);
        TurnTo(index, goesBack ? Previous : Next, animate && IsScrollEnable);
    }

    /// <summary>Turns one page as an arrow does: +1 to the previous, -1 to the next.</summary>
    public void ScrollPage(int direction)
    {
        if (!CanTurn)
        {
            return;
        }

        IsPagingScroll = IsScrollEnable;
        TurnTo(Neighbour(direction), direction, IsScrollEnable);
        if (IsScrollEnable)
        {
            OnScrollStartCallback?.Invoke();
        }

        ScrollActionTriggerCallback?.Invoke(direction, true, ScrollTimer);
    }

    /// <summary>Ends a slide without changing the page.</summary>
    public void StopChangePanel()
    {
        isArriving = false;
        Rest();
        OnScrollCompleteCallback?.Invoke();
    }

    /// <summary>Puts the current page in view and its neighbours beside it; the others are switched off.</summary>
    public void ReSetPanel()
    {
        content.X = 0;
        foreach (var (i, page) in ScrollPanels.Index())
        {
            page.Active = i == PageIndex || i == Neighbour(Previous) || i == Neighbour(Next);
            PutInSlot(page, i == PageIndex ? 0 : i == Neighbour(Next) ? 1 : -1);
        }
    }

    public bool AcceptsDrag(Vector2 direction) =>
        CanTurn && IsScrollEnable && IsInteractableInHierarchy && Math.Abs(direction.X) > Math.Abs(direction.Y);

    public void OnBeginDrag(PointerEvent pointer)
    {
        (isDragging, DiffX) = (true, 0);
        OnScrollStartCallback?.Invoke();
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (!isDragging)
        {
            return;
        }

        DiffX = pointer.Position.X - pointer.PressPosition.X;
        content.X = Math.Clamp(DiffX, -content.Size.X, content.Size.X);
        var direction = DirectionOf(DiffX);
        PutInSlot(ScrollPanels[Neighbour(direction)], -direction);
        TintArrows(dimmed: direction == Previous ? RightArrow : LeftArrow);
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        if (!isDragging)
        {
            return;
        }

        OnDrag(pointer);
        TintArrows(dimmed: null);
        var (direction, turns) = (DirectionOf(DiffX), Math.Abs(DiffX) > SwipeLimit);
        (isDragging, IsPagingScroll) = (false, turns);
        if (turns)
        {
            TurnTo(Neighbour(direction), direction, animate: true);
        }
        else
        {
            slide = content.MoveToX(0, ScrollTimer).OnComplete(StopChangePanel);
        }

        ScrollActionTriggerCallback?.Invoke(direction, turns, ScrollTimer);
    }

    protected override void OnDisable()
    {
        if (isDragging)
        {
            Rest();
        }
    }

    /// <summary>Only a slide that has yet to bring its page is watched; a carousel at rest lets the game sleep.</summary>
    protected override double NextUpdateDue => isArriving && IsScroll ? 0 : double.PositiveInfinity;

    /// <summary>Runs after the frame's tweens, so that it sees where the slide has put the pages in the frame that is drawn next.</summary>
    protected override void OnLateUpdate()
    {
        if (isArriving && IsScroll && Math.Abs(slideTarget - content.X) < ArrivedWithin)
        {
            Arrive();
        }
    }

    private static int DirectionOf(float dragged) => dragged >= 0 ? Previous : Next;

    /// <summary>Anchors hold a page a whole number of view widths aside, whatever that width turns out to be.</summary>
    private static void PutInSlot(Node page, int slot) =>
        (page.AnchorMin, page.AnchorMax) = (new Vector2(slot, 0), new Vector2(slot + 1, 1));

    private int Neighbour(int direction) => (PageIndex - direction + MaxPageCount) % MaxPageCount;

    private void TurnTo(int index, int direction, bool animate)
    {
        (NextPageIndex, isArriving) = (index, true);
        if (!animate)
        {
            ChangePanel();
            return;
        }

        foreach (var (i, page) in ScrollPanels.Index())
        {
            page.Active = i == PageIndex || i == index;
        }

        PutInSlot(ScrollPanels[index], -direction);
        slideTarget = direction * content.Size.X;
        slide = content.MoveToX(slideTarget, ScrollTimer).SetEase(Ease.OutExpo).OnComplete(ChangePanel);
    }

    private void ChangePanel()
    {
        PageIndex = NextPageIndex;
        Rest();
        if (isArriving)
        {
            Arrive();
        }

        PageChanged?.Invoke(PageIndex);
        OnScrollCompleteCallback?.Invoke();
    }

    private void Arrive()
    {
        isArriving = false;
        PageArrived?.Invoke(NextPageIndex);
    }

    private void Rest()
    {
        slide?.Kill();
        (slide, isDragging, IsPagingScroll, DiffX) = (null, false, false, 0);
        TintArrows(dimmed: null);
        ReSetPanel();
    }

    private void ShowArrows() => LeftArrow.Active = RightArrow.Active = HasArrows && IsScrollEnable && MaxPageCount > 1;

    private void TintArrows(CommonButton? dimmed)
    {
        LeftArrow.Tint = dimmed == LeftArrow ? ArrowPressedColor : Color.White;
        RightArrow.Tint = dimmed == RightArrow ? ArrowPressedColor : Color.White;
    }
}
