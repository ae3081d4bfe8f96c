using App.Minigame;
using SkiaSharp;
using Velora.LocalServer;
using static App.UI.SceneConst.Name;

namespace Velora.Journeys;

public sealed class MinigameJourneys
{
    [Fact]
    public void The_tutorials_walk_goes_from_the_download_through_ten_walks_and_its_end_to_home()
    {
        using var game = Playthrough.Start("tutorial-minigame").PlayTo(MinigameTopScene).WaitForText("The garden walk");
        Assert.False(game.CanTap("Walk once") || game.CanTap("History") || game.CanTap("Edit deck") || game.CanTap("Home"));

        game.TapThrough("Next", "Got it", "Walk 10 times").WaitForScene(MinigameAnimationScene);
        game.Tap("Skip").WaitForText("Tap to go on").Tap("tap").WaitForText("Pick a box!").Tap("Right box");
        game.WaitUntil(() => game.CanTap("tap"));
        Assert.True(game.Shows("Yours!") && !game.Shows("Pick a box!"));
        // The picked box names what it held, and draws its picture no larger than the picture is, which would blur it.
        var picked = game.Find<App.Minigame.MinigameBonusBox>("Right box");
        Assert.Matches(@"^\w.*\s×\s\d+$", picked.Won);
        Assert.True(game.Shows(picked.Won));
        var won = picked.SelfAndDescendants().OfType<Velora.Engine.Picture>().Single(picture => picture.Texture is not null && picture.Active);
        Assert.True(won.LocalRect.Width <= won.Texture!.Width + 0.5f, $"The prize is drawn {won.LocalRect.Width} wide from a picture {won.Texture.Width} wide.");
        game.Tap("tap").WaitForScene(MinigameResultScene).WaitForText("A present!").Tap("reward");
        game.WaitUntil(() => game.CanTap("tap")).Tap("tap").WaitForText("Well walked!").Tap("Go home").WaitForScene(MyPageScene);

        Assert.Equal(1104, game.Server.WithPlayer(context => context.State<Profile>().TutorialId));
        // The tutorial's ten walks are on the house: the new player's stamina is untouched.
        Assert.Equal(100, game.Server.WithPlayer(context => context.State<Wallet>().Stamina.Value));
    }

    [Theory]
    [InlineData(SamplePlayer.Veteran, true)]
    [InlineData(SamplePlayer.Hoarder, false)]
    public void A_walk_with_a_guests_card_offers_to_follow_the_guest_only_to_a_player_with_room_to_follow(string player, bool isOffered)
    {
        using var game = Playthrough.Start(player).PlayTo(MinigameResultScene);
        var (follows, most) = game.Server.WithPlayer(context => (context.State<SocialState>().Follows.Count, context.State<SocialState>().MaxFollows));
        Assert.Equal(!isOffered, follows >= most);

        game.WaitUntil(() => game.CanTap("tap") || game.Shows("Follow this passenger?"));
        Assert.Equal(isOffered, game.Shows("Follow this passenger?"));
    }

    [Fact]
    public void A_walk_with_the_second_deck_pays_its_stamina_makes_it_the_main_deck_and_comes_back_to_it()
    {
        using var game = Playthrough.Start(SamplePlayer.Veteran).PlayTo(MinigameTopScene).WaitForText("Deck 1");
        game.Drag(new(600, 640), new(150, 640)).WaitForText("Dining car");
        var (gold, points) = game.Server.WithPlayer(context => (context.State<Wallet>().Gold, context.State<Profile>().MinigamePoints));

        // This walk finds no box; its borrowed card is a stranger's, whom the result offers to follow.
        game.Tap("Walk once").WaitForScene(MinigameAnimationScene);
        PlayToResult(game).WaitForText("Follow this passenger?").Tap("Close").WaitUntil(() => game.CanTap("tap"));
        game.Tap("tap").WaitForScene(MinigameTopScene);

        game.WaitForText("Dining car");
        game.Server.WithPlayer(context =>
        {
            Assert.Equal(2, context.State<DeckState>().MainDeckNo);
            Assert.Equal(90, context.State<Wallet>().Stamina.Value);
            Assert.True(context.State<Wallet>().Gold > gold && context.State<Profile>().MinigamePoints > points);
            Assert.Equal(4, context.State<MinigameState>().Runs.Count);
        });
    }

