using App.Api;
using App.Events;
using Velora.Core;
using Velora.Engine;
using Velora.Playtest;
using BonusGroupType = App.Api.CollectMst.CollectEvent.BonusList.BonusGroupType;
using CollectSession = App.Events.EventSession<App.Api.CollectMst.CollectEvent, App.Api.CollectUserStatus>;

namespace Velora.Game.Tests;

/// <summary>What the collect event's top page shows of the player's standing and of the bonuses that a use earned.</summary>
public sealed class CollectTopTests
{
    private const long Hour = 60 * 60;

    /// <summary>First match wins: not entered, candidates only, being counted, ranked, counted out, not counted yet.</summary>
    [Theory]
    [InlineData(false, "normal_only", false, 12, true, false, "Not taking part")]
    [InlineData(true, "vote_only", false, 12, true, false, "Candidates are ranked")]
    [InlineData(true, "normal_only", true, 12, true, true, "Being counted")]
    [InlineData(true, "normal_vote", false, 12, true, false, "No. 12")]
    [InlineData(true, "normal_only", false, 0, false, true, "Unranked")]
    [InlineData(true, "normal_only", false, 0, false, false, "Being counted")]
    public void The_rank_label_follows_entry_ranking_kind_counting_and_place(
        bool isEntry, string rankingType, bool isCounting, int rank, bool isIn, bool isTallied, string label)
    {
        using var game = Playthrough.Stage();
        var now = ServerClock.Now;
        var row = new CollectMst.CollectEvent
        {
            EventCd = "ev",
            UserRankingTypeString = rankingType,
            StartedAt = now - (48 * Hour),
            EndedAt = isCounting ? now - Hour : now + (48 * Hour),
            RankingCountStartedAt = isCounting ? now - Hour + 1 : now + (48 * Hour) + 1,
            RankingCountEndedAt = now + (50 * Hour),
            RankingEndedAt = now + (96 * Hour),
        };
        var status = new CollectUserStatus { EntryAt = isEntry ? 1 : 0, Ranking = rank, RankinFlg = isIn, RankingTallyFlg = isTallied };

        Assert.Equal(label, CollectEventManager.Instance.DisplayRank(Session(row, status)));
    }

    /// <summary>
    /// An event of 100 hours whose ranking is counted for an hour after its end and shown for three days: "open" is the event's own
    /// period, "active" runs on through the ranking, in which the items held can still be spent.
    /// </summary>
    [Theory]
    [InlineData(-1, false, false, false, 0)]
    [InlineData(0, true, true, false, 4)]
    [InlineData(50, true, true, false, 4)]
    [InlineData(100, true, true, false, 4)]
    [InlineData(100.5, false, true, true, 4)]
    [InlineData(110, false, true, false, 4)]
    [InlineData(172, false, true, false, 4)]
    [InlineData(173, false, false, false, 0)]
    public void The_period_states_tell_the_open_event_from_the_active_one_and_its_counting(
        double hoursIn, bool isOpen, bool isActive, bool isCounting, int itemsToSpend)
    {
        using var game = Playthrough.Stage();
        var row = EventOfUnitsOf3(hoursIn);
        var session = Session(row, new CollectUserStatus { EntryAt = 1, TotalGetCollectCount = 10, TotalCollectCount = 6 });
        var manager = CollectEventManager.Instance;

        Assert.Equal(
            (isOpen, isActive, isCounting, itemsToSpend, itemsToSpend >= 3),
            (manager.IsEventActive(session), manager.IsEventRankingActive(session), manager.IsEventRankingCountingActive(session),
                manager.CollectItemCount(session), manager.CollectItemUseOk(session)));
    }

