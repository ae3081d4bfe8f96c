/*
 * Answers the taps on a chapter's icons, and carries out receiving the completion present and
 * rereading. The present goes from its dialog through CompleteBonusRequest and back to
 * OnCompleteBonus, which opens the dialog again in its new state. A reread covers the screen,
 * requests a story list for the chapter, plays its tickets one by one through Reread, and ends in
 * OnEndOfPlayStory, which uncovers the screen again.
 */
using Velora.StoryDriver;

namespace App.Story;

// What a chapter offers beside its next ticket.
public sealed partial class StoryListSceneController
{
    public void OnPov(UserChapterStatus chapter) => Launcher.OfferPov(chapter);

    public void OnPremiumStory(UserChapterStatus chapter) => Launcher.OfferPremium(chapter);

    public void ShowCardDetail(UserChapterStatus chapter) =>
        cardDetailPopup.SetupToShow(chapter.Master.CardData.CardCd, onEndOfPlayStory: ShowBars);

    public void Explain((string Title, string Message) notice) => CommonUI.TextModal.ShowNotice(notice.Title, notice.Message);

    public void ReadLetter(UserChapterStatus chapter)
    {
        // Only a letter found among the received ones opens; without a match the tap does nothing.
        if (sources.Letters.FirstOrDefault(letter => letter.LetterCd == chapter.Master.LetterData.LetterCd) is { } received)
        {
            StartTask(StoryConst.SendReadLetter(this, received, Scene.LetterPopup));
        }
    }

    public void OnCompleteBonus(UserChapterStatus chapter)
    {
        var mission = Api.GetMasterClassData<MissionMst>().GetMissionInfo(chapter.Master.BonusData.MissionCd);
        if (mission is MissionMst.CompleteTicketBonusInfo bonus)
        {
            StartTask(completeBonusModal.Open(chapter, bonus, () => StartTask(CompleteBonusRequest(chapter, bonus))));
        }
    }

    private IEnumerator CompleteBonusRequest(UserChapterStatus chapter, IMissionInfo bonus)
    {
        using var hold = this.HoldInput("receiving the chapter's present");
        var request = new StoryCompleteMissionRequest();
        yield return request.RequestCompleteBonusMission(bonus.MissionCd);

        // The error notice has the screen, and leads to the title.
        if (!request.IsSucceeded) yield break;

        yield return Launcher.RefreshBalances(() =>
        {
            // The chapter gets the new list before the cells are redrawn and the dialog reopens,
            // because both take what they show from the chapter.
            chapter.UserStoryListData = StoryList;
            chapterList.UpdateContents();
            OnCompleteBonus(chapter);
        });
    }

    private void OnReread(UserChapterStatus chapter) => rereadModal.Open(chapter, () => StartTask(RereadRequest(chapter)));

    private IEnumerator RereadRequest(UserChapterStatus chapter)
    {
        using var hold = this.HoldInput("reading the chapter again");
        yield return CommonUI.FadeOutAndWait();
        var request = new StoryListRequest();
        var position = request.RequestByChapterCd(StoryList.CharaCd, isCollectionMode: false, chapter.ChapterCode);
        yield return position;
        if (!request.IsSucceeded) yield break;

        // The list must be replaced before Reread starts, which looks up the earlier answers in
        // StoryList by ticket.
        Launcher.StoryList = position.Result<UserStoryList>();
        Reread(chapter.Master.TicketList, 0);
    }

    /// <summary>Plays the tickets one after another with the answers given at the time; the screen stays covered between them.</summary>
    private void Reread(List<StoryListMst.Chapter.Ticket> tickets, int index)
    {
        // With 3 tickets the calls run with index 0, 1 and 2, and the call with 3 ends the reread.
        // An empty list ends at once.
        if (index == tickets.Count)
        {
            StartTask(OnEndOfPlayStory());
            return;
        }

        var ticketCd = tickets[index].TicketCd;
        var player = new CommonStoryPlayerController
        {
            SelectionId = StoryList.GetRereadAndserNoByTicketCd(ticketCd),
            SkipButtonType = SkipButtonType.Skip,
            UIMode = UIMode.Reread,
            KeptPackages = LoadPackageList,
        };
        Sound.StopVoice();
        // The first callback goes on to the next ticket; the second goes straight to the end and
        // leaves the remaining tickets unplayed.
        player.Play(ticketCd, this, () => Reread(tickets, index + 1), () => StartTask(OnEndOfPlayStory()));
    }

    private IEnumerator OnEndOfPlayStory()
    {
        using var hold = this.HoldInput("coming back to the chapters");
        // Packages and cue sheets are back before the screen is uncovered, so the list's voices
        // are ready when it can be seen.
        yield return LoadPackages();
        Sound.PlayBgm(BgmSoundCd.StoryList, restart: true);
        ShowBars();
        yield return CommonUI.FadeInAndWait();
    }
}