    [Fact]
    public void A_day_whose_walks_found_a_present_and_none_lists_both_and_names_only_the_one_present()
    {
        using var game = Playthrough.Start(SamplePlayer.Veteran).PlayTo(MinigameHistoryScene);

        // The days run as a calendar does: the way to earlier days on the left, to later ones on the right, none past today.
        var (older, newer) = (game.Find<Velora.UI.CommonButton>("older day"), game.Find<Velora.UI.CommonButton>("newer day"));
        Assert.True(older.ScreenRect.Center.X < newer.ScreenRect.Center.X);
        Assert.False(newer.Interactable);
        game.TapThrough("older day", "older day", "older day").WaitForText("21:00").WaitForText("09:00");

        Assert.Single(game.Texts, text => text.Contains('×', StringComparison.Ordinal));
        // A day is written year first, as the present box writes its dates, so that 02/01 is never read both ways.
        Assert.Single(game.Texts, text => System.Text.RegularExpressions.Regex.IsMatch(text, @"^\w{3} \d{4}/\d{2}/\d{2}$"));
    }

    /// <summary>
    /// A partner event's walks raise the partner's points and the event's alike; its history counts the partner's, as its top and
    /// result name them, under a line that fits any kind of walk.
    /// </summary>
    [Fact]
    public void A_partner_events_walk_history_counts_the_partners_points()
    {
        using var game = Playthrough.Start(Velora.Playtest.EventStoriesItinerary.PartnerPlayer).PlayTo(ScenarioEventStoryListScene);
        game.Tap("Chapter 3").WaitForText("Not enough partner points").Tap("To the mini game").WaitForScene(MinigameTopScene);
        int Partner() => game.Server.WithPlayer(context => Velora.LocalServer.EventCalendar.Find(context, "cartographers_ball") is { } held
            ? held.Standing.PointsByChara.GetValueOrDefault(Velora.LocalServer.ScenarioProgress.Peek(context, "cartographers_ball").EventCharaCd)
            : 0);
        var before = Partner();
        Velora.Playtest.EventJourneysItinerary.Walk(game);
        var after = Partner();
        for (var step = 0; step < 20 && !game.Settle().CanTap("tap"); step++)
        {
            if (game.CanTap("Close")) game.Tap("Close");
            else if (game.CanTap("Tap to continue")) game.Tap("Tap to continue");
        }

        // The fever raised the partner's points and the event's alike: both rows wear its mark, and its line names both.
        var note = Assert.Single(game.Texts, text => text.StartsWith("The fever's ×2: ", StringComparison.Ordinal));
        Assert.Contains(" of these partner points and as many of the event points", note, StringComparison.Ordinal);
        var rows = note.Contains("of the gold", StringComparison.Ordinal) ? 3 : 2;
        Assert.Equal(rows, game.Texts.Count(text => text == "Fever!"));

        game.Tap("tap").WaitForScene(MinigameTopScene).WaitForReady().Settle();
        game.Tap("History").WaitForScene(MinigameHistoryScene).Settle();

        Assert.True(after > before);
        game.WaitForText("What each walk brought");
        Assert.True(game.Shows("Partner points"), string.Join(" | ", game.Texts));
        Assert.False(game.Shows("Event points"));
        Assert.Contains(game.Texts, text => text.StartsWith($"{before:N0} ", StringComparison.Ordinal) && text.Contains($"{after:N0}", StringComparison.Ordinal));
    }

    /// <summary>
    /// A partner event's walk top says what its rate counts, the partners cleared, and that the points a walk brings hold it; in a
    /// fever, that they hold the fever's as well, so that a rate of one does not read as a walk without the fever.
    /// </summary>
    [Theory]
    [InlineData(true, false, "Partners cleared: 0 · mini game points ×1\nThe +{0} holds this rate and the fever's ×2.")]
    [InlineData(false, true, "Partners cleared: 1 · mini game points ×1.1\nThe +{0} holds this rate.")]
    public void A_partner_events_walk_top_says_what_its_rate_counts_and_that_a_walks_points_hold_it(bool inFever, bool isCleared, string line)
    {
        const string Ball = "cartographers_ball";
        var options = new PlaythroughOptions(Velora.Playtest.EventStoriesItinerary.PartnerPlayer)
        {
            Arrange = context =>
            {
                if (!inFever) Velora.LocalServer.EventCalendar.Find(context, Ball)!.Standing.FeverEndsAt = 0;
                if (isCleared) Velora.LocalServer.ScenarioArrangement.ReadToEnd(context, Ball, "a");
            },
        };
        using var game = Playthrough.Start(options).PlayTo(ScenarioEventMyPageScene);
        game.Tap("Mini game").WaitForScene(MinigameTopScene).WaitForReady().Settle();
        if (game.CanTap("close")) game.Tap("close").Settle();

        var brings = game.Find<Velora.UI.CommonText>("a walk brings").Value;
        var rate = game.Find<Velora.UI.CommonText>("partner rate");
        Assert.True(rate.IsActiveInHierarchy);
        Assert.Equal(string.Format(System.Globalization.CultureInfo.InvariantCulture, line, brings[1..]), rate.Value);
        Assert.DoesNotContain(game.Texts, text => text.StartsWith('×'));
    }

