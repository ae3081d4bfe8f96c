using App.Shop;
using AttentionType = App.Shop.ItemBoxConfig.AttentionType;

namespace App.Events;

/// <summary>
/// What the rule of an event item is judged on: the player's situation, and the standing in the item's kind that the kind's row
/// reads from the player's records.
/// </summary>
/// <param name="IsHidden">The row is not listed, which some rules leave unexplained.</param>
/// <param name="IsEntered">The player has entered an event of the kind.</param>
/// <param name="HasRecord">The player's records hold an event of the kind, as they do while one is open.</param>
/// <param name="InFever">The kind's fever runs.</param>
public sealed record ItemStanding(ItemBoxUserData User, bool IsHidden, bool IsEntered, bool HasRecord, bool InFever);

/// <summary>Helps the kinds' rows say why the item box cannot use one of their items now.</summary>
public static class ItemJudge
{
    /// <summary>The reason of the first rule that holds; null where none does.</summary>
    public static AttentionType? First(params (bool Holds, AttentionType Reason)[] rules) =>
        rules.FirstOrDefault(rule => rule.Holds) is { Holds: true } found ? found.Reason : null;

    /// <summary>
    /// Whether the player is entered in the scenario event that the items raise, love and fever items alike: its own record, else
    /// any event entered.
    /// </summary>
    public static bool IsEnteredInItemEvent(ItemStanding standing) =>
        ItemEventRecord(standing.User) is { } own ? own.EntryAt != -1 : standing.IsEntered;

    /// <summary>
    /// Whether a partner is chosen in the scenario event that the items raise. A player entered in two events may have chosen in one
    /// and not the other, so the items' own event decides when it is known; else the last event entered, and true where none was.
    /// </summary>
    public static bool HasItemEventPartner(ItemStanding standing) =>
        ItemEventRecord(standing.User) is { } own
            ? own.EventCharaCd != ""
            : standing.User.UserEventStatus?.Scenario.LastOrDefault(row => row.EntryAt != -1) is not { } last || last.EventCharaCd != "";

    private static UserEventStatus.ScenarioInfo? ItemEventRecord(ItemBoxUserData user) =>
        user.ItemEventCd == "" ? null : user.UserEventStatus?.Scenario.Find(row => row.EventCd == user.ItemEventCd);
}
