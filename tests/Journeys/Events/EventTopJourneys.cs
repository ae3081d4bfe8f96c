using App.Api;
using App.Events;
using static App.UI.SceneConst.Name;

namespace Velora.Journeys;

public sealed class EventTopJourneys
{
    private const string Moonlit = "moonlit_express";

    [Fact]
    public void A_new_player_reads_the_prologue_once_enters_chooses_a_partner_and_is_shown_the_entry_bonuses_one_by_one()
    {
        using var game = Playthrough.Start("event-new").PlayTo(MyPageScene);
        HomeItinerary.ReachIdle(game).Tap("mypage_icon_scenario").WaitForScene(ScenarioEventMyPageScene);
        game.WaitForText("The Moonlit Express").ReadToEnd().WaitForText("Join the event");

        // The prologue is the entry's once: back home and in again, the way in shows at once.
        game.Back().WaitForScene(MyPageScene);
        HomeItinerary.ReachIdle(game).Tap("mypage_icon_scenario").WaitForScene(ScenarioEventMyPageScene).WaitForText("Join the event");
        Assert.Equal(0, game.Sent("event/user/entry"));

        game.Tap("entry").WaitForScene(ScenarioEventChangePartnerScene);
        game.WaitForText("choose a partner").TapThrough("Next", "Next", "Close").WaitForTextToGo("choose a partner");
        var carousel = game.WaitFor<RingCarousel<ScenarioEventCharaPageData>>();
        Assert.Equal("moonlit_3", carousel.ActiveData!.EventCharaCd);
        game.Settle().Drag(new(600, 900), new(200, 900)).Settle();
        Assert.Equal("moonlit_7", carousel.ActiveData!.EventCharaCd);
        // Round the ring to Lucan, whose up-line ending gives a present, which opens its detail.
        game.Tap("right").Settle().Tap("ending bonus").WaitForText("About this item").WaitForText("Pot of Tea").Tap("close").Settle();

        game.Tap("Prologue").ReadToEnd().WaitForText("Choose");
        game.TapThrough("Choose").WaitForText("Choose this partner?");
        game.Tap("Choose").WaitForScene(ScenarioEventMyPageScene);

        // One popup at a time, each closed before the next shows.
        var shown = new List<string>();
        for (var count = 0; count < 2; count++)
        {
            game.WaitUntil(() => game.CanTap("reward")).Settle();
            Assert.Single(game.FindAll<ScenarioEventBonusPopupController>(), popup => popup.IsActiveInHierarchy);
            shown.Add(string.Join(" ", game.Texts));
            game.Tap("reward");
        }

        Assert.False(game.Settle().CanTap("reward"));
        Assert.Equal(shown.Count, shown.Distinct().Count());
        Assert.True(game.Find<ScenarioEventMypageController>().IsTopLook);
        Assert.Equal((1, 1), (game.Sent("event/user/entry"), game.Sent("event/chara/change")));
        var received = new HashSet<string>();
        game.Server.WithPlayer(context =>
        {
            Assert.True(EventCalendar.Find(context, Moonlit)!.IsEntered);
            Assert.Equal("moonlit_3", ScenarioProgress.Peek(context, Moonlit).EventCharaCd);
            received = [.. context.State<EventBonuses>().ByEvent[Moonlit]];
        });
        Assert.NotEmpty(received);

        // The page that the choice opened announces them once: back on it from the chapter list, none shows again.
        game.Tap("story").WaitForScene(ScenarioEventStoryListScene).Settle();
        game.Back().WaitForScene(ScenarioEventMyPageScene).WaitForReady().Settle();
        Assert.False(game.CanTap("reward"));

        // The entry bonuses are given once: back on the page, none is announced again.
        game.Back().WaitForScene(MyPageScene);
        HomeItinerary.ReachIdle(game).Tap("mypage_icon_scenario").WaitForScene(ScenarioEventMyPageScene).WaitForReady().Settle();
        Assert.False(game.CanTap("reward"));
        game.Server.WithPlayer(context => Assert.Equal(received, context.State<EventBonuses>().ByEvent[Moonlit]));

        // The entry's ribbons wait in the present box: the event's items say so, and lead there.
        game.Tap("use item").WaitForText("You hold no items for this event yet.")
            .WaitForText("Waiting in your present box: Festival Ribbon × 3. Receive them there to use them.");
        game.Tap("To the present box").WaitForScene(PresentBoxScene).WaitForText("Festival Ribbon");
    }

