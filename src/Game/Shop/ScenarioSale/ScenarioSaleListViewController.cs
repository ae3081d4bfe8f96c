namespace App.Shop;

/// <summary>
/// The scenario sale's carousel: a page a cell, moved by dragging or the arrows and easing to the page aimed at. It sets the cells'
/// places only while it moves, so that at rest it draws nothing.
/// </summary>
public sealed class ScenarioSaleListViewController : Node, IDragHandler
{
    public const int ShowCellNum = 1;

    /// <summary>The share of the way left that is moved in each frame, at thirty frames a second.</summary>
    public const float ScrollSpeed = 0.25f;

    public const float CellWidth = 460;
    public const float Mergin = 40;

    private const float SnapDistance = 0.01f;

    private readonly List<ScenarioSaleListViewCell> cellList = [];
    private readonly PageFooterContainerController markerController;
    private readonly CommonButton leftArrowButton;
    private readonly CommonButton rightArrowButton;
    private readonly Node strip = new();
    private bool isDragging;
    private float placedAt = float.NaN;

    public ScenarioSaleListViewController(PageFooterContainerController marker, CommonButton leftArrow, CommonButton rightArrow)
    {
        (markerController, leftArrowButton, rightArrowButton) = (marker, leftArrow, rightArrow);
        leftArrowButton.OnClick = OnLeftArrowClick;
        rightArrowButton.OnClick = OnRightArrowClick;
        IsHitTarget = true;
        Add(strip.Clipped());
    }

    public static float Space => CellWidth + Mergin;

    public int TargetPosX { get; private set; }

    public float ScrollPosX { get; private set; }

    public int CellCount => cellList.Count;

    /// <summary>The page that a drag ends on: the nearest, a half going to the even one, within the pages there are.</summary>
    public static int PageAt(float position, int cellCount) =>
        (int)Math.Clamp(Math.Round(position, MidpointRounding.ToEven), 0, Math.Max(0, cellCount - ShowCellNum));

    /// <summary>A record of one cell: its picture, what a tap does, and whether it is bought up.</summary>
    public sealed record CellInfo(Texture? Texture, Action Action, bool IsPurchased);

    public void SetCellList(IEnumerable<CellInfo> infos)
    {
        foreach (var info in infos)
        {
            var cell = new ScenarioSaleListViewCell(info.Action, $"sale item {cellList.Count + 1}")
                .Sized(CellWidth, CellWidth * 1.3f).At(Anchor.Center);
            cell.ThumbnailImage.Texture = info.Texture;
            cell.SetPurchased(info.IsPurchased);
            strip.Add(cell);
            cellList.Add(cell);
        }

        markerController.Init(cellList.Count, 0, ShowCellNum);
        markerController.Active = cellList.Count > ShowCellNum;
        Place();
        UpdateShowArrowButton();
    }

    public bool IsScrollEnabled() => ShowCellNum < cellList.Count;

    public void OnLeftArrowClick()
    {
        if (IsScrollEnabled() && TargetPosX > 0) TargetPosX--;
        UpdateShowArrowButton();
    }

    public void OnRightArrowClick()
    {
        if (IsScrollEnabled() && TargetPosX < cellList.Count - ShowCellNum) TargetPosX++;
        UpdateShowArrowButton();
    }

    public void UpdateShowArrowButton()
    {
        var isEnabled = IsScrollEnabled();
        leftArrowButton.Active = isEnabled && TargetPosX > 0;
        rightArrowButton.Active = isEnabled && TargetPosX < cellList.Count - ShowCellNum;
    }

    public bool AcceptsDrag(Vector2 direction) => IsScrollEnabled() && Math.Abs(direction.X) >= Math.Abs(direction.Y);

    public void OnBeginDrag(PointerEvent pointer) => isDragging = IsScrollEnabled();

    public void OnDrag(PointerEvent pointer)
    {
        if (!isDragging) return;

        ScrollPosX -= pointer.Delta.X / Space;
        Place();
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        if (!IsScrollEnabled()) return;

        TargetPosX = PageAt(ScrollPosX, cellList.Count);
        isDragging = false;
        UpdateShowArrowButton();
    }

    protected override void OnUpdate()
    {
        if (cellList.Count < 2 || isDragging || ScrollPosX == TargetPosX) return;

        if (Math.Abs(TargetPosX - ScrollPosX) <= SnapDistance)
        {
            ScrollPosX = TargetPosX;
            markerController.Index = TargetPosX;
        }
        else
        {
            ScrollPosX += (TargetPosX - ScrollPosX) * ScrollSpeed;
        }

        Place();
    }

    private void Place()
    {
        if (placedAt == ScrollPosX) return;

        placedAt = ScrollPosX;
        foreach (var (index, cell) in cellList.Index())
        {
            cell.Position = new Vector2(Space * (index - ScrollPosX - (ShowCellNum - 1) * 0.5f), 0);
        }
    }
}
