using System.Text.Json.Nodes;

namespace Velora.LocalServer;

/// <summary>
/// The mini game. The server decides every run: how well it went, the points, gold and commu points, and the bonus boxes, one of
/// which holds the present that goes to the box. Stamina pays for as many games as asked, ten at the most.
/// </summary>
internal static class MinigameEndpoints
{
    public const int TutorialStep = 1103;
    public const int StoryStep = 1104;
    private const int RentalCacheSeconds = 60;

    /// <summary>What a loan of a card pays its owner.</summary>
    private const int RentalGold = 50;
    private const int BoxCount = 3;

    /// <summary>A run is answered again to a client that lost the answer and asks again before it opens the top once more.</summary>
    private const string Feature = "minigame";

    [UserAction("minigame/top")]
    public static object Top(ActionContext context)
    {
        var (decks, rules, state) = (context.State<DeckState>(), MinigameRules.Of(context.Content), context.State<MinigameState>());
        context.State<KeptAnswers>().Forget(Feature);
        var bonus = new { state.RentaledCount, GetGold = state.RentaledGold, Title = "Your card was in demand", Message = Rentals(state) };

        // The gold is paid as it is told, in the one transaction: the next top tells of the loans since.
        context.State<Wallet>().Gold += state.RentaledGold;
        (state.RentaledCount, state.RentaledGold) = (0, 0);
        return new
        {
            RentaledBonus = bonus,
            MinigameP = context.State<Profile>().MinigamePoints,
            AvatarP = context.State<Closet>().Charm(context.Content),
            DeckList = DeckAnswers.Of(
                context, decks.Decks, decks.MainDeckNo, deck => new { ExpectGetMinigameP = rules.ExpectedPoints(deck.Charm(context)) }),
            RentalFriend = Offered(context, context.Params.Get("friend_search_code", "")),
            AppealMessageList = Appeals(context),
            RequireStaminaP = rules.RequireStamina,
        };
    }

    /// <summary>Everything of a batch or nothing: a refused run spends no stamina and records nothing.</summary>
    [UserAction("minigame/exec")]
    public static JsonNode Exec(ActionContext context)
    {
        var (deckNo, friendCode, isSummary) =
            (context.Params.Int("deck_no"), context.Params.Get("friend_search_code", ""), context.Params.Get("summary_flg", 0) == 1);
        var request = $"exec {deckNo} {friendCode} {isSummary}";
        var kept = context.State<KeptAnswers>();
        if (kept.Find(Feature, request) is { } last) return last;

        var rules = MinigameRules.Of(context.Content);
        var wallet = context.State<Wallet>();
        var profile = context.State<Profile>();

        // The tutorial's walks are the game's gift: as many as a summary takes, and no stamina spent on them.
        var isTutorial = profile.TutorialId == TutorialStep;
        var games = (isSummary, isTutorial) switch
        {
            (false, _) => 1,
            (true, true) => rules.MaxGames,
            (true, false) => Math.Min(rules.MaxGames, wallet.Stamina.Value / rules.RequireStamina),
        };
        var spent = isTutorial ? 0 : Math.Max(1, games) * rules.RequireStamina;
        wallet.SpendStamina(spent);

        var deck = context.State<DeckState>().Find(deckNo);
        var cards = deck.CardsOf(context).Where(code => code != "").ToList();
        if (cards.Count == 0) throw new Refusal("1117", "MinigameDeckISUnknown", "That deck has no cards.");

        var rented = RentedPlayer(context, friendCode);
        var isHigh = context.Random.Next(100) < rules.HighPercent;
        var points = games * rules.ExpectedPoints(deck.Charm(context)) * (isHigh ? 3 : 2) / 2;
        var gold = games * (rules.BaseGold + context.Random.Next(rules.BaseGold / 2)) * (isHigh ? 2 : 1);
        profile.MinigamePoints += points;
        wallet.Gold += gold;
        var commu = CommuGains(context, cards, games * rules.CommuPoints);
        GrowCards(context, cards, games * rules.CardExperience);
        var bonus = Bonus(context, rules, isTutorial);
        var collected = Collect(context, rules, games);
        PanelProgress.Count(context, PanelProgress.Runs, games);
        if (isTutorial) profile.TutorialId = StoryStep;

        var leader = CardRow.All(context.Content).First(row => row.CardCd == cards[0]);
        context.State<MinigameState>().Runs.AddRange(RunsOf(
            context.Now, leader.CharaCd, Math.Max(1, games), (gold, wallet.Gold), (points, profile.MinigamePoints),
            (spent / Math.Max(1, games), wallet.Stamina.Value), bonus.FirstOrDefault(box => box.HitFlg)?.PresentItemCd ?? ""));
        return kept.Keep(Feature, request, new
        {
            AddGold = gold,
            AfterGold = wallet.Gold,
            AddMinigameP = points,
            AfterMinigameP = profile.MinigamePoints,
            StaminaP = wallet.Stamina.Value,
            leader.CharaCd,
            AfterPartnerMinigameP = -1,
            ResultStatus = isHigh ? 1 : 0,
            RentaledFriend = rented,
            BonusPresentList = bonus,
            CommuAddPointList = commu,
            CollectItemInfo = collected,
        });
    }

