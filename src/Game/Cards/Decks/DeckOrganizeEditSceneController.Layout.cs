/*
 * Builds the deck editing screen: the deck's header, pages and tabs on top, the card grid below,
 * and the dialogs beside the page. Layout connects the controls to the handlers that act on the
 * editor, and places the tab row while it is still empty. BuildPageTabs fills that row once the
 * number of decks is known, and SelectPageTab then keeps its marks in step with the page. During
 * the guide step the bars lose back and menu, and two arrows stand in for the card and the
 * position to tap.
 */
namespace App.Cards;

public sealed partial class DeckOrganizeEditSceneController
{
    private const float PagesHeight = 330;

    private readonly CommonPageScrollView pages = new(hasArrows: false);
    /// <summary>
    /// The same buttons that pageTabRow shows, kept in page order so that the index in this list is
    /// the page index.
    /// </summary>
    private readonly List<CommonButton> pageTabs = [];
    private readonly Row pageTabRow = new(Space.S, justify: Align.Center);
    private readonly CommonText deckNameText = Label.Title().OneLine().Literal();
    private readonly CommonText totalParameterText = Label.Strong().OneLine();
    private readonly CommonButton recommendButton = Button.Secondary("DECK_EDIT_RECCOMEND", icon: "sparkle").Compact();
    private readonly CommonButton renameButton = Button.Icon("edit").Named("rename");
    private readonly CardListGridViewController grid = [];
    private readonly PackageLoadImageCacheManager images = [];
    /// <summary>
    /// Both arrows start hidden: ShowGuideStart shows this one, GuideTapCard swaps it for
    /// deckSelectArrow, and GuidePlace hides that one in turn.
    /// </summary>
    private readonly CommonButton cardSelectArrow = GuideArrow("marked card");
    private readonly CommonButton deckSelectArrow = GuideArrow("marked position");
    private readonly TutorialInfoModalController guideModal = [];
    private readonly RecommendDeckModalController recommendModal = [];
    private readonly DeckNameEditModalController nameModal = [];
    private readonly BasicWebViewModalController helpModal = [];
    private readonly CardDetailPopupController cardDetailPopup = [];
    private readonly CardSortFilter sortFilter = new(
        UserConfig.GetCardListSortType, UserConfig.SetCardListSortType, "DECK_EDIT_FILTER", "DECK_EDIT_FILTER_ALL");

    protected override SceneBars Bars => IsGuideStep
        ? new("DECK_EDIT_TITLE") { HasBack = false, HasMenu = false, Footer = FooterController.SelectType.Card }
        : new("DECK_EDIT_TITLE")
        {
            OnHelp = OnHelpButton,
            OnBack = CameFromMinigame ? ReturnToMinigame : null,
            Footer = FooterController.SelectType.Card,
        };

    private static bool CameFromMinigame =>
        AppSceneManager.Instance.GetLastSceneHistory()?.SceneName == SceneConst.Name.MinigameTopScene;

    /// <summary>
    /// Takes the tabs that exist at the moment of the call, so tabs built after LockForGuide has
    /// run would not be shut.
    /// </summary>
    private IEnumerable<Node> GuideLockedControls =>
        [sortFilter.SortButton, sortFilter.FilterButton, recommendButton, renameButton, .. pageTabs];

    protected override Node Layout()
    {
        recommendButton.OnClick = OnClickRecommend;
        renameButton.OnClick = OnClickRename;
        sortFilter.SortButton.OnClick = OnClickSort;
        sortFilter.FilterButton.OnClick = OnClickFilter;
        sortFilter.SortChosen += OnSortChosen;
        sortFilter.FilterChosen += CharacterFilterIn;
        // With an empty list this passes an empty code, which GuideTapCard turns away because
        // there is no first card to match it.
        cardSelectArrow.OnClick = () => GuideTapCard(displayCardList.FirstOrDefault()?.MstData.CardCd ?? "");
        // The cell is looked up at the tap, not while the layout is built; its click runs whatever
        // handler GuideTapCard has put on it. The list counts from 0 and positions from 1, hence
        // the subtraction.
        deckSelectArrow.OnClick = () => EditDeckCardCellList[GuidePosition - 1].Click();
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
                        new Node { pages, deckSelectArrow.At(Anchor.TopLeft, 198, 0) }.Tall(PagesHeight),
                        pageTabRow,
                    }).Padded(Space.M, Space.S),
                    new Row(Space.S) { sortFilter.SortButton.Grow(), sortFilter.FilterButton.Grow() },
                    new Node { grid, cardSelectArrow.At(Anchor.TopLeft, 48, -Space.S) }.Grow(),
                },
            },
            images,
            sortFilter.Dialogs,
            guideModal,
            recommendModal,
            nameModal,
            helpModal,
            cardDetailPopup,
        };
    }

    /// <summary>Points at what the guide asks for; a tap on it is a tap on that.</summary>
    private static CommonButton GuideArrow(string name) =>
        Button.Bare(null, new PointingArrow()).Sized(PointingArrow.Side).Named(name).Hidden();

    /// <summary>One tab a deck, which turns to its page; the page on screen is the selected one.</summary>
    private void BuildPageTabs(int count)
    {
        // AddRange runs the query once, so the list and the row share the same buttons. With a
        // count of 3 the tabs read 1 to 3 and turn to pages 0 to 2.
        pageTabs.Clear();
        pageTabs.AddRange(Enumerable.Range(0, count).Select(index =>
            Button.Tab(onClick: () => OnPageTab(index)).Wide(120)
                .With(tab => tab.ButtonText.Value = $"{index + 1}")
                .Named($"deck tab {index + 1}")));
        pageTabRow.ReplaceChildren(pageTabs);
        SelectPageTab(editor.PageIndex);
    }

    private void SelectPageTab(int index)
    {
        // Goes through all tabs, so the earlier mark is removed in the same pass that sets the new
        // one.
        foreach (var (tab, i) in pageTabs.Select((tab, i) => (tab, i))) tab.SelectButton(i == index);
    }

    /// <summary>
    /// Only the containers are created here; the texts and buttons are fields, so they can be
    /// updated without rebuilding the header.
    /// </summary>
    private Row DeckHeader() => new(Space.S)
    {
        new Column(Space.XS)
        {
            new Row(Space.XS) { deckNameText.Grow(), renameButton },
            new Row(Space.XS) { new AtlasImage("heart", 28), Label.Caption("DECK_EDIT_TOTAL_CHARM"), totalParameterText },
        }.Grow(),
        recommendButton,
    };
}
