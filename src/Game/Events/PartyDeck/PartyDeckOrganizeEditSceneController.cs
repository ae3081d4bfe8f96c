using App.Cards;
using App.Minigame;

namespace App.Events;

/// <summary>
/// The four party decks, which the party's mini game plays with: each page holds the main positions and, on the other tab, four
/// support positions. A locked support position offers the support key; after a use the editor opens again, its edits saved.
/// </summary>
[Scene(SceneConst.Name.PartyDeckOrganizeEditScene)]
public sealed class PartyDeckOrganizeEditSceneController : DeckEditScene
{
    public const string ExtendSupportItemCd = "pevt_key_01_001";

    private readonly CommonButton tabMainButton = Button.Tab("PARTY_DECK_EDIT_TAB_MAIN").Named("main positions");
    private readonly CommonButton tabSupportButton = Button.Tab("PARTY_DECK_EDIT_TAB_SUPPORT").Named("support positions");
    private readonly ToggleButtonGroup tabButtonGroup = new();
    private readonly UseExtendSupportItemModalController useExtendSupportItemModalController = [];
    private PartyDeckGet userDeckGet = new();
    private TabStatus currentTabStatus;

    public enum TabStatus
    {
        Main,
        Support,
    }

    public TabStatus CurrentTabStatus => currentTabStatus;

    protected override IReadOnlyList<Package> UsePackageList { get; } = [Package.TextureCard, Package.TextureItem];

    // The party decks are the event's, as its top and its walk are, so no tab of the bar is lit here.
    protected override SceneBars Bars => EditingBars with { Footer = FooterController.SelectType.None };

    protected override string TitleKey => "PARTY_DECK_EDIT_TITLE";

    protected override string HelpTitleKey => "PARTY_DECK_EDIT_HELP_MODAL_TITLE";

    protected override CardListDeckRequest.DeckType DeckType => CardListDeckRequest.DeckType.PartyEvent;

    protected override bool HasSupport => true;

    protected override int PositionCount => PartyDeckGet.Deck.CardNum;

    /// <param name="isAddScene">Whether the screen is recorded in the history.</param>
    /// <param name="minigameSceneParam">From the party's mini game: its <c>InitialDeckNo</c> is the page to open, counted from 0.</param>
    public static void ChangeScene(bool isAddScene = true, MinigameSceneParameter? minigameSceneParam = null) =>
        SceneChange.To(SceneConst.Name.PartyDeckOrganizeEditScene, minigameSceneParam, isAddScene);

    public void OnClickTabMainButton() => SelectTab(tabMainButton);

    public void OnClickTabSupportButton() => SelectTab(tabSupportButton);

    protected override LoadedDecks ReadDecks()
    {
        userDeckGet = Api.GetUserClassData<PartyDeckGet>();
        return new(userDeckGet.DeckList, userDeckGet.DeckNumOpenLimitList, userDeckGet.SupportDeckOpenCount);
    }

    protected override DecksSaveRequest NewSaveRequest() => new PartyDeckFullSaveRequest();

    protected override SentRequest SendRename(int deckNo, string deckName)
    {
        var request = new PartyDeckSaveNameRequest();
        return new(request, request.Request(deckNo, deckName));
    }

    protected override SentRequest SendProposal(List<string> codes)
    {
        var request = new PartyDeckAutoRequest();
        return new(request, request.Request(codes));
    }

    protected override IReadOnlyCollection<DeckGet.Deck.Card> ProposalOf(RequestTask task) => task.Result<PartyDeckAuto>().CardList;

    protected override IEnumerator PrepareMore()
    {
        tabButtonGroup.Setup([
            new ToggleButtonGroup.GroupButtonItem(tabMainButton, [.. EditDeckCellList.Select(page => page.InfoContainer)]),
            new ToggleButtonGroup.GroupButtonItem(tabSupportButton, [.. EditDeckCellList.Select(page => page.SupportInfoContainer)]),
        ]);
        tabButtonGroup.SetSelect(Param?.KeepPartyDeckSupportTab == true ? tabSupportButton : tabMainButton);
        tabMainButton.OnClick += OnClickTabMainButton;
        tabSupportButton.OnClick += OnClickTabSupportButton;
        TabSelectExec();
        yield break;
    }

    protected override IEnumerable<Node> AbovePages() => [new Row(Space.S) { tabMainButton.Grow(), tabSupportButton.Grow() }];

    protected override IEnumerable<Node> Dialogs() => [useExtendSupportItemModalController.With(modal => modal.LeavingForShop = RememberPlace)];

    protected override void OnLockedPosition() => StartTask(ShowUseExtendSupportItemModalCoroutine());

    private void SelectTab(CommonButton button)
    {
        tabButtonGroup.SetSelect(button);
        TabSelectExec();
    }

    /// <summary>A change of tab ends the selection, wherever it was.</summary>
    private void TabSelectExec()
    {
        Editor.Selection.Clear();
        ShowSelection();
        currentTabStatus = tabButtonGroup.GetSelect() == tabSupportButton ? TabStatus.Support : TabStatus.Main;
    }

    private IEnumerator ShowUseExtendSupportItemModalCoroutine()
    {
        using var hold = this.HoldInput("offering the support key");
        var itemMst = Api.GetMasterClassData<ItemMst>();
        if (itemMst.GetByItemCd(ExtendSupportItemCd) is not { } key) yield break;

        var held = Api.GetUserClassData<ItemList>().GetByItemCd(ExtendSupportItemCd);

        // Keys bought in the shop and given by the event arrive in the present box: the offer says that they wait there.
        var box = new PartyDeckWaitingPresentsRequest();
        var boxed = box.Request();
        Texture? picture = null;
        yield return Wait.Together([boxed, PackageDataManager.Instance.Pictures<PackageTextureItem>(Package.TextureItem)
            .LoadThumbnail(texture => picture = texture, itemMst.GetImageFilename(ExtendSupportItemCd), this)]);
        if (!box.IsSucceeded) yield break;

        var waiting = UseExtendSupportItemModalController.Waiting(
            boxed.Result<PresentList>(), Api.GetMasterClassData<PresentMst>(), ExtendSupportItemCd);
        useExtendSupportItemModalController.ConsumeModalInit(
            key, held, userDeckGet, picture, OnFinishConsumeItem, onCancelCallback: null, OnErrorConsumeItem, waiting);
        useExtendSupportItemModalController.Show();
    }

    private void OnFinishConsumeItem() => Reload();

    private void OnErrorConsumeItem() => Reload();

    /// <summary>Opens the editor again on the new count, on the page and the tab on screen; the save on leaving runs first.</summary>
    private void Reload() => ChangeScene(true, Here());

    /// <summary>The editor's argument for the page and the tab on screen.</summary>
    private MinigameSceneParameter Here()
    {
        var again = CameFromMinigame && Param is { } fromMinigame ? fromMinigame : new MinigameSceneParameter();
        (again.InitialDeckNo, again.KeepPartyDeckSupportTab) = (Editor.PageIndex, currentTabStatus == TabStatus.Support);
        return again;
    }

    /// <summary>The history's entry of the editor is to bring the player back from the shop to the page and the tab left.</summary>
    private void RememberPlace()
    {
        if (AppSceneManager.Instance.GetCurrentSceneHistory() is { SceneName: SceneConst.Name.PartyDeckOrganizeEditScene } entry)
        {
            entry.Param = Here();
        }
    }
}