    /// <summary>
    /// A batch of walks as the history lists it, a walk a row, oldest first: each spends a walk's stamina and brings its share of the
    /// batch's gold and points, so that the rows run on from one another to what the batch left. The batch's present was found on
    /// its last walk.
    /// </summary>
    public static IEnumerable<MinigameState.Run> RunsOf(
        long now, string charaCd, int walks, (long Add, long After) gold, (long Add, long After) points, (long Each, long After) stamina,
        string bonusPresentItemCd)
    {
        static long Upto(long total, int walks, int walk) => total * walk / walks;
        for (var walk = 1; walk <= walks; walk++)
        {
            var (goldAfter, pointsAfter) = (gold.After - gold.Add + Upto(gold.Add, walks, walk), points.After - points.Add + Upto(points.Add, walks, walk));
            yield return new MinigameState.Run(
                now, charaCd, Upto(gold.Add, walks, walk) - Upto(gold.Add, walks, walk - 1), goldAfter,
                Upto(points.Add, walks, walk) - Upto(points.Add, walks, walk - 1), pointsAfter, stamina.After + ((walks - walk) * stamina.Each),
                stamina.Each, walk == walks ? bonusPresentItemCd : "");
        }
    }

    [UserAction("minigame/history")]
    public static object History(ActionContext context) => HistoryOf(context, context.State<MinigameState>().Runs);

    /// <summary>
    /// Newest day first, from today back to the day of the oldest run kept, days without a run included; a day's runs newest first,
    /// those of one moment in the reverse of the order they were kept.
    /// </summary>
    public static object HistoryOf(ActionContext context, List<MinigameState.Run> runs) =>
        new { MinigameHistoryList = DaysOf(context, runs, run => run) };

    /// <summary>The days of <see cref="HistoryOf"/>, each run written as <paramref name="row"/> has it.</summary>
    public static IEnumerable<object> DaysOf(ActionContext context, List<MinigameState.Run> runs, Func<MinigameState.Run, object> row)
    {
        var today = context.Time.Today;
        var oldest = runs.Count == 0 ? today : Math.Min(today, runs.Min(run => DayOf(context, run.Timestamp)));
        var days = Enumerable.Range(0, (int)((today - oldest) / ServerTime.Day) + 1).Select(back => today - (back * (long)ServerTime.Day));
        return days.Select(day => new
        {
            Date = day,
            Histories = Enumerable.Reverse(runs).Where(run => DayOf(context, run.Timestamp) == day)
                .OrderByDescending(run => run.Timestamp).Select(row),
        });
    }

