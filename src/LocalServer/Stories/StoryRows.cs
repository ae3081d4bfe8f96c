namespace Velora.LocalServer;

/// <summary>What the server reads of a chapter in "story/list".</summary>
internal sealed record ChapterRow(string MainChapterCd, ChapterRow.PointOfView Pov, ChapterRow.Costs Need, ChapterRow.SideStory Sub)
{
    public static IReadOnlyList<ChapterRow> All(ServerContent content, string charaCd) => content.Rows<ChapterRow>($"story/list/{charaCd}");

    /// <summary>The chapter from the partner's side, which opens at the given reading of the story.</summary>
    public sealed record PointOfView(bool Visible, int NeedCount);

    /// <summary>The price of one of its tickets, and of its point-of-view story.</summary>
    public sealed record Costs(Price Ticket, Price Key);

    /// <summary>A number of tickets or keys, or gems instead.</summary>
    public sealed record Price(int Count, int Point);

    /// <summary>Its point-of-view or premium story; the codes are empty when it has neither.</summary>
    public sealed record SideStory(string ChapterCd, string TicketCd);
}

/// <summary>What the server reads of a row of "story/special".</summary>
internal sealed record SideStoryRow(
    string SpecialStoryCd, string ChapterCd, string TicketCd, string CharaCd, string Type, List<SideStoryRow.Present> PresentList)
{
    public const string PointOfView = "his";

    /// <summary>The stories read as parts of this one.</summary>
    public List<SideStoryRow> SpecialStoryList { get; init; } = [];

    /// <summary>Empty for a story that is no part of another.</summary>
    public string ParentSpecialStoryCd { get; init; } = "";

    public bool IsSubStory => ParentSpecialStoryCd != "";

    /// <summary>Unix seconds from which the story is listed; a part is listed while the story it belongs to is.</summary>
    public long StartedAt { get; init; }

    /// <summary>Unix seconds after which the story is no longer listed; 0 for never.</summary>
    public long EndedAt { get; init; }

    public bool IsListedAt(ServerTime time) => time.IsWithin(StartedAt, EndedAt);

    public static IReadOnlyList<SideStoryRow> All(ServerContent content) => content.Rows<SideStoryRow>("story/special");

    /// <summary>Each story followed by its parts.</summary>
    public static IEnumerable<SideStoryRow> AllWithSubStories(ServerContent content) => All(content).SelectMany(story =>
        story.SpecialStoryList
        .Select(sub => sub with { ParentSpecialStoryCd = story.SpecialStoryCd, StartedAt = story.StartedAt, EndedAt = story.EndedAt })
        .Prepend(story));

    public static SideStoryRow ByTicket(ServerContent content, string ticketCd) =>
        AllWithSubStories(content).FirstOrDefault(story => story.TicketCd == ticketCd)
        ?? throw Refusal.BadParameter("There is no such story.");

    /// <summary>A present for unlocking the story.</summary>
    public sealed record Present(string PresentCd);
}

/// <summary>What the server reads of "mission/mst".</summary>
internal sealed record MissionRows(List<MissionRows.Row> Parameter, List<MissionRows.Row> CompleteTicketBonus)
{
    public static MissionRows Of(ServerContent content) => content.Master<MissionRows>("mission/mst");

    /// <summary>One mission.</summary>
    public sealed record Row(string MissionCd, Conditions Conditions);

    /// <summary>The mini-game points that a task asks for, or the present of a chapter bonus.</summary>
    public sealed record Conditions(int Parameter, string PresentItemCd);
}
