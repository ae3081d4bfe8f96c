/*
 * Plays faulty requests against a test server and proves that a refusal, or an empty answer, costs
 * the player nothing. Rows in the Cases table name the request, its body, the expected status, the
 * starting player and an optional Arrange step that alters server state. The theory receives a
 * row's name, looks the row up, starts a server for it, snapshots the holdings, sends the request,
 * compares the status and then compares the holdings again. Small builder methods shape the bodies
 * that several rows share. HostileTableReport reads the same table to list its rows by request.
 */
namespace Velora.LocalServer.Tests;

/// <summary>
/// The fault table of requests that no screen of the game sends but a broken or hostile client may: each is refused with the status
/// that says why, or, when it only reads, answered with nothing of another event's, and the player holds exactly what they held
/// before.
/// </summary>
public sealed class HostileRequestTests
{
    /// <summary>
    /// Key under which Arrange steps fill the item box until little room is left. At MaxCount - 29,
    /// ten purchases must bring more than 29 biscuits for the refusal to hold; change the shop
    /// row's yield and that margin must change with it.
    /// </summary>
    private const string Biscuit = "minigame_biscuit";

    /// <summary>
    /// Keyed by Name, so two rows with the same name make ToDictionary throw while the class
    /// initializes, and the tests that touch the table fail together rather than one row. A new row
    /// should differ from a valid request in one respect, so that its status can be put down to
    /// that fault. Status 200 marks a request that only reads.
    /// </summary>
    internal static readonly Dictionary<string, Case> Cases = new Case[]
    {
        new("a card gacha paid in gold", "0101", "gacha/exec", new { gacha_cd = "101", draw_type = "one", price_type = "gold" }),
        new("a gold gacha paid in gems", "0101", "gacha/exec", new { gacha_cd = "301", draw_type = "ten", price_type = "point" }),
        new("a gold gacha paid with tickets", "0101", "gacha/exec", new { gacha_cd = "301", draw_type = "one", price_type = "medal" }),
        new("a gem row bought with no way to pay", "1401", "shop/buyitem", Buy("SIC_LOVE_ROSE", buyType: 0)),
        new("a gem row bought for gold", "1401", "shop/buyitem", Buy("SIC_LOVE_ROSE", buyType: 2)),
        new("a gold row bought for gems", "1401", "shop/buyitem", Buy("SIC_BISCUITS", buyType: 1)),
        new("a row bought with a way to pay that does not exist", "1401", "shop/buyitem", Buy("SIC_BISCUITS", buyType: 7)),
        new("a part bought with no way to pay", "1404", "shop/buyitem", Buy("shop_mav_09_scarf", buyType: 0)),
        new("a part bought with a way to pay that does not exist", "1404", "shop/buyitem", Buy("shop_mav_09_scarf", buyType: 3)),
        new("a part bought with room that a closet with room needs not", "1417", "shop/buyitem", Buy("shop_mav_09_scarf", 2, 1)),
        new("a part bought with room beyond the room's limit", "1403", "shop/buyitem", Buy("shop_mav_09_scarf", 2, 1))
        {
            Player = "closet-packed",
            Arrange = context => context.State<ShopPurchases>().Items["SIC_CLOSET_10"] = new() { Total = 20 },
        },
        new("biscuits bought past the item box's limit", "1419", "shop/buyitem", Buy("SIC_BISCUITS", buyType: 2, count: 10))
        {
            Arrange = context => context.State<Inventory>().Counts[Biscuit] = Inventory.MaxCount - 29,
        },
        new("a present received past the item box's limit", "1305", "present/receive", null)
        {
            Arrange = context =>
            {
                // Leaves room for two biscuits, so the refusal depends on the gift bringing more
                // than two.
                context.State<Inventory>().Counts[Biscuit] = Inventory.MaxCount - 2;
                // The present goes into the box through server state, so its id is not known here;
                // the test finds it again by the code gift_biscuit.
                context.State<PresentBox>().Add("gift_biscuit", context.Now);
            },
        },
        new("a name with a zero-width space", "0204", "user/savename", new { name = "Ma\u200Bra" }),
        new("a name with a byte order mark", "0204", "user/savename", new { name = "Mara\uFEFF!" }),
        new("a name with a line separator", "0204", "user/savename", new { name = "Ma\u2028ra" }),
        new("an introduction with a paragraph separator", "0204", "user/saveintroduction", new { introduction = "Hi\u2029there" }),
        new("a name with a code point that is no character", "0204", "user/savename", new { name = "Mara\uFFFF" }),
        new("a party deck of a number that the player does not have", "0101", "party/deck/fullsave", PartyDecks(PartyDeck(9, Seated)))
        {
            // The party player holds the two seated cards, which leaves the deck number 9 as the
            // reason for the refusal.
            Player = Partygoer,
        },
        new("a party deck sent twice in one save", "0101", "party/deck/fullsave", PartyDecks(PartyDeck(2, Seated), PartyDeck(2, Seated)))
        {
            // Both entries are identical, so keeping either one would store the same deck; the row
            // demands that the repetition itself is refused.
            Player = Partygoer,
        },
        new("a party deck with more positions than a deck has", "0101", "party/deck/fullsave",
            PartyDecks(PartyDeck(2, [.. Seated, "", "", "", "", "", "", "", ""])))
        {
            // The two seated cards and eight further entries make ten positions. The held cards
            // come first, so the length of the list is what must be refused.
            Player = Partygoer,
        },
        new("a party deck whose card is a number", "0101", "party/deck/fullsave",
            new { deck_list = new[] { new { deck_no = 2, card_list = new object[] { new { card_cd = 403 } } } } })
        {
            // The body is written out because PartyDeck takes card codes as strings and could not
            // send the number 403. The server has to answer a wrong JSON type with 0101 like other
            // bad input, not break on it.
            Player = Partygoer,
        },
        new("a party deck whose position is no object", "0101", "party/deck/fullsave",
            new { deck_list = new[] { new { deck_no = 2, card_list = new object?[] { null } } } })
        {
            // The null stays in the serialized array as a JSON null, so a reader that expects an
            // object in each position meets none.
            Player = Partygoer,
        },
        new("a main party deck that the player does not have", "0101", "party/deck/setmain", new { deck_no = 0 }) { Player = Partygoer },
        new("a name for a party deck that the player does not have", "0101", "party/deck/savename", new { deck_no = 5, name = "Tea dance" })
        {
            // The name has nine characters, well short of the nineteen refused for length with
            // 0208 in the next row, so 0101 here speaks of deck 5.
            Player = Partygoer,
        },
        new("a party deck name past its length", "0208", "party/deck/savename", new { deck_no = 2, name = "A tea dance at nine" })
        {
            // Deck 2 is the number that the other party rows save to, so the nineteen characters
            // of the name are the fault, and the status is 0208 rather than the 0101 of an unknown
            // deck.
            Player = Partygoer,
        },
        new("a party deck proposal whose characters are no list", "0101", "party/deck/auto", new { sort_filters = "12" }) { Player = Partygoer },
        new("a negative use of support keys", "0101", "item/use", new { item_cd = "pevt_key_01_001", item_count = -3 }) { Player = "party-keys" },
        new("more support keys used than there are positions to open", "1204", "item/use", new { item_cd = "pevt_key_01_001", item_count = 4 })
        {
            // The count is a valid positive number, unlike the -3 above, which gets 0101. The row
            // relies on this player having fewer than four positions left to open; a change to
            // that starting state can make the use succeed.
            Player = "party-keys",
        },
        new("an entry into an event of another kind", "3101", "collect/user/entry", new { event_cd = "masquerade" }) { Player = "collect-new" },
        new("an entry into a closed collect event", "3101", "collect/user/entry", new { event_cd = "stardust" })
        {
            // This player has not entered yet, so an entry would otherwise be possible. Moving the
            // clock to Result shows that entry already ends at that stage and not first at Closed.
            Player = "collect-new",
            Arrange = context => EventCalendar.SetClock(context, "stardust", EventClock.Result),
        },
        new("a route of an event of another kind", "0101", "collect/touch/select", new { event_cd = "masquerade", route_cd = "stardust_b" })
        {
            // The route stardust_b is a real one, and the event is wrong. The next two rows turn
            // this round: first a wrong route in the right event, then a right pair sent by a
            // player who has not entered.
            Player = "collect-normal",
        },
        new("a route that the event does not have", "0101", "collect/touch/select", new { event_cd = "stardust", route_cd = "nowhere" })
        {
            // The player has entered stardust, so neither the event nor the entry explains the
            // refusal, which leaves the route code.
            Player = "collect-normal",
        },
        new("a route chosen before entering", "0101", "collect/touch/select", new { event_cd = "stardust", route_cd = "stardust_b" })
        {
            // Event and route belong together here, so the missing entry is the fault. It shares
            // status 0101 with the two route rows above.
            Player = "collect-new",
        },
        new("a candidate in an event without candidates", "3115", "collect/mypage/select", Candidate("stardust", "999")) { Player = "collect-normal" },
        new("a candidate of another event", "3115", "collect/mypage/select", Candidate("night_ballot", "nobody")) { Player = "collect-vote" },
        new("a candidate chosen after the event", "3101", "collect/mypage/select", Candidate("night_ballot", "999"))
        {
            Player = "collect-voter",
            Arrange = context => EventCalendar.SetClock(context, "night_ballot", EventClock.Result),
        },
        new("items used for an event of another kind", "3101", "collect/item/use", Use("masquerade", 10)) { Player = "collect-normal" },
        new("items used after the ranking", "3101", "collect/item/use", Use("stardust", 10))
        {
            Player = "collect-normal",
            Arrange = context => EventCalendar.SetClock(context, "stardust", EventClock.Closed),
        },
        new("a use of more items than any player could hold", "3114", "collect/item/use", Use("stardust", 2_147_483_640)) { Player = "collect-normal" },
        new("a negative use of items", "3114", "collect/item/use", Use("stardust", -10)) { Player = "collect-normal" },
        new("a use that is not whole uses", "3114", "collect/item/use", Use("stardust", 15)) { Player = "collect-normal" },
        new("a use past the uses allowed at once", "3114", "collect/item/use", Use("stardust", 210)) { Player = "collect-normal" },
        new("a ticket read in an event of another kind", "3001", "event/story/completeticket", Ticket("stardust", "ml3_1_1"))
        {
            Player = "festival",
        },
        new("a ticket of the scenario request read in a rookie event", "3001", "event/story/completeticket", Ticket("first_journey", "journey_1_1"))
        {
            Player = "festival",
        },
        new("a ticket of another event's route", "0101", "event/story/completeticket", Ticket(Moonlit, "ball_5_1_1")) { Player = "festival" },
        new("a ticket read after the event", "3001", "event/story/completeticket", Ticket(Moonlit, "ml3_1_1"))
        {
            Player = "festival",
            Arrange = context => EventCalendar.SetClock(context, Moonlit, EventClock.Counting),
        },
        new("a ticket read in an event not entered", "3004", "event/story/completeticket", Ticket(Moonlit, "ml3_1_1")) { Player = "event-new" },
        new("a route that the route choice does not have", "3003", "event/story/completemission", Fork("z")) { Player = "event-fork" },
        new("a route chosen after the event", "3001", "event/story/completemission", Fork("a"))
        {
            Player = "event-fork",
            Arrange = context => EventCalendar.SetClock(context, Moonlit, EventClock.Result),
        },
        new("a mission of another event", "0101", "event/story/completemission", new { event_cd = Moonlit, mission_cd = "mq1_fork" })
        {
            // The mission code goes with the Moonlit event code, so the server must check that the
            // two belong together instead of looking the mission up by its code alone.
            Player = "event-mission",
        },
        new("a partner of another event", "3005", "event/chara/change", new { event_cd = Moonlit, event_route_cd = "cartographers_ball_5" })
        {
            // The same mismatch sent through the rookie request further down is answered with
            // 3504, so the two requests keep codes of their own.
            Player = "festival",
        },
        new("an epilogue bought after the event", "3001", "shop/buyitem", Buy("SIC_MOONLIT_EPILOGUE_7", buyType: 1))
        {
            Player = "event-epilogue",
            Arrange = context => EventCalendar.SetClock(context, Moonlit, EventClock.Counting),
        },
        new("more event items used than any player holds", "1203", "item/use", new { item_cd = "festival_ribbon", item_count = 2_147_483_647 })
        {
            // The count is int.MaxValue, which still parses as a whole number, so it must fail as
            // more than the player holds (1203) and not as malformed (0101). Arithmetic that adds
            // to it before comparing would overflow.
            Player = "event-mission",
        },
        new("a ticket of the rookie request read in a scenario event", "3501", "rookie/story/completeticket", Ticket(Moonlit, "ml3_1_1"))
        {
            Player = "festival",
        },
        new("a mission of the rookie request in a scenario event", "3501", "rookie/story/completemission", Fork("a")) { Player = "event-fork" },
        new("a walk of the rookie request in a scenario event", "3501", "rookie/minigame/exec", Walk("BRAM77")) { Player = "festival" },
        new("a rookie partner of another event", "3504", "rookie/chara/change", new { event_cd = "first_journey", event_route_cd = "moonlit_lucan" })
        {
            // The event is a rookie event this time and the partner comes from the scenario event,
            // the mirror of the scenario row that is answered with 3005.
            Player = "festival",
        },
        new("the third route chosen before the second is read", "3003", "event/story/completemission", Fork("c")) { Player = "event-fork" },
        new("an event item used after the event", "3001", "item/use", new { item_cd = "festival_ribbon", item_count = 1 })
        {
            // A count of 1 is the smallest ordinary use, so the event's stage is what refuses it.
            // The row expects 3001, not the 1203 of a player who holds too few.
            Player = "event-mission",
            Arrange = context => EventCalendar.SetClock(context, Moonlit, EventClock.Counting),
        },
        new("a rookie item used after the player's own period", "3501", "item/use", new { item_cd = "rookie_ribbon", item_count = 1 })
        {
            Player = "rookie-second",
            Arrange = context =>
            {
                // With two ribbons in hand, a use of one cannot fail for lack of items, and a
                // ribbon taken despite the refusal would show when the holdings are compared.
                Rewards.GrantItem(context, "rookie_ribbon", 2);
                // Closing the event ends the period in which the item counts, so the expected
                // status is the rookie 3501 and not the 3001 that the scenario item gets.
                EventCalendar.SetClock(context, "first_journey", EventClock.Closed);
            },
        },
        new("a negative use of event items", "0101", "item/use", new { item_cd = "festival_ribbon", item_count = -1 }) { Player = "event-mission" },
        new("a walk with a deck that the player does not have", "0101", "event/minigame/exec", Walk("BRAM77", deckNo: 99)) { Player = "festival" },
        new("a walk with one's own card borrowed", "1115", "event/minigame/exec", Walk(friendCode: "")) { Player = "festival", BorrowsOwn = true },
        new("a walk with a card of nobody the player can see", "3006", "event/minigame/exec", Walk("NOBODY0")) { Player = "festival" },
        new("a walk with a card borrowed again on the same day", "3009", "event/minigame/exec", Walk("BRAM77"))
        {
            Player = "festival",
            Arrange = context => context.State<MinigameState>().RentedAt["BRAM77"] = context.Now - 60,
        },
        new("an everyday walk with a card borrowed again on the same day", "1112", "minigame/exec", EverydayWalk("BRAM77"))
        {
            Arrange = context => context.State<MinigameState>().RentedAt["BRAM77"] = context.Now - 60,
        },
        new("an everyday walk with one's own card borrowed", "1115", "minigame/exec", EverydayWalk("")) { BorrowsOwn = true },
        new("an everyday walk with a card of nobody the player can see", "1112", "minigame/exec", EverydayWalk("NOBODY0")),
        new("votes for a candidate of another event", "3114", "collect/item/use",
            new { event_cd = "night_ballot", item_count = 10, collect_vote_chara_cd = "fund_2" }) { Player = "collect-voter" },
        new("a route of another collect event", "0101", "collect/touch/select", new { event_cd = "signal_box", route_cd = "stardust_a" })
        {
            // This player belongs to signal_box, and the route comes from stardust. The route must
            // be looked up within the event named in the request.
            Player = "collect-touch",
        },
        new("taps past any stage's count", "3114", "collect/item/use", Use("signal_box", 2_147_483_646)) { Player = "collect-touch" },
        new("an entry whose event is a number", "0101", "event/user/entry", new { event_cd = 7 }) { Player = "event-new" },
        new("a rookie entry whose event is a list", "0101", "rookie/user/entry", new { event_cd = new[] { "second_journey" } })
        {
            // The list holds a plausible event code, so a reader that unwrapped a single element
            // would let the entry through; 0101 requires text and nothing else.
            Player = "rookie-second",
        },
        new("a rookie entry into a scenario event", "3501", "rookie/user/entry", new { event_cd = Moonlit }) { Player = "event-new" },
        new("an entry into a closed scenario event", "3001", "event/user/entry", new { event_cd = Moonlit })
        {
            // The player has not entered, so the closed stage, and not an earlier entry, stands in
            // the way. The same body sent through the rookie request is answered with 3501.
            Player = "event-new",
            Arrange = context => EventCalendar.SetClock(context, Moonlit, EventClock.Closed),
        },
        new("a partner change that names no partner", "0101", "event/chara/change", new { event_cd = Moonlit }) { Player = "festival" },
        new("a ticket whose code is a number", "0101", "event/story/completeticket", new { event_cd = Moonlit, ticket_cd = 311 })
        {
            // Here 311 is a JSON number where the server reads text. It must be refused as
            // malformed before a ticket is looked up.
            Player = "festival",
        },
        new("a mission that names no mission", "0101", "event/story/completemission", new { event_cd = Moonlit, route_type = "a" })
        {
            // The route a is given, but nothing says which mission it answers, so a missing field
            // must lead to 0101 and not to a guess from the player's open fork.
            Player = "event-fork",
        },
        new("a scenario event's bonuses asked in a rookie request", "200", "rookie/bonus/receive", Occasion(Moonlit)) { Player = "festival" },
        new("the bonuses of an event not entered", "200", "event/bonus/receive", Occasion(Moonlit)) { Player = "event-new" },
        new("the bonuses of a closed event", "200", "event/bonus/receive", Occasion(Moonlit))
        {
            Player = "festival",
            Arrange = context => EventCalendar.SetClock(context, Moonlit, EventClock.Closed),
        },
        new("a walk whose deck is a word", "0101", "event/minigame/exec", new { event_cd = Moonlit, deck_no = "one", summary_flg = 0 })
        {
            // A word in place of a number must not fall back to a default deck, which would let
            // the walk run.
            Player = "festival",
        },
        new("an epilogue bought twice in one purchase", "0101", "shop/buyitem", Buy("SIC_MOONLIT_EPILOGUE_7", buyType: 1, count: 2))
        {
            Player = "event-epilogue",
        },
        new("an epilogue bought a negative number of times", "0101", "shop/buyitem", Buy("SIC_MOONLIT_EPILOGUE_7", buyType: 1, count: -1))
        {
            Player = "event-epilogue",
        },
        new("an epilogue bought for gold", "1401", "shop/buyitem", Buy("SIC_MOONLIT_EPILOGUE_7", buyType: 2)) { Player = "event-epilogue" },
        new("an epilogue bought more times than any player could", "0101", "shop/buyitem",
            Buy("SIC_MOONLIT_EPILOGUE_7", buyType: 1, count: int.MaxValue)) { Player = "event-epilogue" },
        new("an epilogue not yet open", "1402", "shop/buyitem", Buy("SIC_MOONLIT_EPILOGUE_7", buyType: 1)) { Player = "festival" },
        new("an event item used in a count that is no whole number", "0101", "item/use", new { item_cd = "festival_ribbon", item_count = 1.5 })
        {
            // Rounding 1.5 to 1 or 2 would spend ribbons, so a fraction has to be refused rather
            // than converted.
            Player = "event-mission",
        },
        new("a collect entry whose event is a number", "0101", "collect/user/entry", new { event_cd = 12 }) { Player = "collect-new" },
        new("a route that is no text", "0101", "collect/touch/select", new { event_cd = "stardust", route_cd = new { } }) { Player = "collect-normal" },
        new("a candidate choice that names no candidate", "0101", "collect/mypage/select", new { event_cd = "night_ballot" }) { Player = "collect-vote" },
        new("a use whose count is a word", "0101", "collect/item/use", new { event_cd = "stardust", item_count = "ten" }) { Player = "collect-normal" },
        new("votes before a candidate is chosen", "3114", "collect/item/use", Use("night_ballot", 10)) { Player = "collect-vote" },
        new("a use in a collect event not entered", "3101", "collect/item/use", Use("stardust", 10))
        {
            Player = "collect-unentered",
            Arrange = context => Rewards.GrantItem(context, "stardust_shard", 10),
        },
        new("a visit whose party is a number", "0101", "party/user/mypage", new { event_cd = 3 }) { Player = "party-new" },
        new("a party bonus check whose occasion is a number", "0101", "party/bonus/receive", new { event_cd = "midnight_ball", action_type = 1 })
        {
            // The event is given correctly, so the number in action_type is the only wrong part of
            // the body.
            Player = Partygoer,
        },
        new("a walk at the party whose count of walks is a word", "0101", "party/minigame/exec",
            new { event_cd = "midnight_ball", deck_no = 1, summary_flg = "all" }) { Player = Partygoer },
        new("a letter that the player was never given", "0101", "letter/read", new { user_letter_id = 999_999 }),
        new("a scenario standing asked of a collect event", "200", "event/user/status", new { event_cd = "stardust" }) { Player = "festival" },
        new("a rookie standing asked of a scenario event", "200", "rookie/user/status", new { event_cd = Moonlit }) { Player = "festival" },
        new("the chapters of a collect event", "200", "event/story/list", new { event_cd = "stardust" }) { Player = "festival" },
        new("the rookie chapters of a scenario event", "200", "rookie/story/list", new { event_cd = Moonlit }) { Player = "festival" },
        new("the next ticket of a closed event", "200", "event/story/nextticket", new { event_cd = Moonlit })
        {
            // Asking for the next ticket only reads, so a closed event is answered with 200. The
            // walk's top and the list of helpers of a closed event, further down, are refused with
            // 3001 instead.
            Player = "festival",
            Arrange = context => EventCalendar.SetClock(context, Moonlit, EventClock.Closed),
        },
        new("a ticket checked in an event of another kind", "200", "event/story/valid", Ticket("stardust", "ml3_1_1")) { Player = "festival" },
        new("the special items of a party", "200", "event/bonus/specialitem", new { event_cd = "midnight_ball" }) { Player = "festival" },
        new("the epilogues of a collect event", "200", "event/epilogue/get", new { event_cd = "stardust" }) { Player = "festival" },
        new("the scenario ranking of a party", "200", "event/ranking/list", new { event_cd = "midnight_ball", limit = 100 }) { Player = "festival" },
        new("a partner's ranking of another event", "200", "event/ranking/partnerlist",
            new { event_cd = Moonlit, event_chara_cd = "cartographers_ball_5", limit = 100 }) { Player = "festival" },
        new("the partners' standing of a collect event", "200", "event/ranking/partnerstatus", new { event_cd = "stardust" }) { Player = "festival" },
        new("the walk's top of a closed event", "3001", "event/minigame/top", new { event_cd = Moonlit, friend_search_code = "" })
        {
            // The top of the walk is refused although the request sends no walk, so do not assume
            // that requests which show a screen are answered with 200.
            Player = "festival",
            Arrange = context => EventCalendar.SetClock(context, Moonlit, EventClock.Closed),
        },
        new("the walks of a party in the scenario request", "200", "event/minigame/history", new { event_cd = "midnight_ball" }) { Player = "festival" },
        new("the helpers of a closed event", "3001", "event/friend/list", new { event_cd = Moonlit })
        {
            // Like the walk's top, the helpers are tied to an event that is open, and the closed
            // stage gives 3001.
            Player = "festival",
            Arrange = context => EventCalendar.SetClock(context, Moonlit, EventClock.Closed),
        },
        new("a helper chosen in an event of another kind", "3001", "event/friend/reserve", new { event_cd = "stardust", friend_search_code = "BRAM77" })
        {
            // BRAM77 is a player whose card other rows try to borrow, so the event of another kind
            // is the fault and not the friend code.
            Player = "festival",
        },
        new("the collect standing of a scenario event", "200", "collect/user/status", new { event_cd = Moonlit }) { Player = "collect-normal" },
        new("the item history of a party", "200", "collect/item/history", new { event_cd = "midnight_ball" }) { Player = "collect-normal" },
        new("the notes of a kind of source that does not exist", "200", "collect/item/info", new { type = "elsewhere" }) { Player = "collect-normal" },
        new("the early bonuses of a scenario event", "200", "collect/bonus/earlylist", new { event_cd = Moonlit }) { Player = "collect-normal" },
        new("the collect ranking of a scenario event", "200", "collect/ranking/list", new { event_cd = Moonlit, limit = 100 }) { Player = "collect-normal" },
        new("the voters of another event's candidate", "200", "collect/ranking/votelist",
            new { event_cd = "night_ballot", limit = 100, collect_vote_chara_cd = "fund_2" }) { Player = "collect-voter" },
        new("the vote standing of an event without candidates", "200", "collect/ranking/votestatus", new { event_cd = "stardust" })
        {
            // The player takes part in stardust, so the answer is 200 because the event has no
            // candidates to rank, not because the player is missing.
            Player = "collect-normal",
        },
        new("the party standing of a scenario event", "200", "party/user/status", new { event_cd = Moonlit }) { Player = Partygoer },
        new("the early bonuses of a closed party", "200", "party/bonus/earlylist", new { event_cd = "midnight_ball" }) { Player = "party-closed" },
        new("the party ranking of a collect event", "200", "party/ranking/list", new { event_cd = "stardust", limit = 100 }) { Player = Partygoer },
        new("the party walk's top of a scenario event", "3901", "party/minigame/top", new { event_cd = Moonlit, friend_search_code = "" })
        {
            // The party form of the walk's top answers 3901 for a wrong event, where the rookie
            // form answers 3501 and the scenario form 3001.
            Player = Partygoer,
        },
        new("the party guests of a party not joined", "3901", "party/deck/rental", new { event_cd = "midnight_ball" }) { Player = "party-new" },
        new("the rookie special items of a scenario event", "200", "rookie/bonus/specialitem", new { event_cd = Moonlit }) { Player = "festival" },
        new("the rookie epilogues of a scenario event", "200", "rookie/epilogue/get", new { event_cd = Moonlit }) { Player = "festival" },
        new("the rookie walks of a scenario event", "200", "rookie/minigame/history", new { event_cd = Moonlit }) { Player = "festival" },
        new("the rookie walk's top of a scenario event", "3501", "rookie/minigame/top", new { event_cd = Moonlit, friend_search_code = "" })
        {
            // The player is in the scenario event named, yet the rookie request must not serve it,
            // whatever the player's standing there.
            Player = "festival",
        },
        new("the next rookie ticket after the player's own period", "200", "rookie/story/nextticket", new { event_cd = "first_journey" })
        {
            // The same player and clock as in the rookie item row, but this request only reads, so
            // it is answered with 200 where using the item is refused with 3501.
            Player = "rookie-second",
            Arrange = context => EventCalendar.SetClock(context, "first_journey", EventClock.Closed),
        },
        new("a rookie ticket checked in a scenario event", "200", "rookie/story/valid", Ticket(Moonlit, "ml3_1_1")) { Player = "festival" },
        new("the event list asked with a body that is no object", "0101", "user/eventstatus", new[] { Moonlit }) { Player = "festival" },
        new("the banners asked with a body that is a number", "0101", "banner/list", 7) { Player = "collect-normal" },
        new("the party decks asked with a body that is text", "0101", "party/deck/get", "all") { Player = Partygoer },
        new("the party's followed players asked with a body that is a list", "0101", "party/friend/follow/list", new[] { 1 }) { Player = Partygoer },
    }.ToDictionary(row => row.Name);