    [Fact]
    public void The_back_key_from_a_tab_returns_to_the_history_whose_own_back_leads_to_the_top_and_the_tops_home()
    {
        using var game = Playthrough.Start(SamplePlayer.Veteran).PlayTo(MinigameHistoryScene);

        game.Tap("Shop").WaitForScene(ShopScene).Settle().Back().WaitForScene(MinigameHistoryScene).Settle();
        game.Back().WaitForScene(MinigameTopScene).Settle();
        game.Back().WaitForScene(MyPageScene);
    }

    [Fact]
    public void A_walk_in_the_festival_gathers_its_items_and_the_result_breaks_them_down()
    {
        using var game = Playthrough.Start(EventCalendar.Festival).PlayTo(MinigameTopScene).WaitForText("Walks bring");
        var held = game.Server.WithPlayer(context => context.State<EventCalendar>().Events["stardust"].Points);
        var notices = game.Sent("collect/item/info");

        game.Tap("Walk once").WaitForScene(MinigameAnimationScene);
        PlayToResult(game).WaitForText("Follow this passenger?").Tap("Close");

        // The row counts up to the items held after the walk, which home shows next: the gain is counted once.
        long after = game.Server.WithPlayer(context => context.State<EventCalendar>().Events["stardust"] is var standing ? standing.Points - standing.PointsSpent : 0);
        var shown = game.WaitUntil(() => game.CanTap("tap")).Wait(2).FindAll<UserStatusValueView>().Select(row => row.ShownValue).ToList();
        Assert.Contains(after, shown);
        Assert.DoesNotContain(after + 6, shown);

        // The schedule's fever doubles the walk's three shards, and the row says what of them it paid.
        game.WaitForText("The fever's ×2: 3 of these stardust shards");
        game.Tap("item breakdown");
        Assert.Equal(notices + 1, game.Sent("collect/item/info"));

        game.WaitForText("What the walk gathered").WaitForText("Fever bonus");
        Assert.Equal(held + 6, game.Server.WithPlayer(context => context.State<EventCalendar>().Events["stardust"].Points));
    }

    [Fact]
    public void The_festivals_notices_take_turns_and_a_tap_on_them_leads_to_the_missions()
    {
        using var game = Playthrough.Start(EventCalendar.Festival).PlayTo(MinigameTopScene).WaitForText("You have the points");

        game.WaitForText("Walks bring").WaitForText("Fever time").WaitForText("You have the points").Tap("notice");

        game.WaitForScene(MissionScene);
    }

    /// <summary>
    /// A walk refused as outside the collect event's period says that the festival has not begun while it is still to come, and keeps
    /// its own farewell for a festival that is over.
    /// </summary>
    [Theory]
    [InlineData("festival-before", "The event has not begun yet", "The festival is over")]
    [InlineData("festival-closed", "The festival is over", "The event has not begun yet")]
    public void A_walk_refused_outside_the_festival_says_whether_it_has_begun(string sample, string shown, string notShown)
    {
        using var game = Playthrough.Start(sample).PlayTo(MinigameTopScene).WaitForText("Deck 1");
        game.Server.Faults.Add("minigame/exec", Fault.Status("3101", "This event is not running."), times: 1);

        game.Tap("Walk once").WaitForText(shown);
        Assert.False(game.Shows(notShown));
        Assert.Equal(MinigameTopScene, game.Scene);
    }

