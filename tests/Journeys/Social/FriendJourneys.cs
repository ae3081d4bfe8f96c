/*
 * Plays the social screens: following, removing a follower, likes, messages and their history.
 * What the player does is checked mostly on the other passenger's record, which the tests reach by
 * friend code through the server's list of players. MailboxOf and FollowersOf read those records
 * as plain lists. Requests are counted where a repeated or a withheld one matters.
 */
using App.Social;
using Velora.LocalServer;
using static App.UI.SceneConst.Name;

namespace Velora.Journeys;

public sealed class FriendJourneys
{
    // As the board keeps it: its spaces do not break.
    private const string Tea = "Tea\u00A0at\u00A0four?";

    [Fact]
    public void A_stranger_found_by_code_and_followed_holds_the_player_among_their_followers()
    {
        using var game = Playthrough.Start(SocialItinerary.Social).PlayTo(FriendSearchScene);
        var me = game.Server.WithPlayer(context => context.Player.FriendCode);

        // The two refusals, the player's own code and an unknown one, come first, so the search
        // that succeeds also shows that the form still works after them.
        SocialItinerary.Search(game, me).WaitForText("That is your own friend code");
        game.Fill("friend code", "ROOK6T").Tap("Find").WaitForText("No passenger has that code");
        game.Fill("friend code", "CALLA5").Tap("Find").WaitForText("First trip. Everything is new.");
        game.Tap("Follow").WaitForText("4/8");

        // Following has to be written on both sides, so the stranger's own list of followers is
        // read rather than the player's list.
        Assert.Contains(me, FollowersOf(game, "CALLA5"));
    }

    /// <summary>The walk's offer to follow its guest says, once followed, that the player follows them, and asks again once undone.</summary>
    [Fact]
    public void The_follow_offer_after_a_walk_says_what_the_player_has_done()
    {
        using var game = Playthrough.Start(SamplePlayer.Veteran).PlayTo(MinigameResultScene);
        game.WaitForText("Follow this passenger?").Tap("Follow").WaitForText("You follow this passenger").Settle();
        // Waiting for the new words proves only that they have come. The old ones are looked for
        // after the screen has settled, since both could show for a moment during the change.
        Assert.False(game.Shows("Follow this passenger?"));

        game.Tap("Unfollow").WaitForText("Follow this passenger?").Settle();
        Assert.False(game.Shows("You follow this passenger"));
    }

    [Fact]
    public void A_removed_follower_no_longer_follows_and_a_friend_followed_back_is_mutual_on_both_sides()
    {
        using var game = Playthrough.Start(SocialItinerary.Social).PlayTo(FriendFollowerListScene);
        var me = game.Server.WithPlayer(context => context.Player.FriendCode);

        game.Tap("Follow").WaitForText("4/8");
        Assert.Contains(me, FollowersOf(game, "BRAM77"));
        game.Tap("Remove").Tap("Remove").WaitForText("2/8");

        // Removing a follower ends a tie that the other passenger made, so it is their list of
        // follows that must no longer name the player.
        Assert.DoesNotContain(me, game.Server.WithPlayer(context =>
            context.Players.FindByFriendCode("HOL11S")!.State<SocialState>().Follows.Select(tie => tie.Code).ToList()));
    }

    [Fact]
    public void A_like_from_a_profile_pays_its_gold_once_and_turns_the_button_off()
    {
        using var game = Playthrough.Start(SocialItinerary.Social);
        SocialItinerary.OpenFriend(game);
        // Read only once the profile is open, so that gold gained on the way there is not taken
        // for the like's reward.
        var gold = game.Server.WithPlayer(context => context.State<Wallet>().Gold);

        game.Tap("like").WaitForText("Likes sent");

        Assert.Equal(gold + SocialState.GoldPerLike, game.Server.WithPlayer(context => context.State<Wallet>().Gold));
        Assert.False(game.CanTap("like"));
    }

    [Fact]
    public void A_message_to_a_friend_reaches_their_mailbox_with_its_spaces_kept_from_wrapping()
    {
        using var game = Playthrough.Start(SocialItinerary.Social);
        SocialItinerary.OpenFriend(game).Tap("Write").Fill("message", "See you at four.").Tap("Send").WaitForText("Your message is on its way.");

        // The message is typed with plain spaces and stored with no-break spaces, the form in
        // which it must be compared.
        Assert.Contains("See\u00A0you\u00A0at\u00A0four.", game.Server.WithPlayer(context =>
            context.Players.FindByFriendCode("HOL11S")!.State<SocialState>().Mailbox.Select(message => message.Text).ToList()));
    }