    /// <summary>The guests on offer: strong leaders, and players near the player's points. Whose card was rented today is listed.</summary>
    [UserAction("deck/rental")]
    public static object Rentals(ActionContext context)
    {
        var guests = Guests(context).ToList();
        var points = context.State<Profile>().MinigamePoints;
        return new
        {
            UserCacheExpiredAt = context.Now + RentalCacheSeconds,
            GuestList = new
            {
                SelectLeaderCard = guests.Take(guests.Count / 2).Select(guest => Passengers.Row(context, guest)),
                SelectMinigameP = guests.Skip(guests.Count / 2)
                    .OrderBy(guest => Math.Abs(guest.State<Profile>().MinigamePoints - points)).Select(guest => Passengers.Row(context, guest)),
            },
            RentaledFriendList = context.State<MinigameState>().RentedOn(context.Time.Today).Select(code => new { FriendSearchCode = code }),
        };
    }

    private static long DayOf(ActionContext context, long time) => (context.Time with { Now = time }).Today;

    private static string Rentals(MinigameState state) =>
        $"Other travellers played with your card {state.RentaledCount} times, and sent you {state.RentaledGold} gold for it.";

    /// <summary>Players who are not followed and have a leader, strongest first.</summary>
    private static IEnumerable<Player> Guests(ActionContext context)
    {
        Population.EnsureLaidDown(context);
        var social = context.State<SocialState>();
        return Population.Residents.Select(resident => Passengers.Visible(context, resident.Code)).OfType<Player>()
            .Where(player => !social.IsFollowing(player.FriendCode) && Leader(context, player) is not null)
            .OrderByDescending(player => Leader(context, player)?.Parameter ?? 0);
    }

    private static CardAlbum.Card? Leader(ActionContext context, Player player)
    {
        var theirs = context with { Player = player };
        var code = player.State<DeckState>().Main.CardsOf(theirs).FirstOrDefault() ?? "";
        return player.State<CardAlbum>().Find(code);
    }

    /// <summary>
    /// The player that the top offers: the one named, unless their card was rented today already, and otherwise the strongest guest
    /// whose card was not, so that each walk brings a partner who is new today.
    /// </summary>
    public static Dictionary<string, object?>? Offered(ActionContext context, string code)
    {
        var rented = context.State<MinigameState>().RentedOn(context.Time.Today).ToHashSet();
        if (code != "" && !rented.Contains(code) && Passengers.LookedUp(context, code) is not null) return Rental(context, code);

        var guest = Guests(context).FirstOrDefault(guest => !rented.Contains(guest.FriendCode));
        return guest is null ? null : Rental(context, guest.FriendCode);
    }

    /// <summary>The player named, or the first guest on offer when none is.</summary>
    private static Dictionary<string, object?>? Rental(ActionContext context, string code)
    {
        var player = (code == "" ? null : Passengers.Visible(context, code)) ?? Guests(context).FirstOrDefault();
        if (player is null) return null;

        var row = Passengers.Row(context, player);
        row["is_guest_flg"] = !context.State<SocialState>().IsFollowing(player.FriendCode);
        return row;
    }

    /// <summary>
    /// The rented player is noted for today, and earns a share for the card's owner. Every walk borrows by one rule: a card of a
    /// passenger whom the player can see, other than themselves, once a day, since each loan pays its owner and a walk sent again and
    /// again with the same passenger must not pay over and over. Only the statuses of the refusals differ from walk to walk.
    /// </summary>
    public static Dictionary<string, object?>? RentedPlayer(ActionContext context, string code, BorrowStatuses? statuses = null)
    {
        if (code == "") return null;

        statuses ??= BorrowStatuses.Everyday;
        if (code == context.Player.FriendCode) throw new Refusal(statuses.Own, statuses.OwnName, "You cannot borrow your own card.");
        if (Passengers.LookedUp(context, code) is not { } player)
        {
            throw new Refusal(statuses.Unknown, statuses.UnknownName, "There is no such passenger to borrow a card from.");
        }

        var state = context.State<MinigameState>();
        if (state.RentedOn(context.Time.Today).Contains(code))
        {
            throw new Refusal(statuses.Again, statuses.AgainName, "You have borrowed that passenger's card today already.");
        }

        state.RentedAt[code] = context.Now;
        var owner = player.State<MinigameState>();
        owner.RentaledCount++;
        owner.RentaledGold += RentalGold;
        var row = Rental(context, code)!;
        return new Dictionary<string, object?>
        {
            ["friend_search_code"] = code,
            ["is_guest_flg"] = row["is_guest_flg"],
            ["leader_card_info"] = row["leader_card_info"],
        };
    }

