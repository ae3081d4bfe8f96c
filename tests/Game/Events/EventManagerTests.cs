using App.Api;
using App.Events;
using App.Packages;
using Velora.LocalServer;
using Velora.Playtest;
using Bonus = App.Api.PartyMst.PartyEvent.BonusList.Bonus;

namespace Velora.Game.Tests;

public sealed class EventManagerTests
{
    private const string ToTopPage = "taken to its top page";
    private const string ToHome = "taken to the home screen";

    [Fact]
    public void No_event_runs_unless_one_is_arranged()
    {
        using var game = Playthrough.Stage();
        var (scenario, collect, party) = (ScenarioEventManager.Instance, CollectEventManager.Instance, PartyEventManager.Instance);
        Assert.Null(collect.ActiveEventList());

        game.Run(scenario.RequestEventMst()).Run(collect.RequestCollectMst()).Run(party.RequestPartyMst());

        Assert.Empty(collect.ActiveEventList()!);
        Assert.False(scenario.IsAnyEventActive() || collect.IsAnyEventOpen() || party.IsAnyEventActive());
    }

    [Fact]
    public void The_festival_has_every_kind_of_event_entered_and_in_a_fever_of_its_master()
    {
        using var game = Playthrough.Stage(EventCalendar.Festival).DownloadPackages();
        var (common, collect, party) = (CommonEventManager.Instance, CollectEventManager.Instance, PartyEventManager.Instance);

        foreach (var (eventCd, kind) in new[] { ("masquerade", EventKind.ScenarioEvent), ("first_journey", EventKind.RookieEvent) })
        {
            game.Run(common.Request(eventCd, kind));
            Assert.True(common.IsEventEntry() && common.IsNotTransitionMypage);
            Assert.Contains(common.ScenarioEvent!.FeverList, fever => fever.EventFeverCd == common.EventUserStatus!.FeverCd);
        }

        game.Run(collect.Request("stardust")).Run(party.Request("midnight_ball"));
        Assert.True(collect.IsEventEntry() && party.IsEventEntry());
        Assert.Contains(collect.CollectEvent!.FeverList, fever => fever.FeverCd == collect.CollectUserStatus!.FeverInfo.FeverCd);
        Assert.Contains(party.PartyEvent!.FeverList, fever => fever.FeverCd == party.PartyUserStatus!.FeverCd);
    }

    [Fact]
    public void A_player_without_a_route_gets_the_lowest_and_a_versus_event_both_of_its_rivals()
    {
        using var game = Playthrough.Stage(EventCalendar.Festival);
        var events = CommonEventManager.Instance;

        game.Run(events.Request("masquerade", EventKind.ScenarioEvent));

        Assert.Equal(("masks_1", "masquerade_1"), (events.SelectRouteCd, events.SelectEventCharaCd));
        Assert.Equal(("1", "2"), (events.SelectRouteAEventCharaData!.CharaCd, events.SelectRouteBEventCharaData!.CharaCd));
        Assert.Equal("TUTORIAL_SCENARIO_EVENT_VERSUS_URL", events.GetTutorialUrlLocalizeKey());
    }

    [Theory]
    [InlineData(EventClock.Ending, null)]
    [InlineData(EventClock.Counting, ToTopPage)]
    [InlineData(EventClock.Result, ToTopPage)]
    [InlineData(EventClock.Closed, ToHome)]
    public void The_ended_notice_says_where_it_leads(EventClock clock, string? notice)
    {
        using var game = Playthrough.Stage(new PlaythroughOptions
        {
            Arrange = context =>
            {
                EventCalendar.HoldEntered(context, "midnight_ball");
                EventCalendar.SetClock(context, "midnight_ball", clock);
            },
        });
        game.Run(PartyEventManager.Instance.Request("midnight_ball"));

        PartyEventManager.Instance.OnEventEndedError();

        game.Settle();
        Assert.Equal(notice, new[] { ToTopPage, ToHome }.SingleOrDefault(game.Shows));
    }

    [Fact]
    public void A_rookie_event_that_the_master_lacks_leads_home_and_only_on_its_own_refusal()
    {
        using var game = Playthrough.Stage(EventCalendar.Rookie);
        var events = CommonEventManager.Instance;
        game.Run(events.Request("stale_banner", EventKind.RookieEvent));
        Assert.True(events.IsSucceeded);
        Assert.False(events.IsEventMstActive());

        events.OnRecoverableError(new("""{"header":{"status":"3001"}}"""));
        Assert.False(game.Settle().Shows(ToHome));

        events.OnRecoverableError(new("""{"header":{"status":"3501"}}"""));
        game.WaitForText(ToHome);
    }

