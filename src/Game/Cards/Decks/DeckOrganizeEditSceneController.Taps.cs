/*
 * Turns taps on positions, cards, tabs and buttons into edits of the deck. Cell taps go to the
 * editor, and Apply acts on the outcome: a change redraws the page in AfterEdit, while anything
 * else only refreshes frames and grey-out. A page scroll moves the status from Select to DeckMove
 * and back, and taps are ignored in between. Recommend and SaveName wait for the server under an
 * input lock; a failed request sets the status to End, which also shuts out later taps.
 */
using App.Minigame;

namespace App.Cards;

public sealed partial class DeckOrganizeEditSceneController
{
    private bool IsIdle => currentStatus == Status.Select;

    /// <summary>Positions are 1 to 4; the cell passes false for <paramref name="isForce"/>.</summary>
    public void OnDeckCellClick(int position, string? cardCd, bool isForce)
    {
        if (IsIdle) Apply(editor.TapSlot(position));
    }

    public void OnListCellClick(string cardCd)
    {
        if (!IsIdle) return;

        // The guide step is split off before the editor sees the tap, so no selection is made
        // there.
        if (IsGuideStep)
        {
            GuideTapCard(cardCd);
            return;
        }

        // The grey-out counts only while a position is selected: with an empty position 3
        // selected, the leader's card is grey and a tap on it is refused.
        Apply(editor.TapCard(cardCd, grid.IsGrayedOut(cardCd)));
    }

    private void OnDeckCellLongPress(int position, string? cardCd)
    {
        if (IsIdle && !string.IsNullOrEmpty(cardCd)) ShowDetail(cardCd);
    }

    private void OnListCellLongPress(string cardCd)
    {
        if (IsIdle && IsTutorialDone) ShowDetail(cardCd);
    }

    private void ShowDetail(string cardCd)
    {
        cardDetailPopup.SetupToShow(cardCd, onEndOfPlayStory: () => CommonUI.ShowHeaderFooter());
    }

    private void Apply(EditOutcome outcome)
    {
        // A refusal may keep the selection (a swap that would empty the leader's place) or clear
        // it (a second tap on the leader), so the frames are redrawn after the message too. A
        // change returns early because AfterEdit ends by showing the selection itself.
        switch (outcome)
        {
            case EditOutcome.Refused:
                ShowEditErrorModal();
                break;
            case EditOutcome.Changed:
                StartTask(AfterEdit());
                return;
        }

        ShowSelection();
    }

    /// <summary>The frames of the selection, and the grey-out of the card that the selected position keeps from reach.</summary>
    private void ShowSelection()
    {
        var selection = editor.Selection;
        foreach (var cell in EditDeckCardCellList)
        {
            cell.SetSelectFrame(selection.Type == DeckEditor.SelectCard.SelectType.Deck && selection.DeckPotision == cell.DeckPosition);
        }

        // Goes through all the player's cards, not just the filtered ones, so that a card hidden
        // by the filter does not keep an old frame.
        foreach (var card in userCardList)
        {
            var isSelected = selection.Type == DeckEditor.SelectCard.SelectType.List && selection.CardCd == card.MstData.CardCd;
            grid.SetSelectFrame(card.MstData.CardCd, isSelected);
        }

        // Cleared first, so at most one card is grey because of the selection.
        grid.ClearGrayOut();
        if (editor.GrayedOutBySelection() is { } grayed) grid.SetGrayOut(grayed, true);
    }

    private IEnumerator AfterEdit()
    {
        // The lock lasts until the coroutine ends; the editor already holds the edit, and only the
        // display has to catch up.
        using var hold = CommonUI.Lock("showing the deck as edited");
        yield return RefreshPage(editor.PageIndex);
        UpdateSetDeckAfter();
    }

    private void UpdateSetDeckAfter()
    {
        ShowDeckHeader();
        MarkDeck();
        grid.ReLoadData(displayCardList);
        ShowSelection();
    }

    private void ShowEditErrorModal() => TextModal.ShowMessage(
        ModalSize.Small, Localize.Text("DECK_EDIT_ERROR_MODAL_TITLE"), Localize.Text("DECK_EDIT_ERROR_MODAL_MESSAGE"),
        isFit: true);

    private void OnPageScrollStart()
    {
        // Leaves any status but Select alone, so a scroll cannot bring the screen back from End.
        if (currentStatus == Status.Select) currentStatus = Status.DeckMove;
    }

    private void OnPageTab(int index)
    {
        if (IsIdle && index != pages.PageIndex) pages.SetPage(index);
    }