    [Fact]
    public void A_festival_top_cycles_its_lines_hides_and_shows_itself_opens_its_dialogs_and_banner_and_takes_two_ribbons_once()
    {
        using var game = Playthrough.Start(TenPointsShort()).PlayTo(MyPageScene);
        HomeItinerary.ReachIdle(game).Tap("mypage_icon_scenario").WaitForScene(ScenarioEventMyPageScene).PassRewards(1);
        var page = game.Find<ScenarioEventMypageController>();
        Assert.Equal("90", game.Find<Velora.UI.CommonText>("points").Value);

        // A scenario event's next bonus is the first of its early, ending and ranking bonuses still open; its point bonuses are not.
        Assert.Equal("Rank high when the event ends", game.Find<NextBonusSlot>().Caption);

        // The lines: a tap moves on to the next, and after a line has been said the page moves on by itself.
        var voices = game.Find<EventTopVoices>();
        Assert.True(voices.Lines.Count >= 2, $"{voices.Lines.Count} lines");
        var said = voices.Message.Value;
        game.Tap("message").Settle();
        Assert.NotEqual(said, voices.Message.Value);
        said = voices.Message.Value;
        game.Wait(EventTopVoices.VoiceTimeMax + 10);
        Assert.NotEqual(said, voices.Message.Value);

        game.Tap("hide the page").Settle();
        Assert.False(game.CanTap("use item"));
        Assert.False(game.CanTap("Read the story"));
        game.Tap("show the page").Settle();
        Assert.True(game.CanTap("use item"));

        game.Tap("fever schedule").WaitForText("Fever schedule").Tap("close").WaitForTextToGo("Fever schedule");
        game.Tap("progress").WaitForText("The story so far").Tap("close").WaitForTextToGo("The story so far");
        game.Tap("help").WaitForText("Rival events").Tap("close").WaitForTextToGo("Rival events");

        // Two ribbons at once, chosen in the count picker.
        var ribbons = Ribbons(game);
        game.Tap("use item").WaitForText("Use event items").Tap("use Festival Ribbon").WaitForText("Use this item?");
        game.Tap("count").WaitForText("How many?").Settle().Tap("2").Tap("OK").WaitForText("Use 2");

        // A ribbon raises the event's points as well as the love for the mission, and both steps of the use name them.
        Assert.Contains(("Event points", 90L, 110L), Changes(game));
        game.Tap("Use").WaitForText("You used Festival Ribbon × 2.");
        Assert.Contains(("Event points", 90L, 110L), Changes(game));
        game.Tap("OK");
        game.WaitUntil(() => game.CanTap("reward"));
        Assert.Contains("100 points", string.Join(" ", game.Texts));
        game.PassRewards(1);
        Assert.Equal("110", game.Find<Velora.UI.CommonText>("points").Value);
        Assert.Equal("Rank high when the event ends", game.Find<NextBonusSlot>().Caption);
        Assert.Equal(1, game.Sent("item/use"));
        Assert.Equal(ribbons - 2, Ribbons(game));
        game.Server.WithPlayer(context =>
            Assert.Equal((110, true), (EventCalendar.Find(context, Masquerade)!.Standing.Points,
                context.State<EventBonuses>().ByEvent[Masquerade].Contains("mq_point_100"))));

        // The page's own banner says what it opens, as its neighbours do, and leads there: to the letters, on the tab of the events'
        // letters.
        Assert.Equal("Letters", game.Find<Velora.UI.CommonText>("event banner caption").Value);
        Assert.True(game.Find<Velora.UI.CommonText>("event banner caption").IsActiveInHierarchy);
        game.Tap("event banner button").WaitForScene(CollectionLetterScene).WaitUntil(() => game.IsReady);
        Assert.True(game.FindAll<Velora.UI.CommonButton>().Single(tab => tab.ButtonText.Value == "From events").IsSelected);
    }

