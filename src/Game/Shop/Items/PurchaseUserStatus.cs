/*
 * Reduces the player's event data to plain numbers and entry flags, which PurchaseShopItem tests
 * before it offers an event item. The numbers are taken once, in the constructor, while the flags
 * are worked out from the rows at every read.
 */
namespace App.Shop;

/// <summary>The player's status together with the event values that shop items touch.</summary>
public sealed class PurchaseUserStatus
{
    public PurchaseUserStatus(UserStatus userData, UserEventStatus? eventData)
    {
        UserStatus = userData;
        UserEventStatus = eventData;
        if (eventData is null)
        {
            return;
        }

        // The first row of each list gives the number, and an empty list gives 0. Without event
        // data this point is not reached, and the numbers stay 0.
        ScenarioEventParameter = eventData.Scenario.FirstOrDefault()?.ScenarioEventParameter ?? 0;
        CollectItemParameter = eventData.Collect.FirstOrDefault()?.CollectEventParameter ?? 0;
        PartyStaminaPoint = eventData.Party.FirstOrDefault()?.PartyStaminaPoint ?? 0;
    }

    public UserStatus UserStatus { get; }

    public UserEventStatus? UserEventStatus { get; }

    public long ScenarioEventParameter { get; }

    public long CollectItemParameter { get; }

    public long PartyStaminaPoint { get; }

    public bool IsEntryScenarioEvent => UserEventStatus?.Scenario.Any(row => row.IsEntry) ?? false;

    public bool IsEntryRookieEvent => UserEventStatus?.Rookie.Any(row => row.IsEntry) ?? false;

    public bool IsEntryCollectEvent => UserEventStatus?.Collect.Any(row => row.IsEntry) ?? false;

    public bool IsEntryPartyEvent => UserEventStatus?.Party.Any(row => row.IsEntry) ?? false;
}
