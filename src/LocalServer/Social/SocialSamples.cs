/*
 * Builds ready-made player states by applying a base sample and then adding to it. The social
 * sample starts from the veteran, and the one at the limits starts from the social sample, so a
 * change to the first shifts the counts of the second. Ties, messages and likes are recorded with
 * the player and with the resident at the other end, whom a friend code finds. Times are counted
 * back from the context's present.
 */
namespace Velora.LocalServer;

/// <summary>Sample players among the residents: with friends, messages and likes, at their limits, and without a birthday.</summary>
internal static class SocialSamples
{
    public const string Social = "social";
    public const string SocialFull = "social-full";
    public const string BirthdayUnset = "birthday-unset";

    /// <summary>
    /// HOL11S and FEN2W4 stand in both lists and so become mutual; ISO1DE is only followed, and
    /// BRAM77 only follows.
    /// </summary>
    private static readonly string[] Followed = ["HOL11S", "FEN2W4", "ISO1DE"];
    private static readonly string[] Followers = ["HOL11S", "FEN2W4", "BRAM77"];
    private static readonly string[] EarnedTitles = ["social_01", "social_02", "social_06"];
    /// <summary>
    /// None of these may repeat a code in Followed: Follow skips a tie that exists, and the total
    /// would fall short of MaxFollowCount (3 + 5 = 8).
    /// </summary>
    private static readonly string[] MoreFollowed = ["CALLA5", "DOV8R2", "ESME9K", "IVO3X1", "BRAM77"];

    /// <summary>The veteran, moved: two mutual friends, one followed, one new follower, a block each way, messages and likes.</summary>
    [Sample(Social)]
    public static void WithFriends(ActionContext context)
    {
        context.ApplySample(SampleAttribute.Veteran);
        foreach (var code in Followed) SocialTies.Follow(context, Resident(context, code));
        // Swapping the context's player makes the resident the one who follows.
        foreach (var code in Followers) SocialTies.Follow(context with { Player = Resident(context, code) }, context.Player);
        // Needs the ties made above, since a new tie starts unseen; BRAM77 alone stays so.
        context.State<SocialState>().Followers.ForEach(tie => tie.SeenFlg = tie.Code != "BRAM77");
        SocialTies.Block(context, Resident(context, "LINN4E"));
        SocialTies.Block(context with { Player = Resident(context, "ROOK6T") }, context.Player);

        Write(context, "HOL11S", isSent: false, "Tea in the dining car at four?", hoursAgo: 2);
        Write(context, "FEN2W4", isSent: true, "Finished the map book. You were right.", hoursAgo: 5);
        Write(context, "BRAM77", isSent: false, "The heating in car 3 is fixed, I promise.", hoursAgo: 30);

        Like(context, from: "HOL11S", hoursAgo: 1);
        Like(context, from: "BRAM77", hoursAgo: 26);
        Like(context, from: "ESME9K", hoursAgo: 72);
        SendLike(context, "FEN2W4", hoursAgo: 0);
        foreach (var titleCd in EarnedTitles) context.State<TitleCase>().Add(titleCd, context.Now - ServerTime.Day);
    }

    /// <summary>Following as many as allowed, with the day's likes spent.</summary>
    [Sample(SocialFull)]
    public static void AtLimits(ActionContext context)
    {
        context.ApplySample(Social);
        foreach (var code in MoreFollowed) SocialTies.Follow(context, Resident(context, code));
        // With the like to FEN2W4 from the social sample, these four make the five of
        // MaxDailySendLikeCount. At zero hours ago they count for today at whatever hour the
        // sample is applied.
        foreach (var code in new[] { "HOL11S", "ISO1DE", "CALLA5", "DOV8R2" }) SendLike(context, code, hoursAgo: 0);
    }

    [Sample(BirthdayUnset)]
    public static void WithoutBirthday(ActionContext context)
    {
        context.ApplySample(SampleAttribute.Veteran);
        context.State<Profile>().Birthday = "";
    }

    /// <summary>
    /// The code must belong to a resident, as a failed lookup is not caught here.
    /// </summary>
    private static Player Resident(ActionContext context, string code)
    {
        Population.EnsureLaidDown(context);
        return context.Players.FindByFriendCode(code)!;
    }

    private static void Write(ActionContext context, string code, bool isSent, string text, int hoursAgo)
    {
        var at = context.Now - hoursAgo * ServerTime.Hour;
        MessageEndpoints.Post(context.Player, code, isSent, text, at);
        // The same message from the other side: the code is now the player's and the direction is
        // flipped.
        MessageEndpoints.Post(Resident(context, code), context.Player.FriendCode, !isSent, text, at);
    }

    private static void Like(ActionContext context, string from, int hoursAgo)
    {
        var at = context.Now - hoursAgo * ServerTime.Hour;
        context.State<SocialState>().LikesReceived.Add(new SocialState.Like(from, at));
        Resident(context, from).State<SocialState>().LikesSent.Add(new SocialState.Like(context.Player.FriendCode, at));
    }

    /// <summary>
    /// The mirror of Like. Both add to the lists directly, with no check of the daily limit.
    /// </summary>
    private static void SendLike(ActionContext context, string to, int hoursAgo)
    {
        var at = context.Now - hoursAgo * ServerTime.Hour;
        context.State<SocialState>().LikesSent.Add(new SocialState.Like(to, at));
        Resident(context, to).State<SocialState>().LikesReceived.Add(new SocialState.Like(context.Player.FriendCode, at));
    }
}
