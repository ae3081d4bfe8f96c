namespace Velora.LocalServer;

/// <summary>The stories beside the main one: which are open, unlocking one, and reading it.</summary>
internal static class SideStoryEndpoints
{
    [UserAction("story/listspecial")]
    public static object List(ActionContext context) => new { StoryList = context.State<Keepsakes>().Held(context) };

    /// <summary>Buys a point-of-view story. One that is already open costs nothing.</summary>
    [UserAction("story/unlockspecial")]
    public static void Unlock(ActionContext context)
    {
        var sideStory = Named(context);
        var withGems = StoryPurse.IsPaidWithGems(context, "key");
        if (!context.State<Keepsakes>().AddStory(context, sideStory.TicketCd)) return;

        var story = PartnerStory.Peek(context, sideStory.CharaCd);
        var chapter = story.Chapters.FirstOrDefault(chapter => chapter.Pov.Visible && chapter.Sub.TicketCd == sideStory.TicketCd);
        if (chapter is null || !IsOnSale(story, chapter, sideStory)) throw PartnerStory.OutOfTurn("That story cannot be unlocked yet.");

        StoryPurse.PayKeys(context, chapter.Need.Key, withGems);
        foreach (var present in sideStory.PresentList) context.State<PresentBox>().Add(present.PresentCd, context.Now);
    }

    /// <summary>The story scene reports no end for these stories, so starting one counts as reading it.</summary>
    [UserAction("story/validspecial")]
    public static void Validate(ActionContext context)
    {
        var row = Named(context);
        context.State<Keepsakes>().KeepReachedCardStory(context, row.SpecialStoryCd);
        (context.State<Keepsakes>().FindStory(row) ?? throw PartnerStory.OutOfTurn("That story is locked.")).ReadFlg = true;
    }

    /// <summary>
    /// Stories that are free to all, such as a partner's outline, are read without being kept, and reading never opens a story.
    /// The first read of some stories wins a title.
    /// </summary>
    [UserAction("story/readspecial")]
    public static void Read(ActionContext context)
    {
        var row = Named(context);
        context.State<Keepsakes>().KeepReachedCardStory(context, row.SpecialStoryCd);
        if (context.State<Keepsakes>().FindStory(row) is not { ReadFlg: false } story) return;

        story.ReadFlg = true;
        var won = context.Content.Table<ReadTitles>("read-titles").Stories.Where(entry => entry.TicketCd == row.TicketCd);
        foreach (var entry in won) context.State<TitleCase>().Add(entry.TitleCd, context.Now);
    }

    private static SideStoryRow Named(ActionContext context) =>
        SideStoryRow.ByTicket(context.Content, context.Params.Text("ticket_cd"));

    private static bool IsOnSale(PartnerStory story, ChapterRow chapter, SideStoryRow sideStory) =>
        story.Progress.FinishedChapters.Contains(chapter.MainChapterCd)
        && story.ReadingNumber >= chapter.Pov.NeedCount
        && !story.Context.State<Bonds>().Withholds(story.Context.Content, sideStory);

    /// <summary>The titles that first reads win.</summary>
    private sealed record ReadTitles(List<ReadTitles.Entry> Stories)
    {
        /// <summary>A story's ticket and the title its first read wins.</summary>
        public sealed record Entry(string TicketCd, string TitleCd);
    }
}
