using Velora.LocalServer;

namespace Velora.Playtest;

/// <summary>The figures of a collect event that its screens show: the items held and the uses spent, as the server counts them.</summary>
public static class CollectQuantities
{
    /// <summary>The event's items gathered and not yet spent, as the use button, the item dialogs and the touch game count them.</summary>
    public static Quantity Held(string eventCd) => Quantity.Of("items held", ["Held", "You have"],
        context => EventCalendar.Find(context, eventCd) is { } held ? CollectItems.Held(held) : 0);

    /// <summary>The uses spent so far, in uses rather than items, as the top page and the ranking count them.</summary>
    public static Quantity UsesSpent(string eventCd) => Quantity.Of("uses spent", ["Spent so far", "Cast so far", "Given so far"], context =>
    {
        if (EventCalendar.Find(context, eventCd) is not { } held) return 0;

        var unit = CollectEventRow.Of(context, held).UseUnitCount;
        return unit > 0 ? held.Standing.PointsSpent / unit : 0;
    });

    /// <summary>The touch game's uses, which it counts as taps everywhere: on its top page and in its dialogs.</summary>
    public static Quantity TapsSpent(string eventCd) => new("taps spent", ["Taps in the event", "Taps so far"], UsesSpent(eventCd).Read);

    /// <summary>
    /// The player's place among the event's players by the items spent, which stands beside the uses spent, however each kind of
    /// event words them.
    /// </summary>
    public static Quantity Place(string eventCd) => Quantity.Of($"collect place {eventCd}", ["No."],
        context => CollectRankings.Spent(context, eventCd).PlaceOf(context.Player)?.Rank ?? 0) with
    {
        Beside = ["Spent so far", "Cast so far", "Given so far", "Taps so far", "Uses spent", "Votes given"],
    };

    /// <summary>
    /// A candidate's place among the candidates, by everyone's votes, which heads the candidate's ranking of voters: the candidate's,
    /// not the player's.
    /// </summary>
    public static Quantity CandidatePlace(string eventCd, string candidateCd) =>
        Quantity.Of($"candidate place {eventCd} {candidateCd}", ["No."], context => CandidateRank(context, eventCd, candidateCd)) with
        {
            Beside = ["Votes from everyone", "Gifts from everyone"],
        };

    private static long CandidateRank(ActionContext context, string eventCd, string candidateCd) =>
        EventCalendar.Find(context, eventCd) is { } held
            ? CollectRankings.Candidates(context, held).FirstOrDefault(candidate => candidate.CollectVoteCharaCd == candidateCd)?.Rank ?? 0
            : 0;

    /// <summary>What the top page shows of the player's standing: the items held, the uses spent and the place they give.</summary>
    public static IReadOnlyList<Quantity> Top(string eventCd) => [Held(eventCd), UsesSpent(eventCd), Place(eventCd)];

    /// <summary>What a contribution's top page shows, whose candidates are ranked rather than its players.</summary>
    public static IReadOnlyList<Quantity> Contribution(string eventCd) => [Held(eventCd), UsesSpent(eventCd)];
}