    private void OnPageChanged()
    {
        if (currentStatus == Status.DeckMove) currentStatus = Status.Select;
        SelectPageTab(pages.PageIndex);
        // Coming to rest on the same page needs no redraw unless something is selected; then
        // TurnTo runs and drops the selection.
        if (pages.PageIndex == editor.PageIndex && editor.Selection.Type == DeckEditor.SelectCard.SelectType.None) return;

        editor.TurnTo(pages.PageIndex);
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

    private void OnSortChosen(CardListConst.SortType type)
    {
        if (!IsIdle) return;

        // Sorts the cards on display, so the current filter stays in force.
        displayCardList = CardListConst.Sort(displayCardList, type, CardListConst.Screen.DeckEditor);
        grid.ReLoadData(displayCardList);
        sortFilter.ShowSortLabel();
    }

    /// <summary>The filter never changes the deck marks; a grey-out stays on the cards it was on.</summary>
    private void CharacterFilterIn(List<string> charaCdList)
    {
        // Starts from all the player's cards, so a new choice can bring back cards the previous
        // one hid; the chosen sort is then applied again.
        var filtered = CardListConst.Filter(userCardList, charaCdList);
        displayCardList = CardListConst.Sort(filtered, sortFilter.SortType, CardListConst.Screen.DeckEditor);
        grid.ReLoadData(displayCardList);
    }

    private void OnHelpButton()
    {
        if (IsIdle) helpModal.ShowHelp("TUTORIAL_DECK_URL", "DECK_EDIT_HELP_MODAL_TITLE");
    }

    private void OnClickRecommend()
    {
        if (IsIdle) recommendModal.SetupToShow(RecommendDeckModalController.SelectListDefault, codes => StartTask(Recommend(codes)));
    }

    private IEnumerator Recommend(List<string> codes)
    {
        using var hold = CommonUI.Lock("recommending a deck");
        var request = new DeckAutoRequest();
        var proposed = request.Request(codes);
        yield return proposed;
        // The result is read only after success; on failure the deck stays untouched and the
        // dialog is not closed here.
        if (!request.IsSucceeded)
        {
            currentStatus = Status.End;
            yield break;
        }

        // A proposal without a leader leaves the deck unchanged but still clears the selection, so
        // the redraw below is right in both cases.
        editor.Propose(proposed.Result<DeckAuto>().CardList);
        yield return RefreshPage(editor.PageIndex);
        UpdateSetDeckAfter();
        yield return Wait.For(done => recommendModal.Close(done));
        // Tells the player when a chosen character has no card among theirs. Event codes are left
        // out of the test: choosing only Scenario shows no message.
        if (codes.Any(code => !IsEventFilter(code) && !userCardList.Exists(card => card.MstData.CharaCd == code)))
        {
            TextModal.ShowMessageOneButton(
                ModalSize.Small,
                Localize.Text("DECK_EDIT_RECCOMEND_FINISH_MODAL_TITLE"),
                Localize.Text("DECK_EDIT_RECCOMEND_FINISH_MODAL_MESSAGE"),
                Localize.Text("DECIDE"),
                isFit: true);
        }
    }

    private static bool IsEventFilter(string code) =>
        code is DeckAutoRequest.Fillter.Scenario or DeckAutoRequest.Fillter.Collect or DeckAutoRequest.Fillter.Commu;

    private void OnClickRename()
    {
        if (IsIdle) OpenRename();
    }

    private void OpenRename() =>
        nameModal.SetupToShow(editor.Deck.No, editor.Deck.Name, (deckNo, name) => StartTask(SaveName(deckNo, name)));

    private IEnumerator SaveName(int deckNo, string name)
    {
        using var hold = CommonUI.Lock("renaming the deck");
        WWWRecoverableError? refusal = null;
        var request = new DeckSaveNameRequest();
        yield return request.Request(deckNo, name).OnRecoverable(error => refusal = error);
        // Handled before IsSucceeded is read, so a recoverable refusal leads back to the rename
        // dialog, with the old name, instead of to End.
        if (refusal is { } error)
        {
            yield return Wait.For(done => nameModal.Close(done));
            TextModal.ShowMessage(
                ModalSize.Small, Localize.Text("DECK_TOP_EDIT_NAME_MODAL_ERROR_TITLE"), error.Message, closeEndAction: OpenRename,
                isFit: true);
            yield break;
        }

        if (!request.IsSucceeded)
        {
            currentStatus = Status.End;
            yield break;
        }

        yield return Wait.For(done => nameModal.Close(done));
        // Found by number, not taken from the page on screen, and changed only once the server has
        // accepted the name.
        if (editor.Decks.Find(deck => deck.No == deckNo) is { } renamed) renamed.Name = name;
        ShowDeckHeader();
    }

    /// <summary>Back to the mini game with the page on screen as its deck, counted from 1.</summary>
    private void ReturnToMinigame()
    {
        AppSceneManager.Instance.DeleteLastSceneHistory();
        // Reuses the parameter this screen was given, if any, so its other values go back
        // unchanged.
        var back = param ?? new MinigameSceneParameter();
        back.InitialDeckNo = editor.PageIndex + 1;
        MinigameTopSceneController.ChangeScene(back, isAddScene: false);
    }
}
