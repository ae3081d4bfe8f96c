using System.Text.Json.Nodes;

namespace Velora.LocalServer;

/// <summary>
/// The epilogues of a scenario or rookie event: each opens for sale once its character's route has reached an ending, and is sold
/// once, for gems, through the shop's buy action, while the event runs.
/// </summary>
internal static class ScenarioEpilogues
{
    private const int Locked = 0, Open = 1, Bought = 2;
    private const int Unconcerned = -1;

    [UserAction("event/epilogue/get")]
    public static object ScenarioList(ActionContext context) => List(context, EventType.Scenario);

    [UserAction("rookie/epilogue/get")]
    public static object RookieList(ActionContext context) => List(context, EventType.Rookie);

    /// <summary>The epilogue sold under this shop item in an event that the player takes part in, or null.</summary>
    public static (ScenarioBook Book, JsonObject Epilogue)? Find(ActionContext context, string shopItemCd) =>
        EventCalendar.Held(context).Where(held => held.Kind is EventType.Scenario or EventType.Rookie)
            .Select(held => ScenarioBook.Of(context, held))
            .SelectMany(book => book.Epilogues.Select(epilogue => (Book: book, Epilogue: epilogue)))
            .Where(found => $"{found.Epilogue["shop_item_cd"]}" == shopItemCd)
            .Select(found => ((ScenarioBook, JsonObject)?)found)
            .FirstOrDefault();

    /// <summary>
    /// Buys an open epilogue, once: the gems are paid, its story and what comes with it are given, and the bonuses that owning it
    /// brings are named. Buying it again pays nothing and gives nothing.
    /// </summary>
    public static object Buy(ActionContext context, ScenarioBook book, JsonObject epilogue)
    {
        if (!EventGate.IsRunning(context, book.Held)) throw ScenarioEntryEndpoints.OutOfPeriod(book.Kind);

        var standing = ScenarioProgress.In(context, book.EventCd);
        var itemCd = $"{epilogue["epilog_item_cd"]}";
        List<string> bonuses = [];
        if (!standing.EpiloguesBought.Contains(itemCd))
        {
            if (StatusOf(standing, epilogue) != Open) throw new Refusal("1402", "NotCanBuyShopItemError", "That epilogue has not opened.");

            context.State<Wallet>().SpendGems((long?)epilogue["point_price"] ?? 0);
            standing.EpiloguesBought.Add(itemCd);
            Give(context, epilogue);
            bonuses = ScenarioBonuses.Receive(context, book);
        }

        var wallet = context.State<Wallet>();
        object[] named = [.. bonuses.Select(code => new { BonusCd = code })];
        return new
        {
            Point = wallet.Gems(),
            PointFree = wallet.FreeGems,
            PointPurchased = wallet.PurchasedGems,
            wallet.Gold,
            ItemCd = itemCd,
            ItemCount = 1,
            MinigameP = context.State<Profile>().MinigamePoints,
            ScenarioEventParameter = Unconcerned,
            CollectEventParameter = Unconcerned,
            RookieEventParameter = Unconcerned,
            PartyPoint = Unconcerned,
            PartyStaminaPoint = Unconcerned,
            ScenarioEventBonusList = book.Kind == EventType.Scenario ? named : [],
            RookieEventBonusList = book.Kind == EventType.Rookie ? named : [],
        };
    }

    private static object List(ActionContext context, EventType kind)
    {
        if (ScenarioBook.Asked(context, kind) is not { } book) return new { AvatarMaxFlg = 0, CharaList = Array.Empty<object>() };

        var standing = ScenarioProgress.Peek(context, book.EventCd);
        return new
        {
            AvatarMaxFlg = 0,
            CharaList = book.Epilogues.Select(epilogue => new
            {
                EpilogItemCd = $"{epilogue["epilog_item_cd"]}",
                CharaCd = $"{epilogue["chara_cd"]}",
                EventCharaCd = $"{epilogue["event_chara_cd"]}",
                LetterLimitTime = 0,
                PurchaseStatus = StatusOf(standing, epilogue),
            }),
        };
    }

    /// <summary>Bought; open once an ending of its character's route has been reached; locked before.</summary>
    private static int StatusOf(ScenarioStanding standing, JsonObject epilogue)
    {
        if (standing.EpiloguesBought.Contains($"{epilogue["epilog_item_cd"]}")) return Bought;

        var ending = $"{epilogue["event_chara_cd"]}/{epilogue["event_route_cd"]}/";
        return standing.Endings.Exists(reached => reached.StartsWith(ending, StringComparison.Ordinal)) ? Open : Locked;
    }

    /// <summary>The epilogue's story to the collection, and whatever else it names where each thing goes.</summary>
    private static void Give(ActionContext context, JsonObject epilogue)
    {
        var keepsakes = context.State<Keepsakes>();
        if ($"{epilogue["ticket_cd"]}" is { Length: > 0 } ticketCd) keepsakes.AddStory(context, ticketCd);
        if ($"{epilogue["present_item_cd"]}" is { Length: > 0 } presentCd) context.State<PresentBox>().Add(presentCd, context.Now);
        if ($"{epilogue["letter_cd"]}" is { Length: > 0 } letterCd) keepsakes.AddLetter(letterCd, context.Now);
        if ($"{epilogue["still_cd"]}" is { Length: > 0 } stillCd) keepsakes.AddStill(stillCd);
        if ($"{epilogue["title_cd"]}" is { Length: > 0 } titleCd) context.State<TitleCase>().Add(titleCd, context.Now);
    }
}
