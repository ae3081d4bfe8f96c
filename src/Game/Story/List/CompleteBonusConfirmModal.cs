/*
 * Builds the dialog for a chapter's completion present afresh at each opening. Open first requests
 * the story progress of the chapter's character, then looks up the present, waits for its picture,
 * and only then assembles and shows the dialog. Two flags of the chapter pick the button, its
 * action and the message.
 */
using App.Shop;

namespace App.Story;

/// <summary>Shows the present for finishing a chapter: still to be earned, ready to collect, or waiting in the present box.</summary>
internal sealed class CompleteBonusConfirmModal : CommonModalController
{
    /// <summary>Run it on the screen: the dialog is inactive until it shows.</summary>
    public IEnumerator Open(UserChapterStatus chapter, MissionMst.CompleteTicketBonusInfo bonus, Action receive)
    {
        // The hold lasts until the coroutine ends, by the early exit too, so input stays blocked
        // while the request and the picture are pending.
        using var hold = this.HoldInput("opening the chapter's present");
        var request = new StoryProgressRequest();
        yield return request.Request(chapter.Master.CharaCd);
        if (!request.IsSucceeded) yield break;

        var present = ApiRequestManager.Instance.GetMasterClassData<PresentMst>().GetByPresentItemCd(bonus.Conditions.PresentItemCd);
        var reward = PresentDescription.Of(present);
        var icon = new Picture();
        yield return reward.LoadThumbnail(texture => icon.Texture = texture, Parent ?? this);

        // Whether there is a button depends on the occurred flag, and what it does on the received
        // flag below. Before the bonus has occurred, only the close button is offered.
        var layout = chapter.IsOccurrenceCompleteBonus ? ButtonLayout.OneP1 : ButtonLayout.None;
        SetupBegin(layout, Localize.Text("COMPLETE_BONUS_CONFIRM_MODAL_TITLE"), showCloseButton: true);
        SetupViewContent(ModalSize.Middle, new Column(Space.S)
        {
            icon.Sized(180).Aligned(Align.Center),
            Label.Title().Centered().Saying(ItemText(reward.Name, present?.ItemCount ?? 0)),
            Label.Body().Centered().Saying(Message(chapter, reward.Name)),
        });
        var (key, action) = chapter.IsReceiveCompleteBonus ? ("COMPLETE_BONUS_CONFIRM_MODAL_BUTTON", OpenPresentBox) : ("YES", receive);
        SetupPositiveButton(ButtonPos.Center, Localize.Text(key), CloseThen(action));
        Show(isFit: true);
    }

    private static void OpenPresentBox() => PresentBoxScene.ChangeScene();

    /// <summary>
    /// A present that was not found arrives as a count of 0 and, like other counts below 1, leaves
    /// the name alone.
    /// </summary>
    private static string ItemText(string name, long count) =>
        count >= 1 ? Localize.Format("COMPLETE_BONUS_CONFIRM_MODAL_ITEM_FORMAT", name, count) : name;

    private static string Message(UserChapterStatus chapter, string name) => chapter switch
    {
        { IsReceiveCompleteBonus: true } => Localize.Text("COMPLETE_BONUS_CONFIRM_MODAL_GOTO_MESSAGE"),
        { IsOccurrenceCompleteBonus: true } => Localize.Text("COMPLETE_BONUS_CONFIRM_MODAL_GET_MESSAGE"),
        _ => Localize.Format("COMPLETE_BONUS_CONFIRM_MODAL_MESSAGE", chapter.StoryNum, name),
    };
}