    /// <summary>
    /// A constant, because the table above is built by a static initializer that runs in textual
    /// order: a static readonly field declared down here would still be null while the rows are
    /// made.
    /// </summary>
    private const string Moonlit = "moonlit_express";

    /// <summary>
    /// Starting player for party rows that need the party already joined; rows about a player
    /// outside it use party-new.
    /// </summary>
    private const string Partygoer = "party-joined";

    /// <summary>A leader and a member that the party players hold.</summary>
    private static string[] Seated => ["card0403", "card0203"];

    /// <summary>
    /// The theory gets names rather than Case values: a string can be serialized by xUnit, so the
    /// runner can list and run each row by itself, while a Case carries a delegate that cannot.
    /// </summary>
    public static TheoryData<string> Names => [.. Cases.Keys];

    /// <summary>
    /// Runs once for each name. One of three branches sends the request, because a receipt and a
    /// walk with one's own card need values that the server first has to give; the comparison of
    /// holdings at the end covers all three.
    /// </summary>
    [Theory]
    [MemberData(nameof(Names))]
    public void A_request_that_no_screen_sends_is_refused_and_the_player_keeps_what_they_had(string name)
    {
        var row = Cases[name];
        // Each row gets a server of its own, so what one Arrange changes cannot reach another row.
        // A row without an Arrange passes null.
        using var game = new TestServer(row.Player, options => options with { Arrange = row.Arrange });
        // A harmless first request, sent so that whatever the server does to a player on first
        // contact falls before the snapshot and is not blamed on the row.
        game.User("user/status");
        // Arranged changes must already be in this snapshot. If the two ribbons of the rookie row
        // came later, they would look like a gain caused by the refused request.
        var before = Holdings.Of(game);

        // A receipt is chosen by its action because its refusal is read from error_cds in the
        // answer and not from the status of the response. The row's own Data is null and is not
        // sent.
        if (row.Action == "present/receive")
        {
            // The list is fetched at once, but the filter and the ids are evaluated later, when
            // the request below is serialized. Filtering by code keeps other presents in the box
            // out of the request.
            var ids = game.User("present/list")["present_list"]!.AsArray()
                .Where(present => (string)present!["present_item_cd"]! == "gift_biscuit")
                .Select(present => (int)present!["user_present_id"]!);
            var answer = game.User(row.Action, new
            {
                present_type = "item",
                present_list_acquired_at = 0,
                present_list = ids.Select(id => new { user_present_id = id }),
                receive_type = "select",
            });
            // Compares the whole list, so there must be exactly one code: an empty list, or a
            // second code beside 1305, fails the row.
            Assert.Equal([row.Status], answer["error_cds"]!.AsArray().Select(code => (string)code!));
        }
        else if (row.BorrowsOwn)
        {
            // The code comes from the server's answer for this player, so the table cannot hold it
            // in advance.
            var own = (string)game.User("user/status")["friend_search_code"]!;
            // The body is built anew with the player's code and replaces the row's Data. The
            // everyday walk has a body without event_cd, hence the choice by action; a new
            // BorrowsOwn row for any other action would be sent the Moonlit walk.
            Assert.Equal(row.Status, game.StatusOf(row.Action, row.Action == "minigame/exec" ? EverydayWalk(own) : Walk(own)));
        }
        else
        {
            // The status is compared as text, so 200 and codes such as 0101, with its leading
            // zero, go through the same check.
            Assert.Equal(row.Status, game.StatusOf(row.Action, row.Data));
        }

        // Compared after every branch, including the rows answered with 200, so a request that
        // should only read may not change the holdings either.
        Assert.Equal(before, Holdings.Of(game));
    }

