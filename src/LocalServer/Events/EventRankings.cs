using System.Text.Json;
using System.Text.Json.Nodes;

namespace Velora.LocalServer;

/// <summary>
/// The rankings of an event, each a <see cref="Ranking"/> of everyone who takes part in it: by all their points, by their points with
/// one of its characters, by their points of one server day, or among the player's friends alone. A player sees the ranking of an
/// event that the calendar holds for them, from its start until its results end, and no rows while it is being counted.
/// </summary>
internal static class EventRankings
{
    /// <summary>The rows shown when the request names no limit.</summary>
    public const int DefaultLimit = 100;

    /// <summary>The most rows that one answer holds, whatever limit the request names.</summary>
    public const int MostRows = 1000;

    public static Ranking Total(ActionContext context, string eventCd, IEnumerable<Player>? among = null)
    {
        if (among is not null) return Ranking.Of(among, player => StandingOf(player, eventCd)?.Points ?? 0);

        // Everyone's calendar read whole would cost the status of every visit some hundred documents, each read and later compared
        // again on saving; only the points are wanted, and they are kept sorted as they change.
        return Ranking.Kept(context, players => players.StoredStanding<EventCalendar>("events", eventCd, "points"));
    }

    public static Ranking OfCharacter(ActionContext context, string eventCd, string eventCharaCd) => Ranking.Of(
        Ranking.Everyone(context), player => StandingOf(player, eventCd)?.PointsByChara.GetValueOrDefault(eventCharaCd) ?? 0);

    /// <param name="day">The midnight that begins the server day.</param>
    public static Ranking OfDay(ActionContext context, string eventCd, long day) =>
        Ranking.Of(Ranking.Everyone(context), player => StandingOf(player, eventCd)?.PointsByDay.GetValueOrDefault(day) ?? 0);

    /// <summary>A scenario event's ranking by all points, with the player's own place and where its counting stands.</summary>
    [UserAction("event/ranking/list", OnlyReads = true)]
    public static object ScenarioList(ActionContext context)
    {
        var answer = List(Crowded(context), EventType.Scenario, (row, place) =>
        {
            row["event_minigame_p"] = place.Points;
            row["avatar_p"] = Passengers.ShownOf(context, place.Player).Charm;
        });
        return WithTally(context, answer, held => Total(context, held.EventCd));
    }

    [UserAction("party/ranking/list", OnlyReads = true)]
    public static object PartyList(ActionContext context) => List(context, EventType.Party, (row, place) =>
    {
        var shown = Passengers.ShownOf(context, place.Player);
        row["party_point"] = place.Points;
        row["leader_card_info"] = shown.PartyLeader;
        row["avatar_p"] = shown.Charm;
    });

    /// <summary>A collect event's players by the items they have spent.</summary>
    [UserAction("collect/ranking/list", OnlyReads = true)]
    public static object CollectList(ActionContext context) => Listed(
        context, EventType.Collect, held => CollectRankings.Spent(context, held.EventCd), (row, place) =>
        {
            row.Remove("chara_cd");
            row["total_collect_count"] = place.Points;
        });

    /// <summary>The voters of one candidate of a vote or a contribution, by the items they gave the candidate.</summary>
    [UserAction("collect/ranking/votelist", OnlyReads = true)]
    public static object CollectVoteList(ActionContext context)
    {
        var candidateCd = context.Params.Text("collect_vote_chara_cd");
        return Listed(
            context, EventType.Collect, held => CollectRankings.Voters(context, held.EventCd, candidateCd),
            (row, place) =>
            {
                row.Remove("chara_cd");
                row["vote_count"] = place.Points;
            });
    }

    /// <summary>
    /// Every candidate of a vote or a contribution, the most votes first: the place among the candidates, the items that the player
    /// gave them and those that everyone gave. While the ranking is counted no candidate has a place.
    /// </summary>
    [UserAction("collect/ranking/votestatus")]
    public static object CollectVoteStatus(ActionContext context)
    {
        if (EventCalendar.Asked(context, EventType.Collect) is not { } held) return new { RankList = Array.Empty<object>() };

