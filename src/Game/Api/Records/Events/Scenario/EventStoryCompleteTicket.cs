namespace App.Api;

/// <summary>The result of finishing an event ticket.</summary>
public class EventStoryCompleteTicket
{
    public int ChapterOrderNo { get; init; }
    public int TicketOrderNo { get; init; }
    public int LastTicketOrderNo { get; init; }
    public string MissionCd { get; init; } = "";
    public string MissionGroupCd { get; init; } = "";
    public string NextTicketCd { get; init; } = "";
    public int RouteEnd { get; init; }
    public List<string> RouteClearBonus { get; init; } = [];
    [JsonKey("favorability_bonus")] public List<string> FavorabilityClearBonus { get; init; } = [];
    public int FirstCharaClearFlg { get; init; }
    public List<Favorability> FavorabilityList { get; init; } = [];
    public List<CommuAddPoint> CommuAddPointList { get; set; } = [];

    /// <summary>The event points that the ticket earned, the fever's included.</summary>
    public int AddEventP { get; init; }

    /// <summary>The partner points that the ticket earned with the partner, the fever's included; none outside a partner event.</summary>
    public int AddPartnerEventP { get; init; }

    public bool IsRouteEnd => RouteEnd == 1;

    public bool IsFirstCharaClearFlg => FirstCharaClearFlg == 1;

    public Favorability? GetFavorability(string eventCharaCd) =>
        FavorabilityList.Find(favorability => favorability.EventCharaCd == eventCharaCd);

    /// <summary>The love points gained with one character.</summary>
    public sealed class Favorability : EventStoryList.Favorability
    {
        public int AddFavorabilityP { get; init; }
    }
}
