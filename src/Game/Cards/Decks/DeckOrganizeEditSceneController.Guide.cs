using App.Minigame;

namespace App.Cards;

/// <summary>The tutorial's deck step: the first card of the list goes into position 2, and the mini game follows.</summary>
public sealed partial class DeckOrganizeEditSceneController
{
    private const string TutorialInfoModalCharaCd = "3";
    private const string TutorialInfoModalVoiceCd = "3_tutorial_1";
    private const int GuidePosition = DeckGet.Deck.Member1;

    private string? guideCard;

    /// <summary>Only the first card of the list answers; the pages stand still and the other controls are dead.</summary>
    private void LockForGuide()
    {
        foreach (var card in DisplayCardList.Skip(1)) Grid.SetGrayOut(card.MstData.CardCd, true);
        Pages.IsScrollEnable = false;
        foreach (var control in GuideLockedControls) control.Interactable = false;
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
    }

    private IEnumerator GuidePlace()
    {
        if (guideCard is not { } cardCd) yield break;

        using var hold = CommonUI.Lock("placing the guide's card");
        guideCard = null;
        deckSelectArrow.Active = false;
        EditDeckCardCellList[GuidePosition - 1].SetCellClick(null);
        Grid.SetSelectFrame(cardCd, false);
        Editor.Place(GuidePosition, cardCd);
        yield return RefreshPage(Editor.PageIndex);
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
