/*
 * Shows the chosen partner's portrait, spoken line and message, plus the granted card when there
 * is one, then plays the voice. The tutorial flag and the presence of a card between them pick the
 * texts and the size. The single button closes the modal before onClosed runs, so the caller
 * decides where the player goes next.
 */
namespace App.Cards;

/// <summary>The new partner's answer to being chosen, with the card that they give.</summary>
public sealed class ChangePartnerCompleteModalController : CommonModalController
{
    public void Show(Chara chara, PartnerCard? card, bool isInTutorial, Action onClosed)
    {
        var voice = chara.Master.Select.SelectedVoice;
        var messageKey = isInTutorial ? "CHANGE_PARTNER_COMPLETE_MODAL_MESSAGE1" : "CHANGE_PARTNER_COMPLETE_MODAL_MESSAGE2";
        // Both conditions must hold for the "next" label; onClosed is the same callback under
        // either label.
        var buttonKey = isInTutorial && card is not null ? "CHANGE_PARTNER_GO_TO_NEXT" : "CHANGE_PARTNER_GO_TO_MYPAGE";
        SetupBegin(ButtonLayout.OneP1, Localize.Text("CHANGE_PARTNER_TITLE"));
        SetupViewContent(card is null ? ModalSize.Middle : ModalSize.Large, new Column(Space.M)
        {
            PartnerModalParts.Portrait(chara.ThumbnailTexture, 200).Rounded().Aligned(Align.Center),
            Label.Title().Centered().Toned(Tone.Highlight).Saying(Localize.Format("CHANGE_PARTNER_QUOTE", voice.Text)),
            Label.Body().Centered().Saying(Localize.Format(messageKey, chara.Master.CharaName)),
            card is null ? null : Gift(card, isInTutorial),
        });
        SetupPositiveButton(ButtonPos.Center, Localize.Text(buttonKey), CloseThen(onClosed));
        Show(isFit: true);
        // An empty voice code means that the line is shown without sound.
        if (voice.VoiceCd != "") SystemSoundManager.Instance.PlayVoice(voice.VoiceCd, voice.SoundName);
    }

    /// <summary>
    /// Called only with a card at hand, so the null check stays in Show.
    /// </summary>
    private static Column Gift(PartnerCard card, bool isInTutorial)
    {
        var key = isInTutorial ? "CHANGE_PARTNER_CARD_GET_MESSAGE1" : "CHANGE_PARTNER_CARD_GET_MESSAGE2";
        return new Column(Space.S)
        {
            PartnerModalParts.CardBlock(card, "CHANGE_PARTNER_COMPLETE_CARD_INFO"),
            Label.Caption().Centered().Saying(Localize.Format(key, card.Master.Name)),
        };
    }
}