    public static List<Bonds.Gain> CommuGains(ActionContext context, List<string> cards, int points)
    {
        var rows = CardRow.All(context.Content);
        var charas = cards.Select(code => rows.First(row => row.CardCd == code).CharaCd).Distinct();
        return [.. charas.Select(charaCd => context.State<Bonds>().Add(context.Content, charaCd, points))];
    }

    /// <summary>Card experience is what opens a card's stories: the collection lists each one whose threshold the card has reached.</summary>
    public static void GrowCards(ActionContext context, List<string> cards, int experience)
    {
        var album = context.State<CardAlbum>();
        foreach (var card in cards.Distinct().Select(album.Find).OfType<CardAlbum.Card>()) card.ExperiencePoint += experience;
    }

    /// <summary>Now and then three boxes, one of which holds its present; the hit goes to the present box. The tutorial always has them.</summary>
    private static List<Box> Bonus(ActionContext context, MinigameRules rules, bool isTutorial)
    {
        if (!isTutorial && context.Random.Next(100) >= rules.BonusPercent) return [];

        var presents = rules.BonusPresents.OrderBy(_ => context.Random.Next()).Take(BoxCount).ToList();
        context.State<PresentBox>().Add(presents[0], context.Now);
        return [.. presents.Select((present, index) => new Box(present, index == 0))];
    }

    /// <summary>
    /// The items of the open collect event that gathers them, entered or not, times the coefficient of a fever that raises walks;
    /// nothing outside one.
    /// </summary>
    private static object? Collect(ActionContext context, MinigameRules rules, int games)
    {
        if (CollectItems.Gathering(context) is not { } joined) return null;

        var held = joined.Standing;
        var walked = games * rules.CollectItems;
        var gathered = CollectItems.RaisedByFever(context, joined, CollectItems.Minigame, walked);
        var fever = gathered - walked;
        CollectItems.Gain(context, joined, gathered, CollectItems.MinigameText, CollectItems.Minigame);
        var total = held.Points;
        return new { TotalCount = total, GetMinigameCount = gathered, GetFeverCount = fever, GetSkillBonusCount = 0 };
    }

    /// <summary>The mission's points still needed, and while the player gathers for a collect event, that event and its fever.</summary>
    private static object[] Appeals(ActionContext context)
    {
        List<object> appeals = [new { Type = "parameter_mission", BindParameter = StoryTasks.PointsStillNeeded(context) }];
        if (EventCalendar.Joined(context, EventType.Collect) is not { } joined) return [.. appeals];

        appeals.Add(new { Type = "collect", BindParameter = 0 });
        if (CollectItems.RunningFever(context, joined) is { Fever.BoostsMinigame: true } fever)
        {
            appeals.Add(new { Type = "fever", BindParameter = fever.EndsAt });
        }

        return [.. appeals];
    }

    private sealed record Box(string PresentItemCd, bool HitFlg);
}

/// <summary>The statuses with which a walk refuses a card that cannot be borrowed: one's own, nobody's to see, or borrowed today.</summary>
public sealed record BorrowStatuses(string Own, string OwnName, string Unknown, string UnknownName, string Again, string AgainName)
{
    public static BorrowStatuses Everyday { get; } = new(
        "1115", "CanNotMinigameByOneself", "1112", "MinigameUserISUnknown", "1112", "MinigameUserISUnknown");

    public static BorrowStatuses Party { get; } = new(
        "3909", "PartyEventCanNotMinigameByOneself", "1112", "MinigameUserISUnknown", "1112", "MinigameUserISUnknown");

    public static BorrowStatuses Scenario { get; } = new(
        "1115", "CanNotMinigameByOneself", "3006", "ScenarioEventFriendSearchCodeError", "3009", "ScenarioEventFriendMinigameTakeError");
}
