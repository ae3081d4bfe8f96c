/*
 * Sets a chapter's tab, title and ticket gauge from plain values, or from a chapter's status
 * through the second Setup, which calls the first and then decides anew whether the gauge is seen.
 */
namespace App.Story;

/// <summary>A chapter's heading: its tab, its name and its tickets. An epilogue has a title in place of tickets.</summary>
public sealed class StoryProgressChapter : Node
{
    private readonly ChapterToggle chapterToggle = [];
    private readonly CommonText textTitle = Label.Title().OneLine();
    private readonly StoryProgressGauge progressGauge = [];

    public StoryProgressChapter() => Add(new Column(Space.XS + 4) { chapterToggle.Aligned(Align.Start), textTitle, progressGauge });

    public void Setup(
        string chapterToggleText,
        RouteType.Route route,
        int progression,
        bool isSelectingRoute = false,
        IReadOnlyCollection<int>? missionOrderNoList = null,
        string epilogueTitle = "",
        int ticketCount = ChapterPlace.LastTicketNoInChapter,
        bool isRead = false)
    {
        chapterToggle.SetToggle(route);
        chapterToggle.SetText(chapterToggleText);
        (textTitle.Value, textTitle.Active, progressGauge.Active) = (epilogueTitle, epilogueTitle != "", epilogueTitle == "");
        // The gauge is set even while hidden, so it is right if a caller activates it afterwards.
        progressGauge.SetCurrentPosition(progression, isSelectingRoute, missionOrderNoList, ticketCount, isRead);
    }

    public void Setup(UserChapterStatus chapter, bool isSelectingRoute = false)
    {
        var tab = StoryListUtility.GetChapterToggleText(chapter);
        Setup(tab, chapter.ChapterRoute, chapter.Progression, isSelectingRoute, null, chapter.Master.Title);
        // Must follow the call above, which hides the gauge for any chapter with a title. Here the
        // status decides instead, so a titled chapter that is no epilogue shows both.
        progressGauge.Active = !chapter.IsEpilogue && !chapter.IsCompEpilogue;
    }
}
