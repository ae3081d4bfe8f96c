using System.Text.Json;
using System.Text.Json.Nodes;

namespace Velora.LocalServer;

/// <summary>
/// The mini game of a scenario or rookie event, the everyday one's twin: a walk spends stamina and brings gold and commu points as
/// there, and event points besides, twice as many in a fever and more by the cards whose skill counts in the event; in a partner
/// event they count for the partner too, by the master's rate for the partners whose stories the player has finished.
/// </summary>
internal static class ScenarioMinigameEndpoints
{
    private const int SkillPercent = 10;

    /// <summary>A walk is answered again to a client that lost the answer and asks again before it opens the top once more.</summary>
    private const string Feature = "scenario-minigame";

    [MasterAction("event/minigame/mst")]
    public static object ScenarioMaster(ActionContext context) => Master(context, EventType.Scenario);

    [MasterAction("rookie/minigame/mst")]
    public static object RookieMaster(ActionContext context) => Master(context, EventType.Rookie);

    [UserAction("event/minigame/top")]
    public static object ScenarioTop(ActionContext context) => Top(context, EventType.Scenario);

    [UserAction("rookie/minigame/top")]
    public static object RookieTop(ActionContext context) => Top(context, EventType.Rookie);

    [UserAction("event/minigame/exec")]
    public static JsonNode ScenarioExec(ActionContext context) => Exec(context, EventType.Scenario);

    [UserAction("rookie/minigame/exec")]
    public static JsonNode RookieExec(ActionContext context) => Exec(context, EventType.Rookie);

    [UserAction("event/minigame/history")]
    public static object ScenarioHistory(ActionContext context) => History(context, EventType.Scenario, "event_minigame_history_list");

    [UserAction("rookie/minigame/history")]
    public static object RookieHistory(ActionContext context) => History(context, EventType.Rookie, "rookie_minigame_history_list");

    /// <summary>No screen asks for the event's helpers; there are none to offer.</summary>
    [UserAction("event/friend/list")]
    public static object Friends(ActionContext context)
    {
        ScenarioEntryEndpoints.Running(context, EventType.Scenario);
        return new { FriendList = Array.Empty<object>() };
    }

    /// <summary>No screen chooses an event helper; choosing one changes nothing.</summary>
    [UserAction("event/friend/reserve")]
    public static object Reserve(ActionContext context)
    {
        ScenarioEntryEndpoints.Running(context, EventType.Scenario);
        return new { };
    }

    private static object Master(ActionContext context, EventType kind) => new
    {
        EventMinigameMstList = EventCalendar.Held(context, kind).Select(held => new
        {
            held.EventCd,
            MinigameCd = $"{held.EventCd}_walk",
            BackgroundEffect = "",
            MinicharaCd = EventCalendar.CharactersOf(context.Content, held.EventCd).Select(chara => chara.CharaCd).FirstOrDefault() ?? "",
            LocationCd = $"{held.EventCd}_platform",
            LocationName = "The event platform",
            MapPosition = "",
            held.Period.StartedAt,
            held.Period.EndedAt,
        }),
    };

    private static object Top(ActionContext context, EventType kind)
    {
        var book = ScenarioEntryEndpoints.Running(context, kind, mustBeEntered: true);
        var (decks, rules) = (context.State<DeckState>(), MinigameRules.Of(context.Content));
        var standing = ScenarioProgress.In(context, book.EventCd);
        standing.ShownFeverRate = book.PointsRate(context.Now);
        context.State<KeptAnswers>().Forget(Feature);
        return new
        {
            MinigameP = context.State<Profile>().MinigamePoints,
            EventMinigameP = book.Held.Standing.Points,
            PartnerMinigameP = book.Held.Standing.PointsByChara.GetValueOrDefault(standing.EventCharaCd),
            AvatarP = context.State<Closet>().Charm(context.Content),
            DeckList = DeckAnswers.Of(context, decks.Decks, decks.MainDeckNo, deck => new
            {
                ExpectGetMinigameP = rules.ExpectedPoints(deck.Charm(context)),
                ExpectGetEventMinigameP = EventPoints(context, book, deck.CardsOf(context), rules.ExpectedPoints(deck.Charm(context))),
            }),
            RentalFriend = MinigameEndpoints.Offered(context, context.Params.Get("friend_search_code", "")),
            RequireStaminaP = rules.RequireStamina,
        };
    }

