/*
 * Checks the values that records derive from their keys: lookups, periods, levels, ordering and
 * kinds read from texts. Most tests write a small master as single-quoted JSON, pass it through
 * Read at the end of the class, and then call the record's own methods; a few build the record
 * directly. Read fails the test on any skipped key, so the JSON here may only use keys that the
 * records know. Times are small plain numbers, chosen to fall just on or beside a limit.
 */
using App.Api;
using static App.Api.CollectMst;
using SkillEventType = App.Api.CardMst.Card.SkillListInfo.SkillEventType;

namespace Velora.Game.Tests;

/// <summary>What the records work out from their keys.</summary>
public sealed class RecordRulesTests
{
    [Fact]
    public void Special_stories_are_searched_before_their_sub_stories()
    {
        var master = Read<StorySpecialMst>("""
            {'story_special_list':[
              {'special_story_cd':'a','special_story_list':[
                {'special_story_cd':'b','title':'sub'},{'special_story_cd':'c','ticket_cd':'t','how_to_get':'x','started_at':5}]},
              {'special_story_cd':'b','title':'top'}]}
            """);

        // The code b is a sub story of the first entry and also the second entry itself. The
        // answer "top" shows that the whole outer list is tried before any sub story.
        Assert.Equal("top", master.GetBySpecialStoryCd("b")?.Title);
        // A sub story can be found by its ticket, but its HowToGet comes out empty although the
        // JSON says x.
        Assert.True(master.GetByTicketCd("t") is { SpecialStoryCd: "c", HowToGet: "" });
        // Story c starts at 5, so it is closed at 4 and open at 999; an unknown code counts as not
        // released.
        Assert.Equal((false, true, false), (master.IsRelease("c", 4), master.IsRelease("c", 999), master.IsRelease("z", 999)));
    }

    /// <summary>
    /// From 3b on route b the chapter before is 2b, not 2a, which has the same number. From 2b it
    /// is 1, whose route type 0 suits route b as well. The first chapter and an unknown code both
    /// give an empty text.
    /// </summary>
    [Theory]
    [InlineData("3b", "b", "2b")]
    [InlineData("2b", "b", "1")]
    [InlineData("1", "", "")]
    [InlineData("none", "a", "")]
    public void The_chapter_before_is_the_one_on_the_players_route(string current, string route, string expected)
    {
        var chapters = Read<StoryListMst>("""
            {'story_list_list':[
              {'story_num':1,'main_chapter_cd':'1','route_type':'0'},{'story_num':2,'main_chapter_cd':'2a','route_type':'a'},
              {'story_num':2,'main_chapter_cd':'2b','route_type':'b'},{'story_num':3,'main_chapter_cd':'3b','route_type':'b'}]}
            """).Chapters;

        Assert.Equal(expected, new UserStoryList { ChapterCd = current, Route = route }.GetBeforeChapterCd(chapters));
    }

    [Fact]
    public void A_mission_has_the_kind_of_the_first_list_that_holds_it()
    {
        var master = Read<MissionMst>("""
            {'story_route_comp':[{'mission_cd':'m','conditions':{}}],'route':[{'mission_cd':'m','conditions':{'b_parameter':30}}]}
            """);

        // The order of the lists is the record's own: Route comes first although the JSON names
        // story_route_comp first. A code held by both lists therefore resolves to the route
        // mission, with its BParameter of 30.
        Assert.Equal([MissionGroupCd.Route, MissionGroupCd.Story_Route_Comp], master.All.Select(mission => mission.Type));
        Assert.True(master.GetMissionInfo("m")?.IConditions is MissionMst.RouteInfo.ConditionsInfo { BParameter: 30 });
    }

    [Fact]
    public void Affinity_levels_follow_points_and_limit_breaks()
    {
        var master = Read<CommuMst>("""
            {'level_pattern_list':[{'level_pattern_cd':'p','level_list':[
               {'level':2,'required_commu_point':100},{'level':3,'required_commu_point':300}]}],
             'chara_list':[{'chara_cd':'1','default_max_level':50,'limit_break_list':[
               {'commu_chara_limit_break_cd':'x','lower_level':51,'upper_level':60,'started_at':10,'required_item_list':[{}]}]}]}
            """);

        // A level is reached at exactly its required points: 99 is still level 1 and 100 is level
        // 2. Points beyond the last entry stay at the last level, 3.
        Assert.Equal([1, 2, 3], new[] { 99, 100, 1000 }.Select(points => master.GetLevelByCommuPoint("p", points)));
        // A limit break raises the maximum from 50 to 60 only if its code is given and it has
        // started: at 9 it does not count yet, at 10 it does.
        Assert.Equal((50, 50, 60), (master.GetMaxLevel("1", "", 10), master.GetMaxLevel("1", "x", 9), master.GetMaxLevel("1", "x", 10)));
        // Asked at level 50, the break that begins at lower_level 51 supplies the items. Before
        // its start at 10 the answer is null, not an empty list.
        Assert.Single(master.CharaList[0].GetRequiredItemListByLevel(50, 10)!);
        Assert.Null(master.CharaList[0].GetRequiredItemListByLevel(50, 9));
    }

