/*
 * Spends items from the box and applies their effect to the player's state. Use looks for a kept
 * answer, checks the count, the item and its period, takes the items from Inventory, then hands
 * effect times count to Apply. Apply picks the effect by category, or by target for stamina, and
 * writes the new values into the answer that Use started. The finished answer goes into
 * KeptAnswers, which BelongingsEndpoints.Items clears when the item list is asked for outside a
 * use's batch.
 */
namespace Velora.LocalServer;

/// <summary>
/// Using items from the box. Stamina stops at its ceiling and love points at their most; event items need their event running and
/// entered. A use that is refused spends nothing. The answer gives each value after the use, and -1 for those it did not touch.
/// </summary>
internal static class ItemUseEndpoints
{
    public const int MostLovePoints = 100;

    /// <summary>
    /// Also the key under which answers are kept, and the name BelongingsEndpoints.Items looks for
    /// in the batch, so all three must stay the same.
    /// </summary>
    public const string UseAction = "item/use";

    private const int Unconcerned = -1;
    private const int FeverSeconds = ServerTime.Hour;

    /// <summary>A use asked for again before the items are listed again is answered as it was, and spends nothing.</summary>
    [UserAction(UseAction)]
    public static object Use(ActionContext context)
    {
        var (itemCd, count) = (context.Params.Text("item_cd"), context.Params.Int("item_count"));
        // Item and count together identify a repeat: the same item with another count is a new
        // use.
        var request = $"{itemCd} {count}";
        var kept = context.State<KeptAnswers>();
        // This must come before the checks and the spending, or a repeat would be charged again or
        // refused for want of items.
        if (kept.Find(UseAction, request) is { } last) return last;
        if (count < 1) throw Refusal.BadParameter("Use one item or more.");

        var item = ItemRow.All(context.Content).FirstOrDefault(row => row.ItemCd == itemCd)
            ?? throw new Refusal("1202", "UserItemDataError", "There is no such item.");
        // Tested apart from the period check below only so that an item whose time has not come
        // gets its own message; the status is the same.
        if (item.UseStart > context.Time.Now) throw new Refusal("1206", "ExpiredItemError", "That item cannot be used yet.");
        if (!context.Time.IsWithin(item.UseStart, item.UseEnd)) throw new Refusal("1206", "ExpiredItemError", "That item has expired.");

        context.State<Inventory>().Spend(itemCd, count);
        // Built after Spend, so item_count is what remains in the box. Apply overwrites the
        // entries it changes; party_support_deck_open_count has no default here and is added by
        // the key case.
        var answer = new Dictionary<string, object>
        {
            ["item_cd"] = itemCd,
            ["item_count"] = context.State<Inventory>().Count(itemCd),
            ["stamina_point"] = Unconcerned,
            ["remaining_ticket_count"] = Unconcerned,
            ["minigame_p"] = Unconcerned,
            ["love_p_a"] = Unconcerned,
            ["love_p_b"] = Unconcerned,
            ["party_stamina_point"] = Unconcerned,
            ["scenario_event_parameter"] = Unconcerned,
            ["rookie_event_minigame_p"] = Unconcerned,
            ["party_point"] = Unconcerned,
        };
        // Three items with an effect of 10 are applied as one amount of 30.
        Apply(context, item, item.ItemEffect * count, answer);
        return kept.Keep(UseAction, request, answer);
    }

    /// <summary>Whether a held item of this row is used here; the others are spent on their own screens, or never held.</summary>
    public static bool TakesHeld(ItemRow item) => UsedCategories.Contains(item.CategoryCd) || item.ItemTarget == StaminaRecovery.Target;

    /// <summary>
    /// These mirror the category cases in Apply, while stamina items are known by their target. A
    /// category added to one must be added to the other, or TakesHeld and Use will disagree.
    /// </summary>
    private static readonly HashSet<string> UsedCategories =
    [
        "intimate_p_01", "favorite_p_01", "favorite_p_02", "favorite_p_03", "sevt_intimate_p_01", "revt_intimate_p_01", "pevt_point_01",
        "sevt_fever_01", "cevt_fever_01", "pevt_fever_01", "pevt_stamina_p_01", PartyDeckState.KeyCategoryCd,
    ];

