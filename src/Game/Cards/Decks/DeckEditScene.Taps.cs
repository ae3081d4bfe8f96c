using App.Minigame;

namespace App.Cards;

public abstract partial class DeckEditScene
{
    /// <summary>The cell passes false for <paramref name="isForce"/>.</summary>
    public void OnDeckCellClick(int position, string? cardCd, bool isForce)
    {
        if (IsIdle || isForce) Apply(Editor.TapSlot(position));
    }

    public void OnListCellClick(string cardCd)
    {
        if (!IsIdle || TakesCardTap(cardCd)) return;

        Apply(Editor.TapCard(cardCd, grid.IsGrayedOut(cardCd)));
    }

    /// <summary>For a kind that answers a card's tap itself, such as a guide that allows only one.</summary>
    protected virtual bool TakesCardTap(string cardCd) => false;

    /// <summary>A tap on a locked position that can be opened.</summary>
    protected virtual void OnLockedPosition()
    {
    }

    private void OnDeckCellLongPress(int position, string? cardCd)
    {
        if (IsIdle && !string.IsNullOrEmpty(cardCd)) ShowDetail(cardCd);
    }

    private void OnListCellLongPress(string cardCd)
    {
        if (IsIdle && AreSlotsLive) ShowDetail(cardCd);
    }

    private void ShowDetail(string cardCd)
    {
        cardDetailPopup.SetupToShow(cardCd, onEndOfPlayStory: () => CommonUI.ShowHeaderFooter());
    }

    private void Apply(EditOutcome outcome)
    {
        switch (outcome)
        {
            case EditOutcome.Refused:
                ShowEditErrorModal();
                break;
            case EditOutcome.Locked:
                OnLockedPosition();
                return;
            case EditOutcome.Changed:
                StartTask(AfterEdit());
                return;
        }

        ShowSelection();
    }

    /// <summary>
    /// The frames of the selection, and the grey-out of the card that the selected position keeps from reach. The grey-out follows
    /// the selection, so a card that a filter hid when the position was selected is greyed again once it shows.
    /// </summary>
    protected void ShowSelection()
    {
        var selection = Editor.Selection;
        var waitsForCard = selection is { Type: DeckEditor.SelectCard.SelectType.Deck, CardCd: null };
        foreach (var cell in EditDeckCardCellList.Concat(HasSupport ? EditDeckSupportCardCellList : []))
        {
            var isSelected = selection.Type == DeckEditor.SelectCard.SelectType.Deck && selection.DeckPotision == cell.DeckPosition;
            cell.SetSelectFrame(isSelected);
            cell.WaitForCardElsewhere(waitsForCard && !isSelected);
        }

        foreach (var card in UserCardList)
        {
            var isSelected = selection.Type == DeckEditor.SelectCard.SelectType.List && selection.CardCd == card.MstData.CardCd;
            grid.SetSelectFrame(card.MstData.CardCd, isSelected);
        }

        grid.ClearGrayOut();
        if (Editor.GrayedOutBySelection() is { } grayed) grid.SetGrayOut(grayed, true);
    }

    private IEnumerator AfterEdit()
    {
        using var hold = this.HoldInput("showing the deck as edited");
        yield return RefreshPage(Editor.PageIndex);
        UpdateSetDeckAfter();
    }

    protected void UpdateSetDeckAfter()
    {
        ShowDeckHeader();
        MarkDeck();
        grid.ReLoadData(DisplayCardList);
        ShowSelection();
    }

    private void ShowEditErrorModal() => TextModal.ShowMessage(
        ModalSize.Small, Localize.Text("DECK_EDIT_ERROR_MODAL_TITLE"), Localize.Text("DECK_EDIT_ERROR_MODAL_MESSAGE"),
        isFit: true);

    private void OnPageScrollStart()
    {
        if (CurrentStatus == Status.Select) CurrentStatus = Status.DeckMove;
    }

    private void OnPageTab(int index)
    {
        if (IsIdle && index != pages.PageIndex) pages.SetPage(index);
    }

    private void OnPageChanged()
    {
        if (CurrentStatus == Status.DeckMove) CurrentStatus = Status.Select;
        SelectPageTab(pages.PageIndex);
        if (pages.PageIndex == Editor.PageIndex && Editor.Selection.Type == DeckEditor.SelectCard.SelectType.None) return;

        Editor.TurnTo(pages.PageIndex);
        UpdateSetDeckAfter();
    }

    private void OnClickSort()
    {
        if (IsIdle) sortFilter.OpenSort();
    }

    private void OnClickFilter()
    {
        if (IsIdle) sortFilter.OpenFilter();
    }

    /// <summary>A new order keeps the selection and its grey-out.</summary>
    private void OnSortChosen(CardListConst.SortType type)
    {
        if (!IsIdle) return;

        DisplayCardList = CardListConst.Sort(DisplayCardList, type, CardListConst.Screen.DeckEditor);
        grid.ReLoadData(DisplayCardList);
        ShowSelection();
        sortFilter.ShowSortLabel();
    }

