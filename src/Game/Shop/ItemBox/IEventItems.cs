namespace App.Shop;

/// <summary>
/// What the events make of the shop's items: which running events the items are judged by, which event a point item raises, and
/// the event's popups of the bonuses that a use earned. The events bind their own when the game is installed, so that the shop
/// and the screens that use its items name no event.
/// </summary>
public interface IEventItems
{
    /// <summary>
    /// Loads the events that items are judged by, at most one of each kind; the load tells the server which event the items raise.
    /// A refusal leaves its kind out.
    /// </summary>
    /// <param name="entries">The player's records of every event; where null, those last answered, if any.</param>
    IEnumerator LoadForItems(Action<IItemsJudgedBy> loaded, UserEventStatus? entries = null);

    /// <summary>
    /// The event that a point item raises when it is used for the named event, as a mission of the event asks; null for an item
    /// of another kind.
    /// </summary>
    /// <param name="pointsBefore">The event's points before the use, as <see cref="LoadPointsOf"/> read them; null where unknown.</param>
    ScenarioEventUseItemModalParam? ItemEventOf(string categoryCd, EventRef ofEvent, int? pointsBefore = null);

    /// <summary>
    /// Loads the named event to read the points that a use of its kind's point item raises; calls back with null for a kind without
    /// such points, or where the load failed.
    /// </summary>
    IEnumerator LoadPointsOf(EventRef ofEvent, Action<int?> loaded);

    /// <summary>The event whose record judges the items that raise its points, as the item box judges them; empty for a kind that is not so judged.</summary>
    string ItemEventCdOf(EventRef ofEvent);

    /// <summary>The popups of the bonuses that a use earned, loading the event they speak of; then the reload, or at once without any.</summary>
    /// <param name="host">Holds the popups' pictures.</param>
    IEnumerator ShowBonuses(UseItemModalCallbackParamBase? param, Action reload, Node host);

    /// <summary>The party event that is open now by the party master that an earlier screen loaded; empty for none.</summary>
    string OpenPartyEventCd();

    /// <summary>
    /// The player's value in an event that an event item raises, as the use-item modal shows it before a use: of the event that the
    /// opener names, else of the kind's first record; null hides the line, as for a value below zero or an effect of no event.
    /// </summary>
    /// <param name="namedEventCd">The event that the opener names; empty for none.</param>
    long? ValueBefore(ItemBoxConfig.ItemEffectType type, UserEventStatus events, string namedEventCd);

    /// <summary>The most that items may raise a value of an event to, by the rules of the value's kind; null for a value without a bound.</summary>
    long? BoundOf(ItemBoxConfig.ItemEffectType type);

    /// <summary>
    /// What a use of a point item of the category raises besides its own values where the event that it raises counts points per
    /// partner; none for an item of no such kind.
    /// </summary>
    IReadOnlyList<ItemBoxConfig.ItemEffectType> PartnerEffectsOf(string categoryCd);

    /// <summary>
    /// The way to the event whose own item this is, where it is spent, while that event is shown; null for an item of no such event,
    /// or of one not shown now.
    /// </summary>
    Action? WayToItemEvent(string itemCd);

    /// <summary>Whether an item of the category is an event's own item, spent on that event's top page.</summary>
    bool IsEventOwnItem(string categoryCd);

    /// <summary>Whether an item of the category starts an event's fever, which the use-item modal warns of.</summary>
    bool IsFeverItem(string categoryCd);

    /// <summary>Why the item box cannot use an event's item now, by the rules of the item's kind; false for an item of no event kind.</summary>
    /// <param name="isHidden">The row is not listed, which some rules leave unexplained.</param>
    /// <param name="reason">The reason; null where the item can be used.</param>
    bool JudgeEventItem(string categoryCd, ItemBoxUserData user, bool isHidden, out ItemBoxConfig.AttentionType? reason);

    /// <summary>
    /// Asks the event that a point item's use raised for the bonuses that the use reached there: the event that the opener names,
    /// else the one that the item's kind picks from the player's records. Calls back only where there is an event to ask.
    /// </summary>
    /// <param name="namedEventCd">The event that the opener names; empty for none.</param>
    IEnumerator ReceiveUseBonuses(string categoryCd, string namedEventCd, UserEventStatus events, Action<UseBonuses> received);
}

/// <summary>The bonuses that a use of an item reached in its event.</summary>
/// <param name="Codes">The bonuses' codes; null where the request for them failed.</param>
public sealed record UseBonuses(string EventCd, List<string>? Codes);

/// <summary>The events that one screen loaded to judge its items by, which it keeps while it lives.</summary>
public interface IItemsJudgedBy
{
    /// <summary>The event kinds whose fever runs in the events loaded.</summary>
    IReadOnlySet<EventKind> Fevers { get; }

    /// <summary>The event whose record judges the items that raise its points; empty for none.</summary>
    string ItemEventCd { get; }

    /// <summary>The scenario or rookie event that a point item raises, of those loaded; null for any other item.</summary>
    ScenarioEventUseItemModalParam? ItemEventOf(string categoryCd);

    /// <summary>The popups of the bonuses that a use earned, of these events or of the one that the use names; then the reload.</summary>
    /// <param name="host">Holds the popups' pictures.</param>
    IEnumerator ShowBonuses(UseItemModalCallbackParamBase? param, Action reload, Node host);
}

/// <summary>The hub of <see cref="IEventItems"/> that the screens speak to.</summary>
public static class EventItems
{
    public static IEventItems Hub => GameHost.Current.Container.Resolve<IEventItems>();
}
