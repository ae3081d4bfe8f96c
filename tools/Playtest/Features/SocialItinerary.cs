using Velora.LocalServer;
using static App.UI.SceneConst.Name;

namespace Velora.Playtest;

/// <summary>Fellow passengers: the friend top, the follow and follower lists and the search.</summary>
public sealed class SocialItinerary : Itinerary
{
    public const string Social = "social";
    public const string SocialFull = "social-full";

    public override IEnumerable<Road> Roads =>
    [
        HomeItinerary.Leaving(FriendTopScene, "menu", "Friends"),
        Road.ByTaps(FriendTopScene, FriendSearchScene, "search"),
        Road.ByTaps(FriendTopScene, FriendFollowListScene, "following"),
        Road.ByTaps(FriendTopScene, FriendFollowerListScene, "followers"),
    ];

    public override IEnumerable<TourStop> Stops =>
    [
        TourStop.At(FriendTopScene, "guide", game => game.WaitForText("you are not the only one aboard")) with { Options = Unguided },
        TourStop.At(FriendTopScene, "guide-question", game => game.WaitForText("you are not the only one aboard").Tap("Next")
            .WaitForText("how following and friends work")) with { Options = Unguided },
        TourStop.At(FriendFollowListScene, "list", _ => { }) with { Options = Social },
        TourStop.At(FriendFollowListScene, "sort", "sort") with { Options = Social },
        TourStop.At(FriendFollowListScene, "mutual", "filter") with { Options = Social },
        TourStop.At(FriendFollowerListScene, "list", _ => { }) with { Options = Social },
        TourStop.At(FriendFollowerListScene, "remove", "Remove") with { Options = Social },
        TourStop.At(FriendSearchScene, "by-code", "By friend code") with { Options = Social },
        TourStop.At(FriendSearchScene, "found", game => Search(game, "HOL11S").WaitForText("Hollis")) with { Options = Social },
        TourStop.At(FriendSearchScene, "no-such-code", game => Search(game, "ab-12").WaitForText("No passenger has that code"))
            with { Options = Social },
        TourStop.At(FriendSearchScene, "follow-limit", game => game.Tap("Follow").WaitForText("as many passengers as you can"))
            with { Options = SocialFull },
    ];

    private static PlaythroughOptions Unguided => new(Social) { Arrange = server => server.State<SeenGuides>().Keys.Clear() };

    /// <summary>Looks a code up on the search tab.</summary>
    public static Playthrough Search(Playthrough game, string code) =>
        game.Tap("By friend code").Fill("friend code", code).Tap("Find");
}
