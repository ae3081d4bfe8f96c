using App.Story;
using Velora.StoryDriver;

namespace App.UI;

/// <summary>Plays a card's story from the detail popup and reports it as read.</summary>
internal sealed class CardStoryPlayback(CardDetailPopupController popup, Action? onStart, Action? onEnd)
{
    private static CommonUIManager CommonUI => CommonUIManager.Instance;

    private static ApiRequestManager Api => ApiRequestManager.Instance;

    /// <summary>What the story button does; null for a card without a story, or whose story the master does not know.</summary>
    public Action? ActionFor(CardMst.Card card) =>
        card.CardStoryList is [var entry, ..]
        && Api.FindMasterClassData<StorySpecialMst>()?.GetBySpecialStoryCd(entry.SpecialStoryCd) is { } story
            ? () => Play(story.TicketCd)
            : null;

    /// <summary>The story was read to its end; the screen is covered.</summary>
    private IEnumerator Finish(string ticketCd)
    {
        var report = new StoryReadReport();
        yield return report.Send(ticketCd);
        if (!report.IsSucceeded)
        {
            yield break;
        }

        CommonUI.StartTask(PanelChallengeModelessController.Instance.Launch());
        SystemSoundManager.Instance.RestoreBgm();
        popup.Visible = true;
        CommonUI.FadeIn(CommonUI.InputOK);
        onEnd?.Invoke();
    }

    private void Play(string ticketCd)
    {
        CommonUI.InputNG();
        CommonUI.FadeOut(() =>
        {
            popup.Visible = false;
            onStart?.Invoke();
            var player = new CommonStoryPlayerController { SkipButtonType = SkipButtonType.Skip, UIMode = UIMode.Collection };
            player.Play(ticketCd, disableObject: null, onEnd: () => CommonUI.StartTask(Finish(ticketCd)), onReturn: LeaveForHome);
        });
    }

    private void LeaveForHome()
    {
        onEnd?.Invoke();
        popup.Visible = true;
        popup.Close(() => MyPageSceneController.ChangeScene(), immidiate: true);
    }
}
