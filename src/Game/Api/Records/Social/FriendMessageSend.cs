namespace App.Api;

/// <summary>The id of the message just sent.</summary>
public sealed class FriendMessageSend
{
    public long MessageId { get; init; }
}
