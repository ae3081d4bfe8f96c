namespace App.Cards;

/// <summary>
/// All of the player's cards, and the five home slots filled from them. The slots reach the server only when the screen is left,
/// by a task that every scene change runs first; closing the window loses the edits.
/// </summary>
[Scene(SceneConst.Name.CardListScene)]
public sealed partial class CardListSceneController : FeatureScene
{
    private Status currentStatus;
    private List<UserCardData> userCardList = [];
    private List<UserCardData> displayCardList = [];
    private IReadOnlyList<string?> savedSlots = [];
    private HomeSlotEditor editor = new([]);

    public enum Status
    {
        None,
        Initialize,
        Select,
        End,
    }

    protected override IReadOnlyList<Package> UsePackageList { get; } = [Package.TextureCard];

    protected override SceneBars Bars => new("CARD_LIST_TITLE") { OnHelp = OnHelpButton, Footer = FooterController.SelectType.Card };

    protected override string Music => BgmSoundCd.CardDeckOrganizeTop;

    public static void ChangeScene() => SceneChange.To(SceneConst.Name.CardListScene);

    public void OnListCellClick(string cardCd)
    {
        if (currentStatus == Status.Select) Apply(editor.TapCard(cardCd));
    }

    public void OnListCellLongPress(string cardCd)
    {
        if (currentStatus == Status.Select) ShowDetail(cardCd);
    }

    public void OnSetMyPageCellClick(int position, string? cardCd)
    {
        if (currentStatus == Status.Select) Apply(editor.TapSlot(position));
    }

    public void OnSetMyPageLongPress(int position, string? cardCd)
    {
        if (currentStatus == Status.Select && !string.IsNullOrEmpty(cardCd)) ShowDetail(cardCd);
    }

    public void OnHelpButton()
    {
        if (currentStatus == Status.Select) guide.ShowPage(FirstTutorialType.MyPageCard);
    }

    /// <summary>Sends the slots only when they differ from those loaded; the scene change goes on whatever the answer.</summary>
    public IEnumerator SaveRequest()
    {
        if (!editor.DiffersFrom(savedSlots)) yield break;

        yield return new CardSaveRequest().Request(editor.Slots).OnRecoverable(_ => { });
    }

    protected override IEnumerator Load()
    {
        currentStatus = Status.Initialize;
        yield return Require(new CardListMyPageRequest().Request());
        userCardList = OwnedCards.Read(Api.GetUserClassData<CardList>(), Api.GetMasterClassData<CardMst>(), UserCardData.ShowState.MyPage);
        if (userCardList.Count > 0)
        {
            savedSlots = Api.GetUserClassData<UserMypage>().CardList;
            editor = new HomeSlotEditor(savedSlots);
            yield return OwnedCards.LoadThumbnails(userCardList, this);
            SetUpGrid();
        }

        foreach (var cell in setMyPageCardCellList)
        {
            cell.SetCellClick(OnSetMyPageCellClick);
            cell.SetCellLongPress(OnSetMyPageLongPress);
        }

        ShowSlots();
        AppSceneManager.Instance.SetLoadStartCoroutine(SaveRequest);
    }

    protected override IEnumerator Reveal()
    {
        yield return base.Reveal();
        guide.ShowIfUnseen(FirstTutorialType.MyPageCard, () => currentStatus = Status.Select);
    }

    /// <summary>
    /// The home slots give their room to the grid while the player browses further down a long list, and come back at its top: a
    /// hoarder's hundreds of cards are then seen a screenful at a time, not three rows.
    /// </summary>
    private void FoldSlotsWhileBrowsing()
    {
        var offset = grid.Offset.Y;
        // Only a list long enough to stay scrolled once the room is given folds them, so that they never fold and unfold in turn.
        if (slotRow.Active && offset > SlotHeight && grid.Range.Y > 3 * SlotHeight) slotRow.Active = false;
        else if (!slotRow.Active && offset <= 0) slotRow.Active = true;
    }

    /// <summary>How many cards the grid shows, and of how many when a filter leaves some out.</summary>
    private void ShowCount()
    {
        countText.Value = displayCardList.Count == userCardList.Count
            ? Localize.Format("CARD_LIST_COUNT", userCardList.Count)
            : Localize.Format("CARD_LIST_COUNT_FILTERED", displayCardList.Count, userCardList.Count);
    }

    private void SetUpGrid()
    {
        sortFilter.Initialize(Api.GetMasterClassData<CharaMst>());
        displayCardList = CardListConst.Sort(userCardList, sortFilter.SortType, CardListConst.Screen.CardList);
        MarkSlots();
        grid.Init(displayCardList, OnListCellClick, OnListCellLongPress);
        ShowCount();
        attentionText.Active = false;
    }

    private void OnSortChosen(CardListConst.SortType type)
    {
        if (currentStatus != Status.Select) return;

        displayCardList = CardListConst.Sort(displayCardList, type, CardListConst.Screen.CardList);
        grid.ReLoadData(displayCardList);
        sortFilter.ShowSortLabel();
    }

    /// <summary>The picker may be opened while the screen is still coming in, so the filter applies in any state.</summary>
    private void CharacterFilterIn(List<string> charaCdList)
    {
        var filtered = CardListConst.Filter(userCardList, charaCdList);
        displayCardList = CardListConst.Sort(filtered, sortFilter.SortType, CardListConst.Screen.CardList);
        grid.ReLoadData(displayCardList);
        ShowCount();
        grid.ScrollTo(0);
    }

    private void Apply(EditOutcome outcome)
    {
        if (outcome == EditOutcome.Refused) ShowError();
        if (outcome == EditOutcome.Changed)
        {
            ShowSlots();
            MarkSlots();
            grid.ReLoadData(displayCardList);
        }

        ShowSelection();
    }

    private void ShowSelection()
    {
        var selection = editor.Selection;
        foreach (var cell in setMyPageCardCellList)
        {
            cell.SetSelectFrame(selection.Type == HomeSlotEditor.SelectCard.SelectType.MyPage && selection.Potision == cell.MyPagePosition);
        }

        foreach (var card in userCardList) grid.SetSelectFrame(card.MstData.CardCd, false);
        if (selection is { Type: HomeSlotEditor.SelectCard.SelectType.List, CardCd: { } cardCd }) grid.SetSelectFrame(cardCd, true);
    }

    private void ShowSlots()
    {
        foreach (var cell in setMyPageCardCellList)
        {
            var code = editor.Slots.ElementAtOrDefault(cell.MyPagePosition);
            cell.Init(string.IsNullOrEmpty(code) ? null : userCardList.Find(card => card.MstData.CardCd == code));
        }
    }

    private void MarkSlots()
    {
        foreach (var card in userCardList) card.MyPagePosition = editor.SlotOf(card.MstData.CardCd);
    }

    private void ShowError() => TextModal.ShowMessage(
        ModalSize.Small, Localize.Text("CARD_LIST_ERROR_MODAL_TITLE"), Localize.Text("CARD_LIST_ERROR_MODAL_MESSAGE_01"), isFit: true);

    private void ShowDetail(string cardCd)
    {
        cardDetailPopup.SetupToShow(cardCd, onEndOfPlayStory: () => Bars.Show());
    }
}