    /// <summary>
    /// Short of one use of 3 the button waits for more items, as it does for an event that takes none at once; a player who never
    /// entered, or a ranking that is over, shuts it whatever is held. After the event's end the ranking still takes what was gathered.
    /// </summary>
    [Theory]
    [InlineData(true, 50, 3, CollectEventMypageController.UseButtonLook.On)]
    [InlineData(true, 50, 2, CollectEventMypageController.UseButtonLook.Off)]
    [InlineData(true, 50, 0, CollectEventMypageController.UseButtonLook.Off)]
    [InlineData(true, 110, 3, CollectEventMypageController.UseButtonLook.On)]
    [InlineData(true, 110, 2, CollectEventMypageController.UseButtonLook.Off)]
    [InlineData(false, 50, 9, CollectEventMypageController.UseButtonLook.Disabled)]
    [InlineData(false, 50, 0, CollectEventMypageController.UseButtonLook.Disabled)]
    [InlineData(true, 173, 9, CollectEventMypageController.UseButtonLook.Disabled)]
    [InlineData(true, 50, 9, CollectEventMypageController.UseButtonLook.Off, 0)]
    public void The_use_button_tells_too_few_items_from_a_use_that_is_shut(
        bool isEntry, double hoursIn, int held, CollectEventMypageController.UseButtonLook look, int mostAtOnce = 5)
    {
        using var game = Playthrough.Stage();
        var row = EventOfUnitsOf3(hoursIn, mostAtOnce);
        var status = new CollectUserStatus { EntryAt = isEntry ? 1 : 0, TotalGetCollectCount = 6 + held, TotalCollectCount = 6 };

        Assert.Equal(look, CollectEventMypageController.UseButtonLookOf(Session(row, status)));
    }

    /// <summary>One route wins over the play type; a contribution has no routes and wants its guide too.</summary>
    [Theory]
    [InlineData("normal", 1, CollectEventMypageController.Greeting.GuideThenPresent)]
    [InlineData("touch", 1, CollectEventMypageController.Greeting.GuideThenPresent)]
    [InlineData("normal", 2, CollectEventMypageController.Greeting.Present)]
    [InlineData("touch", 2, CollectEventMypageController.Greeting.Present)]
    [InlineData("vote", 0, CollectEventMypageController.Greeting.Present)]
    [InlineData("contribute", 0, CollectEventMypageController.Greeting.GuideThenPresent)]
    [InlineData("election", 0, CollectEventMypageController.Greeting.None)]
    [InlineData("election", 2, CollectEventMypageController.Greeting.None)]
    public void A_first_visit_shows_the_guide_before_the_present_only_for_one_route_or_a_contribution(
        string eventType, int routes, CollectEventMypageController.Greeting greeting)
    {
        var row = new CollectMst.CollectEvent
        {
            EventTypeString = eventType,
            RouteDataList = [.. Enumerable.Range(0, routes).Select(i => new CollectMst.CollectEvent.Route { RouteCd = $"r{i}" })],
        };

        Assert.Equal(greeting, CollectEventMypageController.GreetingOf(row));
    }

    /// <summary>The reward shown is the first of the best kind, in the row's order: ties keep their order.</summary>
    [Fact]
    public void The_shown_reward_is_the_first_of_the_best_kind_in_row_order()
    {
        ItemBase[] rewards =
        [
            new ItemBase.Title { TitleCd = "t1" }, Present("card_a", "card"), Present("p1"), Present("card_b", "card"), Present("p2"),
        ];

        Assert.Same(rewards[2], CollectEventManager.ShownReward(rewards));
        Assert.Same(rewards[1], CollectEventManager.ShownReward(rewards.Where(item => item is not ItemBase.Present { Type: ItemBase.ItemType.Item })));
    }

    public static TheoryData<ItemBase, ItemBase?, bool> Reuses => new()
    {
        { Present("p1"), null, true },
        { Present("p1"), Present("p1"), false },
        { Present("p2"), Present("p1"), true },
        { Present("p1"), new ItemBase.Letter { LetterCd = "l1" }, true },
        { new ItemBase.Still { StillCd = "s2" }, new ItemBase.Still { StillCd = "s1" }, true },
        { new ItemBase.Still { StillCd = "s1" }, new ItemBase.Still { StillCd = "s1" }, false },
        { new ItemBase.Letter { LetterCd = "l2" }, new ItemBase.Letter { LetterCd = "l1" }, false },
        { new ItemBase.Title { TitleCd = "t1" }, Present("p1"), true },
    };

