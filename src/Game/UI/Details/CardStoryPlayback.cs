namespace App.UI;

/// <summary>Plays a card's story from the detail popup and reports it as read.</summary>
internal sealed class CardStoryPlayback(CardDetailPopupController popup, Action? onStart, Action? onEnd)
{
    private static CommonUIManager CommonUI => CommonUIManager.Instance;

    private static ApiRequestManager Api => ApiRequestManager.Instance;

    /// <summary>
    /// The story buttons of a card, one a story, for the stories the master knows; null for a card without one. A story button
    /// plays its own story.
    /// </summary>
    public CardStoryCellItem? CellFor(CardMst.Card card, CardList.UserCard? userCard)
    {
        if (card.CardStoryList.Count == 0 || Api.FindMasterClassData<StorySpecialMst>() is not { } master) return null;

        var stories = master.SpecialStoryList.ToDictionary(story => story.SpecialStoryCd);
        var held = Api.FindUserClassData<StoryListSpecial>()?.StoryList ?? [];
        var cell = new CardStoryCellItem(card.CardStoryList.Count);
        cell.Setup(null, userCard, card, stories, held, (code, button) => Play(stories[code].TicketCd, button));
        return cell;
    }

    /// <summary>The story was read to its end; the screen is covered.</summary>
    private IEnumerator Finish(string ticketCd)
    {
        using var hold = popup.HoldInput("reporting the card's story");
        var report = new StoryReadReport();
        yield return report.Send(ticketCd);
        if (!report.IsSucceeded)
        {
            yield break;
        }

        CommonUI.StartTask(PanelChallengeModelessController.Instance.Launch());
        SystemSoundManager.Instance.RestoreBgm();
        popup.Visible = true;
        var isUncovered = false;
        CommonUI.FadeIn(() => isUncovered = true);
        onEnd?.Invoke();
        yield return Wait.Until(() => isUncovered);
    }

    /// <summary>The NEW mark goes at the tap, and the collection's counts are asked for again.</summary>
    private void Play(string ticketCd, CardStoryCellItem.StoryButton button)
    {
        var opening = popup.HoldInput("opening the card's story");
        if (button.NewIcon.Active)
        {
            button.NewIcon.Active = false;
            Api.RemoveCache(UserApi.UserCollectionBadge);
        }

        CommonUI.FadeOut(() =>
        {
            // The player locks input for itself from here.
            opening.Dispose();
            popup.Visible = false;
            onStart?.Invoke();
            popup.Services.Resolve<ICardStoryPlayer>().Play(ticketCd, onEnd: () => CommonUI.StartTask(Finish(ticketCd)), onReturn: LeaveForHome);
        });
    }

    /// <summary>A popup that has closed meanwhile would drop what closing it again should run, and leave the story covered for good.</summary>
    private void LeaveForHome()
    {
        onEnd?.Invoke();
        popup.Visible = true;
        if (popup.CurrentStatus == DialogFrame.Status.Main)
        {
            popup.Close(() => SceneChange.To(SceneConst.Name.MyPageScene), immidiate: true);
        }
        else
        {
            SceneChange.To(SceneConst.Name.MyPageScene);
        }
    }
}