    [Fact]
    public void A_message_sent_again_after_its_answer_was_lost_is_posted_once_and_the_same_words_written_again_twice()
    {
        using var game = Playthrough.Start(SocialItinerary.Social);
        SocialItinerary.OpenFriend(game);
        // The first send loses its answer, so the client cannot tell whether the message was
        // posted and has to ask again.
        game.Server.Faults.Add("friendmessage/send", Fault.LoseAnswer, times: 1);

        game.Tap("Write").Fill("message", "Tea at four?").Tap("Send").WaitForText("Connection lost").Tap("Try again")
            .WaitForText("Your message is on its way.");
        // The repeated request must leave a single copy, although the client sent the message
        // twice.
        Assert.Single(MailboxOf(game, "HOL11S"), Tea);

        game.Tap("close").Tap("Write").Fill("message", "Tea at four?").Tap("Send").WaitForText("Your message is on its way.");
        // The same words written afresh are a new message: one from before and one now make 2.
        // Telling repeats by their text alone would wrongly leave 1.
        Assert.Equal(2, MailboxOf(game, "HOL11S").Count(text => text == Tea));
    }

    [Fact]
    public void A_like_pressed_after_the_server_day_has_turned_is_not_sent_and_the_lists_are_loaded_again()
    {
        // Two minutes before midnight UTC. The wait of 180 seconds below brings the clock to 00:01
        // on the next day, while the list on the screen is still yesterday's.
        var lateEvening = new DateTimeOffset(2027, 4, 14, 23, 58, 0, TimeSpan.Zero);
        using var game = Playthrough.Start(new PlaythroughOptions(SocialItinerary.Social) { StartTime = lateEvening })
            .PlayTo(LikeListScene).Settle();
        var (sends, lists) = (game.Sent("friend/like/send"), game.Sent("friend/like/list"));

        game.Wait(180).Tap("like").WaitForText("A new day").Tap("OK").Settle();

        // The stale like sends nothing and the list is asked for exactly once more. Only the next
        // tap, made on the fresh list, is sent.
        Assert.Equal((sends, lists + 1), (game.Sent("friend/like/send"), game.Sent("friend/like/list")));
        game.Tap("like").WaitForText("Likes sent");
        Assert.Equal(sends + 1, game.Sent("friend/like/send"));
    }

    [Fact]
    public void Messages_marked_in_the_history_are_deleted_from_the_players_mailbox_only_and_leave_the_list()
    {
        using var game = Playthrough.Start(SocialItinerary.Social).PlayTo(FriendHistoryScene).Tap("All").Tap("Delete");
        var cells = game.FindAll<FriendMessageHistoryCellItem>();
        // The texts are taken before the deletion, because the cells they are read from may be
        // gone or hold other messages afterwards. The first cell is a received message, the second
        // a sent one, and the third stays.
        var (received, sent, kept) = (cells[0].MessageInfo.MessageText, cells[1].MessageInfo.MessageText, cells[2].MessageInfo.MessageText);

        // A second tap takes the mark off again.
        game.Tap(cells[2].CheckButton).Tap(cells[2].CheckButton).Tap(cells[0].CheckButton).Tap(cells[1].CheckButton);
        game.Tap("Delete").WaitForText("Delete these messages?").Tap("Yes").WaitForText("The messages have been deleted.")
            .Tap("close").Settle();

        Assert.Equal([kept], MailboxOf(game, code: null));
        // Deleting a sent message from the history leaves the copy in its receiver's mailbox
        // alone.
        Assert.Contains(sent, MailboxOf(game, "FEN2W4"));
        Assert.False(game.Shows(received));
        Assert.True(game.Shows(kept));
    }

    /// <summary>The texts in a player's mailbox: the player's own for no code.</summary>
    private static List<string> MailboxOf(Playthrough game, string? code) => game.Server.WithPlayer(context =>
        (code is null ? context.Player : context.Players.FindByFriendCode(code)!).State<SocialState>().Mailbox
            .Select(message => message.Text).ToList());

    /// <summary>
    /// The code must belong to a known player; an unknown one ends the test with an exception
    /// instead of an empty list.
    /// </summary>
    private static List<string> FollowersOf(Playthrough game, string code) => game.Server.WithPlayer(context =>
        context.Players.FindByFriendCode(code)!.State<SocialState>().Followers.Select(tie => tie.Code).ToList());
}
