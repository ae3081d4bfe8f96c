using App.Api;
using App.Events;
using App.UI;
using Velora.Engine;
using Velora.LocalServer;
using static App.UI.SceneConst.Name;

namespace Velora.Journeys;

/// <summary>The banners of the items that a collect event has brought, on the screens that tell of them.</summary>
public sealed class CollectBannerJourneys
{
    /// <summary>
    /// The banners picture the item of the event whose items they tell of and lead to it while it is open. When another event with
    /// another item takes over in the same run, home, the story list and the likes show that item and that event at their next visit;
    /// a banner tapped once its event has ended opens nothing.
    /// </summary>
    [Fact]
    public void The_banners_follow_the_event_whose_items_they_tell_of_and_open_none_that_has_ended()
    {
        var options = new PlaythroughOptions("collect-normal") { Arrange = context => Gather(context, "stardust") };
        using var game = Playthrough.Start(options).PlayTo(MyPageScene);
        var collect = CollectEventManager.Instance;

        var first = BannerPicture(game);
        Assert.Equal("stardust", collect.CollectItemEvent?.EventCd);
        Assert.Equal(ItemPicture(game, "stardust"), first.EncodePng());
        game.Tap(game.FindAll<ModelessBanner>().First(banner => banner.IsShow)).WaitForScene(CollectEventMyPageScene);
        game.Back().WaitForScene(MyPageScene);

        game.Server.WithPlayer(context =>
        {
            context.State<EventCalendar>().Events.Remove("stardust");
            context.State<CollectState>().Events.Remove("stardust");
            EventCalendar.HoldEntered(context, "lamplight");
            Gather(context, "lamplight");
        });
        // Home, then the story list and the likes, each take the event and its item from their own answer.
        var lamplight = PictureAtEach(
            game,
            "lamplight",
            (MyPageScene, () => game.Tap("Presents").WaitForScene(PresentBoxScene).Back()),
            (StoryScene, () => game.Tap("Read the story")),
            (LikeListScene, App.Social.LikeListSceneController.ChangeScene),
            (MyPageScene, () => App.Home.MyPageSceneController.ChangeScene()));

        Assert.NotEqual(first.EncodePng(), lamplight);

        var banner = game.FindAll<ModelessBanner>().First(shown => shown.IsShow);
        var endsAt = collect.CollectMst!.EventList.Single(row => row.EventCd == "lamplight").EndedAt;
        game.Skip(TimeSpan.FromSeconds(endsAt - ServerClock.Now + 60));
        banner.OnClickLocal();
        game.Settle();
        Assert.NotEqual(CollectEventMyPageScene, game.Scene);
    }

    /// <summary>
    /// The event's master gives it another item while it runs, a new version of the master that the game fetches: home, the story list,
    /// the mission and the likes each picture the new item at their next visit, under the same event.
    /// </summary>
    [Fact]
    public void When_the_events_master_changes_its_item_every_screen_with_its_banners_pictures_the_new_item()
    {
        var options = new PlaythroughOptions("task-open")
        {
            Arrange = context =>
            {
                EventCalendar.HoldEntered(context, "stardust");
                Gather(context, "stardust");
            },
        };
        using var game = Playthrough.Start(options).PlayTo(MyPageScene);
        var before = BannerPicture(game).EncodePng();
        Assert.Equal(ItemPicture(game, "stardust"), before);
        HomeItinerary.ReachIdle(game);

        game.Server.WithPlayer(context => context.State<EventCalendar>().Events["stardust"].Item = new("lamplight_wick", "lamp wicks"));
        var after = PictureAtEach(
            game,
            "stardust",
            (StoryScene, () => game.Tap("Read the story")),
            (MissionScene, () => MissionItinerary.OpenFromList(game)),
            (LikeListScene, App.Social.LikeListSceneController.ChangeScene),
            (MyPageScene, () => App.Home.MyPageSceneController.ChangeScene()));

        Assert.Equal("lamplight_wick", CollectEventManager.Instance.CollectMst!.EventList.Single(row => row.EventCd == "stardust").ItemCd);
        Assert.NotEqual(before, after);
    }

    /// <summary>
    /// Opens each screen in turn, once the banners before have all been shown, and sees its banners picture the event's item as the master
    /// names it then, leading to that event; gives that picture.
    /// </summary>
    private static byte[] PictureAtEach(Playthrough game, string eventCd, params (string Scene, Action Open)[] screens)
    {
        byte[]? item = null;
        foreach (var (scene, open) in screens)
        {
            // A banner that a dialog took back waits to be shown again: the screen's own are those that come after every one before.
            game.WaitUntil(() => !CommonModelessController.Instance.IsUnderWay, what: "the banners before to go");
            open();
            var shown = BannerPicture(game.WaitForScene(scene)).EncodePng();
            Assert.Equal(eventCd, CollectEventManager.Instance.CollectItemEvent?.EventCd);
            item ??= ItemPicture(game, eventCd);
            Assert.Equal(item, shown);
        }

        return item!;
    }

    /// <summary>Items of the event gathered just now, which home's banners then tell of.</summary>
    private static void Gather(ActionContext context, string eventCd) =>
        CollectItems.Gain(context, EventCalendar.Find(context, eventCd)!, 5, CollectItems.TitleOf(CollectItems.Login), CollectItems.Login);

    /// <summary>The picture of the first banner that stands on the screen, once one does.</summary>
    private static Texture BannerPicture(Playthrough game)
    {
        Texture? shown = null;
        game.WaitUntil(
            () => (shown = game.FindAll<ModelessBanner>().Where(banner => banner.IsShow)
                .Select(banner => banner.SelfAndDescendants().OfType<Picture>().FirstOrDefault()?.Texture).FirstOrDefault()) is not null,
            what: "a banner with its picture");
        return shown!;
    }

    /// <summary>The picture of the event's item, loaded as the item pictures give it.</summary>
    private static byte[] ItemPicture(Playthrough game, string eventCd)
    {
        var row = CollectEventManager.Instance.CollectMst!.EventList.Single(row => row.EventCd == eventCd);
        Texture? picture = null;
        game.Run(CollectEventManager.LoadCollectItemIconTexture(texture => picture = texture, row, game.Host.Root));
        return picture!.EncodePng();
    }
}
