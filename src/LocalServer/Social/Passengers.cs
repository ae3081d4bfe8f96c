namespace Velora.LocalServer;

/// <summary>Other players as one player sees them: who can be found, and how each is shown in lists and on a profile.</summary>
public static class Passengers
{
    /// <summary>Null for a code that is unknown, the player's own, closed, or of one who has blocked the player.</summary>
    public static Player? Visible(ActionContext context, string code)
    {
        Population.EnsureLaidDown(context);
        return Found(context, code);
    }

    /// <summary>As <see cref="Visible"/>, for a reader that writes nothing: the passengers not yet laid down are not found.</summary>
    public static Player? Found(ActionContext context, string code)
    {
        if (code == context.Player.FriendCode || context.State<SocialState>().BlockedBy.Contains(code)) return null;

        var other = context.Players.FindByFriendCode(code);
        return other is null || other.State<SocialState>().IsUnavailable ? null : other;
    }

    public static Player Seen(ActionContext context, string code) =>
        Visible(context, code) ?? throw NotFound();

    /// <summary>
    /// Another player named by a code that the caller sent, as <see cref="Visible"/> finds them. Every such code but the caller's own
    /// is counted against the caller's lookups, known or not and whatever the tie, so that no action walks through the codes; past the
    /// budget the action is refused before anything is looked up.
    /// </summary>
    public static Player? LookedUp(ActionContext context, string code)
    {
        if (code != context.Player.FriendCode && !context.Lookups.TryTake(context.Player.FriendCode)) throw TooManyLookups();
        return Visible(context, code);
    }

    /// <summary>The player of a code that the caller sent, counted as <see cref="LookedUp"/> counts it; refused when unseen.</summary>
    public static Player SeenByCode(ActionContext context, string code) => LookedUp(context, code) ?? throw NotFound();

    /// <summary>Counts a code that the caller sent against the caller's lookups, where the action finds the player itself.</summary>
    public static void CountLookup(ActionContext context, string code)
    {
        if (code != context.Player.FriendCode && !context.Lookups.TryTake(context.Player.FriendCode)) throw TooManyLookups();
    }

    public static Refusal TooManyLookups() =>
        Refusal.Busy("Many players have been looked up from this account just now. Try again in a minute.");

    private static Refusal NotFound() => new("0321", "UserFriendDataError", "That player cannot be found.");

    /// <summary>The players of these codes whom the player can see, in the order given.</summary>
    public static IEnumerable<Player> AllVisible(ActionContext context, IEnumerable<string> codes) =>
        codes.Select(code => Visible(context, code)).OfType<Player>();

    /// <summary>A row of a list of players.</summary>
    public static Dictionary<string, object?> Row(ActionContext context, Player other)
    {
        var row = Public(context, other);
        var deck = DeckOf(context with { Player = other });
        row["leader_card_info"] = deck.FirstOrDefault(card => card.Position == 1) is { CardCd: not "" } leader ? Card(leader) : null;
        return row;
    }

    /// <summary>
    /// What a ranking shows of a player, whoever asks: kept until a document of theirs is written, so that a page of a ranking opens
    /// each of its players' documents only once they have changed.
    /// </summary>
    public static Shown ShownOf(ActionContext context, Player other) => context.Players.KeptOf(other, nameof(Shown), () =>
    {
        var theirs = context with { Player = other };
        var profile = other.State<Profile>();
        var leader = DeckOf(theirs).FirstOrDefault(card => card.Position == 1) is { CardCd: not "" } first
            ? new Leader(first.CardCd, first.Synthesis, first.Parameter)
            : null;
        return new Shown(
            profile.Nickname,
            profile.Introduction,
            profile.CharaCd,
            ClearedCharacters(theirs),
            leader,
            TitleSlots.Of(other.State<TitleCase>()),
            other.State<Closet>().Charm(context.Content),
            PartyEndpoints.LeaderOf(context, other));
    });

    /// <summary>The whole profile that "friend/status" answers.</summary>
    public static Dictionary<string, object?> Status(ActionContext context, Player other)
    {
        var row = Public(context, other);
        var theirs = context with { Player = other };
        var social = other.State<SocialState>();
        row["minigame_p"] = other.State<Profile>().MinigamePoints;
        row["follower_count"] = social.Followers.Count;
        row["max_follower_count"] = social.MaxFollowers;
        row["total_received_like_count"] = social.LikesReceived.Count;
        row["like_flg"] = context.State<SocialState>().HasLikedOn(other.FriendCode, context.Time.Today);
        row["deck_card_info"] = DeckOf(theirs).Select(card => new Dictionary<string, object?>(Card(card)) { ["position"] = card.Position });
        row["ranking_data"] = Rankings.PlacesOf(context, other);
        return row;
    }

    private static Dictionary<string, object?> Public(ActionContext context, Player other)
    {
        var theirs = context with { Player = other };
        var (profile, social) = (other.State<Profile>(), context.State<SocialState>());
        return new Dictionary<string, object?>
        {
            ["nickname"] = profile.Nickname,
            ["introduction"] = profile.Introduction,
            ["friend_search_code"] = other.FriendCode,
            ["chara_cd"] = profile.CharaCd,
            ["avatar_p"] = other.State<Closet>().Charm(context.Content),
            ["first_login"] = profile.CreatedAt,
            ["last_login"] = other == context.Player ? profile.LastLoginAt : Coarse(profile.LastLoginAt),
            ["clear_chara_count"] = ClearedCharacters(theirs),
            ["deck_p"] = other.State<DeckState>().Main.Charm(theirs),
            ["follow_flg"] = social.IsFollowing(other.FriendCode),
            ["follower_flg"] = social.IsFollowedBy(other.FriendCode),
            ["set_title_info"] = TitleSlots.Of(other.State<TitleCase>()),
        };
    }

    /// <summary>
    /// Another player's last login to the hour, which is all that a profile tells of it: a friend code must not tell a stranger when,
    /// to the second, its owner plays.
    /// </summary>
    private static long Coarse(long lastLoginAt) => lastLoginAt - (lastLoginAt % ServerTime.Hour);

    private static IReadOnlyList<DeckCard> DeckOf(ActionContext context)
    {
        var album = context.State<CardAlbum>();
        return [.. context.State<DeckState>().Main.CardsOf(context).Select((cardCd, index) => album.Find(cardCd) is { } card
            ? new DeckCard(index + 1, cardCd, card.SynthesisCount, card.Parameter, card.ChangeIllustFlg)
            : new DeckCard(index + 1, "", 0, 0, false))];
    }

    private static Dictionary<string, object?> Card(DeckCard card) => new()
    {
        ["card_cd"] = card.CardCd,
        ["synthesis_count"] = card.Synthesis,
        ["parameter"] = card.Parameter,
        ["changed_flg"] = card.ChangedFlg,
    };

    private static int ClearedCharacters(ActionContext context) =>
        context.State<StoryState>().Partners.Values.Count(progress => progress.ClearedRoutes.Count > 0);

    private sealed record DeckCard(int Position, string CardCd, int Synthesis, long Parameter, bool ChangedFlg);

    /// <summary>A player as a ranking shows them: <see cref="Charm"/> is the avatar's, <see cref="PartyLeader"/> the party deck's leader.</summary>
    public sealed record Shown(
        string Nickname, string Introduction, string CharaCd, int ClearCharaCount, Leader? LeaderCardInfo, object SetTitleInfo, int Charm,
        object? PartyLeader);

    public sealed record Leader(string CardCd, int SynthesisCount, long Parameter);
}
