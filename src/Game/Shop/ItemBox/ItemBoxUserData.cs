namespace App.Shop;

/// <summary>The player's situation that owned items are judged against: the status, the events entered and the fevers running.</summary>
public sealed class ItemBoxUserData
{
    /// <param name="timestamp">The server's time, in Unix seconds.</param>
    public ItemBoxUserData(
        UserStatus userStatus,
        UserEventStatus? userEventStatus,
        long timestamp,
        bool scenarioEventFeverFlg,
        bool collectEventFeverFlg,
        bool partyEventFeverFlg)
    {
        (UserStatus, UserEventStatus, Timestamp) = (userStatus, userEventStatus, timestamp);
        (IsScenarioEventFever, IsCollectEventFever, IsPartyEventFever) = (scenarioEventFeverFlg, collectEventFeverFlg, partyEventFeverFlg);
        if (userEventStatus is null)
        {
            return;
        }

        if (userEventStatus.Scenario.LastOrDefault(row => row.EntryAt != -1) is { } scenario)
        {
            IsEntryScenarioEvent = true;
            IsScenarioEventSelectCharaFlg = scenario.EventCharaCd != "";
        }

        // A collect event counts its entry from a time above zero, the others from any time but -1.
        IsEntryCollectEvent = userEventStatus.Collect.Any(row => row.EntryAt > 0);
        IsEntryRookieEvent = userEventStatus.Rookie.Any(row => row.EntryAt != -1);
        IsEntryPartyEvent = userEventStatus.Party.Any(row => row.JoinedAt != -1);
        IsActiveScenarioEvent = userEventStatus.Scenario.Count > 0;
        IsActivePartyEvent = userEventStatus.Party.Count > 0;
    }

    public UserStatus UserStatus { get; }

    public UserEventStatus? UserEventStatus { get; }

    public long Timestamp { get; }

    public bool IsEntryScenarioEvent { get; }

    public bool IsEntryRookieEvent { get; }

    public bool IsEntryPartyEvent { get; }

    public bool IsScenarioEventFever { get; }

    public bool IsEntryCollectEvent { get; }

    public bool IsCollectEventFever { get; }

    public bool IsPartyEventFever { get; }

    public bool IsActiveScenarioEvent { get; }

    public bool IsActivePartyEvent { get; }

    /// <summary>True also when no scenario event applies. Judged by the last event entered; see <see cref="IsItemEventSelectChara"/>.</summary>
    public bool IsScenarioEventSelectCharaFlg { get; } = true;

    /// <summary>The scenario event that the screen's event items raise, when it is known; empty when it is not.</summary>
    public string ItemEventCd { get; init; } = "";

    /// <summary>
    /// Whether the player is entered in the event that the items raise, love and fever items alike: its own record, else the last event
    /// entered.
    /// </summary>
    public bool IsEntryItemEvent => ItemEventRecord() is { } own ? own.EntryAt != -1 : IsEntryScenarioEvent;

    /// <summary>
    /// Whether a partner is chosen in the event that the items raise. A player entered in two events may have chosen in one and not
    /// the other, so the items' own event decides when it is known; else the last event entered.
    /// </summary>
    public bool IsItemEventSelectChara => ItemEventRecord() is { } own ? own.EventCharaCd != "" : IsScenarioEventSelectCharaFlg;

    private UserEventStatus.ScenarioInfo? ItemEventRecord() =>
        ItemEventCd == "" ? null : UserEventStatus?.Scenario.Find(row => row.EventCd == ItemEventCd);

    /// <summary>Whether the main story or an unread epilogue is under way, which items of the story need.</summary>
    public bool IsStoryInProgress => UserStatus.StoryStatus == UserStatus.StoryStatusType.Nml || UserStatus.IsEpilogUnreadFlg;
}