    /// <summary>The present box of the scenario and the welcome top counts the presents waiting, as home's does.</summary>
    [Theory]
    [InlineData(EventCalendar.Festival, EventKind.ScenarioEvent, Moonlit, 3)]
    [InlineData("rookie-second", EventKind.RookieEvent, "first_journey", 1)]
    public void An_event_top_counts_the_presents_waiting_on_its_present_box(string player, EventKind kind, string eventCd, int rewards)
    {
        using var game = Playthrough.Stage(new PlaythroughOptions(player)
        {
            Arrange = context => context.State<PresentBox>().Add("gift_brooch", context.Now, PresentBox.NoLimit),
            Prepare = _ => App.UI.UserConfig.SetScenarioEventReadPrologueEventCd(eventCd),
        });
        game.DownloadPackages().Open(ScenarioEventMyPageScene, new EventRef(kind, eventCd)).PassRewards(rewards);

        var waiting = game.Server.WithPlayer(context => context.State<PresentBox>().Waiting.Count);
        var top = game.Find<ScenarioEventMypageController>();
        var badge = top.SelfAndDescendants().First(node => node.Name == "present box").SelfAndDescendants().OfType<Velora.UI.Badge>().Single();
        game.WaitUntil(() => badge.Visibility, what: "the present box's badge");
        Assert.Contains(waiting > 99 ? "99+" : $"{waiting}", game.Texts);
    }

    /// <summary>The welcome event's next bonus is its next point bonus; once every one is earned, the last stands marked complete.</summary>
    [Theory]
    [InlineData(0, false, 1)]
    [InlineData(250, true, 3)]
    public void A_welcome_top_marks_its_next_bonus_complete_once_every_point_bonus_is_earned(int points, bool isComplete, int rewards)
    {
        const string journey = "first_journey";
        using var game = Playthrough.Stage(new PlaythroughOptions("rookie-second")
        {
            Arrange = context => EventCalendar.Find(context, journey)!.Standing.Earn(points, context.Time.Today, "first_journey_8"),
            Prepare = _ => App.UI.UserConfig.SetScenarioEventReadPrologueEventCd(journey),
        });
        game.DownloadPackages().Open(ScenarioEventMyPageScene, new EventRef(EventKind.RookieEvent, journey)).PassRewards(rewards);

        var slot = game.Find<NextBonusSlot>();
        Assert.Equal(isComplete, slot.IsComplete);
        Assert.Equal(isComplete, game.Shows("Complete"));
        Assert.Equal(isComplete, slot.Caption == "Every gift for journey points is yours");
        if (!isComplete) return;

        // The mark holds its whole word, and stands within the slot.
        var mark = slot.SelfAndDescendants().First(node => node.Name == "complete mark");
        var word = mark.SelfAndDescendants().OfType<Velora.UI.CommonText>().Single();
        Assert.True(word.Size.X >= word.MeasureText(word.Value).X - 0.5f, $"\"{word.Value}\" is {word.MeasureText(word.Value).X} wide in {word.Size.X}");
        Assert.True(mark.ScreenRect.Left >= slot.ScreenRect.Left - 0.5f && mark.ScreenRect.Right <= slot.ScreenRect.Right + 0.5f, "The mark leaves the slot.");
        Assert.True(word.ScreenRect.Right <= mark.ScreenRect.Right + 0.5f, "The word spills out of its mark.");
    }

