namespace Velora.LocalServer;

/// <summary>What clearing a mission that held the story brought, shaped as "story/completemission" answers it.</summary>
internal sealed class MissionResult
{
    public string MissionCd { get; init; } = "";
    public string Type { get; init; } = "";
    public string[] PresentList { get; init; } = [];
    public int ChapterOrderNo { get; init; }
    public int TicketOrderNo { get; init; }
    public int LastTicketOrderNo { get; init; }
    public string TicketCd { get; init; } = "";
    public string ChapterCd { get; init; } = "";
    public int TicketNo { get; init; }
    public List<Bonds.Gain>? CommuAddPointList { get; init; }

    /// <summary>Of an outfit mission: the story that the chosen outfit opens, read at once.</summary>
    public string BonusStoryTicketCd { get; init; } = "";

    public string BonusStoryChapterCd { get; init; } = "";
}
