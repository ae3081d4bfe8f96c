namespace App.Events;

/// <summary>What a use of a kind's point item asks of its event, on the kind's row of <see cref="EventKinds"/>.</summary>
/// <param name="EventOf">The event that a use raises, by the player's records and the event that the opener names (empty for
/// none); null where the player has no event of the kind to raise.</param>
/// <param name="ReceiveBonuses">Asks the event for the bonuses that the use reached.</param>
/// <param name="BonusesOf">The codes of the bonuses in that answer.</param>
public sealed record PointItemUse(
    Func<UserEventStatus, string, string?> EventOf,
    Func<string, RequestTask> ReceiveBonuses,
    Func<RequestTask, List<string>> BonusesOf)
{
    /// <summary>The record of the event named, else the first record; null for none.</summary>
    public static UserEventStatus.ScenarioInfo? Named(List<UserEventStatus.ScenarioInfo> records, string named) =>
        named == "" ? records.FirstOrDefault() : records.Find(record => record.EventCd == named);

    /// <summary>What a love item raises that the event does not count: the love for a mission, in an event without love missions.</summary>
    public static IReadOnlyList<App.Shop.ItemBoxConfig.ItemEffectType> LeftOutBy(EventMst.ScenarioEvent row) =>
        row.EventParameterMission.Count == 0 ? [App.Shop.ItemBoxConfig.ItemEffectType.ScenarioEventParameter] : [];

    /// <summary>A value of the player's records, of which one below zero stands for none.</summary>
    public static long? NonNegative(int? value) => value is >= 0 ? value : null;

    /// <summary>The event named, else the first of the records that the player has entered.</summary>
    public static string? NamedOrEntered(List<UserEventStatus.ScenarioInfo> records, string named) =>
        (named == "" ? records.Find(record => record.IsEntry) : records.Find(record => record.EventCd == named))?.EventCd;
}
