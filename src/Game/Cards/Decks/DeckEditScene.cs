namespace App.Cards;

/// <summary>
/// A deck editor: four decks, one page each, above the owned cards, edited by the rules of <see cref="DeckEditor"/>. Edits stay on
/// the device until the screen is left: then one request saves every deck and makes the deck on screen the main one, if anything
/// changed or another page is shown. Names are saved at once, and the server may propose a deck for the page on screen. The
/// everyday decks and the party decks differ only in what a kind says below: their requests, and whether support positions show.
/// </summary>
public abstract partial class DeckEditScene : FeatureScene
{
    private IReadOnlyList<DeckGet.Deck> loadedDecks = [];
    private IReadOnlyList<int> openLimits = [];
    private int editDeckIndexInitValue;

    public enum Status
    {
        None,
        Initialize,
        Select,
        DeckMove,
        End,
    }

    protected Status CurrentStatus { get; set; }

    /// <summary>From the mini game: its <c>InitialDeckNo</c> is the page to open, counted from 0.</summary>
    protected MinigameSceneParameter? Param { get; private set; }

    protected UserStatus UserStatus { get; private set; } = new();

    protected List<UserCardData> UserCardList { get; private set; } = [];

    protected List<UserCardData> DisplayCardList { get; set; } = [];

    protected DeckEditor Editor { get; set; } = new([], 0, _ => 0);

    protected List<EditDeckCell> EditDeckCellList { get; private set; } = [];

    protected IReadOnlyList<EditDeckCardCell> EditDeckCardCellList => EditDeckCellList[Editor.PageIndex].CardCellList;

    protected IReadOnlyList<EditDeckCardCell> EditDeckSupportCardCellList => EditDeckCellList[Editor.PageIndex].SupportCardCellList;

    protected abstract CardListDeckRequest.DeckType DeckType { get; }

    /// <summary>Whether the pages show the four support positions after the main ones.</summary>
    protected virtual bool HasSupport => false;

    /// <summary>How many positions a saved deck lists, from the leader's on.</summary>
    protected virtual int PositionCount => DeckGet.Deck.CardNum;

    /// <summary>Whether the positions answer taps, and the list long presses.</summary>
    protected virtual bool AreSlotsLive => true;

    private bool IsIdle => CurrentStatus == Status.Select;

    /// <summary>Saves every deck, with the one on screen as the main deck, when a position changed or another page is shown.</summary>
    public IEnumerator SaveRequest()
    {
        if (!Editor.DiffersFrom(loadedDecks) && Editor.PageIndex == editDeckIndexInitValue) yield break;

        var request = NewSaveRequest();
        foreach (var deck in Editor.Decks)
        {
            var positions = Enumerable.Range(1, PositionCount);
            request.AddDeckInfo(deck.No, positions.Select(position => Editor.CardAtOf(deck, position) ?? ""));
        }

        yield return request.Request(Editor.PageIndex + 1);
    }

    /// <summary>The decks as the load read them, the owned-card counts at which main positions open, and the support positions open.</summary>
    protected abstract LoadedDecks ReadDecks();

    protected abstract DecksSaveRequest NewSaveRequest();

    protected abstract SentRequest SendRename(int deckNo, string deckName);

    protected abstract SentRequest SendProposal(List<string> codes);

    protected abstract IReadOnlyCollection<DeckGet.Deck.Card> ProposalOf(RequestTask task);

    /// <summary>For a kind to prepare more under the cover, after the pages and the list are built.</summary>
    protected virtual IEnumerator PrepareMore()
    {
        yield break;
    }

    /// <summary>For a kind to go on once the screen is uncovered and takes taps.</summary>
    protected virtual void OnArrived()
    {
    }

    /// <summary>The list's order once sorted.</summary>
    protected virtual List<UserCardData> Listed(List<UserCardData> sorted) => sorted;

    protected override IEnumerator Load()
    {
        CurrentStatus = Status.Initialize;
        Param = Argument<MinigameSceneParameter>();
        yield return Require(new CardListDeckRequest().Request(DeckType));
        UserStatus = Api.GetUserClassData<UserStatus>();
        var loaded = ReadDecks();
        (loadedDecks, openLimits) = (loaded.Decks, loaded.OpenLimits);
        UserCardList = OwnedCards.Read(Api.GetUserClassData<CardList>(), Api.GetMasterClassData<CardMst>(), UserCardData.ShowState.Deck);
        editDeckIndexInitValue = Math.Max(0, loadedDecks.FirstOrDefault(deck => deck.IsMain)?.DeckNo - 1 ?? 0);
        var pageIndex = Param?.InitialDeckNo is { } initial and >= 0 ? initial : editDeckIndexInitValue;
        Editor = new DeckEditor(EditDecks(loadedDecks), UserStatus.DeckCardMax, CharmOf, pageIndex, loaded.SupportOpenCount);
        yield return OwnedCards.LoadThumbnails(UserCardList, this);
        yield return BuildPages();
        SetUpList();
        SetUpSlots();
        AppSceneManager.Instance.SetLoadStartCoroutine(SaveRequest);
        yield return PrepareMore();
    }

