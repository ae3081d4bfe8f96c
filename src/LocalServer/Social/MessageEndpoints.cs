/*
 * Keeps two separate records of each message, one in the sender's SocialState mailbox and one in
 * the receiver's. Sending passes the lookup, block, mutual follow and text checks before Post
 * writes both records. Listing and deleting work on the caller's mailbox alone, and listing joins
 * each message to the other party's current profile.
 */
namespace Velora.LocalServer;

/// <summary>Short messages between mutual followers. Each side keeps its own copy, and deletes only that.</summary>
internal static class MessageEndpoints
{
    private const int MaxMessageLength = 50;

    [UserAction("friendmessage/send")]
    public static object Send(ActionContext context)
    {
        var code = context.Params.Text("friend_search_code");
        // Takes from the caller's lookup budget and refuses a code that is unknown, closed, the
        // caller's own or of someone who blocked them.
        var other = Passengers.SeenByCode(context, code);
        var mine = context.State<SocialState>();
        if (mine.IsBlockedEitherWay(code)) throw new Refusal("0301", "BlacklistUserError", "You cannot write to that player.");
        if (!mine.IsMutual(code)) throw new Refusal("0328", "NotMutualFollowError", "Only players who follow each other can write.");

        var text = PlayerText.Check(context.Params.Text("message"), "message", MaxMessageLength);
        // Comes after the block and follow checks, so a send that they refuse is not counted.
        mine.CountSend(context.Now);
        // Each copy has its own id, so the answer carries that of the sender's copy, the one the
        // sender can delete.
        var sent = Post(context.Player, code, isSent: true, text, context.Now);
        Post(other, context.Player.FriendCode, isSent: false, text, context.Now);
        return new { MessageId = sent.UserSocialId };
    }

    /// <summary>
    /// Newest first. Listing the received ones marks them read. Each other party is looked up once, however many messages they sent.
    /// </summary>
    [UserAction("friendmessage/list")]
    public static object List(ActionContext context)
    {
        // Any value but 1 lists received messages alone and marks them read; 1 adds the sent ones
        // and leaves the read flags alone.
        var isAll = context.Params.Int("message_key") == 1;
        var mine = context.State<SocialState>();
        mine.Trim();
        var shown = mine.Mailbox.Where(message => isAll || !message.IsSent).OrderByDescending(message => message.SendDate).ToList();
        if (!isAll) shown.ForEach(message => message.ReadFlg = true);
        var senders = shown.Select(message => message.Code).Distinct().ToDictionary(code => code, code => Sender(context, mine, code));
        return new { MessageList = shown.Select(message => Describe(message, senders[message.Code])).ToList() };
    }

    [UserAction("friendmessage/delete")]
    public static void Delete(ActionContext context)
    {
        var mailbox = context.State<SocialState>().Mailbox;
        foreach (var id in context.Params.Objects("message_list").Select(message => message.Get<long>("user_social_id")))
        {
            // A repeated id finds nothing the second time and is refused.
            if (mailbox.RemoveAll(message => message.UserSocialId == id) == 0)
            {
                throw new Refusal("0106", "NotMessageIdError", "That message is not in your mailbox.");
            }
        }
    }

    /// <summary>Puts a copy in one player's mailbox.</summary>
    public static SocialState.Message Post(Player owner, string otherCode, bool isSent, string text, long at)
    {
        var social = owner.State<SocialState>();
        // Ids count up per mailbox: from 4 the next is 5, and deleting never lowers the counter.
        var message = new SocialState.Message
        {
            UserSocialId = ++social.LastMessageId,
            Code = otherCode,
            IsSent = isSent,
            Text = text,
            SendDate = at,
        };
        social.Keep(message);
        return message;
    }

    /// <summary>
    /// The profile is found without the visibility check, so a closed player keeps their name here,
    /// and an unknown code gets a blank profile.
    /// </summary>
    private static (Profile Profile, bool IsPresentFriend) Sender(ActionContext context, SocialState mine, string code) =>
        (context.Players.FindByFriendCode(code)?.State<Profile>() ?? new Profile(),
            Passengers.Visible(context, code) is not null && mine.IsMutual(code));

    /// <summary>
    /// SenderType is 1 for a sent message whatever the tie, 0 for one from a visible mutual
    /// follower, and 2 for one from anybody else.
    /// </summary>
    private static object Describe(SocialState.Message message, (Profile Profile, bool IsPresentFriend) sender)
    {
        var (profile, isPresentFriend) = sender;
        return new
        {
            message.UserSocialId,
            profile.Nickname,
            profile.Introduction,
            FriendSearchCode = message.Code,
            MessageText = message.Text,
            message.SendDate,
            SenderType = message.IsSent ? 1 : isPresentFriend ? 0 : 2,
            profile.CharaCd,
            GreetingFlg = false,
        };
    }
}
