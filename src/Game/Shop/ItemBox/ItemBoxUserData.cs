namespace App.Shop;

/// <summary>
/// The player's situation that owned items are judged against: the status, the records of every event and the kinds whose fever
/// runs. What an event's record means for its items is the event kind's to say.
/// </summary>
/// <param name="timestamp">The server's time, in Unix seconds.</param>
/// <param name="fevers">The event kinds whose fever runs now; none where the screen did not load the events.</param>
public sealed class ItemBoxUserData(UserStatus userStatus, UserEventStatus? userEventStatus, long timestamp, IReadOnlySet<EventKind>? fevers = null)
{
    public UserStatus UserStatus { get; } = userStatus;

    public UserEventStatus? UserEventStatus { get; } = userEventStatus;

    public long Timestamp { get; } = timestamp;

    /// <summary>The event kinds whose fever runs now.</summary>
    public IReadOnlySet<EventKind> Fevers { get; } = fevers ?? new HashSet<EventKind>();

    /// <summary>The event whose record judges the screen's event items, when it is known; empty when it is not.</summary>
    public string ItemEventCd { get; init; } = "";

    /// <summary>Whether the main story or an unread epilogue is under way, which items of the story need.</summary>
    public bool IsStoryInProgress => UserStatus.StoryStatus == UserStatus.StoryStatusType.Nml || UserStatus.IsEpilogUnreadFlg;
}