    [Fact]
    public void The_first_rookie_event_is_open_for_entry_until_the_players_own_deadline()
    {
        using var game = Playthrough.Stage(EventCalendar.Rookie);
        var rookie = RookieEventManager.Instance;

        game.Run(rookie.Request("first_journey"));

        Assert.True(rookie.RookieEvent!.IsFirstEvent() && rookie.IsEventActive());
        Assert.False(rookie.IsEventEntry() || rookie.UserEventStatus!.Rookie.Single().IsEntry);
        Assert.Equal(rookie.RookieUserStatus!.EntryEndedAt, rookie.GetEntryEndedAt());
    }

    [Theory]
    [InlineData(35, 25, 10, 2, true)]
    [InlineData(5, 9, 0, 0, false)]
    public void The_first_banners_load_the_collect_event_with_its_counts(int gathered, int spent, int held, int uses, bool canUse)
    {
        using var game = Holding(EventType.Collect, (standing, _) => (standing.Points, standing.PointsSpent) = (gathered, spent));
        var collect = CollectEventManager.Instance;
        game.DownloadPackages().Run(new CharaListSelectedRequest().Request()).Run(collect.RequestCollectMst());

        game.Run(collect.Launch(CollectItemInfoRequest.Type.Get)).WaitForText("A Pocketful of Stardust");

        Assert.NotNull(collect.CollectItemImage);
        Assert.Equal("stardust_a", collect.SelectRoute!.RouteCd);
        Assert.Equal((held, uses, canUse), (collect.CollectItemCount, collect.CollectUseCount, collect.CollectItemUseOk));
    }

    [Fact]
    public void A_combination_needs_all_of_its_characters_in_the_deck()
    {
        using var game = Playthrough.Stage(EventCalendar.Festival).DownloadPackages();
        var collect = CollectEventManager.Instance;
        game.Run(collect.Request("stardust"));
        var cards = new CardMst { Cards = [new() { CardCd = "map", CharaCd = "5" }, new() { CardCd = "star", CharaCd = "9" }] };

        Assert.Equal(["5", "9"], collect.GetCombinationSkillActiveCharaCdList(Deck("star", "", "map"), cards));
        Assert.False(collect.IsAnyCombinationSkillActive(Deck("map", "map"), cards));

        static DeckGet.Deck Deck(params string[] codes) =>
            new() { CardList = [.. codes.Select(code => new DeckGet.Deck.Card { CardCd = code })] };
    }

    [Fact]
    public void A_party_bonus_gives_a_pictured_page_for_each_reward_and_forgets_the_lists_it_changed()
    {
        using var game = Playthrough.Stage().DownloadPackages();
        game.Run(PackageDataManager.Instance.LoadPackageCoroutine([Package.TextureItem])).Run(new CharaListSelectedRequest().Request());
        var masters = new RewardMasters(
            new() { ItemList = [new() { ItemCd = "gem", ItemName = "Gem", ImageFilename = "gem" }] },
            new(),
            new(),
            new(),
            new() { Letters = [new() { LetterCd = "note", Title = "A note" }] },
            new() { PresentMstList = [new() { PresentCd = "gems", ItemCount = 30 }] },
            new(),
            new());
        var bonus = new Bonus
        {
            BonusType = Bonus.Type.PartyLevelBonus,
            LetterList = [new() { LetterCd = "note" }],
            PresentList = [new() { TypeString = "item", ItemCd = "gem", PresentCd = "gems" }],
        };

        game.Run(PartyEventManager.Instance.SetupBonusPopup([bonus], masters));

        var pages = PartyEventManager.Instance.PartyEventBonusPopupDataList;
        Assert.Equal(
            [("Gem × 30", "gem.png"), ("A note", "/thumbnail/letter_001.png")],
            pages.Select(page => (page.ItemName, page.ThumbnailTexture!.Name)));
        Assert.All(pages, page => Assert.Equal("Party level bonus received!", page.GetBonusTitle));
        Assert.False(ApiRequestManager.Instance.IsCache(UserApi.CharaListSelected));
    }

    private static Playthrough Holding(EventType type, Action<HeldEvent, long> change) => Playthrough.Stage(new PlaythroughOptions
    {
        Arrange = context => change(EventCalendar.HoldEntered(context, EventCalendar.FirstOf(context.Content, type)), context.Now),
    });
}
