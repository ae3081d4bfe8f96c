namespace App.Api;

/// <summary>Players suggested for following.</summary>
public sealed class FriendRecommendList
{
    public List<OtherUserStatus> FriendList { get; init; } = [];
}
