namespace Velora.LocalServer;

/// <summary>The charm and mini-game rankings, for this server week and for all time.</summary>
public static class Rankings
{
    /// <summary>Rows shown of each ranking; a player below them is unranked.</summary>
    public const int Size = 10;

    private static readonly Category[] Categories =
    [
        new(0, "Avatar", (context, player) => player.State<Closet>().Charm(context.Content), counter => counter.CharmAtStart),
        new(1, "Minigame", (_, player) => player.State<Profile>().MinigamePoints, counter => counter.MinigameAtStart),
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

    private static Ranking Ranked(ActionContext context, Category category, bool isWeekly) =>
        Ranking.Of(Ranking.Everyone(context), player => PointsOf(context, category, player, isWeekly));

    private static int PointsOf(ActionContext context, Category category, Player player, bool isWeekly)
    {
        var total = category.Total(context, player);
        if (!isWeekly) return total;

        var counter = player.State<SocialState>().Counter;
        counter.Roll(context.Time, Categories[0].Total(context, player), Categories[1].Total(context, player));
        return total - category.AtWeekStart(counter);
    }

    private static object Row(ActionContext context, Ranking.Place place)
    {
        var row = Passengers.Row(context, place.Player);
        var leader = row["leader_card_info"] as Dictionary<string, object?>;
        return new
        {
            place.Rank,
            Nickname = row["nickname"],
            Point = place.Points,
            Introduction = row["introduction"],
            FriendSearchCode = place.Player.FriendCode,
            ClearCharaCount = row["clear_chara_count"],
            LeaderCardInfo = leader is null ? null : new { CardCd = leader["card_cd"], SynthesisCount = leader["synthesis_count"], Parameter = leader["parameter"] },
            SetTitleInfo = row["set_title_info"],
        };
    }

    private sealed record Category(int Value, string Name, Func<ActionContext, Player, int> Total, Func<RankingCounter, int> AtWeekStart);
}
