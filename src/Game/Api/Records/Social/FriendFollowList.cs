namespace App.Api;

/// <summary>The players whom the player follows.</summary>
public class FriendFollowList
{
    public List<OtherUserStatus> FriendList { get; init; } = [];
}
