namespace Velora.LocalServer;

/// <summary>
/// The rankings of the collect events, through the one ranking engine: the players by the items that each has spent, a candidate's
/// voters by the items they gave them, and the candidates by the items that everyone gave them.
/// </summary>
public static class CollectRankings
{
    public static Ranking Spent(ActionContext context, string eventCd)
    {
        CollectCrowd.EnsureLaidDown(context);
        return Ranking.Kept(context, players => players.StoredStanding<EventCalendar>("events", eventCd, "points_spent"));
    }

    public static Ranking Voters(ActionContext context, string eventCd, string candidateCd) =>
        Ranking.Of(Everyone(context), player => VotesOf(player, eventCd).GetValueOrDefault(candidateCd));

    /// <summary>The event's candidates, the most votes first; equal votes keep the event's order.</summary>
    public static IReadOnlyList<CandidatePlace> Candidates(ActionContext context, CalendarEvent held)
    {
        var everyone = Everyone(context).Select(player => VotesOf(player, held.EventCd)).ToList();
        return
        [
            .. CollectEventRow.Of(context, held).VoteCharaList
                .Select(candidate => (candidate.CollectVoteCharaCd, Votes: everyone.Sum(votes => votes.GetValueOrDefault(candidate.CollectVoteCharaCd))))
                .OrderByDescending(candidate => candidate.Votes)
                .Select((candidate, index) => new CandidatePlace(candidate.CollectVoteCharaCd, index + 1, candidate.Votes)),
        ];
    }

    private static IEnumerable<Player> Everyone(ActionContext context)
    {
        CollectCrowd.EnsureLaidDown(context);
        return Ranking.Everyone(context);
    }

    private static Dictionary<string, int> VotesOf(Player player, string eventCd) => player.State<CollectState>().Peek(eventCd).Votes;

    /// <summary>A candidate's place among the candidates, from 1, and the items given to them.</summary>
    public sealed record CandidatePlace(string CollectVoteCharaCd, int Rank, int Votes);
}
