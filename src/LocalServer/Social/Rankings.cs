namespace Velora.LocalServer;

/// <summary>The charm and mini-game rankings, for this server week and for all time.</summary>
public static class Rankings
{
    /// <summary>Rows shown of each ranking; a player below them is unranked.</summary>
    public const int Size = 10;

    private static readonly Category[] Categories =
    [
        new(0, "Avatar", numbers => numbers.Charm, counter => counter.CharmAtStart),
        new(1, "Minigame", numbers => numbers.Minigame, counter => counter.MinigameAtStart),
    ];

    /// <summary>The player's own places, where they are ranked.</summary>
    public static IEnumerable<object> PlacesOf(ActionContext context, Player player) =>
        from category in Categories
        from isWeekly in new[] { true, false }
        let place = Ranked(context, category, isWeekly).PlaceOf(player)
        where place is { Rank: <= Size }
        select new { CategoryType = category.Name, PeriodType = isWeekly ? "Weekly" : "Total", place.Rank, Point = place.Points };

    [UserAction("ranking/list")]
    public static object List(ActionContext context)
    {
        Population.EnsureLaidDown(context);
        return new
        {
            RankingList = Categories.Select(category => new
            {
                LastTimestamp = context.Time.Today,
                RankingCategory = category.Value,
                Weekly = Ranked(context, category, isWeekly: true).Page(1, Size).Select(place => Row(context, place)),
                History = Ranked(context, category, isWeekly: false).Page(1, Size).Select(place => Row(context, place)),
            }),
        };
    }

    /// <summary>
    /// The first <see cref="Size"/> places alone, which is all that is shown, of everyone's numbers as they are kept between
    /// exchanges: a player's are read again only once a document of theirs has been written, and only the players shown are opened.
    /// </summary>
    private static Ranking Ranked(ActionContext context, Category category, bool isWeekly)
    {
        var closed = Ranking.Closed(context);
        var week = RankingCounter.WeekOf(context.Time);
        var best = new List<(long Id, string Code, long Points)>(Size + 1);
        foreach (var (id, code) in context.Players.Everyone())
        {
            if (closed.Contains(id)) continue;

            var numbers = NumbersOf(context, id, week);
            var points = category.Total(numbers) - (isWeekly ? category.AtWeekStart(numbers.Counter) : 0);
            if (points <= 0 || (best.Count == Size && !Before((id, code, points), best[^1]))) continue;

            best.Insert(best.FindIndex(other => Before((id, code, points), other)) is var at and >= 0 ? at : best.Count, (id, code, points));
            if (best.Count > Size) best.RemoveAt(Size);
        }

        var players = best.ToDictionary(entry => context.Players.FindById(entry.Id)!, entry => entry.Points);
        return Ranking.Of(players.Keys, player => players[player]);

        static bool Before((long Id, string Code, long Points) one, (long Id, string Code, long Points) other) =>
            one.Points != other.Points ? one.Points > other.Points : string.CompareOrdinal(one.Code, other.Code) < 0;
    }

    /// <summary>
    /// A player's charm and mini-game points and their counts at the start of the week, kept until a document of theirs is written;
    /// the first reading of a new week starts the week's counts from what the player has.
    /// </summary>
    private static Numbers NumbersOf(ActionContext context, long id, long week)
    {
        var kept = context.Players.KeptOf(id, nameof(Rankings), Read);
        if (kept.Counter.WeekStart == week) return kept;

        // The week has turned since: the counts are started again, which writes the player's state, and the numbers are read anew.
        return Read();

        Numbers Read()
        {
            var player = context.Players.FindById(id)!;
            var (charm, minigame) = (player.State<Closet>().Charm(context.Content), player.State<Profile>().MinigamePoints);
            var counter = player.State<SocialState>().Counter;
            counter.Roll(context.Time, charm, minigame);
            return new Numbers(charm, minigame, new RankingCounter
            {
                WeekStart = counter.WeekStart,
                CharmAtStart = counter.CharmAtStart,
                MinigameAtStart = counter.MinigameAtStart,
            });
        }
    }

    private static object Row(ActionContext context, Ranking.Place place)
    {
        var shown = Passengers.ShownOf(context, place.Player);
        return new
        {
            place.Rank,
            shown.Nickname,
            Point = place.Points,
            shown.Introduction,
            FriendSearchCode = place.Player.FriendCode,
            shown.ClearCharaCount,
            shown.LeaderCardInfo,
            shown.SetTitleInfo,
        };
    }

    private sealed record Numbers(int Charm, int Minigame, RankingCounter Counter);

    private sealed record Category(int Value, string Name, Func<Numbers, int> Total, Func<RankingCounter, int> AtWeekStart);
}
