using App.Api;
using App.Events;
using App.UI;
using Velora.Engine;
using Velora.LocalServer;
using Velora.Playtest;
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
    /// A banner tells the count of the moment it shows, the server's. Over ten walks, one and then nine begun at once under the top's
    /// banner of the day's finds: that banner goes with the top, the result tells what the nine found, and the top after them the
    /// day's count with them in it.
    /// </summary>
    [Fact]
    public void A_banner_of_the_days_finds_tells_the_count_after_the_walk_just_paid_on_every_screen_it_shows()
    {
        using var game = Playthrough.Start(SamplePlayer.Veteran).PlayTo(MinigameTopScene);
        var eventCd = game.Server.WithPlayer(context => EventCalendar.Joined(context, EventType.Collect)!.EventCd);
        var held = () => game.Server.WithPlayer(context => CollectItems.Held(EventCalendar.Find(context, eventCd)!));
        var today = () => game.Server.WithPlayer(context => context.State<CollectState>().Peek(eventCd).History
            .Where(line => line.Source == CollectItems.Minigame && line.At >= context.Time.Today).Sum(line => line.Count));
        var told = new List<(string Scene, string Words, int Today)>();
        void Watch(Func<bool> until)
        {
            game.WaitUntil(
                () =>
                {
                    foreach (var banner in game.FindAll<ModelessBanner>().Where(banner => banner.IsShow))
                    {
                        var words = string.Join(" ", banner.SelfAndDescendants().OfType<Text>().Select(text => text.Value));
                        if (told.Count == 0 || told[^1].Words != words || told[^1].Scene != game.Scene) told.Add((game.Scene, words, today()));
                    }

                    // The result's present and its offer to follow the guest are passed by, as a player does.
                    if (game.Scene == MinigameResultScene && (game.CanTap("reward") || game.CanTap("Close")))
                    {
                        game.Tap(game.CanTap("reward") ? "reward" : "Close");
                    }

                    return until();
                },
                what: "the walk to go on");
        }

        EventJourneysItinerary.Walk(game);
        Watch(() => game.CanTap("tap"));
        game.Tap("tap").WaitForScene(MinigameTopScene);
        Watch(() => told.Exists(note => note.Scene == MinigameTopScene && note.Words.Contains(" today")));
        var before = held();

        game.Tap("walk more");
        Watch(() => game.Scene == MinigameAnimationScene && game.CanTap("Skip"));
        game.Tap("Skip");
        Watch(() => game.CanTap("tap"));
        game.Tap("tap");
        Watch(() => game.Scene == MinigameResultScene || game.Shows("Pick a box!"));
        if (game.Scene == MinigameAnimationScene) game.Tap("Left box").WaitUntil(() => game.CanTap("tap")).Tap("tap");
        Watch(() => game.Scene == MinigameResultScene && told.Exists(note => note.Scene == MinigameResultScene)
            && !CommonModelessController.Instance.IsUnderWay);
        var found = held() - before;
        Watch(() => game.CanTap("tap"));
        game.Tap("tap").WaitForScene(MinigameTopScene);
        Watch(() => told[^1].Scene == MinigameTopScene && told[^1].Words.Contains(" today"));

        Assert.All(told.Where(note => note.Words.Contains(" today")), note =>
            Assert.Contains($"The mini game: {note.Today} stardust shards today", note.Words));
        Assert.Contains(told, note => note.Scene == MinigameResultScene && note.Words.EndsWith($"The mini game: {found} stardust shards"));
        Assert.Equal(60, told[^1].Today);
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