    /// <summary>
    /// A welcome journey's ribbon, used from its top or from the item box, counts on from the journey points that the server holds, as it
    /// adds them; the player's record of the journey gives the item box those points.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_welcome_ribbon_counts_on_from_the_journey_points_held(bool fromTheTop)
    {
        const string journey = "first_journey";
        using var game = Playthrough.Stage(new PlaythroughOptions("rookie-second")
        {
            Arrange = context =>
            {
                EventCalendar.Find(context, journey)!.Standing.Earn(40, context.Time.Today, "first_journey_8");
                Rewards.GrantItem(context, "rookie_ribbon", 3);
            },
            Prepare = _ => App.UI.UserConfig.SetScenarioEventReadPrologueEventCd(journey),
        });
        game.DownloadPackages();
        if (fromTheTop)
        {
            game.Open(ScenarioEventMyPageScene, new EventRef(EventKind.RookieEvent, journey)).PassRewards(1);
            game.Tap("use item").WaitForText("Use event items").Tap("use Newcomer’s Ribbon").WaitForText("Use this item?");
        }
        else
        {
            game.Open(ItemBoxScene).WaitForScene(ItemBoxScene).Settle();
            game.ScrollTo("Newcomer’s Ribbon").Tap("Newcomer’s Ribbon").WaitForText("Use this item?");
        }

        Assert.Contains("Journey points | 40 | 50", Dialog(game, "Use this item?"), StringComparison.Ordinal);
        game.Tap("Use").WaitForText("You used Newcomer’s Ribbon");
        Assert.Contains("Journey points | 40 | 50", Dialog(game, "You used Newcomer’s Ribbon"), StringComparison.Ordinal);

        static string Dialog(Playthrough game, string title) =>
            string.Join(" | ", game.Texts.SkipWhile(text => !text.StartsWith(title, StringComparison.Ordinal)));
    }

    /// <summary>
    /// Only the count picker's OK takes the count ticked: its close button and the back key leave the count as it was, and the use
    /// dialog that comes back asks for that count.
    /// </summary>
    [Fact]
    public void The_count_picker_takes_its_tick_on_OK_alone()
    {
        using var game = Playthrough.Stage(new PlaythroughOptions("rookie-second")
        {
            Arrange = context => Rewards.GrantItem(context, "rookie_ribbon", 3),
            Prepare = _ => App.UI.UserConfig.SetScenarioEventReadPrologueEventCd("first_journey"),
        });
        game.DownloadPackages();
        game.Open(ItemBoxScene).WaitForScene(ItemBoxScene).Settle();
        game.ScrollTo("Newcomer’s Ribbon").Tap("Newcomer’s Ribbon").WaitForText("Use this item?").Settle();

        Pick("3").Back();
        Assert.Equal("Use 1", Count());
        Pick("3").Tap("OK");
        Assert.Equal("Use 3", Count());
        Pick("1").Tap("close");
        Assert.Equal("Use 3", Count());

        Playthrough Pick(string count) => game.Tap("count").WaitForText("How many?").Settle().Tap(count).Settle();

        string Count() => game.WaitForText("Use this item?").Settle().Texts.Single(text => text.StartsWith("Use ", StringComparison.Ordinal) && text.Length <= 6);
    }

    /// <summary>
    /// The popup of a bonus that the visit brought comes up with the page, not a moment after it is drawn: a tap on the page as it
    /// shows is never taken by a popup that comes after it, and once the popups are closed the page's buttons open their own dialogs.
    /// </summary>
    [Fact]
    public void A_tops_bonus_popup_comes_up_with_the_page_and_no_popup_comes_after_it()
    {
        using var game = Playthrough.Start(TenPointsShort()).PlayTo(MyPageScene);
        HomeItinerary.ReachIdle(game).Tap("mypage_icon_scenario").WaitUntil(() => game.Scene == ScenarioEventMyPageScene);
        var page = game.Host.Scenes.ActiveScene as ScenarioEventMypageController ?? throw new InvalidOperationException("No event top.");
        var cover = App.UI.CommonUIManager.Instance;
        for (var frame = 0; cover.IsFullyCovered && frame < 3000; frame++) game.Step();
        for (var frame = 0; cover.IsCovered && frame < 3000; frame++)
        {
            Assert.True(page.BonusPopup.IsShowing, "The page was drawn without the popup of the visit's bonus");
            game.Step();
        }

        Assert.True(page.BonusPopup.IsShowing, "The page stood uncovered without the popup of the visit's bonus");
        game.PassRewards(1).Tap("fever schedule").WaitForText("Fever schedule");
        Assert.False(page.BonusPopup.IsShowing);
    }

