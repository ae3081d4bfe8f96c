using App.Minigame;

namespace App.Cards;

/// <summary>
/// The player's four decks, one page each, above the owned cards. Edits stay on the device until the screen is left: then one
/// request saves every deck and makes the deck on screen the main one, if anything changed. It also holds the tutorial's deck step.
/// </summary>
[Scene(SceneConst.Name.DeckOrganizeEditScene)]
public sealed partial class DeckOrganizeEditSceneController : FeatureScene
{
    private Status currentStatus;
    private MinigameSceneParameter? param;
    private UserStatus userStatus = new();
    private DeckGet userDeckGet = new();
    private List<UserCardData> userCardList = [];
    private List<UserCardData> displayCardList = [];
    private DeckEditor editor = new([], 0, _ => 0);
    private int editDeckIndexInitValue;
    private List<EditDeckCell> editDeckCellList = [];

    public enum Status
    {
        None,
        Initialize,
        Select,
        DeckMove,
        End,
    }

    protected override IReadOnlyList<Package> UsePackageList { get; } = [Package.TextureCard];

    private bool IsGuideStep => userStatus.TutorialId == Const.TutorialGachaEndId;

    private bool IsTutorialDone => userStatus.TutorialId == Const.TutorialEndId;

    private IReadOnlyList<EditDeckCardCell> EditDeckCardCellList => editDeckCellList[editor.PageIndex].CardCellList;

    /// <param name="isAddScene">Whether the screen is recorded in the history.</param>
    /// <param name="minigameSceneParam">From the mini game: its <c>InitialDeckNo</c> is the page to open, counted from 0.</param>
    public static void ChangeScene(bool isAddScene = true, MinigameSceneParameter? minigameSceneParam = null) =>
        SceneChange.To(SceneConst.Name.DeckOrganizeEditScene, minigameSceneParam, isAddScene);

    /// <summary>Saves every deck, with the one on screen as the main deck, when a position changed or another page is shown.</summary>
    public IEnumerator SaveRequest()
    {
        if (!editor.DiffersFrom(userDeckGet.DeckList) && editor.PageIndex == editDeckIndexInitValue) yield break;

        var request = new DeckFullSaveRequest();
        foreach (var deck in editor.Decks)
        {
            var positions = Enumerable.Range(1, DeckGet.Deck.CardNum);
            request.AddDeckInfo(deck.No, positions.Select(position => editor.CardAtOf(deck, position) ?? ""));
        }

        yield return request.Request(editor.PageIndex + 1);
    }

    protected override IEnumerator Load()
    {
        currentStatus = Status.Initialize;
        param = Argument<MinigameSceneParameter>();
        yield return Require(new CardListDeckRequest().Request(CardListDeckRequest.DeckType.Normal));
        userStatus = Api.GetUserClassData<UserStatus>();
        userDeckGet = Api.GetUserClassData<DeckGet>();
        userCardList = OwnedCards.Read(Api.GetUserClassData<CardList>(), Api.GetMasterClassData<CardMst>(), UserCardData.ShowState.Deck);
        editDeckIndexInitValue = Math.Max(0, userDeckGet.GetMainDeck()?.DeckNo - 1 ?? 0);
        editor = new DeckEditor(EditDecks(userDeckGet), userStatus.DeckCardMax, CharmOf, param?.InitialDeckNo ?? editDeckIndexInitValue);
        yield return OwnedCards.LoadThumbnails(userCardList, this);
        yield return BuildPages();
        SetUpList();
        SetUpSlots();
        AppSceneManager.Instance.SetLoadStartCoroutine(SaveRequest);
        if (IsGuideStep) yield return guideModal.Init();
    }

    protected override IEnumerator Reveal()
    {
        ShowBars();
        yield return CommonUI.FadeInAndWait();
        Arrive();
        currentStatus = Status.Select;
        Sound.PlayBgm(BgmSoundCd.CardDeckOrganizeTop);
        if (!IsGuideStep) yield break;

        RunGuide();
        PreloadForNext(App.Minigame.MinigameTopSceneController.Packages);
    }

