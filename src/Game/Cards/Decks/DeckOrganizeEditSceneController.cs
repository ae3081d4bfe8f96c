/*
 * Supplies what DeckEditScene needs for the everyday decks: how they are read, which requests
 * save, rename and propose, and what is laid over the page and the grid. UserStatus.TutorialId
 * steers the behaviour: the guide step holds while it equals TutorialGachaEndId, and the slots are
 * live only while it equals TutorialEndId. During the guide step, card taps go to GuideTapCard,
 * whether they come from the grid or from the arrow above it.
 */
namespace App.Cards;

/// <summary>The everyday decks, which the mini game plays with. It also holds the tutorial's deck step.</summary>
[Scene(SceneConst.Name.DeckOrganizeEditScene)]
public sealed partial class DeckOrganizeEditSceneController : DeckEditScene
{
    private readonly CommonButton cardSelectArrow = GuideArrow("marked card");
    private readonly CommonButton deckSelectArrow = GuideArrow("marked position");
    private readonly TutorialInfoModalController guideModal = [];

    protected override IReadOnlyList<Package> UsePackageList { get; } = [Package.TextureCard];

    protected override SceneBars Bars => IsGuideStep
        ? new(TitleKey) { HasBack = false, HasMenu = false, Footer = FooterController.SelectType.Card }
        : EditingBars;

    protected override string TitleKey => "DECK_EDIT_TITLE";

    protected override string HelpTitleKey => "DECK_EDIT_HELP_MODAL_TITLE";

    protected override CardListDeckRequest.DeckType DeckType => CardListDeckRequest.DeckType.Normal;

    protected override bool AreSlotsLive => IsTutorialDone;

    private bool IsGuideStep => UserStatus.TutorialId == Const.TutorialGachaEndId;

    private bool IsTutorialDone => UserStatus.TutorialId == Const.TutorialEndId;

    /// <summary>
    /// Built anew at each read, so it holds the page tabs that exist at that moment.
    /// </summary>
    private IEnumerable<Node> GuideLockedControls => [SortFilter.SortButton, SortFilter.FilterButton, RecommendButton, RenameButton, .. PageTabs];

    /// <param name="isAddScene">Whether the screen is recorded in the history.</param>
    /// <param name="minigameSceneParam">From the mini game: its <c>InitialDeckNo</c> is the page to open, counted from 0.</param>
    public static void ChangeScene(bool isAddScene = true, MinigameSceneParameter? minigameSceneParam = null) =>
        SceneChange.To(SceneConst.Name.DeckOrganizeEditScene, minigameSceneParam, isAddScene);

    protected override LoadedDecks ReadDecks()
    {
        var decks = Api.GetUserClassData<DeckGet>();
        return new(decks.DeckList, decks.DeckNumOpenLimitList);
    }

    protected override DecksSaveRequest NewSaveRequest() => new DeckFullSaveRequest();

    protected override SentRequest SendRename(int deckNo, string deckName)
    {
        var request = new DeckSaveNameRequest();
        return new(request, request.Request(deckNo, deckName));
    }

    protected override SentRequest SendProposal(List<string> codes)
    {
        var request = new DeckAutoRequest();
        return new(request, request.Request(codes));
    }

    /// <summary>
    /// Unpacks the answer to the request that SendProposal starts, so the type read here must match
    /// what DeckAutoRequest receives.
    /// </summary>
    protected override IReadOnlyCollection<DeckGet.Deck.Card> ProposalOf(RequestTask task) => task.Result<DeckAuto>().CardList;

    /// <summary>
    /// False sorts before true and OrderBy is stable, so cards in no deck come first and each group
    /// keeps its order: A (set), B, C (set), D becomes B, D, A, C. The card arrow acts on the first
    /// displayed card.
    /// </summary>
    protected override List<UserCardData> Listed(List<UserCardData> sorted) =>
        IsGuideStep ? [.. sorted.OrderBy(card => card.IsDeckSet)] : sorted;

    protected override IEnumerator PrepareMore()
    {
        // Outside the guide step this ends without a wait and leaves the modal uninitialised.
        if (IsGuideStep) yield return guideModal.Init();
    }

    protected override void OnArrived()
    {
        if (!IsGuideStep) return;

        RunGuide();
        PreloadForNext(MinigameTypeExtension.TopPackages);
    }

    /// <summary>
    /// True means that the tap is used up here; false leaves it to the ordinary editing rules.
    /// </summary>
    protected override bool TakesCardTap(string cardCd)
    {
        if (!IsGuideStep) return false;

        GuideTapCard(cardCd);
        return true;
    }

    protected override Node PagesArea(Node pageView)
    {
        // GuidePosition counts from 1, so position 3 is cell 2, and 0 would throw. Both are read
        // at the tap, not now. Click invokes the cell's action directly, so it works even while
        // the cell takes no taps itself.
        deckSelectArrow.OnClick = () => EditDeckCardCellList[GuidePosition - 1].Click();
        return new Node { pageView, deckSelectArrow.At(Anchor.TopLeft, 198, 0) };
    }

    protected override Node GridArea(Node list)
    {
        // The first card is looked up at the tap, after any sorting; with no card displayed,
        // GuideTapCard gets an empty code.
        cardSelectArrow.OnClick = () => GuideTapCard(DisplayCardList.FirstOrDefault()?.MstData.CardCd ?? "");
        return new Node { list, cardSelectArrow.At(Anchor.TopLeft, 48, -Space.S) };
    }

    protected override IEnumerable<Node> Dialogs() => [guideModal];

    /// <summary>Points at what the guide asks for; a tap on it is a tap on that.</summary>
    private static CommonButton GuideArrow(string name) =>
        Button.Bare(null, new PointingArrow()).Sized(PointingArrow.Side).Named(name).Hidden();
}
