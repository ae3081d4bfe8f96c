/*
 * Loads, sends and deletes messages between friends, each as a single user stage without masters.
 * None of the requests asks for the message list again after a change, so a caller that shows it
 * must send FriendMessageListRequest itself.
 */
using Statuses = Velora.Http.WWWRecoverableError.Statuses;

namespace App.Api;

/// <summary>Loads the messages exchanged with friends.</summary>
public sealed class FriendMessageListRequest : StagedRequest
{
    public RequestTask Request(MessageType type) => Send(User(UserApi.FriendMessageList.With(("message_key", (int)type))));

    /// <summary>Whose messages are wanted.</summary>
    public enum MessageType
    {
        /// <summary>
        /// The server receives the number, My as 0 and All as 1, so the order of these members must
        /// not change.
        /// </summary>
        My,
        All,
    }
}

/// <summary>Sends a message to a mutual follower.</summary>
public sealed class FriendMessageSendRequest : StagedRequest
{
    /// <summary>
    /// The statuses of RefusedText.Profile are spread into the list, so a change there also changes
    /// what is recoverable here.
    /// </summary>
    protected override string[] RecoverableCodes =>
    [
        Statuses.BlacklistUserError, Statuses.UserFriendDataError, Statuses.NotTutorialComp, Statuses.FriendSearchCodeError,
        Statuses.NotMessageIdError, Statuses.NotMutualFollowError, .. RefusedText.Profile,
    ];

    public RequestTask Request(string searchCode, string message) =>
        Send(User(UserApi.FriendMessageSend.With(("friend_search_code", searchCode), ("message", message))));
}

/// <summary>Deletes messages.</summary>
public sealed class FriendMessageDeleteRequest : StagedRequest
{
    protected override string[] RecoverableCodes => [Statuses.NotMessageIdError];

    public RequestTask Request(IEnumerable<long> userSocialIdList) =>
        Send(User(UserApi.FriendMessageDelete.With(("message_list", Rows("user_social_id", userSocialIdList)))));
}
