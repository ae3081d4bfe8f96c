/*
 * Carries the friend messages, each with its sender's kind, profile fields, text and send date.
 * The list keeps the order it was given, as nothing here sorts it.
 */
namespace App.Api;

/// <summary>The messages exchanged with friends.</summary>
public sealed class FriendMessageList
{
    public List<MessageInfo> MessageList { get; init; } = [];

    /// <summary>Who sent a message.</summary>
    public enum SenderType
    {
        Friend,
        My,
        Other,
    }

    /// <summary>One message.</summary>
    public sealed class MessageInfo
    {
        public long UserSocialId { get; init; }
        public string Nickname { get; init; } = "";
        public string Introduction { get; init; } = "";
        public string FriendSearchCode { get; init; } = "";
        public string MessageText { get; init; } = "";
        public long SendDate { get; init; }
        /// <summary>
        /// Left unset, this reads as Friend, the zero value, so it cannot be told apart from a real
        /// friend message.
        /// </summary>
        public SenderType SenderType { get; init; }
        public string CharaCd { get; init; } = "";
        public bool GreetingFlg { get; init; }
    }
}