    [Fact]
    public void Banners_are_filtered_by_period_and_event_and_then_ordered()
    {
        var banners = Read<BannerList>("""
            {'event_carousel':[
              {'banner_list':[{'banner_cd':'last','order':3},{'banner_cd':'over','end':9},
                {'banner_cd':'other','action_runner_info':{'scene_params':{'event_cd':'e2'}}}]},
              {'banner_list':[{'banner_cd':'first','order':1,'start':10,'end':10,
                'action_runner_info':{'scene_params':{'event_cd':'e1'}}}]}],
             'gemshop':[{'banner_list':[{'start':11}]},{'banner_list':[{}]}]}
            """);

        // At time 10, "over" has ended and "other" belongs to event e2. "first" is open for that
        // single moment, since both ends count, while "last" names no event or period and so
        // passes. The order is applied across both groups, which is why "first" leads from the
        // second one.
        Assert.Equal(["first", "last"], banners.FilteringEventCarousel(10, "e1").Select(banner => banner.BannerCd));
        // Null even though the second group holds a banner without a period; the first group's
        // banner starts only at 11.
        Assert.Null(banners.GetGemShop(10));
        Assert.Null(banners.FilteringMypage(10));
    }

    [Fact]
    public void A_rookie_master_reads_as_scenario_events_with_their_derived_values()
    {
        var master = Read<RookieMst>("""
            {'event_mst_list':[{'event_cd':'r','order_no':1,'event_type':'partner','started_at':10,'ended_at':20,'ranking_ended_at':30,
              'fever_list':[{'fever_type':'acs','fever_ended_at':20},{'fever_type':'all','fever_started_at':15,'fever_ended_at':20}],
              'bonus_list':[{'title_list':[{'title_cd':'t'}],'present_list':[{'type':'Card'},{'type':'card','card_cd':'c'}]}]}]}
            """);
        var rookie = master.GetScenarioEventByEventCd("r")!;
        var items = rookie.BonusList[0].AllItemList;

        Assert.True(rookie.IsFirstEvent());
        Assert.Equal(EventMst.ScenarioEvent.EventType.Partner, rookie.EventTypeCd);
        Assert.Same(rookie, Assert.Single(master.GetActiveEventList(20)));
        // The end counts as active, so the event is there at 20 and gone at 21, while its ranking
        // list runs on to 30.
        Assert.Equal((0, 1), (master.GetActiveEventList(21).Count, master.GetActiveEventRankingList(21).Count));
        // At 14 the acs fever has not ended, yet it does not count as any fever; the one of type
        // all does, from 15. The EventCd is not in the fever's JSON and is the event's own.
        Assert.Equal((false, "r"), (rookie.IsAnyFever(14), rookie.FindActiveAnyFever(15)?.EventCd));
        // Presents come before titles whatever the order in the JSON. Kinds are matched by exact
        // case, so "Card" becomes 0 with the priority int.MaxValue while "card" gets 2. The list
        // is not sorted by priority.
        Assert.Equal([0, ItemBase.ItemType.Card, ItemBase.ItemType.Title], items.Select(item => item.Type));
        Assert.Equal([int.MaxValue, 2, 7], items.Select(item => item.Priority));
    }

    [Fact]
    public void A_collect_event_reads_its_kinds_from_exact_texts()
    {
        var collect = Read<CollectEvent>("""
            {'event_type':'contribute','user_ranking_type':'normal_vote',
             'fever_list':[{'fever_type':'item','ended_at':9},{'type':'both','fever_type':'acs','ended_at':9}],
             'bonus_list':{'bonus':[
               {'bonus_group_type':'vote_overflow'},{'bonus_group_type':'touch_all_chara_clear'},{'bonus_group_type':'Collection'}]}}
            """);

        Assert.Equal("Contribute NormalVote", $"{collect.EventType} {collect.UserRankingType}");
        Assert.Equal(CollectEvent.Fever.FeverType.MinigameAndStory, collect.FindActiveAnyFever(5)?.Type);
        // "Collection" with a capital is not recognised and becomes Unknown. That raises no
        // report, or Read would have failed the test.
        Assert.Equal(["VoteOverFlow", "TouchAllCharaClear", "Unknown"], collect.BonusListData.BonusItemList.Select(b => $"{b.BonusGroup}"));
    }

    [Fact]
    public void The_next_party_bonus_is_the_first_of_the_nearest_level()
    {
        var bonuses = Read<PartyMst.PartyEvent.BonusList>("""
            {'bonus':[{'bonus_type':'plb','party_level':10},{'bonus_type':'plb','party_level':5,'party_bonus_cd':'next'},
              {'bonus_type':'plb','party_level':5},{'bonus_type':'plb','party_level':3},{'bonus_type':'eplb','party_level':4}]}
            """);

        // Above level 3 the nearest plb level is 5, although 10 is listed earlier, and the first
        // of its two entries wins. Level 4 is nearer but has another bonus type, and level 3
        // itself is not "next".
        Assert.Equal("next", bonuses.GetNextPartyLevelBonusByLevel(3)?.PartyBonusCd);
        Assert.Null(bonuses.GetNextPartyLevelBonusByLevel(10));
    }

