namespace App.Api;

/// <summary>The counters behind the badges of the footer and the menus.</summary>
public sealed class UserBadge
{
    public long Present { get; init; }
    public long StoryTicket { get; init; }
    public long Minigame { get; init; }
    public long Friend { get; init; }
    [JsonKey("panelmission_present")] public long PanelMissionPresent { get; init; }
    public long FriendCount { get; init; }
    public long NotReadMessageCount { get; init; }
    public long Collection { get; init; }
    public long LikeCount { get; init; }
    public long CommuBonus { get; init; }
    public bool EventFlg { get; init; }
    public bool GachaFlg { get; init; }
    public bool ShopFlg { get; init; }

    /// <summary>Everything that waits for the player's attention; tickets and stamina do not count.</summary>
    public int Total =>
        (int)(Present + Friend + PanelMissionPresent + FriendCount + NotReadMessageCount + Collection + LikeCount + CommuBonus);
}
