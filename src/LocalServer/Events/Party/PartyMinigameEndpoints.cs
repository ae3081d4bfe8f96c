using System.Text.Json.Nodes;

namespace Velora.LocalServer;

/// <summary>
/// The party event's mini game, the everyday one's twin: it plays a party deck, spends party stamina and brings party points to the
/// event named, more in a fever. Gold, commu points and card experience come as in the everyday game.
/// </summary>
internal static class PartyMinigameEndpoints
{
    /// <summary>The party stamina a walk takes.</summary>
    public const int StaminaPerWalk = 20;

    /// <summary>A walk is answered again to a client that lost the answer and asks again before it opens the top once more.</summary>
    private const string Feature = "party-minigame";

    [UserAction("party/minigame/top")]
    public static object Top(ActionContext context)
    {
        var held = JoinedAsked(context);
        var (decks, rules) = (context.State<PartyDeckState>(), MinigameRules.Of(context.Content));
        context.State<KeptAnswers>().Forget(Feature);
        return new
        {
            TotalPartyPoint = held.Standing.Points,
            AvatarP = context.State<Closet>().Charm(context.Content),
            DeckList = DeckAnswers.Of(context, decks.Decks, decks.MainDeckNo, deck => new
            {
                ExpectGetPartyPoint = rules.ExpectedPoints(deck.Charm(context)) * PartyRules.Coefficient(context, held),
            }),
            RentalFriend = MinigameEndpoints.Offered(context, context.Params.Get("friend_search_code", "")),
            RequirePartyStaminaPoint = StaminaPerWalk,
        };
    }

    /// <summary>Everything of a batch or nothing: a walk refused spends no stamina and records nothing.</summary>
    [UserAction("party/minigame/exec")]
    public static JsonNode Exec(ActionContext context)
    {
        var (deckNo, friendCode, isSummary) =
            (context.Params.Int("deck_no"), context.Params.Get("friend_search_code", ""), context.Params.Get("summary_flg", 0) == 1);
        var request = $"exec {context.Params.Get("event_cd", "")} {deckNo} {friendCode} {isSummary}";
        var kept = context.State<KeptAnswers>();
        if (kept.Find(Feature, request) is { } last) return last;

        var held = JoinedAsked(context);
        var (rules, wallet) = (MinigameRules.Of(context.Content), context.State<Wallet>());
        var walks = isSummary ? Math.Min(rules.MaxGames, wallet.PartyStamina.Value / StaminaPerWalk) : 1;
        if (walks < 1 || wallet.PartyStamina.Value < walks * StaminaPerWalk)
        {
            throw new Refusal("3913", "PartyEventNotEnoughStaminaToMinigame", "You need more party stamina for a walk.");
        }

        var deck = context.State<PartyDeckState>().Find(deckNo);
        var cards = deck.CardsOf(context).Where(code => code != "").ToList();
        if (cards.Count == 0) throw new Refusal("1117", "MinigameDeckISUnknown", "That deck has no cards.");

        wallet.PartyStamina.Value -= walks * StaminaPerWalk;
        var rented = MinigameEndpoints.RentedPlayer(context, friendCode, BorrowStatuses.Party);
        var isHigh = context.Random.Next(100) < rules.HighPercent;
        var coefficient = PartyRules.Coefficient(context, held);
        var points = walks * rules.ExpectedPoints(deck.Charm(context)) * (isHigh ? 3 : 2) / 2;
        var total = PartyRules.Earn(context, held, (int)(points * coefficient));
        var gold = walks * (rules.BaseGold + context.Random.Next(rules.BaseGold / 2));
        wallet.Gold += gold;
        var commu = MinigameEndpoints.CommuGains(context, cards, walks * rules.CommuPoints);
        MinigameEndpoints.GrowCards(context, cards, walks * rules.CardExperience);

        var leader = CardRow.All(context.Content).First(row => row.CardCd == cards[0]);
        context.State<PartyProgress>().Of(held.EventCd).Runs.AddRange(
            MinigameEndpoints.RunsOf(context.Now, leader.CharaCd, walks, (gold, wallet.Gold), (points * coefficient, total),
                (StaminaPerWalk, wallet.PartyStamina.Value), ""));
        return kept.Keep(Feature, request, new
        {
            AddGold = gold,
            AfterGold = wallet.Gold,
            AddPartyPoint = points * coefficient,
            AfterPartyPoint = total,
            AfterPartyStaminaPoint = wallet.PartyStamina.Value,
            AddFeverPartyPoint = points * (coefficient - 1),
            FeverInfo = new { IsActiveFeverFlg = coefficient > 1 ? 1 : 0, CoefficientPartyPoint = coefficient > 1 ? coefficient : -1 },
            leader.CharaCd,
            AfterPartnerMinigameP = -1,
            ResultStatus = isHigh ? 1 : 0,
            RentaledFriend = rented,
            BonusPresentList = Array.Empty<object>(),
            CommuAddPointList = commu,
        });
    }

    /// <summary>
    /// The walks of the party named, in the party's own list and words: its points and party stamina stand where the everyday walk
    /// keeps its walk points and stamina.
    /// </summary>
    [UserAction("party/minigame/history")]
    public static object History(ActionContext context) => new
    {
        PartyMinigameHistoryList = MinigameEndpoints.DaysOf(context, context.State<PartyProgress>().Of(JoinedAsked(context).EventCd).Runs, run => new
        {
            run.Timestamp,
            run.CharaCd,
            run.AddGold,
            run.AfterGold,
            AddPartyPoint = run.AddMinigameP,
            AfterPartyPoint = run.AfterMinigameP,
            AfterPartyStaminaPoint = run.AfterStaminaP,
            ConsumedPartyStaminaPoint = run.ConsumedStaminaP,
            run.BonusPresentItemCd,
        }),
    };

    /// <summary>The guests of the everyday game, for the event named.</summary>
    [UserAction("party/deck/rental")]
    public static object Rentals(ActionContext context)
    {
        JoinedAsked(context);
        return MinigameEndpoints.Rentals(context);
    }

    [UserAction("party/friend/follow/list")]
    public static object FollowList(ActionContext context) => FriendEndpoints.FollowList(context);

    /// <summary>The open party event that the request names, which the player has joined.</summary>
    private static CalendarEvent JoinedAsked(ActionContext context) =>
        EventGate.Require(context, EventType.Party, new Refusal("3901", "NotPeriodPartyEventError", "This party is not being held."), mustBeEntered: true);
}
