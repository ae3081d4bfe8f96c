/*
 * Maps the ways to the passenger, message, like and ranking screens and lists the states to show
 * on each. Roads says which taps lead from one screen to the next, and Stops builds on it, mostly
 * with TourStop.At and a few more actions. Where a stop needs a different way in, OpenFriend goes
 * through the follow list and OpenLikes opens the like list directly. Options choose the sample
 * data a stop starts from, and some stops also carry quantities to compare with the server's
 * state.
 */
using Velora.LocalServer;
using static App.UI.SceneConst.Name;

namespace Velora.Playtest;

/// <summary>Fellow passengers: the friend top, the follow and follower lists and the search.</summary>
public sealed class SocialItinerary : Itinerary
{
    /// <summary>
    /// The sample that most stops here start from. They depend on its contents, such as Hollis
    /// being found by code and a friend whose profile shows the text that OpenFriend waits for.
    /// </summary>
    public const string Social = "social";
    /// <summary>
    /// Used by the follow-limit stop, where tapping Follow on Saffi must bring up the message about
    /// the limit instead of following her.
    /// </summary>
    public const string SocialFull = "social-full";

    /// <summary>
    /// The road to the like list is written out because it first waits until "Likes" can be tapped,
    /// where the others only name their taps. The road to a profile runs through the search
    /// screen's avatar, so stops that want the friend from the follow list call OpenFriend instead.
    /// </summary>
    public override IEnumerable<Road> Roads =>
    [
        HomeItinerary.Leaving(FriendTopScene, "menu", "Friends"),
        HomeItinerary.Leaving(MyProfileScene, "menu", "Profile"),
        HomeItinerary.Leaving(RankingScene, "menu", "Rankings"),
        Road.ByTaps(FriendTopScene, FriendSearchScene, "search"),
        Road.ByTaps(FriendTopScene, FriendFollowListScene, "following"),
        Road.ByTaps(FriendTopScene, FriendFollowerListScene, "followers"),
        Road.ByTaps(FriendTopScene, FriendBlackListScene, "blocked"),
        Road.ByTaps(FriendTopScene, FriendHistoryScene, "messages"),
        new(AvatarTopScene, LikeListScene, game => game.WaitUntil(() => game.CanTap("Likes")).Tap("Likes")),
        Road.ByTaps(FriendSearchScene, FriendProfileScene, "avatar"),
    ];

