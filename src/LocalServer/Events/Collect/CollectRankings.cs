namespace Velora.LocalServer;

/// <summary>The rankings of the collect events, through the one ranking engine: by the items that each player has spent.</summary>
public static class CollectRankings
{
    public static Ranking Spent(ActionContext context, string eventCd) =>
        Ranking.Of(Ranking.Everyone(context), player => player.State<EventCalendar>().Events.GetValueOrDefault(eventCd)?.PointsSpent ?? 0);
}
