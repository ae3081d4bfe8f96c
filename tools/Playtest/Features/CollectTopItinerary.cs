using static App.UI.SceneConst.Name;

namespace Velora.Playtest;

/// <summary>The collect events' top page: the way in, each play type once entered, the use of items and the first visit's present.</summary>
public sealed class CollectTopItinerary : Itinerary
{
    public const string Normal = "collect-normal";

    /// <summary>The players in a collect event, each of whom reaches its top page from home.</summary>
    private static readonly string[] Players = [Normal, "collect-unentered", "collect-single"];

    // Its arrival is pictured by the stops below, once the notes of the items found at home have gone.
    public override IEnumerable<string> UnseenScenes => [CollectEventMyPageScene];

    public override IEnumerable<Road> Roads =>
    [
        .. Players.Select(player => Road.ByTaps(MyPageScene, CollectEventMyPageScene, "Collect") with { Player = player }),
        new(CollectEventMyPageScene, CollectEventCollectItemHistoryScene, game => game.Tap("get items").Tap("item history")) { Player = Normal },
    ];

    public override IEnumerable<TourStop> Stops =>
    [
        TourStop.At(CollectEventMyPageScene, "top", game => game.Tap("Dismiss")) with { Options = Normal },
        TourStop.At(CollectEventMyPageScene, "use", "use items") with { Options = Normal },
        TourStop.At(CollectEventMyPageScene, "use-most", game => game.Tap("use items").Tap("more uses").Tap("more uses")) with { Options = Normal },
        TourStop.At(CollectEventMyPageScene, "used", game => game.Tap("use items").Tap("Use").WaitForText("Spent")) with { Options = Normal },
        TourStop.At(CollectEventMyPageScene, "fevers", "fever schedule") with { Options = Normal },
        TourStop.At(CollectEventMyPageScene, "get-items", game => game.Tap("Dismiss").Tap("get items").WaitForText("Where to find")) with { Options = Normal },
        TourStop.At(CollectEventCollectItemHistoryScene, "gathered", _ => { }) with { Options = Normal },
        TourStop.At(CollectEventMyPageScene, "entry", game => game.Tap("Skip").WaitForText("Take part")) with { Options = "collect-unentered" },
        TourStop.At(CollectEventMyPageScene, "guide", game => game.WaitForText("Next")) with { Options = "collect-single", IsBeforeArrival = true },
        TourStop.At(CollectEventMyPageScene, "first-present", game => game.WaitForText("Next").TapThrough("Next", "Close").WaitForText("Let's begin"))
            with { Options = "collect-single", IsBeforeArrival = true },
    ];
}
