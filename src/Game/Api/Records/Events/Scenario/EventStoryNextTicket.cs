namespace App.Api;

/// <summary>The event ticket that comes next, and what it needs.</summary>
public class EventStoryNextTicket
{
    public string TicketCd { get; init; } = "";
    public int TicketOrderNo { get; init; }
    public string MissionCd { get; init; } = "";
    public string MissionGroupCd { get; init; } = "";
    public int RequiredAParameter { get; init; }
    public int RequiredBParameter { get; init; }
    public string NextChapterCd { get; init; } = "";
    public int NextChapterOrderNo { get; init; }
}