    /// <summary>
    /// By the rows above, buyType 1 pays in gems and 2 in gold, while 0, 3 and 7 are refused.
    /// Buy("shop_mav_09_scarf", 2, 1) therefore pays gold and asks for closet room as well; the
    /// count stays 1 unless a row tests it.
    /// </summary>
    private static object Buy(string shopItemCd, int buyType, int withCloset = 0, int count = 1) =>
        new { shop_item_cd = shopItemCd, buy_count = count, buy_type = buyType, buy_closet_flg = withCloset };

    /// <summary>
    /// The code means something only within its event: 999 sent to stardust is answered with 3115,
    /// while 999 sent to night_ballot after the event is answered with 3101 for the stage.
    /// </summary>
    private static object Candidate(string eventCd, string candidateCd) => new { event_cd = eventCd, collect_vote_chara_cd = candidateCd };

    /// <summary>
    /// The scene stays the same in the rows that use this, so they differ in event, player, request
    /// and clock, and each must be answered with 200 and grant nothing.
    /// </summary>
    private static object Occasion(string eventCd) => new { event_cd = eventCd, scene_type = "mypage" };

    /// <summary>
    /// Ten is the count used where something else is wrong. Against it, 15 breaks the rule of whole
    /// uses, 210 passes the limit at once, and 2,147,483,640 is a multiple of ten just seven below
    /// int.MaxValue, so adding to it can overflow.
    /// </summary>
    private static object Use(string eventCd, int count) => new { event_cd = eventCd, item_count = count };

