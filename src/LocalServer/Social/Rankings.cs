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
    public static IEnumerable<object> PlacesOf(ActionContext context, Player player)
    {
        var ranked = RankedAll(context);
        return
            from category in Categories
            from isWeekly in new[] { true, false }
            let place = ranked[(category.Value, isWeekly)].PlaceOf(player)
            where place is { Rank: <= Size }
            select new { CategoryType = category.Name, PeriodType = isWeekly ? "Weekly" : "Total", place.Rank, Point = place.Points };
    }

    [UserAction("ranking/list", OnlyReads = true)]
    public static object List(ActionContext context)
    {
        var ranked = RankedAll(context);
        return new
        {
            RankingList = Categories.Select(category => new
            {
                LastTimestamp = context.Time.Today,
                RankingCategory = category.Value,
                Weekly = ranked[(category.Value, true)].Page(1, Size).Select(place => Row(context, place)),
                History = ranked[(category.Value, false)].Page(1, Size).Select(place => Row(context, place)),
            }),
        };
    }

    /// <summary>
    /// The first <see cref="Size"/> places alone of each ranking, which is all that is shown, found in one pass over everyone's
    /// numbers as they are kept between exchanges: a player's are read again only once a document of theirs has been written, and
    /// only the players shown are opened.
    /// </summary>
    private static Dictionary<(int Category, bool IsWeekly), Ranking> RankedAll(ActionContext context)
    {
        var closed = Ranking.Closed(context);
        var week = RankingCounter.WeekOf(context.Time);

        // The places themselves are kept too, until a closet, profile or social state is written: that is what they are made of.
        var lists = context.Players.KeptOfWorld($"{nameof(Rankings)} {week}", [nameof(Closet), nameof(Profile), nameof(SocialState)], () =>
        {
            var made = Categories.SelectMany(category => new[] { (category, true), (category, false) })
                .ToDictionary(key => (key.category.Value, key.Item2), _ => new List<(long Id, string Code, long Points)>(Size + 1));
            foreach (var (id, code) in context.Players.Everyone())
            {
                if (closed.Contains(id)) continue;

                var numbers = NumbersOf(context, id, week);
                foreach (var category in Categories)
                {
                    var total = category.Total(numbers);
                    Offer(made[(category.Value, false)], (id, code, total));
                    Offer(made[(category.Value, true)], (id, code, total - category.AtWeekStart(numbers.Counter)));
                }
            }

            return made;
        });

        return lists.ToDictionary(pair => pair.Key, pair =>
        {
            var players = pair.Value.ToDictionary(entry => context.Players.FindById(entry.Id)!, entry => entry.Points);
            return Ranking.Of(players.Keys, player => players[player]);
        });

        static void Offer(List<(long Id, string Code, long Points)> best, (long Id, string Code, long Points) entry)
        {
            if (entry.Points <= 0 || (best.Count == Size && !Before(entry, best[^1]))) return;

            best.Insert(best.FindIndex(other => Before(entry, other)) is var at and >= 0 ? at : best.Count, entry);
            if (best.Count > Size) best.RemoveAt(Size);
        }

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
