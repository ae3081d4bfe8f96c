/*
 * Offers a chapter's point-of-view and premium stories, and refreshes the balances that such
 * offers are judged by. A point-of-view offer passes through the guide to a verdict on StoryList,
 * then to the confirm dialog, whose answer plays the story, unlocks it first or leaves for the gem
 * shop. Server calls go through Send, so what follows them runs only on success.
 */
using static App.Story.VerifyStoryCostService;

namespace App.Story;

public sealed partial class StoryLauncher
{
    private readonly FirstUseGuide povGuide = [];

    /// <summary>Offers a chapter's point-of-view story, the first time after its guide and the gift of keys.</summary>
    /// <param name="onUnlocked">Runs, with input locked, in place of playing a story that has just been bought.</param>
    public void OfferPov(UserChapterStatus chapter, Action? onUnlocked = null) => povGuide.ShowIfUnseen(
        FirstTutorialType.StoryListHisStory,
        () =>
        {
            // Gifts raise balances that StoryList does not show yet, so it is fetched again before
            // ConfirmPov judges the cost from it.
            if (povGuide.GiftCount > 0) StartTask(RefreshBalances(() => ConfirmPov(chapter, onUnlocked)));
            else ConfirmPov(chapter, onUnlocked);
        });

    /// <summary>
    /// The verdict is fixed and the answer ignored: whatever the dialog reports plays the story,
    /// with no purchase step.
    /// </summary>
    public void OfferPremium(UserChapterStatus chapter) => Confirm.OpenAutoType(
        new StoryOffer(chapter, StoryList, Result.Premium, _ => PlaySpecial(StoryKind.Premium, chapter.Master.SubData.TicketCd)));

    /// <summary>Replaces <see cref="StoryList"/> by the server's, and goes on with input locked.</summary>
    public IEnumerator RefreshBalances(Action next)
    {
        var asked = new UserStoryListRequest().Request(StoryList.CharaCd, IsCollectionMode);
        return Send(asked, () =>
        {
            StoryList = asked.Result<UserStoryList>();
            next();
        });
    }

    private void ConfirmPov(UserChapterStatus chapter, Action? onUnlocked)
    {
        var ticket = Ticket(StoryKind.Pov, chapter.Master.SubData.TicketCd);
        var verdict = VerifyForPovStory(chapter.Master, StoryList);
        Confirm.OpenAutoType(new StoryOffer(chapter, StoryList, verdict, OnAnswer) { IsPurchaseOnly = onUnlocked is not null });

        void OnAnswer(ConfirmModalResult answer)
        {
            switch (answer)
            {
                case ConfirmModalResult.Play:
                    StartTask(PlaySpecial(ticket));
                    break;
                case ConfirmModalResult.PlayByKey or ConfirmModalResult.PlayByPoint:
                    // The flag is true when points pay and false when a key does.
                    var unlock = new StoryUnlockSpecialRequest().Request(ticket.TicketCode, answer == ConfirmModalResult.PlayByPoint);
                    StartTask(Send(unlock, OnBought));
                    break;
                default:
                    StoryConst.GotoGemShop();
                    break;
            }
        }

        // With a callback the new balances are fetched first, so the caller's screen sees the
        // price deducted.
        void OnBought() =>
            StartTask(onUnlocked is null ? PlaySpecial(ticket with { IsJustPurchased = true }) : RefreshBalances(onUnlocked));
    }
}