    [Fact]
    public void A_collect_event_that_cannot_be_loaded_keeps_the_top_covered_under_the_notice()
    {
        using var game = Playthrough.Start(EventCalendar.Festival).PlayTo(MyPageScene);
        game.Server.Faults.Add("collect/user/status", Fault.HttpError());
        game.ExpectError("-500");

        game.Tap("Mini game").WaitForText("Something went wrong").Wait(3);

        Assert.Equal(MinigameTopScene, game.Scene);
        Assert.False(game.CanTap("Walk once"));
        Assert.True(game.CanTap("Back to title"));
    }

    [Fact]
    public void The_walks_cards_redraw_only_where_they_move_and_its_last_card_grows_before_its_light_without_a_whole_screen()
    {
        var pixels = new SKImageInfo(Screen.Width, Screen.Height, SKImageInfo.PlatformColorType, SKAlphaType.Opaque);
        using var surface = SKSurface.Create(pixels);
        using var game = Playthrough.Start(SamplePlayer.Veteran).PlayTo(MinigameTopScene);
        game.Display = surface.Canvas;
        var shares = new List<double>();
        game.FrameEnded += frame =>
        {
            var walk = game.Scene == MinigameAnimationScene ? game.FindAll<MinigameAnimationSceneController>().FirstOrDefault() : null;
            if (frame.HasChanged && walk?.Status == MinigameAnimationSceneController.PlayStatus.Card)
            {
                shares.Add(game.Drawn.Sum(area => area.Width * area.Height) / (double)(Screen.Width * Screen.Height));
            }
        };

        game.Tap("Walk once").WaitForScene(MinigameAnimationScene).WaitForText("Tap to go on");

        // The first frame puts the cards' ground where the garden was.
        Assert.True(shares.Count > 30, $"Only {shares.Count} frames of the cards were drawn.");
        Assert.InRange(shares.Skip(1).Max(), 0.01, 0.6);
    }

    /// <summary>
    /// The follow offer comes once the result is at rest: every figure under it already stands where it stays, the party's walk
    /// shows its level row, and the points read the server's total.
    /// </summary>
    [Theory]
    [InlineData("party-joined", "midnight_ball")]
    [InlineData(EventStoriesItinerary.MissionPlayer, "moonlit_express")]
    public void The_follow_offer_comes_only_once_every_figure_of_the_result_stands_at_its_end(string player, string eventCd)
    {
        using var game = Playthrough.Start(player);
        EventJourneysItinerary.Walk(eventCd == "midnight_ball"
            ? PartyItinerary.Walks(game)
            : game.PlayTo(ScenarioEventMyPageScene).Tap("minigame").WaitForScene(MinigameTopScene));
        for (game.WaitUntil(Asks); !game.Shows("Follow this passenger?"); game.WaitUntil(Asks)) game.Tap(game.CanTap("reward") ? "reward" : "close");

        var offered = Figures(game);
        game.Tap("Close").WaitUntil(() => game.CanTap("tap")).Wait(5);
        Assert.Equal(Figures(game), offered);
        Assert.Equal(eventCd == "midnight_ball", offered.Any(figure => figure.StartsWith("party level", StringComparison.Ordinal)));
        var total = game.Server.WithPlayer(context => context.State<EventCalendar>().Events[eventCd].Points);
        Assert.Equal($"points {total}", offered[0]);

        bool Asks() => game.Shows("Follow this passenger?") || game.CanTap("reward") || game.CanTap("close");
    }

    /// <summary>What the result's figures read: its points first, then the party level and each character's commu.</summary>
    private static List<string> Figures(Playthrough game) =>
    [
        .. game.FindAll<UserStatusValueView>().Where(row => row.IsActiveInHierarchy).Take(1).Select(row => $"points {row.ShownValue}"),
        .. game.FindAll<App.Events.PartyLevelGauge>().Where(gauge => gauge.IsActiveInHierarchy)
            .Select(gauge => $"party level {gauge.Level}, {gauge.RequiredPoint} to go"),
        .. game.FindAll<App.Cards.CommuLevelGauge>().Where(gauge => gauge.IsActiveInHierarchy)
            .Select(gauge => $"commu {gauge.Level}, {gauge.RequiredPoint} to go"),
    ];

    /// <summary>Skips the cards of a walk that finds no box, which leads straight on to the result.</summary>
    private static Playthrough PlayToResult(Playthrough game)
    {
        game.Tap("Skip").WaitForText("Tap to go on").Tap("tap").WaitUntil(() => game.Scene == MinigameResultScene || game.Shows("Pick a box!"));
        Assert.Equal(MinigameResultScene, game.Scene);
        return game;
    }
}