    private static void Apply(ActionContext context, ItemRow item, long amount, Dictionary<string, object> answer)
    {
        // Categories are tried before the target, so an item of a listed category takes that case
        // even if its target is stamina.
        switch (item.CategoryCd)
        {
            case "intimate_p_01":
                answer["minigame_p"] = context.State<Profile>().MinigamePoints += (int)amount;
                break;
            case "favorite_p_01" or "favorite_p_02" or "favorite_p_03":
                RaiseLove(context, item, amount, answer);
                break;
            case "sevt_intimate_p_01":
                ScenarioEventItems.Raise(context, EventType.Scenario, (int)amount, answer);
                break;
            case "revt_intimate_p_01":
                answer["rookie_event_minigame_p"] = ScenarioEventItems.EarnRookie(context, (int)amount);
                break;
            case "pevt_point_01":
                answer["party_point"] = PartyRules.Earn(context, PartyListedFirst(context), (int)amount);
                break;
            case "sevt_fever_01":
                StartScenarioFever(context, ScenarioEventItems.Target(context, EventType.Scenario) ?? throw ScenarioEntryEndpoints.OutOfPeriod(EventType.Scenario));
                break;
            case "cevt_fever_01":
                CollectFevers.StartByItem(context);
                break;
            case "pevt_fever_01":
                StartPartyFever(context, PartyListedFirst(context));
                break;
            case "pevt_stamina_p_01":
                // Called for its refusal alone; the standing it returns is not needed, since party
                // stamina is in the wallet.
                Entered(context, EventType.Party, "1204");
                answer["party_stamina_point"] = StaminaRecovery.Raise(context.State<Wallet>().PartyStamina, amount, "1208");
                break;
            case PartyDeckState.KeyCategoryCd:
                answer["party_support_deck_open_count"] = context.State<PartyDeckState>().OpenSupport(amount);
                break;
            // Stamina items are matched by target whatever their category, so this guard has to
            // stand after the category cases.
            case var _ when item.ItemTarget == StaminaRecovery.Target:
                answer["stamina_point"] = StaminaRecovery.Raise(context, amount, "1208");
                break;
            default:
                throw new Refusal("1204", "NotUseItemtError", "That item cannot be used here.");
        }
    }

    /// <summary>Each love point stops at its most; an item whose every target is full is refused.</summary>
    private static void RaiseLove(ActionContext context, ItemRow item, long amount, Dictionary<string, object> answer)
    {
        if (!StoryTable.IsIn(context)) throw new Refusal("1204", "NotUseItemtError", "Begin a story to use this.");

        var story = PartnerStory.Open(context);
        var (a, b) = (story.Reading.Love.A, story.Reading.Love.B);
        // The target may name both points, separated by a comma: "love_p1, love_p2" raises A and
        // B.
        var targets = item.ItemTarget.Split(',', StringSplitOptions.TrimEntries);
        var (raisesA, raisesB) = (targets.Contains("love_p1"), targets.Contains("love_p2"));
        // Refused when no named point has room, which includes an item that names neither. With A
        // at 100 and B at 40, an item for both still goes through.
        if ((!raisesA || a >= MostLovePoints) && (!raisesB || b >= MostLovePoints))
        {
            throw new Refusal("1204", "NotUseItemtError", "Your love points are as high as they go.");
        }

        // With an amount of 10, A at 95 stops at 100 and B at 40 becomes 50; a point not named
        // keeps its value.
        var raised = new StoryTable.Love(
            raisesA ? (int)Math.Min(MostLovePoints, a + amount) : a, raisesB ? (int)Math.Min(MostLovePoints, b + amount) : b);
        story.Reading.Love = raised;
        if (raisesA) answer["love_p_a"] = raised.A;
        if (raisesB) answer["love_p_b"] = raised.B;
    }

    /// <summary>
    /// Refuses with the caller's status when no event of the type is joined or the joined one has
    /// no standing; otherwise gives the standing.
    /// </summary>
    private static HeldEvent Entered(ActionContext context, EventType type, string status) =>
        EventCalendar.Joined(context, type)?.Standing
            ?? throw new Refusal(status, "NotPeriodScenarioEventError", "That event is not running for you.");

    /// <summary>The party event that "user/eventstatus" lists first, which the item box uses party items in.</summary>
    private static CalendarEvent PartyListedFirst(ActionContext context) =>
        PartyEndpoints.Joined(context).FirstOrDefault()
            ?? throw new Refusal("1204", "NotPeriodScenarioEventError", "That event is not running for you.");

    private static void StartPartyFever(ActionContext context, CalendarEvent held)
    {
        if (PartyRules.FeverNow(context, held) is not null) throw new Refusal("1204", "NotUseItemtError", "A fever is under way already.");
        // The party rules get the first try at starting an item fever; when they return false, the
        // plain fever of FeverSeconds is set on the standing instead.
        if (!PartyRules.StartFever(context, held, "item")) StartFever(held.Standing, context.Now);
    }

    /// <summary>The event's item fever, whose row says how much it raises; a fever of another kind running refuses it.</summary>
    private static void StartScenarioFever(ActionContext context, CalendarEvent held)
    {
        var book = ScenarioBook.Of(context, held);
        if (book.FeverNow(context.Now) is not null) throw new Refusal("1204", "NotUseItemtError", "A fever is under way already.");
        // The book's own item fever is tried first, with the plain timed one as the fallback when
        // it returns false.
        if (!book.StartOwnFever(ScenarioProgress.In(context, held.EventCd), "item", context.Now)) StartFever(held.Standing, context.Now);
    }

    private static void StartFever(HeldEvent held, long now)
    {
        // A fever whose end equals now is already over, so a new one may start at that very
        // second.
        if (held.FeverEndsAt > now) throw new Refusal("1204", "NotUseItemtError", "A fever is under way already.");

        held.FeverEndsAt = now + FeverSeconds;
    }
}