    /// <summary>
    /// A top opened over the story screen goes back to it, also after the player has been to its chapter list and back, and the
    /// story screen's own way back is then home, where it came from.
    /// </summary>
    [Fact]
    public void A_top_opened_over_the_story_screen_goes_back_to_it_after_its_chapter_list_too()
    {
        using var game = Playthrough.Start(TenPointsShort()).PlayTo(StoryScene).Settle();
        game.Tap("Event").ScrollTo("The Midnight Masquerade").Tap("The Midnight Masquerade");
        game.WaitForScene(ScenarioEventMyPageScene).PassRewards(1);
        game.Tap("story").WaitForScene(ScenarioEventStoryListScene).Settle();
        game.Back().WaitForScene(ScenarioEventMyPageScene).Settle();

        game.Back().WaitUntil(() => game.Scene != ScenarioEventMyPageScene).WaitForScene(game.Scene);
        Assert.Equal(StoryScene, game.Scene);
        game.Back().WaitUntil(() => game.Scene != StoryScene);
        Assert.Equal(MyPageScene, game.Scene);
    }

    private const string Masquerade = "masquerade";

    /// <summary>The festival, on the masquerade's route of two masks, ten points short of its hundred-point bonus.</summary>
    private static PlaythroughOptions TenPointsShort() => new(EventCalendar.Festival)
    {
        Arrange = context =>
        {
            var held = EventCalendar.Find(context, Masquerade)!.Standing;
            var standing = ScenarioProgress.In(context, Masquerade);
            (standing.EventCharaCd, standing.EventRouteCd) = ("masquerade_1", "masks_1");
            var partner = standing.EventCharaCd;
            held.Points = 0;
            held.PointsByDay.Clear();
            held.PointsByChara.Clear();
            held.Earn(90, context.Time.Today, partner);
        },
    };

    private static int Ribbons(Playthrough game)
    {
        var count = 0;
        game.Server.WithPlayer(context => count = context.State<Inventory>().Count("festival_ribbon"));
        return count;
    }

    /// <summary>A birthday event has one character, whom joining chooses: the page opens again, entered, with no partner choice.</summary>
    [Fact]
    public void Joining_a_birthday_chooses_its_one_character_and_opens_the_top_page_again()
    {
        using var game = Playthrough.Start("event-birthday").PlayTo(MyPageScene);
        HomeItinerary.ReachIdle(game).Tap("mypage_icon_scenario").WaitForScene(ScenarioEventMyPageScene);
        game.ReadToEnd();

        var loaded = new List<string>();
        game.Host.Scenes.SceneLoaded += scene => loaded.Add(scene.Name);
        game.Tap("entry").WaitForScene(ScenarioEventMyPageScene).PassRewards(1);
        Assert.True(game.Find<ScenarioEventMypageController>().IsTopLook);
        Assert.Equal(ScenarioEventMyPageScene, game.Scene);
        Assert.Equal((1, 0), (game.Sent("event/user/entry"), game.Sent("event/chara/change")));
        Assert.Equal([ScenarioEventMyPageScene], loaded);
        game.Server.WithPlayer(context =>
        {
            Assert.True(EventCalendar.Find(context, "pim_birthday")!.IsEntered);
            Assert.NotEqual("", ScenarioProgress.Peek(context, "pim_birthday").EventCharaCd);
        });
    }

    /// <summary>The before and after of each value that the open dialog shows changing.</summary>
    private static List<(string, long, long)> Changes(Playthrough game) =>
    [
        .. game.FindAll<Velora.UI.UIChangeDataController>().Where(row => row.IsActiveInHierarchy)
            .Select(row => (row.Title, row.BeforeCount, row.AfterCount)),
    ];
}
