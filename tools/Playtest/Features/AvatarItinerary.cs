/*
 * Maps the avatar screens for a scripted player. Roads gives the moves that lead from one scene to
 * the next, and Stops gives the states to bring about once a scene is reached, each with a label
 * and the taps that produce it. Roads out of the avatar top go through AtRest, because notices and
 * the first-use guide can stand in front of the buttons there. The outfit mission has its own
 * chain: OpenOutfitMission leads in from the story list, Outfit waits until the mission accepts
 * taps, and BuyPremium supplies the purchase on which the later outfit stops build.
 */
using Velora.UI;
using static App.UI.SceneConst.Name;

namespace Velora.Playtest;

/// <summary>The avatar: its top, the dress-up of the player, the partner and the room, the closet, the sale and the avatar shop.</summary>
public sealed class AvatarItinerary : Itinerary
{
    /// <summary>
    /// The two guide stops of the avatar top ask for this option. Both wait for "Your avatar"
    /// themselves and keep clear of AtRest, which would answer the guide with "Next" and then
    /// "Skip" and leave nothing of it to show.
    /// </summary>
    public const string Unguided = "avatar-unguided";
    /// <summary>
    /// Only the partner screen's "first-visit" stop asks for this. That stop settles and taps
    /// nothing, so it shows what the arrival itself brings up.
    /// </summary>
    public const string FirstPartner = "avatar-first";
    /// <summary>
    /// Goes with the "likes-gold" stop, which looks at the likes notice 0.4 after its text appears.
    /// It must not call AtRest, which waits until the top can be used again, and it is marked as
    /// fleeting because the notice is caught while passing.
    /// </summary>
    public const string LikesWaiting = "likes-waiting";
    /// <summary>
    /// Ties two places together: the road from the story list to the mission names it as its
    /// Player, and Outfit gives it to its stops as their Options. Both must keep the same value, or
    /// the stops would ask for a player for whom that road is not meant.
    /// </summary>
    public const string OutfitOpen = "outfit-open";
    /// <summary>
    /// Tapped by OpenOutfitMission as on-screen text, so it has to match the chapter's title in the
    /// story list exactly.
    /// </summary>
    public const string OutfitChapter = "Off the Timetable";

    // The first-use guide's introduction, then the answer to its question that skips the help page.
    private static readonly string[] GuideAnswers = ["Next", "Skip"];

    /// <summary>
    /// The six roads that leave the avatar top each call AtRest before their tap, since a notice or
    /// the guide may still block the buttons on arrival. A new road from that scene needs the same
    /// start. The boutique is entered from the shop scene instead, so it can go by a plain tap. The
    /// mission road is limited to the OutfitOpen player, and its method returns only once "Try it
    /// on" can be tapped.
    /// </summary>
    public override IEnumerable<Road> Roads =>
    [
        HomeItinerary.Leaving(AvatarTopScene, "Dress up"),
        new(AvatarTopScene, MyAvatarClothesScene, game => AtRest(game).Tap("My outfit")),
        new(AvatarTopScene, PartnerAvatarClothesScene, game => AtRest(game).Tap("Partner")),
        new(AvatarTopScene, RoomAvatarClothesScene, game => AtRest(game).Tap("Room")),
        new(AvatarTopScene, AvatarFavoriteScene, game => AtRest(game).Tap("Favourites")),
        Road.ByTaps(ShopScene, MyAvatarShopScene, "Boutique"),
        new(AvatarTopScene, AvatarClosetScene, game => AtRest(game).Tap("Closet")),
        new(AvatarTopScene, AvatarSellScene, game => AtRest(game).Tap("Sell")),
        new(StoryScene, MissionScene, OpenOutfitMission) { Player = OutfitOpen },
    ];

