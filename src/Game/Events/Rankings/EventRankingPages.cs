namespace App.Events;

/// <summary>
/// An event's ranking, a page of 100 players at a time with the page line, the buttons to the next and previous page and to the
/// borders, whose modal the screen adds at its root. It is filled once from the screen's answer; the pages are cut from it, so
/// paging asks the server nothing. While the ranking is empty or being counted a notice stands in its place and the buttons are off.
/// </summary>
public sealed class EventRankingPages<TRow> : Node
    where TRow : RankedPlayer
{
    /// <summary>A row's avatar and leader card take up to two frames to land; a quick wheel moves more than a row a frame.</summary>
    private const int LookAheadRows = 3;

    private readonly EventRankingStyle<TRow> style;
    private readonly int maxPages;
    private IReadOnlyList<TRow> rows = [];
    private IReadOnlyList<TRow> borders = [];
    private int? myRow;

    /// <param name="maxPages">The pages that the screen asks the server for.</param>
    public EventRankingPages(EventRankingStyle<TRow> style, EventRankingRowContext context, int maxPages = EventRankingPaging.DefaultMaxPages)
    {
        (this.style, this.maxPages) = (style, maxPages);
        List = new ListView<TRow, EventRankingCell<TRow>>(Social.PlayerRowCell.RowHeight)
        {
            CreateCell = () => new EventRankingCell<TRow>(style, context),
            LookAhead = LookAheadRows * Social.PlayerRowCell.RowHeight,
        };
        BorderModal = new EventRankingBorderModal<TRow>(style, context);
        NoRankingObject = new EmptyState(style.NoRankingKey).At(Anchor.Center).Hidden();
        RightButton = Button.Icon("right", NextPage).Named("next page");
        LeftButton = Button.Icon("left", PreviousPage).Named("previous page");
        BorderButton = Button.Secondary("EVENT_RANKING_BORDER_BUTTON", OpenBorders, "trophy").Compact();
        MyPlaceButton = Button.Secondary("EVENT_RANKING_MY_PLACE_BUTTON", ShowMyPlace).Compact().Named("my place");
        // Resting greyed, it says why: the player's row stands in view already, or the player has none.
        MyPlaceButton.ClickedWhileOff += () => TellMyPlace(myRow is null ? "EVENT_RANKING_MY_PLACE_NONE" : "EVENT_RANKING_MY_PLACE_IN_VIEW");
        List.Scrolled += UpdateMyPlaceButton;
        Add(new Column(Space.S)
        {
            new Node { List, NoRankingObject }.Grow(),
            new Row(Space.XS, Align.Center) { LeftButton, PageText.Grow(), RightButton, MyPlaceButton, BorderButton },
        });
    }

    public ListView<TRow, EventRankingCell<TRow>> List { get; }

    /// <summary>A dialog, which the screen adds at its root so that its shade covers the whole screen.</summary>
    public EventRankingBorderModal<TRow> BorderModal { get; }

    public Node NoRankingObject { get; }

    public CommonButton RightButton { get; }

    public CommonButton LeftButton { get; }

    public CommonButton BorderButton { get; }

    /// <summary>Turns to the page of the player's own row and brings it into view; off while the player has no row in the list.</summary>
    public CommonButton MyPlaceButton { get; }

    public CommonText PageText { get; } = Label.Strong().OneLine().Centered();

    /// <summary>The page shown, from 1.</summary>
    public int PageNum { get; private set; } = 1;

    /// <summary>The pages that the rows fill, at most the pages asked for.</summary>
    public int MaxPageNum { get; private set; } = 1;

    /// <summary>Whether the list shows rows, rather than the notice in their place.</summary>
    public bool HasRanking => !NoRankingObject.Active;

    /// <summary>Shows the first page of the ranking, or the notice when it has no rows or is being counted.</summary>
    public void Show(BorderedRanking<TRow> ranking, bool isCounting)
    {
        (rows, borders, PageNum) = (ranking.RankingLists, ranking.BorderRankingLists, 1);
        var isEmpty = rows.Count == 0 || isCounting;
        List.Active = !isEmpty;
        NoRankingObject.Active = isEmpty;
        MaxPageNum = isEmpty ? 1 : EventRankingPaging.PageCount(rows.Count, maxPages);
        BorderButton.Interactable = !isEmpty;
        myRow = !isEmpty && MyRowIndex(rows, UserConfig.GetFrinendSearchCode()) is { } mine
            && mine < MaxPageNum * EventRankingPaging.RowsPerPage ? mine : null;
        ShowPage(isEmpty ? [] : rows);
    }

    /// <summary>Where the player of the code stands among the rows, from 0; null for none.</summary>
    public static int? MyRowIndex(IReadOnlyList<TRow> ranked, string friendSearchCode)
    {
        if (friendSearchCode == "") return null;

        for (var index = 0; index < ranked.Count; index++)
        {
            if (ranked[index].FriendSearchCode == friendSearchCode) return index;
        }

        return null;
    }

    public void ShowMyPlace()
    {
        if (!HasRanking || MyRowIndex(rows, UserConfig.GetFrinendSearchCode()) is not { } mine) return;

        var page = (mine / EventRankingPaging.RowsPerPage) + 1;
        if (page > MaxPageNum)
        {
            TellMyPlace("EVENT_RANKING_MY_PLACE_BEYOND");
            return;
        }

        if (page != PageNum)
        {
            PageNum = page;
            ShowPage(rows);
        }

        List.ScrollTo(mine % EventRankingPaging.RowsPerPage);
        UpdateMyPlaceButton();
    }

    public void NextPage()
    {
        if (PageNum >= MaxPageNum) return;

        PageNum++;
        ShowPage(rows);
    }

    public void PreviousPage()
    {
        if (PageNum <= 1) return;

        PageNum--;
        ShowPage(rows);
    }

    public void OpenBorders()
    {
        if (HasRanking) BorderModal.SetupToShow(borders, MyRowIndex(rows, UserConfig.GetFrinendSearchCode()) is { } mine ? rows[mine].Rank : null);
    }

    private void ShowPage(IReadOnlyList<TRow> shown)
    {
        List.Show(EventRankingPaging.PageOf(shown, PageNum));
        LeftButton.Interactable = HasRanking && PageNum > 1;
        RightButton.Interactable = HasRanking && PageNum < MaxPageNum;
        PageText.Format(style.PageTextKey, PageNum, MaxPageNum);
        UpdateMyPlaceButton();
    }

    private static void TellMyPlace(string key) => CommonUIManager.Instance.TextModal.ShowMessageOneButton(
        ModalSize.Small, Localize.Text("EVENT_RANKING_MY_PLACE_BUTTON"), Localize.Text(key), Localize.Text("YES"), null);

    /// <summary>"My place" leads to the player's row: it rests, greyed, while that row stands in view.</summary>
    private void UpdateMyPlaceButton()
    {
        var isInView = myRow is { } mine && (mine / EventRankingPaging.RowsPerPage) + 1 == PageNum
            && List.IsInView(mine % EventRankingPaging.RowsPerPage);
        MyPlaceButton.Interactable = myRow is not null && !isInView;
    }
}