    /// <summary>
    /// One pair can meet several refusals: Moonlit with ml3_1_1 gives 3001 after the event, 3004 to
    /// a player who has not entered and 3501 through the rookie request.
    /// </summary>
    private static object Ticket(string eventCd, string ticketCd) => new { event_cd = eventCd, ticket_cd = ticketCd };

    /// <summary>
    /// The mission is fixed, so the letter decides: z is no route and c comes too early, both 3003,
    /// while a is a proper choice that is refused for the stage (3001) or for the rookie request
    /// (3501).
    /// </summary>
    private static object Fork(string routeType) => new { event_cd = Moonlit, mission_cd = "ml3_fork", route_type = routeType };

    /// <summary>
    /// Takes any number of decks, which lets a row send the same deck number twice in one save.
    /// </summary>
    private static object PartyDecks(params object[] decks) => new { deck_list = decks };

    /// <summary>
    /// Wraps each code in an object of its own, the form the server reads. Codes are always strings
    /// here, so rows with a wrong type write their body out instead.
    /// </summary>
    private static object PartyDeck(int deckNo, string[] cards) => new { deck_no = deckNo, card_list = cards.Select(code => new { card_cd = code }) };

    /// <summary>
    /// Has no event_cd, which sets it apart from Walk. A repeated loan and an unknown friend both
    /// give 1112 here, where the event walk tells them apart as 3009 and 3006.
    /// </summary>
    private static object EverydayWalk(string friendCode) => new { deck_no = 1, friend_search_code = friendCode, summary_flg = 0 };

    /// <summary>
    /// Deck 1 is the ordinary choice and 99 the one that the player does not have. The event is
    /// always Moonlit, so a rookie request sent with this body is refused for the event.
    /// </summary>
    private static object Walk(string friendCode, int deckNo = 1) =>
        new { event_cd = Moonlit, deck_no = deckNo, friend_search_code = friendCode, summary_flg = 0 };

    /// <param name="Data">The request's parameters; a receipt asks for the biscuits waiting in the box.</param>
    internal sealed record Case(string Name, string Status, string Action, object? Data)
    {
        /// <summary>
        /// Rows that say nothing of the player start as veteran; those about events name a player
        /// who stands at the required point, such as entered, not entered or at a fork.
        /// </summary>
        public string Player { get; init; } = "veteran";

        /// <summary>
        /// Changes the server's state directly, for situations that the starting player does not
        /// bring, such as a moved clock or a nearly full box. Null leaves the starting state as it
        /// is.
        /// </summary>
        public Action<ActionContext>? Arrange { get; init; }

        /// <summary>The walk borrows the player's own card, whose code the server gives the player.</summary>
        public bool BorrowsOwn { get; init; }
    }
}