    /// <summary>
    /// An empty status reads like "0". Status "2" depends on the ticket number: with 2 the answer
    /// is still chapter "2", with 1 it is already the route.
    /// </summary>
    [Theory]
    [InlineData("0", 1, "1")]
    [InlineData("1", 1, "2")]
    [InlineData("2", 2, "2")]
    [InlineData("2", 1, "b")]
    [InlineData("3", 1, "b")]
    [InlineData("", 1, "1")]
    public void Event_progress_is_the_chapter_and_at_last_the_route(string storyStatus, int ticketNo, string expected) =>
        Assert.Equal(expected, new EventUserStatus { StoryStatus = storyStatus, RouteType = "b" }.GetReadingProgress(ticketNo));

    /// <summary>
    /// Four sheets of seven panels hold 28 bonuses. The 7th still belongs to sheet 1 and the 8th
    /// opens sheet 2; the 29th is past the last sheet and goes to LoopSheetNo, which is 2, not back
    /// to sheet 1.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(7, 1)]
    [InlineData(8, 2)]
    [InlineData(28, 4)]
    [InlineData(29, 2)]
    public void The_daily_bonus_fills_its_sheets_and_then_loops(int bonusCount, int sheetNo)
    {
        var sheet = new SubscriptionStatus.Sheet { Panels = [.. Enumerable.Repeat(new SubscriptionStatus.Panel(), 7)] };
        var daily = new SubscriptionStatus.Bonus { BonusCount = bonusCount, LoopSheetNo = 2, SheetList = [sheet, sheet, sheet, sheet] };

        Assert.Equal(sheetNo, new SubscriptionStatus { Daily = daily }.GetCurrentSheetNo());
    }

    [Fact]
    public void A_ranking_place_is_found_past_one_of_an_unknown_kind()
    {
        var friend = Read<FriendStatus>("""
            {'ranking_data':[{'category_type':'new','period_type':'weekly'},{'category_type':'avatar','period_type':'WEEKLY','rank':4}]}
            """);

        // The first entry has an unknown category and a period in lower case. It must neither stop
        // the search nor be taken for a match.
        Assert.Equal(4, friend.GetRankingData(FriendStatus.RankingData.Category.Avatar, FriendStatus.RankingData.Period.Weekly)?.Rank);
    }

    /// <summary>
    /// Skilled leaders all come first, and plain ones only fill up to ten: 3 skilled leave room for
    /// 7, while 12 leave none and are not cut back. Twenty of the 25 peers follow in each case.
    /// </summary>
    [Theory]
    [InlineData(3, SkillEventType.ScenarioEvent, 3, 7)]
    [InlineData(12, SkillEventType.ScenarioEvent, 12, 0)]
    [InlineData(0, SkillEventType.Undefined, 0, 10)]
    public void Guests_with_a_skill_for_the_event_are_all_offered_first(int skilled, SkillEventType kind, int first, int then)
    {
        // Not used by name again; the using declaration keeps the host alive until the test ends.
        using var game = new ConnectedHost();
        var cards = Read<CardMst>("{'card_mst_list':[{'card_cd':'skilled','skill_list':[{'event_cd':'e','event_type':1}]}]}");
        var rental = new DeckRental
        {
            GuestList = new()
            {
                SelectLeaderCard = [.. Guests("plain", 14 - skilled), .. Guests("skilled", skilled)],
                SelectMinigameP = [.. Guests("peer", 25)],
            },
        };

        var offered = rental.GetRandomFriendList(cards, kind, "e", timestamp: 1);

        // Only card codes are compared. Guests of one group share a code, so the random choice
        // within a group cannot change the result.
        Assert.Equal(CardsOf([.. Guests("skilled", first), .. Guests("plain", then), .. Guests("peer", 20)]), CardsOf(offered));

        static IEnumerable<OtherUserStatus> Guests(string cardCd, int count) =>
            Enumerable.Repeat(new OtherUserStatus { LeaderCardInfo = new() { CardCd = cardCd } }, count);

        static IEnumerable<string> CardsOf(List<OtherUserStatus> guests) => guests.Select(guest => guest.LeaderCardInfo.CardCd);
    }

    /// <summary>
    /// Single quotes save escaping in the C# literals, so no value may contain an apostrophe. The
    /// handler has to be attached before reading, since it turns each report into a failure with
    /// its message.
    /// </summary>
    private static T Read<T>(string singleQuotedJson) where T : class
    {
        var mapper = new RecordMapper();
        mapper.KeySkipped += Assert.Fail;
        return mapper.Read<T>(singleQuotedJson.Replace('\'', '"'));
    }
}
