/*
 * Records how far the player has come in an event's story: the current position, the cleared
 * branches and missions, and the love points per character. Branches arrive as text and are
 * compared through RouteList, which ties each Route value to its letter. The lookups only read the
 * lists and treat missing entries as not cleared or null.
 */
namespace App.Api;

/// <summary>The player's progress in the event's story.</summary>
public class EventStoryList
{
    /// <summary>
    /// A new Route member needs an entry here, since IsRouteClear indexes by it and a missing key
    /// throws.
    /// </summary>
    public static IReadOnlyDictionary<Route, string> RouteList { get; } =
        new Dictionary<Route, string> { [Route.A] = "a", [Route.B] = "b", [Route.C] = "c" };

    public string CharaCd { get; init; } = "";
    public int TicketNo { get; init; }
    public string ChapterCd { get; init; } = "";
    public string TicketCd { get; init; } = "";
    public string MissionCd { get; init; } = "";
    public List<ClearChara> ClearCharaList { get; init; } = [];
    public List<string> ClearMissionList { get; init; } = [];
    public bool ClearA1Flg { get; init; }
    public bool ClearB1Flg { get; init; }
    public bool ClearC1Flg { get; init; }
    public bool ClearFlg { get; init; }
    public List<Favorability> FavorabilityList { get; init; } = [];

    /// <summary>
    /// Searches RouteList backwards, by letter: "c" gives Route.C. Unmatched text gives Route.A,
    /// the key of an empty pair, so the result alone does not prove a match.
    /// </summary>
    public static Route GetRouteKey(string routeType) => RouteList.FirstOrDefault(route => route.Value == routeType).Key;

    public bool IsRouteClear(Route route, string eventRouteCd) =>
        ClearCharaList.Exists(clear => clear.EventRouteCd == eventRouteCd && clear.Route == RouteList[route]);

    public bool IsAnyRouteClear(string eventRouteCd) => ClearCharaList.Exists(clear => clear.EventRouteCd == eventRouteCd);

    public Favorability? GetFavorability(string eventCharaCd) =>
        FavorabilityList.Find(favorability => favorability.EventCharaCd == eventCharaCd);

    /// <summary>The branches of an event route.</summary>
    public enum Route
    {
        A,
        B,
        C,
    }

    /// <summary>A branch that the player has cleared.</summary>
    public sealed class ClearChara
    {
        public string EventCharaCd { get; init; } = "";
        public string EventRouteCd { get; init; } = "";
        public string Route { get; init; } = "";
    }

    /// <summary>The love points with one character.</summary>
    public class Favorability
    {
        public string EventCharaCd { get; init; } = "";
        public string EventRouteCd { get; init; } = "";
        public int TotalFavorabilityP { get; init; }
    }
}