    protected override IEnumerator Reveal()
    {
        ShowBars();
        yield return CommonUI.FadeInAndWait();
        Arrive();
        CurrentStatus = Status.Select;
        Sound.PlayBgm(BgmSoundCd.CardDeckOrganizeTop);
        OnArrived();
    }

    private static IEnumerable<DeckEditor.DeckInfo> EditDecks(IEnumerable<DeckGet.Deck> decks) => decks.Select(deck => new DeckEditor.DeckInfo
    {
        No = deck.DeckNo,
        Name = deck.DeckName,
        TotalParameter = deck.DeckP,
        CardList = [.. deck.CardList.Select(card => new DeckEditor.DeckCard { Position = card.Position, CardCd = card.CardCd })],
    });

    private long CharmOf(string cardCd) => UserCardList.Find(card => card.MstData.CardCd == cardCd)?.BaseData.Parameter ?? 0;

    private UserCardData? Owned(string? cardCd) =>
        string.IsNullOrEmpty(cardCd) ? null : UserCardList.Find(card => card.MstData.CardCd == cardCd);

    private IEnumerator BuildPages()
    {
        EditDeckCellList = [.. Editor.Decks.Select(deck => new EditDeckCell(deck.No))];
        pages.Init(EditDeckCellList, Editor.PageIndex);
        BuildPageTabs(EditDeckCellList.Count);
        foreach (var index in Enumerable.Range(0, EditDeckCellList.Count)) yield return RefreshPage(index);
    }

    /// <summary>Fills a page's positions, each with the card's long picture once it has come.</summary>
    protected IEnumerator RefreshPage(int pageIndex)
    {
        var deck = Editor.Decks[pageIndex];
        var page = EditDeckCellList[pageIndex];
        var pending = new List<IWaitable>();
        var cells = page.CardCellList.Select((cell, index) => (cell, Position: index + 1, IsSupport: false));
        if (HasSupport) cells = cells.Concat(page.SupportCardCellList.Select((cell, index) => (cell, index + 5, true)));
        foreach (var (cell, position, isSupport) in cells)
        {
            void Show(UserCardData? card, Texture? texture, bool isLock)
            {
                if (isSupport) cell.InitForSupportDeck(position, card, texture, isLock);
                else cell.Init(position, card, texture, isLock, isLock ? openLimits.ElementAtOrDefault(position - 1) : 0);
            }

            var card = Owned(Editor.CardAtOf(deck, position));
            if (Editor.IsLocked(position) || card is null)
            {
                Show(null, null, Editor.IsLocked(position));
                continue;
            }

            var path = PackageTextureCard.GetLongThumbnailPath(card.MstData.CardCd, card.BaseData.ChangeIllustFlg);
            pending.Add(StartTask(images.LoadTextureCoroutine<PackageTextureCard>(texture => Show(card, texture, false), path)));
        }

        foreach (var load in pending) yield return load;
    }

    private void SetUpList()
    {
        MarkDeck();
        var charaMst = Api.GetMasterClassData<CharaMst>();
        sortFilter.Initialize(charaMst);
        recommendModal.Initialize(charaMst);
        DisplayCardList = Listed(CardListConst.Sort(UserCardList, sortFilter.SortType, CardListConst.Screen.DeckEditor));
        grid.Init(DisplayCardList, OnListCellClick, OnListCellLongPress);
        attentionText.Active = false;
        ShowDeckHeader();
    }

    private void SetUpSlots()
    {
        foreach (var page in EditDeckCellList)
        {
            foreach (var cell in page.CardCellList.Concat(HasSupport ? page.SupportCardCellList : []))
            {
                cell.SetCellClick(AreSlotsLive ? OnDeckCellClick : null);
                cell.SetCellLongPress(AreSlotsLive ? OnDeckCellLongPress : null);
            }
        }
    }

    protected void MarkDeck()
    {
        foreach (var card in UserCardList)
        {
            card.DeckPosition = Editor.PositionOf(card.MstData.CardCd);
            (card.IsDeckSet, card.IsDeckLeader) = (card.DeckPosition > 0, card.DeckPosition == DeckGet.Deck.Leader);
        }
    }

    protected void ShowDeckHeader()
    {
        deckNameText.Value = Editor.Deck.Name;
        totalParameterText.Value = Localize.Format("NUM_COMMA", Editor.Deck.TotalParameter);
    }

    /// <summary>What the load read of the decks.</summary>
    protected sealed record LoadedDecks(IReadOnlyList<DeckGet.Deck> Decks, IReadOnlyList<int> OpenLimits, int SupportOpenCount = 0);

    /// <summary>A request that has been sent, and its task to wait for.</summary>
    protected sealed record SentRequest(StagedRequest Request, RequestTask Task);
}
