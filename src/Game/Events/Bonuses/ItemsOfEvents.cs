/*
 * Answers the shop's questions about event items by searching the rows of EventKinds, so a kind
 * takes part through what its row fills in, and a row that leaves a reader empty is passed over.
 * Where several rows could answer, the first in EventKinds.All wins. LoadForItems hands the
 * running events over wrapped in JudgedBy, which judges items and shows bonuses by that one load,
 * while the outer methods keep no state between calls. The routines answer through callbacks, so a
 * caller must run them to their end before using an answer.
 */
using App.Shop;

namespace App.Events;

/// <summary>The events' answer to the shop's items: the events they are judged by, the event a point item raises, and the bonuses a use earned.</summary>
public sealed class ItemsOfEvents : IEventItems
{
    public IEnumerator LoadForItems(Action<IItemsJudgedBy> loaded, UserEventStatus? entries = null) =>
        RunningEvents.LoadForItems(events => loaded(new JudgedBy(events)), entries);

    /// <summary>
    /// Null unless the category's point item belongs to the event's own kind. Without a loaded
    /// master, or with the event absent from it, the event counts as no partner event and nothing
    /// is left out.
    /// </summary>
    public ScenarioEventUseItemModalParam? ItemEventOf(string categoryCd, EventRef ofEvent, int? pointsBefore = null) =>
        EventKinds.OfPointItem(categoryCd)?.Kind == ofEvent.Kind
            ? new()
            {
                EventCd = ofEvent.EventCd,
                IsPartnerEvent = ScenarioEventBaseManager.Of(ofEvent.Kind).Master?.GetScenarioEventByEventCd(ofEvent.EventCd)?.EventTypeCd
                    == EventMst.ScenarioEvent.EventType.Partner,
                LeftOut = ScenarioEventBaseManager.Of(ofEvent.Kind).Master?.GetScenarioEventByEventCd(ofEvent.EventCd) is { } row
                    ? PointItemUse.LeftOutBy(row)
                    : [],
                Before = pointsBefore,
            }
            : null;

    /// <summary>
    /// Calls back once, with null where the kind has no reader of points or the load brought no
    /// session.
    /// </summary>
    public IEnumerator LoadPointsOf(EventRef ofEvent, Action<int?> loaded)
    {
        if (ofEvent.Row.PointItemPoints is not { } points)
        {
            loaded(null);
            yield break;
        }

        var load = ofEvent.Row.Manager.Load(ofEvent.EventCd);
        yield return load;
        loaded(load.Loaded is { } session ? points(session) : null);
    }

    public string ItemEventCdOf(EventRef ofEvent) => ofEvent.Row.ItemsJudgedByEntry ? ofEvent.EventCd : "";

    /// <summary>
    /// Null events let ItemUseBonuses load them after the use, and only a standing loaded then
    /// gives the party popups their point total.
    /// </summary>
    public IEnumerator ShowBonuses(UseItemModalCallbackParamBase? param, Action reload, Node host) =>
        ItemUseBonuses.Show(param, null, RewardMasters.Loaded(), reload, host);

    public string OpenPartyEventCd() => PartyEventManager.Instance.ActiveEventList() is [var open, ..] ? open.EventCd : "";

    /// <summary>
    /// The first row with a reader for the effect type decides alone: if that reader gives null, no
    /// later row is asked.
    /// </summary>
    public long? ValueBefore(ItemBoxConfig.ItemEffectType type, UserEventStatus events, string namedEventCd) =>
        EventKinds.All.Select(row => row.ItemValues?.GetValueOrDefault(type)).OfType<Func<UserEventStatus, string, long?>>().FirstOrDefault()
            is { } value ? value(events, namedEventCd) : null;

    /// <summary>
    /// The event is looked up now, but its top opens only when the returned action runs; null where
    /// no row owns the item.
    /// </summary>
    public Action? WayToItemEvent(string itemCd) =>
        EventKinds.All.Select(row => (row, eventCd: row.OwnItemEvent?.Invoke(itemCd))).FirstOrDefault(found => found.eventCd is not null)
            is ({ } kind, { } shown)
            ? () => kind.OpenTop(kind.Of(shown), null)
            : null;

