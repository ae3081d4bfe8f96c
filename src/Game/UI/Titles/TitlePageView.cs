namespace App.UI;

/// <summary>
/// A page of title frames with its arrows, its page count and the note that nothing is listed. Each page change destroys the
/// frames of the page before and makes those of the new one.
/// </summary>
public sealed class TitlePageView : Column
{
    private readonly Grid selectTitleContentRootObject = new(columns: 2, Space.S, SetTitleFrame.FrameHeight);
    private readonly ScrollView scrollRect;
    private readonly CommonButton nextArrowButton = Button.Icon("right").Named("next page");
    private readonly CommonButton prevArrowButton = Button.Icon("left").Named("previous page");
    private readonly CommonText pageNumText = Label.Strong().Centered().OneLine().Toned(Tone.Accent);
    private readonly Node pagingArrowBaseObject;
    private readonly CommonText noAcquiredObject = Label.Body("TITLE_LIST_NONE").Centered().Toned(Tone.Muted).Hidden();
    private readonly List<SetTitleFrame> cellDisplayTitleList = [];
    private List<TitleListing.PageData> pageDataList = [new([])];
    private Func<TitleMst.Title, SetTitleFrame> createCell = _ => new SetTitleFrame();

    /// <param name="marksNew">Leaves room above each row for the NEW mark of a title not yet seen.</param>
    public TitlePageView(bool marksNew = false)
        : base(Space.S)
    {
        var room = marksNew ? SetTitleFrame.TagRise : 0;
        selectTitleContentRootObject.Gap = new(Space.S, Math.Max(Space.S, room + Space.XS / 2));
        scrollRect = new ScrollView(selectTitleContentRootObject.Padded(new Insets(0, Space.XS + room, 0, Space.XS)));
        (nextArrowButton.OnClick, prevArrowButton.OnClick) = (OnClickPageNextButton, OnClickPagePrevButton);
        pagingArrowBaseObject =
            new Row(Space.M, justify: Align.Center) { prevArrowButton, pageNumText.Wide(160), nextArrowButton }.Hidden();
        Add(new Node { scrollRect, noAcquiredObject.At(Anchor.Center) }.Grow(), pagingArrowBaseObject);
    }

    /// <summary>Says whether taps are taken: the screen's or dialog's state.</summary>
    public Func<bool> IsAccepting { get; set; } = () => true;

    public int PageIndex { get; private set; }

    public int PageCount => pageDataList.Count;

    public IReadOnlyList<SetTitleFrame> Cells => cellDisplayTitleList;

    public Node PagingArrowBaseObject => pagingArrowBaseObject;

    public CommonText PageNumText => pageNumText;

    public CommonButton NextArrowButton => nextArrowButton;

    public CommonButton PrevArrowButton => prevArrowButton;

    public Node NoAcquiredObject => noAcquiredObject;

    public ScrollView ScrollRect => scrollRect;

    /// <summary>Cuts the titles in pages and shows the first; <paramref name="create"/> makes and loads the frame of one title.</summary>
    public void Show(IReadOnlyList<TitleMst.Title> titles, Func<TitleMst.Title, SetTitleFrame> create)
    {
        createCell = create;
        PageIndex = 0;
        pageDataList = TitleListing.Pages(titles);
        pagingArrowBaseObject.Active = pageDataList.Count > 1;
        UpdateCellDisplayTitleList();
    }

    public void OnClickPageNextButton() => TurnTo(PageIndex + 1);

    public void OnClickPagePrevButton() => TurnTo(PageIndex - 1);

    private void TurnTo(int pageIndex)
    {
        if (!IsAccepting() || pageIndex < 0 || pageIndex >= PageCount)
        {
            return;
        }

        PageIndex = pageIndex;
        UpdateCellDisplayTitleList();
    }

    private void UpdateCellDisplayTitleList()
    {
        foreach (var cell in cellDisplayTitleList)
        {
            cell.Destroy();
        }

        cellDisplayTitleList.Clear();
        foreach (var title in pageDataList[PageIndex].DisplayTitleList)
        {
            var cell = createCell(title);
            selectTitleContentRootObject.Add(cell);
            cellDisplayTitleList.Add(cell);
        }

        scrollRect.VerticalNormalizedPosition = 1;
        if (PageCount > 1)
        {
            pageNumText.Format("NUM_SEPARATOR", PageIndex + 1, PageCount);
            nextArrowButton.Interactable = PageIndex + 1 < PageCount;
            prevArrowButton.Interactable = PageIndex >= 1;
        }

        noAcquiredObject.Active = cellDisplayTitleList.Count == 0;
    }
}