    private static IEnumerable<DeckEditor.DeckInfo> EditDecks(DeckGet decks) => decks.DeckList.Select(deck => new DeckEditor.DeckInfo
    {
        No = deck.DeckNo,
        Name = deck.DeckName,
        TotalParameter = deck.DeckP,
        CardList = [.. deck.CardList.Select(card => new DeckEditor.DeckCard { Position = card.Position, CardCd = card.CardCd })],
    });

    private long CharmOf(string cardCd) => userCardList.Find(card => card.MstData.CardCd == cardCd)?.BaseData.Parameter ?? 0;

    private UserCardData? Owned(string? cardCd) =>
        string.IsNullOrEmpty(cardCd) ? null : userCardList.Find(card => card.MstData.CardCd == cardCd);

    private IEnumerator BuildPages()
    {
        editDeckCellList = [.. editor.Decks.Select(deck => new EditDeckCell(deck.No))];
        pages.Init(editDeckCellList, editor.PageIndex);
        BuildPageTabs(editDeckCellList.Count);
        foreach (var index in Enumerable.Range(0, editDeckCellList.Count)) yield return RefreshPage(index);
    }

    /// <summary>Fills a page's positions, each with the card's long picture once it has come.</summary>
    private IEnumerator RefreshPage(int pageIndex)
    {
        var deck = editor.Decks[pageIndex];
        var cells = editDeckCellList[pageIndex].CardCellList;
        var pending = new List<IWaitable>();
        foreach (var (cell, position) in cells.Select((cell, index) => (cell, index + 1)))
        {
            var card = Owned(editor.CardAtOf(deck, position));
            if (position > editor.DeckCardMax)
            {
                cell.Init(position, null, null, isLock: true, userDeckGet.DeckNumOpenLimitList.ElementAtOrDefault(position - 1));
            }
            else if (card is null)
            {
                cell.Init(position, null, null, isLock: false, 0);
            }
            else
            {
                var path = PackageTextureCard.GetLongThumbnailPath(card.MstData.CardCd, card.BaseData.ChangeIllustFlg);
                pending.Add(StartTask(images.LoadTextureCoroutine<PackageTextureCard>(
                    texture => cell.Init(position, card, texture, isLock: false, 0), path)));
            }
        }

        foreach (var load in pending) yield return load;
    }

    private void SetUpList()
    {
        MarkDeck();
        var charaMst = Api.GetMasterClassData<CharaMst>();
        sortFilter.Initialize(charaMst);
        recommendModal.Initialize(charaMst);
        displayCardList = CardListConst.Sort(userCardList, sortFilter.SortType, CardListConst.Screen.DeckEditor);
        if (IsGuideStep) displayCardList = [.. displayCardList.OrderBy(card => card.IsDeckSet)];
        grid.Init(displayCardList, OnListCellClick, OnListCellLongPress);
        ShowDeckHeader();
    }

    private void SetUpSlots()
    {
        foreach (var cell in editDeckCellList.SelectMany(page => page.CardCellList))
        {
            cell.SetCellClick(IsTutorialDone ? OnDeckCellClick : null);
            cell.SetCellLongPress(IsTutorialDone ? OnDeckCellLongPress : null);
        }
    }

    private void MarkDeck()
    {
        foreach (var card in userCardList)
        {
            card.DeckPosition = editor.PositionOf(card.MstData.CardCd);
            (card.IsDeckSet, card.IsDeckLeader) = (card.DeckPosition > 0, card.DeckPosition == DeckGet.Deck.Leader);
        }
    }

    private void ShowDeckHeader()
    {
        deckNameText.Value = editor.Deck.Name;
        totalParameterText.Value = Localize.Format("NUM_COMMA", editor.Deck.TotalParameter);
    }
}
