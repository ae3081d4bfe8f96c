namespace App.Api;

/// <summary>The players whom the player has blocked.</summary>
public sealed class BlacklistList
{
    public List<OtherUserStatus> BlackList { get; init; } = [];
    public int MaxBlackUserCount { get; init; }

    public bool Exists(string friendSearchCode) => BlackList.Exists(player => player.FriendSearchCode == friendSearchCode);
}