    /// <summary>A still is told apart by its code, since each still has a picture of its own; letters, stories and titles share one a kind.</summary>
    [Theory]
    [MemberData(nameof(Reuses))]
    public void A_bonus_picture_is_loaded_again_only_for_another_present_or_still_or_another_kind(ItemBase item, ItemBase? shown, bool loads) =>
        Assert.Equal(loads, CollectEventManager.CheckLoadImage(item, shown));

    [Fact]
    public void The_reward_that_stands_for_a_bonus_is_its_first_by_kind_an_item_before_a_title()
    {
        ItemBase[] rewards = [new ItemBase.Title { TitleCd = "t" }, new ItemBase.Still { StillCd = "s" }, Present("gold", "item"), Present("card", "card")];

        Assert.Equal("gold", (CollectEventManager.ShownReward(rewards) as ItemBase.Present)?.PresentCd);
    }

    /// <summary>
    /// Thresholds are counted in items and shown in the event's own unit (uses, taps or votes), as its top page and bonus list count
    /// them; an overflow tier names the event's step in uses, with no line under it.
    /// </summary>
    [Theory]
    [InlineData("normal", false, 60, "Collection bonus", "For 6 uses")]
    [InlineData("touch", false, 30, "Tap bonus", "For 3 taps")]
    [InlineData("vote", false, 30, "Vote bonus", "For 3 votes")]
    [InlineData("normal", true, 200, "Every 5 uses more", "")]
    [InlineData("election", false, 60, "", "")]
    public void A_collection_tier_is_headed_by_play_type_with_its_count_in_uses(string eventType, bool isOverflow, int items, string heading, string line)
    {
        using var game = Playthrough.Stage();
        var row = new CollectMst.CollectEvent { EventTypeString = eventType, UseUnitCount = 10, CollectItemOverflowCount = 50 };
        var tier = new CollectMst.CollectEvent.BonusList.CollectionBonus { CollectItemCount = items, OverFlowFlg = isOverflow };

        Assert.Equal((heading, line), CollectEventManager.HeadingOf(Session(row, new()), tier));
    }

    [Theory]
    [InlineData("early_silver", "vote", "First ballot", "For 3 votes")]
    [InlineData("early_gold", "normal", "First ballot", "For 3 uses")]
    [InlineData("vote_chara", "contribute", "First ballot", "For 3 gifts")]
    [InlineData("vote_overflow", "vote", "First ballot", "")]
    [InlineData("collection", "normal", "", "")]
    public void A_bonus_is_headed_by_its_group(string group, string eventType, string heading, string line)
    {
        using var game = Playthrough.Stage();
        var row = new CollectMst.CollectEvent { EventTypeString = eventType, UseUnitCount = 10 };
        var bonus = new CollectMst.CollectEvent.BonusList.Bonus { BonusGroupString = group, Title = "First ballot", CollectItemCount = 35 };

        Assert.NotEqual(BonusGroupType.Unknown, bonus.BonusGroup);
        Assert.Equal((heading, line), CollectEventManager.HeadingOf(Session(row, new()), bonus));
    }

    /// <summary>
    /// A character's lines on the top page are the general ones and those whose range holds the uses spent, ends included and a range
    /// ending at 0 without end, in their list order; a character without lines has none.
    /// </summary>
    [Theory]
    [InlineData("hana", 4, "up_from_3,any")]
    [InlineData("hana", 3, "up_to_3,up_from_3,any")]
    [InlineData("hana", 0, "up_to_3,any")]
    [InlineData("kai", 4, "")]
    public void The_lines_are_the_general_ones_and_those_of_the_uses_spent_in_list_order(string charaCd, int uses, string lines)
    {
        var row = new CollectMst.CollectEvent
        {
            MypageCharaList =
            [
                new()
                {
                    CharaCd = "hana",
                    VoiceList =
                    [
                        new() { VoiceCd = "up_to_3", Type = "collect_item_count", From = 0, To = 3 },
                        new() { VoiceCd = "up_from_3", Type = "collect_item_count", From = 3, To = 0 },
                        new() { VoiceCd = "any", Type = "general" },
                    ],
                },
            ],
        };

        Assert.Equal(lines, string.Join(",", row.GetVoiceList(charaCd, uses)?.Select(voice => voice.VoiceCd) ?? []));
    }

