using System.Text.Json.Serialization;

namespace Velora.LocalServer;

/// <summary>What finishing a ticket brought, shaped as "story/completeticket" answers it.</summary>
internal sealed class TicketResult
{
    public string NextTicketCd { get; set; } = "";
    public string NextTicketChapterCd { get; set; } = "";
    public int ChapterOrderNo { get; init; }
    public int TicketOrderNo { get; init; }
    public int LastTicketOrderNo { get; init; }
    public int UseTicketItemCount { get; init; }
    public int UseGemCount { get; init; }
    [JsonPropertyName("add_love_p_a")] public int AddedLoveA { get; init; }
    [JsonPropertyName("add_love_p_b")] public int AddedLoveB { get; init; }
    [JsonPropertyName("total_love_p_a")] public int TotalLoveA { get; init; }
    [JsonPropertyName("total_love_p_b")] public int TotalLoveB { get; init; }
    [JsonPropertyName("border_love_p_a")] public int BorderA { get; init; }
    [JsonPropertyName("border_love_p_b")] public int BorderB { get; init; }
    public List<Bonds.Gain> CommuAddPointList { get; init; } = [];
    public List<StoryTable.Mission> MissionList { get; init; } = [];
    public string? StillCd { get; set; }
    public string? CardCd { get; set; }
    public string? LetterCd { get; set; }
    public string? Notice { get; set; }
    public List<StoryTable.Item>? InitItem { get; set; }
    public string? HisStoryTicketCd { get; set; }
    public BondGate? HisStoryCommuInfo { get; set; }
    public string? RouteAppealName { get; set; }
    public string? CompAppealName { get; set; }
    public List<StoryTable.Item>? RouteClearBonus { get; set; }
    public StoryTable.Item? BothRouteClearBonus { get; set; }
    public string? EndingStoryTicketCd { get; set; }
    public bool SavedEndingStory { get; set; }

    /// <summary>What the reading gathered for a collect event: the event and its items in words, none outside one.</summary>
    public List<Gathered> CollectItemList { get; set; } = [];

    /// <summary>
    /// The items of one event, and of them the share that its fever brought with the coefficient it applied (none and 1 outside a
    /// fever that raises stories), named by the item's name.
    /// </summary>
    public sealed record Gathered(string Title, int Count, string Items)
    {
        public int FeverCount { get; init; }
        public double FeverCoefficient { get; init; } = 1;
        public string ItemName { get; init; } = "";
    }

    /// <summary>Whether a point-of-view story waits for the bonus of a commu level.</summary>
    public sealed record BondGate(bool IsCommuFlg, int CommuLevel);
}
