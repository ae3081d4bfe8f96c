namespace App.Cards;

public abstract partial class DeckEditScene
{
    private const float PagesHeight = 330;

    private readonly CommonPageScrollView pages = new(hasArrows: false);
    private readonly List<CommonButton> pageTabs = [];
    private readonly Row pageTabRow = new(Space.S, justify: Align.Center);
    private readonly CommonText deckNameText = Label.Title().OneLine().Literal();
    private readonly CommonText totalParameterText = Label.Strong().OneLine();
    private readonly CommonText attentionText = Label.Caption("DECK_EDIT_NO_CARD").Centered();
    private readonly PackageLoadImageCacheManager images = [];
    private readonly RecommendDeckModalController recommendModal = [];
    private readonly DeckNameEditModalController nameModal = [];
    private readonly BasicWebViewModalController helpModal = [];
    private readonly CardDetailPopupController cardDetailPopup = [];
    private readonly CardListGridViewController grid = [];
    // One tap on an order sorts the cards under the decks and closes the sheet, as the party's and the everyday decks' editors ask.
    private readonly CardSortFilter sortFilter = new(
        UserConfig.GetCardListSortType, UserConfig.SetCardListSortType, "DECK_EDIT_FILTER", "DECK_EDIT_FILTER_ALL", sortClosesOnChoice: true);

    protected CommonButton RecommendButton { get; } = Button.Secondary("DECK_EDIT_RECCOMEND", icon: "sparkle").Compact();

    protected CommonButton RenameButton { get; } = Button.Icon("edit").Named("rename");

    protected CardListGridViewController Grid => grid;

    protected CommonPageScrollView Pages => pages;

    protected CardSortFilter SortFilter => sortFilter;

    protected IReadOnlyList<CommonButton> PageTabs => pageTabs;

    protected static bool CameFromMinigame =>
        AppSceneManager.Instance.GetLastSceneHistory()?.SceneName == SceneConst.Name.MinigameTopScene;

    /// <summary>The header's title key.</summary>
    protected abstract string TitleKey { get; }

    /// <summary>The help page's title key.</summary>
    protected abstract string HelpTitleKey { get; }

    /// <summary>The bars of a screen that takes taps: help, and from the mini game a way back to it with the deck on screen.</summary>
    protected SceneBars EditingBars => new(TitleKey)
    {
        OnHelp = OnHelpButton,
        OnBack = CameFromMinigame ? ReturnToMinigame : null,
        Footer = FooterController.SelectType.Card,
    };

    protected override Node Layout()
    {
        RecommendButton.OnClick = OnClickRecommend;
        RenameButton.OnClick = OnClickRename;
        sortFilter.SortButton.OnClick = OnClickSort;
        sortFilter.FilterButton.OnClick = OnClickFilter;
        sortFilter.SortChosen += OnSortChosen;
        sortFilter.FilterChosen += CharacterFilterIn;
        pages.OnScrollStartCallback += OnPageScrollStart;
        pages.OnScrollCompleteCallback += OnPageChanged;
        return new Node
        {
            new Page(Backdrop.Dining)
            {
                new Column(Space.S)
                {
                    Panel.Night(new Column(Space.S)
                    {
                        DeckHeader(),
                        AbovePages(),
                        PagesArea(pages).Tall(PagesHeight),
                        pageTabRow,
                    }).Padded(Space.M, Space.S),
                    new Row(Space.S) { sortFilter.SortButton.Grow(), sortFilter.FilterButton.Grow() },
                    GridArea(new Node { grid, attentionText.At(Anchor.Center) }).Grow(),
                },
            },
            images,
            sortFilter.Dialogs,
            recommendModal,
            nameModal,
            helpModal,
            cardDetailPopup,
            Dialogs(),
        };
    }

    /// <summary>What a kind shows between the deck's header and its pages, such as tabs.</summary>
    protected virtual IEnumerable<Node> AbovePages() => [];

    /// <summary>The pages, with what a kind lays over them.</summary>
    protected virtual Node PagesArea(Node pageView) => new Node { pageView };

    /// <summary>The grid, with what a kind lays over it.</summary>
    protected virtual Node GridArea(Node list) => list;

    /// <summary>A kind's own dialogs.</summary>
    protected virtual IEnumerable<Node> Dialogs() => [];

    /// <summary>One tab a deck, which turns to its page; the page on screen is the selected one, and its tab takes no tap.</summary>
    private void BuildPageTabs(int count)
    {
        pageTabs.Clear();
        pageTabs.AddRange(Enumerable.Range(0, count).Select(index =>
            Button.Tab(onClick: () => OnPageTab(index)).Wide(120)
                .With(tab => tab.ButtonText.Value = $"{index + 1}")
                .Named($"deck tab {index + 1}")));
        pageTabRow.ReplaceChildren(pageTabs);
        SelectPageTab(Editor.PageIndex);
    }

    private void SelectPageTab(int index)
    {
        foreach (var (tab, i) in pageTabs.Select((tab, i) => (tab, i))) tab.IsSelected = i == index;
    }

    private Row DeckHeader() => new(Space.S)
    {
        new Column(Space.XS)
        {
            new Row(Space.XS) { deckNameText.Grow(), RenameButton },
            new Row(Space.XS) { new AtlasImage("heart", 28), Label.Caption("DECK_EDIT_TOTAL_CHARM"), totalParameterText },
        }.Grow(),
        RecommendButton,
    };
}