    /// <summary>Everything of a batch or nothing: a walk refused spends no stamina and records nothing.</summary>
    private static JsonNode Exec(ActionContext context, EventType kind)
    {
        var (deckNo, friendCode, isSummary) =
            (context.Params.Int("deck_no"), context.Params.Get("friend_search_code", ""), context.Params.Get("summary_flg", 0) == 1);
        var request = $"exec {context.Params.Get("event_cd", "")} {deckNo} {friendCode} {isSummary}";
        var kept = context.State<KeptAnswers>();
        if (kept.Find(Feature, request) is { } last) return last;

        var book = ScenarioEntryEndpoints.Running(context, kind, mustBeEntered: true);
        var (fever, goldRate) = (book.PointsRate(context.Now), book.GoldRate(context.Now));
        if (fever < ScenarioProgress.Peek(context, book.EventCd).ShownFeverRate) throw FeverEnded();

        var (rules, wallet) = (MinigameRules.Of(context.Content), context.State<Wallet>());
        var walks = isSummary ? Math.Min(rules.MaxGames, wallet.Stamina.Value / rules.RequireStamina) : 1;
        if (walks < 1 || wallet.Stamina.Value < walks * rules.RequireStamina)
        {
            throw new Refusal("1114", "NotEnoughStaminaToMinigame", "You need more stamina for a walk.");
        }

        var cards = context.State<DeckState>().Find(deckNo).CardsOf(context).Where(code => code != "").ToList();
        if (cards.Count == 0) throw new Refusal("1117", "MinigameDeckISUnknown", "That deck has no cards.");

        wallet.SpendStamina(walks * rules.RequireStamina);
        var deck = context.State<DeckState>().Find(deckNo);
        var rented = MinigameEndpoints.RentedPlayer(context, friendCode, BorrowStatuses.Scenario);
        var isHigh = context.Random.Next(100) < rules.HighPercent;
        var basePoints = walks * rules.ExpectedPoints(deck.Charm(context)) * (isHigh ? 3 : 2) / 2;
        var points = EventPoints(context, book, cards, basePoints);
        var standing = ScenarioProgress.In(context, book.EventCd);
        var partner = standing.EventCharaCd;
        var walkedBefore = standing.Runs.Sum(run => run.AddMinigameP);
        var total = book.Held.Standing.Earn(points, context.Time.Today, partner == "" ? null : partner);
        ScenarioBonuses.Earned(context, book.Held);
        var walkedGold = walks * (rules.BaseGold + context.Random.Next(rules.BaseGold / 2));
        var gold = (int)(walkedGold * goldRate);
        wallet.Gold += gold;
        var commu = MinigameEndpoints.CommuGains(context, cards, walks * rules.CommuPoints);
        MinigameEndpoints.GrowCards(context, cards, walks * rules.CardExperience);
        PanelProgress.Count(context, PanelProgress.Runs, walks);

        var leader = CardRow.All(context.Content).First(row => row.CardCd == cards[0]);
        var partnerTotal = book.IsPartner ? book.Held.Standing.PointsByChara.GetValueOrDefault(partner) : -1;
        standing.Runs.AddRange(MinigameEndpoints.RunsOf(
                context.Now, leader.CharaCd, walks, (gold, wallet.Gold), (points, total), (rules.RequireStamina, wallet.Stamina.Value), "")
            .Select(run => partnerTotal < 0 ? run : run with { AfterPartnerMinigameP = partnerTotal - (total - run.AfterMinigameP) }));
        // The fever that the walk's points start raises the walks after it, not this one.
        book.StartPointsFever(standing, walkedBefore, walkedBefore + points, context.Now);
        return kept.Keep(Feature, request, new
        {
            AddGold = gold,
            AfterGold = wallet.Gold,
            AddMinigameP = points,
            AfterMinigameP = total,
            StaminaP = wallet.Stamina.Value,
            leader.CharaCd,
            AfterPartnerMinigameP = partnerTotal,
            ResultStatus = isHigh ? 1 : 0,
            RentaledFriend = rented,
            BonusPresentList = Array.Empty<object>(),
            CommuAddPointList = commu,
            FeverInfo = new
            {
                IsActiveFeverFlg = fever > 1 || goldRate > 1 ? 1 : 0,
                FeverGrantGold = goldRate > 1 ? gold - walkedGold : -1,
                FeverGrantParameter = fever > 1 ? points - (int)(points / fever) : -1,
            },
        });
    }

    /// <summary>
    /// A walk that the top foretold in a fever that has ended since: the player is told so, and shown the top again, before stamina
    /// is spent on fewer points than they were shown.
    /// </summary>
    private static Refusal FeverEnded() => new(
        "3013", "ScenarioEventFeverError", "The fever has ended since you looked, so a walk now earns fewer points. Here is what it earns now.");

    private static object History(ActionContext context, EventType kind, string listKey)
    {
        // The history looks back over walks already taken, so an event over or never entered shows whatever there was.
        var runs = ScenarioBook.Asked(context, kind) is { } book ? ScenarioProgress.Peek(context, book.EventCd).Runs : [];
        var days = JsonSerializer.SerializeToNode(MinigameEndpoints.HistoryOf(context, runs), ServerJson.Options)!["minigame_history_list"];
        return new JsonObject { [listKey] = days?.DeepClone() };
    }

    /// <summary>
    /// The event points of a walk: its mini-game points, more by a tenth for each card of the deck whose skill counts in this event,
    /// by the partner event's rate for the partners finished, and times the running fever's `fever_grant_parameter`.
    /// </summary>
    private static int EventPoints(ActionContext context, ScenarioBook book, IEnumerable<string> cards, int points)
    {
        var skilled = context.Content.Rows<SkilledCard>("card/mst")
            .Count(row => cards.Contains(row.CardCd) && (row.SkillList ?? []).Exists(skill => skill.EventCd == book.EventCd));
        var finished = ScenarioProgress.Peek(context, book.EventCd).Endings.Select(ending => ending.Split('/')[0]).Distinct().Count();
        var rate = (book.Row["minigame_rate_list"] as JsonArray ?? []).OfType<JsonObject>()
            .Where(row => (int?)row["clear_chara_count"] <= finished)
            .Select(row => (double?)row["rate"] ?? 1).DefaultIfEmpty(1).Max();
        return (int)((int)(points * (100 + (skilled * SkillPercent)) / 100 * rate) * book.PointsRate(context.Now));
    }

    /// <summary>What the walk reads of a card: the events in which its skill counts.</summary>
    private sealed record SkilledCard(string CardCd, List<SkilledCard.Skill> SkillList)
    {
        public sealed record Skill(string EventCd);
    }
}
