/*
 * Picks the question by whether a chapter is in progress and whether it is to be reset, then
 * builds the content and the two buttons, and shows the modal last.
 */
namespace App.Cards;

/// <summary>The last question before a change of partner, which says what becomes of their story.</summary>
public sealed class ChangePartnerAttentionModalController : CommonModalController
{
    public void Show(Chara chara, bool reset, Action onAgreed)
    {
        // With chapter 3 in progress and reset false, the continue texts are used and the question
        // is formatted with 3. With chapter 0, which an unreleased story also gives, reset has no
        // effect and no consequence line appears.
        var (questionKey, consequenceKey) = (chara.HasInterruptionData, reset) switch
        {
            (true, true) => ("CHANGE_PARTNER_CONFIRM_RESET", "CHANGE_PARTNER_ATTENTION_RESET"),
            (true, false) => ("CHANGE_PARTNER_CONFIRM_CONTINUE", "CHANGE_PARTNER_ATTENTION_CONTINUE"),
            _ => ("CHANGE_PARTNER_CONFIRM_CHANGE", null),
        };

        SetupBegin(ButtonLayout.TwoN1P1, Localize.Text("CHANGE_PARTNER_ATTENTION"));
        SetupViewContent(ModalSize.Middle, new Column(Space.M)
        {
            PartnerModalParts.Portrait(chara.ThumbnailTexture, 140).Rounded().Aligned(Align.Center),
            Label.Strong().Centered().Saying(Localize.Format(questionKey, chara.CurrentChapterNo)),
            Panel.Well(new Column(Space.XS)
            {
                consequenceKey is null ? null : Label.Caption(consequenceKey).Centered().Toned(reset ? Tone.Highlight : Tone.Good),
                Label.Caption("CHANGE_PARTNER_ATTENTION_FIRST_SELECT").Centered(),
            }),
        });
        // Only this button carries onAgreed; the other one is given no action, so declining leaves
        // the partner as it was.
        SetupPositiveButton(ButtonPos.Right, Localize.Text("YES"), CloseThen(onAgreed));
        SetupNegativeButton(ButtonPos.Left, Localize.Text("NO"));
        Show(isFit: true);
    }
}