    /// <summary>The filter never changes the deck marks, and keeps the selection and its grey-out.</summary>
    private void CharacterFilterIn(List<string> charaCdList)
    {
        var filtered = CardListConst.Filter(UserCardList, charaCdList);
        DisplayCardList = CardListConst.Sort(filtered, sortFilter.SortType, CardListConst.Screen.DeckEditor);
        grid.ReLoadData(DisplayCardList);
        ShowSelection();
        attentionText.Active = DisplayCardList.Count == 0;
    }

    private void OnHelpButton()
    {
        if (IsIdle) helpModal.ShowHelp("TUTORIAL_DECK_URL", HelpTitleKey);
    }

    private void OnClickRecommend()
    {
        if (IsIdle) recommendModal.SetupToShow(RecommendDeckModalController.SelectListDefault, codes => StartTask(Recommend(codes)));
    }

    /// <summary>
    /// Puts the server's proposal on the page on screen; one without a leader leaves the deck as it was. A note says how many places
    /// changed and what became of the deck's charm, or that the deck already was the one proposed; a character chosen of whom the
    /// player holds no card is named in a notice.
    /// </summary>
    private IEnumerator Recommend(List<string> codes)
    {
        using var hold = this.HoldInput("recommending a deck");
        var sent = SendProposal(codes);
        yield return sent.Task;
        if (!sent.Request.IsSucceeded)
        {
            CurrentStatus = Status.End;
            yield break;
        }

        var (before, charmBefore) = (Editor.Deck.CardList.Select(card => card.CardCd ?? "").ToList(), Editor.Deck.TotalParameter);
        if (Editor.Propose(ProposalOf(sent.Task)))
        {
            var changed = Editor.Deck.CardList.Select(card => card.CardCd ?? "").Zip(before).Count(pair => pair.First != pair.Second);
            CommonModelessController.Instance.Launch(
                Localize.Text("DECK_EDIT_RECCOMEND_FINISH_MODAL_TITLE"), ProposalNote(changed, charmBefore, Editor.Deck.TotalParameter));
        }

        yield return RefreshPage(Editor.PageIndex);
        UpdateSetDeckAfter();
        yield return Wait.For(done => recommendModal.Close(done));
        if (codes.Any(code => !IsEventFilter(code) && !UserCardList.Exists(card => card.MstData.CharaCd == code)))
        {
            TextModal.ShowMessageOneButton(
                ModalSize.Small,
                Localize.Text("DECK_EDIT_RECCOMEND_FINISH_MODAL_TITLE"),
                Localize.Text("DECK_EDIT_RECCOMEND_FINISH_MODAL_MESSAGE"),
                Localize.Text("DECIDE"),
                isFit: true);
        }
    }

    /// <summary>What a proposal did to the deck: the places it changed and the charm before and after, or that nothing changed.</summary>
    public static string ProposalNote(int changedPlaces, long charmBefore, long charmAfter) => changedPlaces switch
    {
        0 => Localize.Text("DECK_EDIT_RECCOMEND_UNCHANGED"),
        _ when charmBefore == charmAfter => Localize.Format("DECK_EDIT_RECCOMEND_CHANGED_SAME_CHARM", changedPlaces, charmAfter),
        _ => Localize.Format("DECK_EDIT_RECCOMEND_CHANGED", changedPlaces, charmBefore, charmAfter),
    };

    private static bool IsEventFilter(string code) =>
        code is DeckAutoRequest.Fillter.Scenario or DeckAutoRequest.Fillter.Collect or DeckAutoRequest.Fillter.Commu;

    private void OnClickRename()
    {
        if (IsIdle) OpenRename();
    }

    private void OpenRename() =>
        nameModal.SetupToShow(Editor.Deck.No, Editor.Deck.Name, (deckNo, name) => StartTask(SaveName(deckNo, name)));

    private IEnumerator SaveName(int deckNo, string name)
    {
        using var hold = this.HoldInput("renaming the deck");
        WWWRecoverableError? refusal = null;
        var sent = SendRename(deckNo, name);
        yield return sent.Task.OnRecoverable(error => refusal = error);
        if (refusal is { } error)
        {
            yield return Wait.For(done => nameModal.Close(done));
            TextModal.ShowMessage(
                ModalSize.Small, Localize.Text("DECK_TOP_EDIT_NAME_MODAL_ERROR_TITLE"), error.Message, closeEndAction: OpenRename,
                isFit: true);
            yield break;
        }

        if (!sent.Request.IsSucceeded)
        {
            CurrentStatus = Status.End;
            yield break;
        }

        yield return Wait.For(done => nameModal.Close(done));
        if (Editor.Decks.Find(deck => deck.No == deckNo) is { } renamed) renamed.Name = name;
        ShowDeckHeader();
    }

    /// <summary>Back to the mini game with the page on screen as its deck, counted from 1.</summary>
    protected void ReturnToMinigame()
    {
        AppSceneManager.Instance.DeleteLastSceneHistory();
        var back = Param ?? new MinigameSceneParameter();
        back.InitialDeckNo = Editor.PageIndex + 1;
        MinigameTopSceneController.ChangeScene(back, isAddScene: false);
    }
}
