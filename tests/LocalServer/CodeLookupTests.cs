/*
 * Tests two guards around player codes: the limit on how many a caller may look up, and who may
 * fetch a saved picture. The first test runs one scenario over a table of actions, with Data
 * building the request body that fits each action's shape. Both tests prepare state directly
 * through WithPlayer, which works on the player that game.Identity names, so the order of identity
 * switches matters.
 */
using System.Net;

namespace Velora.LocalServer.Tests;

/// <summary>
/// Every action that takes another player's code counts it against its caller's lookups, so that none of them tells known codes from
/// unknown ones faster than a player looks up a friend; and the pictures saved under a code are shown only as the player is.
/// </summary>
public sealed class CodeLookupTests
{
    /// <summary>
    /// Stands for a code that belongs to no player.
    /// </summary>
    private const string Nobody = "NOBODY";

    /// <summary>Each action with the code in the place where it takes one; "festival" has entered every kind of event.</summary>
    public static TheoryData<string, string> Actions => new()
    {
        { "friend/status", "status" },
        { "avatar/list", "subject" },
        { "story/status", "subject" },
        { "friend/follow", "list" },
        { "friend/cancel", "list" },
        { "friend/delete", "list" },
        { "blacklist/add", "list" },
        { "blacklist/delete", "list" },
        { "friend/like/send", "list" },
        { "friendmessage/send", "message" },
        { "minigame/top", "subject" },
        { "minigame/exec", "walk" },
        { "event/minigame/top", "event" },
        { "event/minigame/exec", "event walk" },
        { "rookie/minigame/top", "rookie" },
        { "rookie/minigame/exec", "rookie walk" },
        { "party/minigame/top", "party" },
        { "party/minigame/exec", "party walk" },
    };

    [Theory]
    [MemberData(nameof(Actions))]
    public void An_action_that_takes_a_code_is_limited_per_caller_known_code_or_not(string action, string shape)
    {
        using var game = new TestServer("festival");
        // The first request is made before WithPlayer reaches into the player's state below.
        game.User("user/status");
        // The code must be one that this caller can see, so that a later "0003" can only come from
        // the limit and not from the resident being hidden.
        var known = game.Server.WithPlayer(context =>
            Population.Residents.Select(resident => resident.Code).First(code => Passengers.Visible(context, code) is not null));
        // Enough stamina for the walking actions, so that the spent lookups are what decides the
        // outcome.
        game.Server.WithPlayer(context => context.State<Wallet>().Stamina.Value = 999);

        // Uses up exactly the allowance with unknown codes. These calls may fail for other
        // reasons, but none may answer "0003" yet.
        var unknown = Enumerable.Range(0, CodeLookups.AtOnce).Select(_ => game.StatusOf(action, Data(shape, Nobody))).ToList();
        // One lookup past the allowance: a known code is refused just as an unknown one would be,
        // so the answer does not tell them apart.
        var past = game.StatusOf(action, Data(shape, known));
        game.Identity = Guid.NewGuid().ToString();
        // The same code works for a new caller, which shows that the count belongs to the caller
        // and not to the code.
        var another = game.StatusOf(action, Data(shape, known));

        Assert.DoesNotContain("0003", unknown);
        Assert.Equal("0003", past);
        Assert.NotEqual("0003", another);
    }

    /// <summary>A saved picture is shown to whoever may see its player: not to one they blocked, nor of a closed account, nor to nobody.</summary>
    [Fact]
    public void Saved_pictures_are_shown_only_to_those_who_may_see_their_player()
    {
        using var game = new TestServer("avatar-first");
        var owner = (game.Identity, Code: (string)game.User("user/status")["friend_search_code"]!);
        var path = $"files/avatar/thumbnail/{owner.Code[^1]}/{owner.Code}_s.png";
        // Put straight into the closet, so the test depends on no avatar save.
        game.Server.WithPlayer(context => context.State<Closet>().SmallThumbnail = Png);
        var (stranger, blocked) = (Account(game), Account(game));
        // Account leaves game.Identity at the account it made last, so the owner has to be
        // restored before blocking anyone.
        game.Identity = owner.Identity;
        game.User("blacklist/add", new { friend_list = new[] { new { friend_search_code = blocked.Code } } });

        HttpStatusCode SeenBy(string? identity)
        {
            // Null stands for a viewer who names no device: the identity is new and the request
            // leaves the device out.
            game.Identity = identity ?? Guid.NewGuid().ToString();
            return game.Picture(path, namesDevice: identity is not null).HttpStatus;
        }

        // ToList sends the four requests now. Left lazy, they would run in the assertion, after
        // the account is closed, and the first two would no longer be seen.
        var seen = new[] { owner.Identity, stranger.Identity, blocked.Identity, null }.Select(SeenBy).ToList();
        game.Identity = owner.Identity;
        game.Server.WithPlayer(context => context.State<SocialState>().IsUnavailable = true);
        // The stranger could see the picture a moment ago, so the refusal now comes from the
        // closed account alone.
        var closed = SeenBy(stranger.Identity);

        Assert.Equal([HttpStatusCode.OK, HttpStatusCode.OK, HttpStatusCode.NotFound, HttpStatusCode.NotFound], seen);
        Assert.Equal(HttpStatusCode.NotFound, closed);
    }

    private const string Png = "iVBORw0KGgoAAAANSUhEUgAAAAEAAAABCAIAAACQd1PeAAAADElEQVR4nGNgYGAAAAAEAAH2FzhVAAAAAElFTkSuQmCC";

    /// <summary>
    /// Makes a new player and leaves game.Identity set to it; the user/status call provides the
    /// player's code.
    /// </summary>
    private static (string Identity, string Code) Account(TestServer game)
    {
        game.Identity = Guid.NewGuid().ToString();
        return (game.Identity, (string)game.User("user/status")["friend_search_code"]!);
    }

    /// <summary>
    /// The kinds of event differ in their event_cd, and the walks add a deck. "subject" has no case
    /// of its own and takes the default, which sends the code alone.
    /// </summary>
    private static object Data(string shape, string code)
    {
        object[] list = [new { friend_search_code = code }];
        return shape switch
        {
            "status" => new { friend_search_code = code, user_status_type = 1 },
            "list" => new { friend_list = list, list_type = "follow" },
            "message" => new { friend_search_code = code, message = "Hello" },
            "walk" => new { deck_no = 1, friend_search_code = code, summary_flg = 0 },
            "event" => new { event_cd = "moonlit_express", friend_search_code = code },
            "event walk" => new { event_cd = "moonlit_express", deck_no = 1, friend_search_code = code, summary_flg = 0 },
            "rookie" => new { event_cd = "first_journey", friend_search_code = code },
            "rookie walk" => new { event_cd = "first_journey", deck_no = 1, friend_search_code = code, summary_flg = 0 },
            "party" => new { event_cd = "midnight_ball", friend_search_code = code },
            "party walk" => new { event_cd = "midnight_ball", deck_no = 1, friend_search_code = code, summary_flg = 0 },
            _ => new { friend_search_code = code },
        };
    }
}
