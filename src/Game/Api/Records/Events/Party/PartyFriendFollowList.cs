namespace App.Api;

/// <summary>The followed players whose cards can be rented in a party event.</summary>
public sealed class PartyFriendFollowList : FriendFollowList;
