/*
 * Runs the mini game's scenes for its different kinds: the top of an ended event, the history, the
 * result, the walk's animation and the present boxes. Each test fetches the player's status and
 * whatever masters the scene reads, prepares the answer or scene parameter by hand, opens the
 * scene directly and then reads texts, positions and sent requests. The stage runs in a festival
 * calendar so that party and scenario events exist. EventOf supplies the event that goes with a
 * kind.
 */
using App.Api;
using App.Events;
using App.Minigame;
using App.UI;
using Velora.LocalServer;
using Velora.Playtest;

namespace Velora.Game.Tests;

public sealed class MinigameEventKindTests : IDisposable
{
    private readonly Playthrough game = Playthrough.Stage(EventCalendar.Festival);

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(MinigameType.PartyEvent, EventType.Party)]
    [InlineData(MinigameType.ScenarioEvent, EventType.Scenario)]
    public void An_event_top_whose_event_has_ended_says_so_and_stays_covered(MinigameType kind, EventType type)
    {
        game.Run(new UserStatusRequest().Request());
        // Moves the server's clock to the counting phase of the first event of this type, when
        // play is over but the event is still known.
        game.Server.WithPlayer(context => EventCalendar.SetClock(context, EventCalendar.FirstOf(context.Content, type), EventClock.Counting));

        game.Open(SceneConst.Name.MinigameTopScene, new MinigameTopSceneController.SceneParam { MinigameType = kind, Event = EventOf(kind) });

        // The extra second gives a late request or a late uncovering the time to show itself
        // before the checks.
        game.WaitForText("The event has ended").Wait(1);
        Assert.False(game.CanTap("Walk once"));
        // The scene has to notice the end by itself: not one request for the top may go out.
        Assert.Equal(0, game.Sent(kind == MinigameType.PartyEvent ? "party/minigame/top" : "event/minigame/top"));
    }

    // The answer is handed over as it would come, so that each kind reads its own list.
    [Theory]
    [InlineData(MinigameType.PartyEvent, "party/minigame/history", "Party stamina", "80 ▸ 60", "Party points", "100 ▸ 340")]
    [InlineData(MinigameType.ScenarioEvent, "event/minigame/history", "Stamina", "50 ▸ 40", "Gold", "1,000 ▸ 1,200")]
    [InlineData(MinigameType.RookieEvent, "rookie/minigame/history", "Stamina", "50 ▸ 40", "Gold", "1,000 ▸ 1,200")]
    [InlineData(MinigameType.Normal, "minigame/history", "Stamina", "50 ▸ 40", "Walk points", "70 ▸ 75")]
    public void Every_kinds_history_stands_under_its_header_and_tells_a_walk_in_its_own_words(
        MinigameType kind, string action, string staminaLabel, string stamina, string pointsLabel, string points)
    {
        game.DownloadPackages().Run(new UserStatusRequest().Request());
        // The server's own day is used for the group, and the walk is stamped one hour into it, so
        // both fall on the same date.
        var day = game.Server.WithPlayer(context => context.Time.Today);
        var list = kind switch
        {
            MinigameType.PartyEvent => "party_minigame_history_list",
            MinigameType.ScenarioEvent => "event_minigame_history_list",
            MinigameType.RookieEvent => "rookie_minigame_history_list",
            _ => "minigame_history_list",
        };
        // One walk carries the figures of every kind, each with different numbers, so reading a
        // wrong field shows. Points before the walk are the later value less the gain, 340 - 240 =
        // 100; stamina is the later value plus the cost, 40 + 10 = 50.
        var walk = $$"""
            {"timestamp":{{day + 3600}},"add_gold":200,"after_gold":1200,"add_minigame_p":5,"after_minigame_p":75,
             "after_stamina_p":40,"consumed_stamina_p":10,"add_party_point":240,"after_party_point":340,
             "after_party_stamina_point":60,"consumed_party_stamina_point":20}
            """;
        var header = """{"status":"200","timestamp":5}""";
        var data = $$"""{"{{list}}":[{"date":{{day}},"histories":[{{walk}}]}]}""";
        // The answer names the same action that it replaces, and its data holds only the list key
        // of this kind; a scene that read another kind's key would find no walks.
        game.Server.Faults.Add(action, Fault.Body($$"""{"header":{{header}},"response":[{"action":"{{action}}","data":{{data}}}]}"""));

        game.Open(SceneConst.Name.MinigameHistoryScene, new MinigameHistorySceneController.SceneParam { MinigameType = kind, EventCd = "e1" });

        game.WaitForText("What each walk brought").Wait(1);
        Assert.True(CommonUIManager.Instance.Header.IsVisible);
        Assert.True(game.CanTap("back"));
        Assert.True(CommonUIManager.Instance.Footer.IsVisible);
        game.WaitForText(staminaLabel).WaitForText(stamina).WaitForText(pointsLabel).WaitForText(points);
        // Gold is told for every kind but the party. A normal walk therefore shows it beside its
        // walk points.
        Assert.Equal(kind != MinigameType.PartyEvent, game.Shows("Gold"));
        Assert.False(game.Shows("No walks on this day."));
    }

    /// <summary>
    /// Any kind but the party gets the scenario event, even a normal walk, which has none; callers
    /// pass null there instead of asking.
    /// </summary>
    private static EventRef EventOf(MinigameType kind) => kind == MinigameType.PartyEvent
        ? new(EventKind.PartyEvent, "midnight_ball")
        : new(EventKind.ScenarioEvent, "masquerade");

    [Fact]
    public void A_party_walks_result_counts_party_points_and_shows_the_partys_stamina_without_gold()
    {
        game.DownloadPackages().Run(new UserStatusRequest().Request());
        var exec = new PartyMinigameExec { AddPartyPoint = 40, AfterPartyPoint = 160, AfterPartyStaminaPoint = 3 };
        var deck = new MinigameTop.Deck { DeckNo = 2, CardList = [new() { Position = 1, CardCd = "card0101" }] };

        game.Open(SceneConst.Name.MinigameResultScene, new MinigameResultSceneController.SceneParam(exec, deck, MinigameType.PartyEvent, EventOf(MinigameType.PartyEvent)));

        game.WaitForText("Party stamina").WaitForText("Party points").WaitForText("Party level");
        Assert.False(game.Shows("Gold"));
        // Opening the result is what sends this request, and it must go out once, not again with
        // each redraw or wait.
        Assert.Equal(1, game.Sent("party/bonus/receive"));

        // A notice that comes meanwhile stands clear of the figures, over neither the party points nor the party level.
        CommonModelessController.Instance.Launch("Stardust", "The mini game: each walk in the garden car brings 3 stardust shards.");
        // Measured a second after the text appears, when the notice has had time to take its
        // place.
        var banner = game.WaitForText("Stardust").Wait(1).Find<ModelessBanner>().ScreenRect;
        // Takes the surface around the label rather than the label, so that the figures beside it
        // are covered by the check too.
        var points = game.FindAll<Velora.UI.CommonText>().First(text => text.Value == "Party points").FindInParents<Velora.UI.Surface>()!.ScreenRect;
        Assert.True(banner.Intersect(points).IsEmpty, $"The notice at {banner} lies over the figures at {points}.");
    }

    /// <summary>
    /// A status of 1 marks the luck and 0 gives no note. The party's note leaves out the gold,
    /// which its walks don't bring, and more than one walk turns "walk" into "run" with the number
    /// of walks.
    /// </summary>
    [Theory]
    [InlineData(1, false, 1, "A lucky walk: half as many points again, and twice the gold")]
    [InlineData(0, false, 1, null)]
    [InlineData(1, true, 1, "A lucky walk: half as many points again")]
    [InlineData(1, true, 4, "A lucky run: all 4 walks brought half as many points again")]
    [InlineData(1, false, 10, "A lucky run: all 10 walks brought half as many points again, and twice the gold")]
    [InlineData(0, true, 4, null)]
    public void A_lucky_walks_result_says_what_the_luck_paid(int resultStatus, bool isParty, int walks, string? note)
    {
        game.DownloadPackages().Run(new UserStatusRequest().Request());
        var exec = isParty
            ? new PartyMinigameExec { AddPartyPoint = 144, AfterPartyPoint = 300, AfterPartyStaminaPoint = 3, ResultStatus = resultStatus }
            : new MinigameExec { AddMinigamePoint = 144, AfterMinigamePoint = 1_349, AddGold = 400, AfterGold = 9_400, ResultStatus = resultStatus };
        var deck = new MinigameTop.Deck { DeckNo = 1, CardList = [new() { Position = 1, CardCd = "card0101" }] };
        var kind = isParty ? MinigameType.PartyEvent : MinigameType.Normal;

        game.Open(
            SceneConst.Name.MinigameResultScene, new MinigameResultSceneController.SceneParam(exec, deck, kind, isParty ? EventOf(kind) : null, walks));

        game.WaitForText(isParty ? "Party points" : "Walk points").Settle();
        // Yields null when no text begins this way, which is what the unlucky cases expect.
        Assert.Equal(note, game.Texts.FirstOrDefault(text => text.StartsWith("A lucky", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_party_walk_stands_in_the_partys_own_garden_and_plays_no_support_card()
    {
        game.DownloadPackages().Run(new UserStatusRequest().Request()).Run(new CardMstRequest().Request());
        var cards = ApiRequestManager.Instance.GetMasterClassData<CardMst>();
        var deck = new MinigameTop.Deck
        {
            DeckNo = 1,
            CardList = [new() { Position = 1, CardCd = cards.Cards[0].CardCd }, new() { Position = 5, CardCd = cards.Cards[1].CardCd }],
        };
        var (exec, owned) = (new PartyMinigameExec(), new CardList());
        var walk = new MinigameAnimationSceneController.SceneParam(
            exec, deck, new ItemMst(), cards, new AvatarMst(), new PresentMst(), MinigameType.PartyEvent, "", owned);

        game.Open(SceneConst.Name.MinigameAnimationScene, walk).Tap("Skip").WaitForText("Tap to go on");

        // The scene takes support cards out of the very deck object it was given, so a caller that
        // needs the whole deck afterwards must keep a copy.
        Assert.Equal([1], deck.CardList.Select(card => card.Position));
        var gardens = game.Find<MinigameAnimationSceneController>().SelfAndDescendants().OfType<Velora.Engine.Picture>()
            .Select(picture => picture.Texture?.Name ?? "").Where(name => name.Contains("minigame_bg", StringComparison.Ordinal)).ToList();
        // Needed because Assert.All passes on an empty list, which would hide a scene without any
        // garden.
        Assert.NotEmpty(gardens);
        Assert.All(gardens, name => Assert.StartsWith("/party/", name, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("minigame_corsage", "minigame_medal", "Rose corsage\u00a0×\u00a01")]
    [InlineData("minigame_medal", "minigame_corsage", "Lantern Medal\u00a0×\u00a02")]
    public void The_picked_box_names_the_present_it_held_and_draws_its_picture_no_larger_than_the_picture_is(string hit, string miss, string named)
    {
        // The masters must be fetched before GetMasterClassData is asked for them below. The
        // number of pieces in the expected name, 1 or 2, isn't in the exec and has to come from
        // this data.
        game.DownloadPackages().Run(new UserStatusRequest().Request()).Run(new CardMstRequest().Request())
            .Run(new ItemMstRequest().Request()).Run(new StorySpecialCompleteTicketRequest().Request());
        var api = ApiRequestManager.Instance;
        var cards = api.GetMasterClassData<CardMst>();
        var deck = new MinigameTop.Deck { DeckNo = 1, CardList = [new() { Position = 1, CardCd = cards.Cards[0].CardCd }] };
        var exec = new MinigameExec
        {
            BonusPresentList =
            [
                new() { PresentItemCd = hit, HitFlg = 1 }, new() { PresentItemCd = miss }, new() { PresentItemCd = "minigame_tea" },
            ],
        };
        var walk = new MinigameAnimationSceneController.SceneParam(
            exec, deck, api.GetMasterClassData<ItemMst>(), cards, api.GetMasterClassData<AvatarMst>(), api.GetMasterClassData<PresentMst>(),
            MinigameType.Normal, "", new CardList());

        game.Open(SceneConst.Name.MinigameAnimationScene, walk).Tap("Skip").WaitForText("Tap to go on").Tap("tap");
        // "tap" can be tapped again only when the box has been opened, so the checks below don't
        // run during the reveal.
        game.WaitForText("Pick a box!").Tap("Center box").WaitUntil(() => game.CanTap("tap"));

        // The count keeps to the name's last word, so that a name too long for its line never leaves "× 1" alone on the next.
        var picked = game.Find<MinigameBonusBox>("Center box");
        Assert.Equal(named, picked.Won);
        Assert.True(game.Shows(named) && game.Shows("Yours!"));
        // Single also fails if a second textured picture is still active in the box, such as one
        // left behind the prize.
        var won = picked.SelfAndDescendants().OfType<Velora.Engine.Picture>().Single(picture => picture.Texture is not null && picture.Active);
        // Half a unit is allowed for rounding; anything wider would mean that the picture was
        // stretched.
        Assert.True(won.LocalRect.Width <= won.Texture!.Width + 0.5f, $"The prize is drawn {won.LocalRect.Width} wide from a picture {won.Texture.Width} wide.");
        // The name stands under the box, clear of the box and of what it shows.
        var name = game.FindAll<Velora.UI.CommonText>().Single(text => text.Value == named).ScreenRect;
        // Y grows upwards here, so a name below the box has its top at or under the box's bottom
        // edge.
        Assert.True(name.Top <= picked.ScreenRect.Bottom + 0.5f, $"The name at {name} lies over the box at {picked.ScreenRect}.");
        // The prompt's whole surface counts, not just its letters, since the name could vanish
        // behind its edge.
        var prompt = game.FindAll<Velora.UI.CommonText>().Single(text => text.Value == "Tap to go on").FindInParents<Velora.UI.Surface>()!.ScreenRect;
        Assert.True(name.Intersect(prompt).IsEmpty, $"The name at {name} runs under the prompt at {prompt}.");
    }
}
