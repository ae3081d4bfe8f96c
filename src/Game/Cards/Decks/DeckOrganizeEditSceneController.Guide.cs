using App.Minigame;

namespace App.Cards;

/// <summary>The tutorial's deck step: the first card of the list goes into position 2, and the mini game follows.</summary>
public sealed partial class DeckOrganizeEditSceneController
{
    private const string TutorialInfoModalCharaCd = "3";
    private const string TutorialInfoModalVoiceCd = "3_tutorial_1";
    private const int GuidePosition = DeckGet.Deck.Member1;

    private string? guideCard;

    /// <summary>
    /// Only the first card of the list answers, then the marked position; the other cards are greyed and shut, the pages stand
    /// still, the other controls and positions are dimmed, and the back key says that it cannot be used until the guide has led on.
    /// </summary>
    private void LockForGuide()
    {
        Grid.ShutsGrayedOut = true;
        foreach (var card in DisplayCardList.Skip(1)) Grid.SetGrayOut(card.MstData.CardCd, true);
        Pages.IsScrollEnable = false;
        foreach (var control in GuideLockedControls) control.Interactable = false;
        LockPositionsForGuide(open: 0);
        VeloraAppManager.Instance.SetBackKeyEvent(TextModal.ShowNotBackKey);
    }

    /// <summary>Every position of the deck dimmed but the one given, from 1, or none for 0.</summary>
    private void LockPositionsForGuide(int open)
    {
        foreach (var cell in EditDeckCardCellList) cell.TakesTaps = cell.DeckPosition == open;
    }

    private void RunGuide()
    {
        LockForGuide();
        CommonUI.Footer.SetInteractable(false);
        guideModal.SetUpToShow(
            Localize.Text("DECK_TOP_TUTORIAL_INFO_MODAL_TITLE"),
            Localize.Text("DECK_TOP_TUTORIAL_INFO_MODAL_MESSAGE"),
            TutorialInfoModalCharaCd,
            TutorialInfoModalVoiceCd,
            ShowGuideStart);
    }

    private void ShowGuideStart() => TextModal.ShowMessageOneButton(
        ModalSize.Middle,
        Localize.Text("DECK_TOP_TUTORIAL_START_MODAL_TITLE"),
        Localize.Text("DECK_TOP_TUTORIAL_START_MODAL_MESSAGE"),
        Localize.Text("DECK_TOP_TUTORIAL_START_MODAL_POSITIVE_BUTTON"),
        () => cardSelectArrow.Active = true,
        isFit: true);

    private void GuideTapCard(string cardCd)
    {
        if (guideCard is not null || DisplayCardList.FirstOrDefault()?.MstData.CardCd != cardCd) return;

        guideCard = cardCd;
        (cardSelectArrow.Active, deckSelectArrow.Active) = (false, true);
        Grid.SetSelectFrame(cardCd, true);
        Grid.SetGrayOut(cardCd, true);
        EditDeckCardCellList[GuidePosition - 1].SetCellClick((_, _, _) => StartTask(GuidePlace()));
        LockPositionsForGuide(GuidePosition);
    }

    private IEnumerator GuidePlace()
    {
        if (guideCard is not { } cardCd) yield break;

        using var hold = this.HoldInput("placing the guide's card");
        guideCard = null;
        deckSelectArrow.Active = false;
        EditDeckCardCellList[GuidePosition - 1].SetCellClick(null);
        Grid.SetSelectFrame(cardCd, false);
        Editor.Place(GuidePosition, cardCd);
        yield return RefreshPage(Editor.PageIndex);
        LockPositionsForGuide(open: 0);
        ShowDeckHeader();
        MarkDeck();
        Grid.ReLoadData(DisplayCardList);
        TextModal.ShowMessageOneButton(
            ModalSize.Small,
            Localize.Text("DECK_TOP_TUTORIAL_END_MODAL_TITLE"),
            Localize.Text("DECK_TOP_TUTORIAL_END_MODAL_MESSAGE"),
            Localize.Text("DECK_TOP_TUTORIAL_END_MODAL_BUTTON"),
            OpenMinigame,
            isFit: true);
    }

    /// <summary>Leaving saves the guide's change.</summary>
    private static void OpenMinigame() => MinigameTopSceneController.ChangeScene();
}