    /// <summary>Whole uses of the items held, no more than the most at once; an event whose most at once is 0 takes none.</summary>
    [Theory]
    [InlineData(25, 10, 5, 2)]
    [InlineData(70, 10, 3, 3)]
    [InlineData(70, 0, 3, 0)]
    [InlineData(70, 10, 0, 0)]
    [InlineData(9, 10, 5, 0)]
    [InlineData(-20, 10, 5, 0)]
    [InlineData(70, 10, -1, 0)]
    public void The_slider_offers_whole_uses_of_the_items_held_up_to_the_most_at_once(int items, int unit, int most, int uses) =>
        Assert.Equal(uses, CollectEventUseItemModalController.MostUses(items, unit, most));

    /// <summary>
    /// With one use or more to offer, the slider runs from 1 and starts there; with none (an event that takes none at once) it stands at
    /// 0, cannot be moved, nothing is chosen to spend, and the dialog says why. Its number counts uses, as the top page does, and the
    /// items they take are named below it; a most at once below the uses held is named too.
    /// </summary>
    [Theory]
    [InlineData(5, 1, 2, 1, "1", "Takes 10 shards", "")]
    [InlineData(1, 1, 1, 1, "1", "Takes 10 shards", "At most 1 at once.")]
    [InlineData(0, 0, 0, 0, "0", "Takes 0 shards", "This event lets none of its shards be spent: they stay held.")]
    public void The_use_modal_offers_no_use_where_the_event_takes_none_at_once(
        int most, int min, int max, int chosen, string uses, string items, string limit)
    {
        using var game = Playthrough.Stage();
        var row = new CollectMst.CollectEvent { EventCd = "ev", EventTypeString = "normal", UseUnitCount = 10, MaxUseCount = most, CollectItemName = "shards" };
        var modal = new CollectEventUseItemModalController();

        modal.ConsumeModalInit(Session(row, new CollectUserStatus { EntryAt = 1 }), null, 25, null, _ => { }, () => { });

        Assert.Equal((min, max, chosen, uses, items, most > 0),
            ((int)modal.Slider.MinValue, modal.MaxUses, modal.ConsumeNum, modal.NumText.Value, modal.ItemsText.Value, modal.Slider.Interactable));
        Assert.Equal((limit, limit != ""), (modal.LimitText.Value, modal.LimitText.Active));
        modal.AddValueChange(1);
        Assert.Equal((max, $"{max}", $"Takes {max * 10} shards"), (modal.ConsumeNum, modal.NumText.Value, modal.ItemsText.Value));
    }

    [Fact]
    public void The_reminder_ticked_off_at_a_minute_to_midnight_shows_again_at_midnight()
    {
        using var game = Playthrough.Stage();
        var now = ServerClock.Now;
        var midnight = now - (long)UnixTime.FromUnixTime(now).TimeOfDay.TotalSeconds;
        GameHost.Current.Preferences.SetString(CollectEventNotEntryModalController.TimeKey, $"{midnight - 60}");

        Assert.False(CollectEventNotEntryModalController.IsChangeDate(midnight - 1));
        Assert.True(CollectEventNotEntryModalController.IsChangeDate(midnight));
    }

    /// <summary>
    /// The last pick names the same candidate whatever order the votes have put the cells in; a kept pick that names no candidate
    /// shown marks nothing.
    /// </summary>
    [Fact]
    public void The_last_pick_follows_the_candidate_when_the_votes_reorder_the_cells()
    {
        var row = new CollectMst.CollectEvent
        {
            VoteCharaList = [new() { CollectVoteCharaCd = "ballot_1" }, new() { CollectVoteCharaCd = "ballot_3" }, new() { CollectVoteCharaCd = "ballot_9" }],
        };
        List<CollectRankingVoteStatus.RankInfo> before = [new() { CollectVoteCharaCd = "ballot_1" }, new() { CollectVoteCharaCd = "ballot_9" }, new() { CollectVoteCharaCd = "ballot_3" }];
        List<CollectRankingVoteStatus.RankInfo> after = [before[1], before[0], before[2]];

        var kept = CollectEventSelectCharaUseItemModalController.PickToKeep(row, before[1]);

        Assert.Equal("ballot_9", after[CollectEventSelectCharaUseItemModalController.LastPickedCell(row, after, kept)].CollectVoteCharaCd);
        Assert.Equal(-1, CollectEventSelectCharaUseItemModalController.LastPickedCell(row, after, -1));
        Assert.Equal(-1, CollectEventSelectCharaUseItemModalController.LastPickedCell(row, after, 7));
        Assert.Equal(-1, CollectEventSelectCharaUseItemModalController.LastPickedCell(row, [before[0]], kept));
    }