        var isCounting = held.Period.IsCounting(context.Now);
        var mine = context.State<CollectState>().Peek(held.EventCd).Votes;
        return new
        {
            RankList = CollectRankings.Candidates(context, held).Select(candidate => new
            {
                candidate.CollectVoteCharaCd,
                Rank = isCounting || candidate.Votes == 0 ? 0 : candidate.Rank,
                RankinFlg = !isCounting && candidate.Votes > 0 ? 1 : 0,
                VoteCount = mine.GetValueOrDefault(candidate.CollectVoteCharaCd),
                RankingVoteCount = candidate.Votes,
            }),
        };
    }

    /// <summary>The ranking of one of a scenario event's characters.</summary>
    [UserAction("event/ranking/partnerlist")]
    public static object PartnerList(ActionContext context)
    {
        var eventCharaCd = Crowded(context).Params.Text("event_chara_cd");
        var charaCd = Characters(context).FirstOrDefault(chara => chara.EventCharaCd == eventCharaCd).CharaCd;
        var answer = Listed(context, EventType.Scenario, held => OfCharacter(context, held.EventCd, eventCharaCd), (row, place) =>
        {
            row["chara_cd"] = charaCd;
            row["event_minigame_p"] = place.Points;
        });
        return WithTally(context, answer, held => OfCharacter(context, held.EventCd, eventCharaCd));
    }

    /// <summary>
    /// The player's place in the ranking of each of a scenario event's characters, with the points earned with each. While the ranking
    /// is counted the places are not shown, and the points still are.
    /// </summary>
    [UserAction("event/ranking/partnerstatus")]
    public static object PartnerStatus(ActionContext context)
    {
        var held = EventCalendar.Asked(Crowded(context), EventType.Scenario);
        var shown = Shown(context, EventType.Scenario);
        var answer = new
        {
            RankList = Characters(context).Select(chara =>
            {
                var place = PlaceIn(context, shown, at => OfCharacter(context, at.EventCd, chara.EventCharaCd));
                return new
                {
                    chara.EventCharaCd,
                    Rank = place?.Rank ?? 0,
                    RankinFlg = place is null ? 0 : 1,
                    MinigameP = held?.Standing.PointsByChara.GetValueOrDefault(chara.EventCharaCd) ?? 0,
                };
            }),
        };
        return WithTally(context, answer, null);
    }

    /// <summary>
    /// A scenario ranking's answer with where its counting stands, from the calendar: <c>ranking_tally_flg</c> 1 once the places are
    /// final, and the bounds of the counting. With a ranking, also the player's own place in it: <c>rank</c>, with
    /// <c>rankin_flg</c> 1 when the player has one. No place is shown while the ranking is counted.
    /// </summary>
    private static JsonObject WithTally(ActionContext context, object answer, Func<CalendarEvent, Ranking>? rank)
    {
        var json = JsonSerializer.SerializeToNode(answer, ServerJson.Options)!.AsObject();
        var held = EventCalendar.Asked(context, EventType.Scenario);
        if (rank is not null)
        {
            var place = PlaceIn(context, Shown(context, EventType.Scenario), rank);
            json["rank"] = place?.Rank ?? 0;
            json["rankin_flg"] = place is null ? 0 : 1;
        }

        json["ranking_tally_flg"] = held is not null && held.Period.IsTallied(context.Now) ? 1 : 0;
        json["ranking_count_started_at"] = held?.Period.RankingCountStartedAt ?? 0;
        json["ranking_count_ended_at"] = held?.Period.RankingCountEndedAt ?? 0;
        return json;
    }

    /// <summary>The player's place in a ranking that is shown now, or null where it is not shown or the player has none.</summary>
    private static Ranking.Place? PlaceIn(ActionContext context, CalendarEvent? shown, Func<CalendarEvent, Ranking> rank) =>
        shown is null ? null : rank(shown).PlaceOf(context.Player);