    /// <summary>
    /// Each stop spells out its whole sequence from arrival and does not lean on the stop before
    /// it: "confirm" taps the coat and "sell", and "sold" repeats both before "Trade 1". Labels
    /// must differ within one scene but may recur across scenes, as "guide" does. Settle stands
    /// between a tap that changes the picture and the next step that relies on it. The room's drags
    /// use fixed screen points, from (375, 700) to (180, 900), so a change of layout there means
    /// choosing new points.
    /// </summary>
    public override IEnumerable<TourStop> Stops =>
    [
        TourStop.At(AvatarFavoriteScene),
        TourStop.At(AvatarFavoriteScene, "menu", "Sunday best"),
        TourStop.At(AvatarFavoriteScene, "menu-empty", "empty slot 3"),
        TourStop.At(AvatarFavoriteScene, "confirm-wear", "Up on deck", "WearButton"),
        TourStop.At(AvatarFavoriteScene, "worn", game => game.TapThrough("Up on deck", "WearButton", "Wear").WaitForText("Changed")),
        TourStop.At(AvatarFavoriteScene, "save", game => game.TapThrough("empty slot 3", "SaveButton")),
        TourStop.At(AvatarFavoriteScene, "rename", game => game.TapThrough("Sunday best", "NameEditButton")),
        TourStop.At(AvatarFavoriteScene, "rename-refused", game => game.TapThrough("Sunday best", "NameEditButton")
            .Fill("outfit name", "www.example.com").Tap("OK").WaitForText("That name cannot be used")),
        TourStop.At(AvatarFavoriteScene, "delete-mode", game => game.TapThrough("delete mode", "Sunday best")),
        TourStop.At(AvatarFavoriteScene, "next-page", "next page"),
        TourStop.At(AvatarFavoriteScene, "buy-slot", game => game.TapThrough("next page", "more slots").Settle()),
        TourStop.At(RoomAvatarClothesScene),
        TourStop.At(RoomAvatarClothesScene, "backgrounds", game => game.TapThrough("Backgrounds", "The observation deck").Settle()),
        TourStop.At(RoomAvatarClothesScene, "place", game => game.TapThrough("Tea things", "Rose teacup").Settle()),
        TourStop.At(RoomAvatarClothesScene, "drag", game => game.TapThrough("Tea things", "Rose teacup").Settle()
            .Drag(new Vector2(375, 700), new Vector2(180, 900)).Tap("turn").Tap("mirror").Settle()),
        TourStop.At(RoomAvatarClothesScene, "placed", game => game.TapThrough("Tea things", "Rose teacup").Settle()
            .Drag(new Vector2(375, 700), new Vector2(180, 900)).Tap("to back").Tap("confirm").Settle()),
        TourStop.At(RoomAvatarClothesScene, "room-only", game => game.Tap("hide panels").Settle()),
        TourStop.At(RoomAvatarClothesScene, "edit-me", game => game.Tap("edit me").Settle()),
        TourStop.At(RoomAvatarClothesScene, "leave-asks", game => game.TapThrough("Tea things", "Rose teacup").Settle()
            .Tap("confirm").Settle().Back()),
        TourStop.At(RoomAvatarClothesScene, "finish", game => game.TapThrough("Tea things", "Rose teacup").Settle()
            .Tap("confirm").Settle().Tap("finish").WaitForText("A new look")),
        TourStop.At(RoomAvatarClothesScene, "full", game => game.TapThrough("Tea things", "Amber map").Settle()) with
        {
            Options = "room-crowded",
        },
        TourStop.At(RoomAvatarClothesScene, "guide", game => game.WaitForText("Your room")) with { Options = "room-unguided" },
        TourStop.At(AvatarTopScene),
        TourStop.At(AvatarTopScene, "guide", game => game.WaitForText("Your avatar")) with { Options = Unguided },
        TourStop.At(AvatarTopScene, "guide-question", game => game.WaitForText("Your avatar").TapThrough("Next")) with { Options = Unguided },
        TourStop.At(AvatarTopScene, "room-only", game => AtRest(game).Tap("hide buttons")),
        TourStop.At(AvatarTopScene, "likes-gold", game => game.WaitForText("Likes for your avatar").Wait(0.4)) with
        {
            Options = LikesWaiting, IsFleeting = true, Tolerates = ["Likes for your avatar"],
        },
        TourStop.At(MyAvatarClothesScene),
        TourStop.At(MyAvatarClothesScene, "hair", "Hair"),
        TourStop.At(MyAvatarClothesScene, "put-on", game => game.TapThrough("Hair", "Chestnut bun").Settle()),
        TourStop.At(MyAvatarClothesScene, "dress", game => game.TapThrough("Dresses", "Rose gown").Settle()),
        TourStop.At(MyAvatarClothesScene, "sort", game => game.TapThrough("Tops", "sort")),
        TourStop.At(MyAvatarClothesScene, "leave-asks", game => game.TapThrough("Hair", "Chestnut bun").Settle().Back()),
        TourStop.At(MyAvatarClothesScene, "tab-asks", game => game.TapThrough("Hair", "Chestnut bun").Settle().Tap("Home")
            .WaitForText("Leave without saving?")),
        TourStop.At(MyAvatarClothesScene, "menu-asks", game => game.TapThrough("Hair", "Chestnut bun").Settle().Tap("menu").Settle()
            .Tap("Stories").WaitForText("Leave without saving?")),
        TourStop.At(MyAvatarClothesScene, "finish", game => game.TapThrough("Hats", "Conductor's cap").Settle().Tap("finish")
            .WaitForText("A new look")),
        TourStop.At(AvatarClosetScene),
        TourStop.At(AvatarClosetScene, "partner-tab", "Partner's"),
        TourStop.At(AvatarClosetScene, "room-tab", "Room"),
        TourStop.At(AvatarClosetScene, "filter", game => game.TapThrough("filter", "Hair")),
        TourStop.At(AvatarClosetScene, "sort", game => game.TapThrough("sort")),
        TourStop.At(AvatarClosetScene, "detail", "Golden curls"),
        TourStop.At(AvatarClosetScene, "extend", "extend"),
        TourStop.At(AvatarClosetScene, "guide", game => game.WaitForText("Your closet")) with { Options = "closet-unguided" },
        TourStop.At(AvatarSellScene, "guide", game => game.WaitForText("Selling")) with { Options = "closet-unguided" },
        TourStop.At(AvatarSellScene),
        TourStop.At(AvatarSellScene, "marked", game => game.TapThrough("Plum travelling coat", "Room").ScrollTo("Pocket watch").Tap("Pocket watch")),
        TourStop.At(AvatarSellScene, "confirm", game => game.TapThrough("Plum travelling coat", "sell")),
        TourStop.At(AvatarSellScene, "sold", game => game.TapThrough("Plum travelling coat", "sell", "Trade 1").WaitForText("Traded")),
        TourStop.At(MyAvatarShopScene),
        TourStop.At(MyAvatarShopScene, "try-on", game => game.TapThrough("Tops", "Midnight tailcoat").Settle()),
        TourStop.At(MyAvatarShopScene, "try-off", game => game.TapThrough("Tops", "Midnight tailcoat").Settle().Tap("Midnight tailcoat").Settle()),
        TourStop.At(MyAvatarShopScene, "gold-only", game => game.TapThrough("Hats", "Silk top hat").Settle()),
        TourStop.At(MyAvatarShopScene, "confirm", game => game.TapThrough("Scarves", "Woollen scarf").Settle().Tap("buy").Settle()),
        TourStop.At(MyAvatarShopScene, "lack", game => game.TapThrough("Tops", "Midnight tailcoat").Settle().Tap("buy").Settle()
            .Tap("Buy")) with { Options = "avatar-poor" },
        TourStop.At(MyAvatarShopScene, "full-closet", game => game.TapThrough("Scarves", "Woollen scarf").Settle().Tap("buy").Settle())
            with { Options = "closet-packed" },
        TourStop.At(MyAvatarShopScene, "result", game => game.TapThrough("Dresses", "Linen sundress").Settle().Tap("buy").Settle()
            .Tap("Buy").WaitForText("Thank you")) with { Options = "avatar-rich" },
        TourStop.At(MyAvatarShopScene, "sort", "Tops", "sort"),
        TourStop.At(PartnerAvatarClothesScene),
        TourStop.At(PartnerAvatarClothesScene, "partners", "partners"),
        TourStop.At(PartnerAvatarClothesScene, "greyed", game => game.TapThrough("Tailored")),
        TourStop.At(PartnerAvatarClothesScene, "first-visit", game => game.Settle()) with
        {
            Options = FirstPartner,
        },
        Outfit("outfit", game => { }),
        Outfit("outfit-normal", game => game.Tap("Everyday").Settle()),
        Outfit("outfit-try", game => game.Tap("Try it on").Settle()),
        Outfit("outfit-buy", game => game.TapThrough("Try it on", "buy").Settle()),
        Outfit("outfit-bought", game => BuyPremium(game)),
        Outfit("outfit-worn", game => BuyPremium(game).Tap("Put it on now").WaitForText("A new look").Settle()),
        Outfit("outfit-confirm", game => BuyPremium(game).Tap("Put it on now").WaitForText("A new look").Settle().Tap("Next")),
        Outfit("outfit-cleared", game => BuyPremium(game).Tap("Put it on now").WaitForText("A new look").Settle()
            .TapThrough("Next", "Clear the mission").WaitForText("Mission cleared!")),
    ];

