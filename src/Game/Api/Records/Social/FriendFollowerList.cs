namespace App.Api;

/// <summary>The players who follow the player.</summary>
public sealed class FriendFollowerList
{
    public List<OtherUserStatus> FriendList { get; init; } = [];
}