    /// <summary>A scenario event's ranking is paged through among its crowd as well as the residents.</summary>
    private static ActionContext Crowded(ActionContext context)
    {
        ScenarioCrowd.EnsureLaidDown(context);
        return context;
    }

    private static object List(ActionContext context, EventType kind, Action<Dictionary<string, object?>, Ranking.Place> describe) =>
        Listed(context, kind, held => Asked(context, held), describe);

    /// <summary>
    /// The ranking that the request asks for: by default everyone's by all points; <c>day</c> names a server day by its midnight,
    /// <c>friend_flg</c> 1 the player's friends. <c>limit</c> rows from the rank <c>from</c> on, and the rows at the reward borders.
    /// </summary>
    private static Ranking Asked(ActionContext context, CalendarEvent held) => context.Params switch
    {
        var asked when asked.Has("day") => OfDay(context, held.EventCd, asked.Get<long>("day")),
        var asked when asked.Get("friend_flg", 0) == 1 => Total(context, held.EventCd, Ranking.Friends(context)),
        _ => Total(context, held.EventCd),
    };

    private static object Listed(
        ActionContext context,
        EventType kind,
        Func<CalendarEvent, Ranking> rank,
        Action<Dictionary<string, object?>, Ranking.Place> describe)
    {
        if (Shown(context, kind) is not { } held) return new { RankingList = Array.Empty<object>(), BorderRankingList = Array.Empty<object>() };

        var ranking = rank(held);
        var page = ranking.Page(context.Params.Get("from", 1), Math.Min(MostRows, context.Params.Get("limit", DefaultLimit)));
        var borders = ranking.AtRanks(Borders(context, held));
        return new { RankingList = page.Select(Row), BorderRankingList = borders.Select(Row) };

        Dictionary<string, object?> Row(Ranking.Place place)
        {
            var shown = Passengers.ShownOf(context, place.Player);
            var row = new Dictionary<string, object?>
            {
                ["rank"] = place.Rank,
                ["nickname"] = shown.Nickname,
                ["chara_cd"] = shown.CharaCd,
                ["friend_search_code"] = place.Player.FriendCode,
                ["clear_chara_count"] = shown.ClearCharaCount,
                ["leader_card_info"] = shown.LeaderCardInfo,
                ["set_title_info"] = shown.SetTitleInfo,
            };
            describe(row, place);
            return row;
        }
    }

    /// <summary>The event that the request names, while its ranking shows rows for the player.</summary>
    private static CalendarEvent? Shown(ActionContext context, EventType kind) =>
        EventCalendar.Asked(context, kind) is { } held && held.Period.IsRankingOpen(context.Now) && !held.Period.IsCounting(context.Now)
            ? held
            : null;

    /// <summary>The last rank of each of the event's ranking rewards.</summary>
    private static IEnumerable<int> Borders(ActionContext context, CalendarEvent held) =>
        EventCalendar.MasterRow(context, held)["bonus_list"] switch
        {
            // A scenario event lists its ranking rewards among its bonuses.
            JsonArray bonuses => bonuses.Where(bonus => $"{bonus?["bonus_type"]}" == "lrb").Select(bonus => (int?)bonus?["to"]).OfType<int>(),
            var grouped => (grouped?["ranking_bonus"] as JsonArray ?? []).Select(bonus => (int?)bonus?["to"]).OfType<int>(),
        };

    /// <summary>The characters of the scenario event that the request names.</summary>
    private static IEnumerable<(string EventCharaCd, string CharaCd)> Characters(ActionContext context) =>
        EventCalendar.CharactersOf(context.Content, context.Params.Get("event_cd", ""));

    private static HeldEvent? StandingOf(Player player, string eventCd) => player.State<EventCalendar>().Events.GetValueOrDefault(eventCd);
}
