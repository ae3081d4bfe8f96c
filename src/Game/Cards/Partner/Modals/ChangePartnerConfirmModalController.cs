/*
 * Asks for a yes, or for a choice between going on and starting over, and hands the answer to the
 * caller as one reset flag. Show first settles whether a story is interrupted, and that one value
 * then picks the button layout, the attention text and the callbacks. The partner's card, if any,
 * only affects the size and the content.
 */
namespace App.Cards;

/// <summary>Asks whether to choose a partner and, where their story is under way, whether to go on with it or begin again.</summary>
public sealed class ChangePartnerConfirmModalController : CommonModalController
{
    /// <param name="chara">Their common thumbnail has been loaded.</param>
    /// <param name="isInTutorial">No story counts as under way then.</param>
    /// <param name="choose">Is told whether the story begins again, and closes the modal.</param>
    public void Show(Chara chara, bool isInTutorial, Action<bool> choose)
    {
        // The tutorial overrides interruption data, so the plain yes-or-no form appears there even
        // if such data exists.
        var isInterrupted = !isInTutorial && chara.HasInterruptionData;
        SetupBegin(isInterrupted ? ButtonLayout.TwoP2OneN1 : ButtonLayout.TwoN1P1, Localize.Text("CHANGE_PARTNER_CONFIRM_TITLE"));
        // The larger size makes room for the card block that Content adds under the same
        // condition.
        SetupViewContent(chara.Card is null ? ModalSize.Middle : ModalSize.Large, Content(chara, Attention(isInterrupted, isInTutorial)));
        if (isInterrupted)
        {
            var goOn = Localize.Format("CHANGE_PARTNER_CONFIRM_CONTINUE_BUTTON", chara.CurrentChapterNo);
            // Going on passes false and starting over passes true; swapping them would discard the
            // progress that the player meant to keep.
            SetupPositiveButton(ButtonPos.Right, goOn, () => choose(false));
            SetupPositiveButton(ButtonPos.Left, Localize.Text("CHANGE_PARTNER_CONFIRM_RESET_BUTTON"), () => choose(true));
        }
        else
        {
            // With nothing to go on with, the flag follows the clear count: 0 passes false, 1 or
            // more passes true.
            SetupPositiveButton(ButtonPos.Right, Localize.Text("YES"), () => choose(chara.Progress.ClearCount > 0));
        }

        // "No" moves to the centre when the other two buttons take the sides.
        SetupNegativeButton(isInterrupted ? ButtonPos.Center : ButtonPos.Left, Localize.Text("NO"));
        Show(isFit: true);
    }

    /// <summary>
    /// Outside the tutorial, a story that is not interrupted gets two sentences on separate lines;
    /// the other cases get one.
    /// </summary>
    private static string Attention(bool isInterrupted, bool isInTutorial)
    {
        if (isInterrupted) return Localize.Text("CHANGE_PARTNER_ATTENTION_MESSAGE_INTERRUPTION");

        var fromTheStart = Localize.Text("CHANGE_PARTNER_ATTENTION_MESSAGE_NONINTERRUPTION");
        return isInTutorial ? fromTheStart : $"{fromTheStart}\n{Localize.Text("CHANGE_PARTNER_ATTENTION_MESSAGE_NOTRESET")}";
    }

    private static Column Content(Chara chara, string attention) => new(Space.M)
    {
        new Row(Space.M)
        {
            PartnerModalParts.Portrait(chara.ThumbnailTexture, 190),
            new Column(4)
            {
                Label.Eyebrow().Saying(chara.Master.Attribute.ToUpperInvariant()),
                Label.Title().Saying(chara.Master.CharaFullName),
                Label.Caption().Saying(chara.Master.Description),
            }.Grow(),
        },
        Panel.Divider(),
        new Column(4)
        {
            Label.Strong().Centered().Saying(Localize.Format("CHANGE_PARTNER_CONFIRM_MESSAGE", chara.Master.CharaName)),
            chara.Card is null ? null : Label.Body("CHANGE_PARTNER_CONFIRM_CARD").Centered(),
        },
        chara.Card is { } card ? PartnerModalParts.CardBlock(card, "CHANGE_PARTNER_CARD_TEXT") : null,
        Label.Caption().Centered().Saying(attention),
    };
}
