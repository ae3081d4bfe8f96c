/*
 * Keeps the caller's block list, which SocialState holds as friend codes. Add and Delete take
 * their targets from Codes and decide the refusals here, then leave the change itself to
 * SocialTies.
 */
namespace Velora.LocalServer;

/// <summary>The players whom a player has blocked. Blocked players see nothing of each other and cannot reach each other.</summary>
internal static class BlacklistEndpoints
{
    /// <summary>
    /// A code that no longer finds a player is dropped by OfType, so the list can be shorter than
    /// the stored one.
    /// </summary>
    [UserAction("blacklist/list")]
    public static object List(ActionContext context) => new
    {
        BlackList = context.State<SocialState>().Blocked
            .Select(context.Players.FindByFriendCode).OfType<Player>().Select(other => Passengers.Row(context, other)),
        MaxBlackUserCount = SocialState.MaxBlackUserCount,
    };

    [UserAction("blacklist/add")]
    public static void Add(ActionContext context)
    {
        var mine = context.State<SocialState>();
        foreach (var code in Codes(context))
        {
            var other = Passengers.SeenByCode(context, code);
            // Tested before the limit, so repeating a blocked code on a full list answers 0301 and
            // not 0303.
            if (mine.Blocked.Contains(code)) throw new Refusal("0301", "BlacklistUserError", "You have blocked that player already.");
            if (mine.Blocked.Count >= SocialState.MaxBlackUserCount)
            {
                throw new Refusal("0303", "BlacklistMaxCountError", "You have blocked as many players as you can.");
            }

            SocialTies.Block(context, other);
        }
    }

    [UserAction("blacklist/delete")]
    public static void Delete(ActionContext context)
    {
        foreach (var code in Codes(context))
        {
            Passengers.CountLookup(context, code);
            // A code that is not blocked and a blocked code without a player both come out null,
            // and so get the same refusal.
            var other = context.State<SocialState>().Blocked.Contains(code) ? context.Players.FindByFriendCode(code) : null;
            SocialTies.Unblock(context, other ?? throw new Refusal("0302", "NotBlacklistUserError", "That player is not blocked."));
        }
    }

    private static IEnumerable<string> Codes(ActionContext context) =>
        context.Params.Objects("friend_list").Select(friend => friend.Text("friend_search_code"));
}