    /// <summary>The story list with the outfit mission open, from which its chapter leads to the mission.</summary>
    public static void OpenOutfitMission(Playthrough game) =>
        game.Tap(OutfitChapter).Tap("Yes").WaitForScene(MissionScene).WaitUntil(() => game.CanTap("Try it on"));

    /// <summary>The premium outfit bought with gems, its result shown.</summary>
    public static Playthrough BuyPremium(Playthrough game) =>
        game.TapThrough("Try it on", "buy").Settle().Tap("Buy").WaitForText("Thank you").Settle();

    /// <summary>
    /// Holds the given steps back until "Try it on" can be tapped, so that none of them starts on a
    /// page still opening. The steps act on the same game and their return value is dropped, which
    /// is why an empty action is enough for the plain "outfit" stop: it shows the mission as it
    /// opened.
    /// </summary>
    private static TourStop Outfit(string what, Action<Playthrough> then) =>
        TourStop.At(MissionScene, what, game => then(game.WaitUntil(() => game.CanTap("Try it on")))) with { Options = OutfitOpen };

    /// <summary>The top once its notices have let go, and its first-use guide, if it shows, has been passed over.</summary>
    public static Playthrough AtRest(Playthrough game)
    {
        // A page already at rest skips the loop altogether. With the guide up, the first pass taps
        // "Next", the second taps "Skip", and the loop ends when "My outfit" can be tapped.
        // Looking again after each answer lets one loop serve players with the guide and without
        // it.
        while (!game.CanTap("My outfit"))
        {
            // Either outcome has to end this wait. Waiting for "My outfit" alone would get nowhere
            // while the guide is up, because the button stays blocked until the guide is answered;
            // waiting for the guide alone would hang for a player who is not shown it.
            game.WaitUntil(() => game.CanTap("My outfit") || GuideAnswers.Any(game.CanTap));
            // When the wait ended on "My outfit", neither answer can be tapped, FirstOrDefault
            // gives null and the tap is skipped. Should both answers be open to a tap, the order
            // of GuideAnswers decides and "Next" wins. The pause of one fade keeps the next look
            // from meeting the dialog that was just answered while it is still going away, and
            // tapping the same answer twice.
            if (GuideAnswers.FirstOrDefault(game.CanTap) is { } answer) game.Tap(answer).Wait(DialogFrame.FadeTime);
        }

        // Reached only after "My outfit" has been found open to a tap. Handing back the same game
        // lets a road chain its own tap directly onto the call.
        return game;
    }

}