    public bool IsEventOwnItem(string categoryCd) => EventKinds.All.Any(row => row.OwnItemCategory == categoryCd);

    public bool IsFeverItem(string categoryCd) => EventKinds.All.Any(row => row.FeverItemCategory == categoryCd);

    /// <summary>
    /// True with a null reason means that a row judges the category and no rule stands against the
    /// item; false means that no row judges it.
    /// </summary>
    public bool JudgeEventItem(string categoryCd, ItemBoxUserData user, bool isHidden, out ItemBoxConfig.AttentionType? reason)
    {
        var (row, judge) = EventKinds.All.Select(row => (row, judge: row.ItemJudges?.GetValueOrDefault(categoryCd)))
            .FirstOrDefault(found => found.judge is not null);
        // With no judge found, row is null as well; the conditional call then skips its argument,
        // so StandingOf is not reached.
        reason = judge?.Invoke(row.StandingOf(user, isHidden));
        return judge is not null;
    }

    /// <summary>
    /// A missing bound becomes null rather than 0, so a row whose bound is 0 still answers.
    /// </summary>
    public long? BoundOf(ItemBoxConfig.ItemEffectType type) => EventKinds.All
        .Select(row => row.ItemBounds is { } bounds && bounds.TryGetValue(type, out var bound) ? bound : (long?)null)
        .FirstOrDefault(bound => bound is not null);

    public IReadOnlyList<ItemBoxConfig.ItemEffectType> PartnerEffectsOf(string categoryCd) =>
        EventKinds.OfPointItem(categoryCd)?.PartnerItemValues ?? [];

    public IEnumerator ReceiveUseBonuses(string categoryCd, string namedEventCd, UserEventStatus events, Action<UseBonuses> received)
    {
        // With no event to raise, the routine ends without calling received, so the callback alone
        // cannot signal the end.
        if (EventKinds.OfPointItem(categoryCd)?.PointItemUse is not { } use || use.EventOf(events, namedEventCd) is not { } eventCd) yield break;

        var task = use.ReceiveBonuses(eventCd);
        yield return task;
        // A failed request still reports the event, with null codes, which keeps it apart from an
        // empty list of bonuses.
        received(new(eventCd, task.Request.IsSucceeded ? use.BonusesOf(task) : null));
    }

    private sealed class JudgedBy(RunningEvents events) : IItemsJudgedBy
    {
        /// <summary>
        /// Worked out once, on construction, whereas ItemEventCd searches the rows at each read.
        /// </summary>
        public IReadOnlySet<EventKind> Fevers { get; } = EventKinds.All
            .Where(row => row.Fever is { } fever && events.Of(row.Kind) is { } session && fever(session)).Select(row => row.Kind).ToHashSet();

        /// <summary>The loaded event of the first kind whose items are judged by the player's record in it.</summary>
        public string ItemEventCd => EventKinds.All.Where(row => row.ItemsJudgedByEntry).Select(row => events.Of(row.Kind)?.EventCd)
            .FirstOrDefault(eventCd => eventCd is not null) ?? "";

        /// <summary>Of the point items' kinds, the one that the items were judged by, whose load told the server so.</summary>
        public ScenarioEventUseItemModalParam? ItemEventOf(string categoryCd) =>
            EventKinds.OfPointItem(categoryCd) is { } kind && events.Of(kind.Kind) is ScenarioSession session
                ? new()
                {
                    EventCd = session.EventCd,
                    IsPartnerEvent = session.Event.EventTypeCd == EventMst.ScenarioEvent.EventType.Partner,
                    LeftOut = PointItemUse.LeftOutBy(session.Event),
                    Before = kind.PointItemPoints?.Invoke(session),
                }
                : null;

        public IEnumerator ShowBonuses(UseItemModalCallbackParamBase? param, Action reload, Node host) =>
            ItemUseBonuses.Show(param, events, RewardMasters.Loaded(), reload, host);
    }
}