    /// <summary>Items gather for the first event entered, as the server gives them; with none entered, for the first event.</summary>
    [Theory]
    [InlineData("", "stardust")]
    [InlineData("winter_fund", "winter_fund")]
    [InlineData("stardust winter_fund", "stardust")]
    [InlineData("closed_one", "stardust")]
    public void The_event_that_gathers_the_items_is_the_first_entered_else_the_first(string entered, string expected)
    {
        List<CollectMst.CollectEvent> active = [new() { EventCd = "stardust" }, new() { EventCd = "winter_fund" }];
        var entries = new UserEventStatus
        {
            Collect = [.. active.Select(row => new UserEventStatus.CollectInfo { EventCd = row.EventCd, EntryAt = entered.Split(' ').Contains(row.EventCd) ? 1 : 0 })],
        };
        Assert.Equal(expected, CollectEventManager.Gathering(active, entries)?.EventCd);
        Assert.Null(CollectEventManager.Gathering([], entries));
    }

    /// <summary>An event of uses of 3 items, open for 100 hours, counted for an hour after and ranked for 72, this far in.</summary>
    private static CollectMst.CollectEvent EventOfUnitsOf3(double hoursIn, int mostAtOnce = 5)
    {
        var started = ServerClock.Now - (long)(hoursIn * Hour);
        var ended = started + (100 * Hour);
        return new CollectMst.CollectEvent
        {
            EventCd = "ev",
            UseUnitCount = 3,
            MaxUseCount = mostAtOnce,
            StartedAt = started,
            EndedAt = ended,
            RankingCountStartedAt = ended + 1,
            RankingCountEndedAt = ended + Hour,
            RankingEndedAt = ended + (72 * Hour),
        };
    }

    private static ItemBase.Present Present(string presentCd, string type = "item") => new() { PresentCd = presentCd, TypeString = type };

    /// <summary>
    /// Without a row for the chosen route the smallest route code stands; a touch stage that the route lacks falls back to its first
    /// stage, and a route event has no stage at all.
    /// </summary>
    [Theory]
    [InlineData("touch", "r2", 2, "r2", 2)]
    [InlineData("touch", "r2", 7, "r2", 1)]
    [InlineData("touch", "", 2, "r1", 1)]
    [InlineData("touch", "gone", 2, "r1", 1)]
    [InlineData("normal", "r2", 2, "r2", 0)]
    [InlineData("normal", "", 2, "r1", 0)]
    public void The_selection_is_the_chosen_route_and_stage_or_else_the_first(
        string eventType, string chosen, int stageNo, string routeCd, int shownStage)
    {
        CollectMst.CollectEvent.Route Route(string code) => new() { RouteCd = code, StageList = [new() { StageNo = 1 }, new() { StageNo = 2 }] };
        var row = new CollectMst.CollectEvent { EventCd = "ev", EventTypeString = eventType, RouteDataList = [Route("r2"), Route("r1")] };
        var status = new CollectUserStatus
        {
            TouchSelectRouteCd = chosen,
            TouchRouteList = [new() { TouchRouteCd = "r2", StageNo = stageNo }, new() { TouchRouteCd = "r1", StageNo = 1 }],
        };

        var selection = CollectEventManager.SelectionOf(Session(row, status));

        Assert.Equal((routeCd, shownStage), (selection.SelectRoute?.RouteCd, selection.SelectRouteStage?.StageNo ?? 0));
    }

    private static CollectSession Session(CollectMst.CollectEvent row, CollectUserStatus status) =>
        new(new EventRef(EventKind.CollectEvent, row.EventCd), row, status, EventPeriod.Of(row));
}