    /// <summary>
    /// Several stops are refusals and rely on their input being wrong: "Wrenwren" has 8 characters
    /// where a nickname may have 1 to 6, and "ab-12" belongs to no passenger. The nobody-left stop
    /// taps "like all" twice, as the first round must use up everyone who can be liked before the
    /// second can report that nobody is left. The profile guide removes only its own key from the
    /// seen guides, so the guide shows while the others stay seen. The stops that end on the "Likes
    /// sent" notice list that text under Tolerates.
    /// </summary>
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
        TourStop.At(FriendProfileScene) with { Quantities = [WalkPointsOf(Hollis)] },
        new TourStop($"{FriendProfileScene}.friend", game => OpenFriend(game)) with { Options = Social, Quantities = [WalkPointsOf(Hollis)] },
        new TourStop($"{FriendProfileScene}.guide", game => game.PlayTo(FriendFollowListScene).Tap("avatar")
            .WaitForText("This is another passenger’s profile"))
            with { Options = new(Social) { Arrange = server => server.State<SeenGuides>().Keys.Remove("friendProfileFlg") } },
        new TourStop($"{FriendProfileScene}.outfit-only", game => OpenFriend(game).Tap("Outfit only")) with { Options = Social },
        new TourStop($"{FriendProfileScene}.stories", game => OpenFriend(game).Tap("Stories").WaitForText("Stories read"))
            with { Options = Social },
        new TourStop($"{FriendProfileScene}.message", game => OpenFriend(game).Tap("Write").WaitForText("Write a message"))
            with { Options = Social },
        new TourStop($"{FriendProfileScene}.liked", game => OpenFriend(game).Tap("like").WaitForText("Likes sent"))
        {
            Options = Social, Tolerates = ["Likes sent"], Quantities = [WalkPointsOf(Hollis)],
        },
        new TourStop($"{FriendProfileScene}.block", game => OpenFriend(game).Tap("Block").WaitForText("Block this passenger?"))
            with { Options = Social },
        TourStop.At(FriendBlackListScene, "list", _ => { }) with { Options = Social },
        TourStop.At(FriendBlackListScene, "unblock", game => game.Tap("Unblock").WaitForText("Unblock this passenger?"))
            with { Options = Social },
        TourStop.At(MyProfileScene) with { Quantities = [Quantity.WalkPoints] },
        TourStop.At(MyProfileScene, "nickname", game => game.Tap("nickname").Fill("profile text", "Wrenwren").Tap("Next")
            .WaitForText("A nickname has 1 to 6 characters")),
        TourStop.At(MyProfileScene, "introduction", game => game.Tap("introduction").WaitForText("Your introduction")),
        TourStop.At(MyProfileScene, "titles", game => game.Tap("titles").WaitForText("First title")) with { Options = Social },
        TourStop.At(MyProfileScene, "birthday", game => game.Tap("Set").WaitForText("Your birthday")) with { Options = "birthday-unset" },
        TourStop.At(MyProfileScene, "stories", game => game.Tap("Stories").WaitForText("Stories read")),
        TourStop.At(FriendHistoryScene, "received", _ => { }) with { Options = Social },
        TourStop.At(FriendHistoryScene, "all", "All") with { Options = Social },
        TourStop.At(FriendHistoryScene, "delete", "All", "Delete") with { Options = Social },
        TourStop.At(FriendHistoryScene, "delete-question", game => game.Tap("Delete").Tap("check").Tap("Delete")
            .WaitForText("Delete these messages?")) with { Options = Social },
        TourStop.At(FriendHistoryScene, "reply", game => game.Tap("Reply").WaitForText("Write a message")) with { Options = Social },
        TourStop.At(LikeListScene, "social", game => game.WaitForText("Received today")) with { Options = Social },
        TourStop.At(MinigameResultScene, "follow-offer", game => game.WaitForText("Follow this passenger?")),
        TourStop.Staged($"{LikeListScene}.guide", game => OpenLikes(game, settles: false).WaitForText("how likes work"))
            with { Options = Unguided },
        TourStop.Staged($"{LikeListScene}.sent", game => OpenLikes(game).Tap("Sent")) with { Options = Social },
        TourStop.Staged($"{LikeListScene}.liked", game => OpenLikes(game).Tap("like all").WaitForText("Likes sent"))
            with { Options = Social, Tolerates = ["Likes sent"] },
        TourStop.Staged($"{LikeListScene}.nobody-left", game => OpenLikes(game).Tap("like all").WaitForText("Likes sent")
            .Tap("like all").WaitForText("nobody left to like")) with { Options = Social },
        TourStop.At(RankingScene) with { Quantities = Places },
        TourStop.At(RankingScene, "charm-total", "Charm all time") with { Quantities = Places },
        TourStop.At(RankingScene, "minigame-weekly", "Mini game this week") with { Quantities = Places },
        TourStop.At(RankingScene, "minigame-total", "Mini game all time") with { Quantities = Places },
        TourStop.At(FriendSearchScene, "follow-limit", game => Search(game, "SAFF1Y").WaitForText("Saffi").Tap("Follow")
            .WaitForText("as many passengers as you can")) with { Options = SocialFull },
    ];

    /// <summary>The code of the passenger whose profile the follow list opens.</summary>
    private const string Hollis = "HOL11S";

    /// <summary>The veteran's places in the rankings of the whole train, under each ranking's name: first for charm, fifth in the mini game.</summary>
    private static readonly Quantity[] Places =
    [
        Quantity.RankingPlace("Avatar", isWeekly: false, "Charm all time"), Quantity.RankingPlace("Minigame", isWeekly: false, "Mini game all time"),
    ];

    /// <summary>The walk points of the passenger whose profile is open, as the server holds them.</summary>
    private static Quantity WalkPointsOf(string code) => Quantity.Of("walk points of a passenger", ["Walk points"],
        context => context.Players.FindByFriendCode(code)?.State<Profile>().MinigamePoints ?? -1);

    /// <summary>
    /// Starts from the social sample and forgets every guide already seen, so that the guides of
    /// the friend top and the like list show again. The property builds new options on each read,
    /// so stops do not share one object. The keys are cleared in Arrange, on the server handed to
    /// it, which leaves the rest of the sample as it was.
    /// </summary>
    private static PlaythroughOptions Unguided => new(Social) { Arrange = server => server.State<SeenGuides>().Keys.Clear() };

    /// <summary>Opens a mutual friend's profile from the follow list.</summary>
    public static Playthrough OpenFriend(Playthrough game) =>
        game.PlayTo(FriendFollowListScene).Tap("avatar").WaitForScene(FriendProfileScene).WaitForText("Dining car, third table. Hello");

    /// <summary>The like list on a stage, where the avatar top that leads to it is not needed.</summary>
    public static Playthrough OpenLikes(Playthrough game, bool settles = true)
    {
        // Opens the scene by name, so the road through the avatar top is not travelled. The
        // packages are downloaded first, since no earlier screen of this playthrough has done it.
        game.DownloadPackages().Open(LikeListScene);
        // By default this returns only when the list shows "Received today" and has settled, so a
        // caller can tap at once. The guide stop passes false and gets the game back straight
        // after opening, because it waits for the guide's own text instead.
        return settles ? game.WaitForText("Received today").Settle() : game;
    }

    /// <summary>Looks a code up on the search tab.</summary>
    public static Playthrough Search(Playthrough game, string code) =>
        game.Tap("By friend code").Fill("friend code", code).Tap("Find");
}
