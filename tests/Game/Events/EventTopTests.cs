/*
 * Checks what the top pages of scenario, rookie and party events work out and show. Some tests
 * call the pages' functions on hand-built masters, statuses and sessions, with a fixed time where
 * the clock matters. The others stage a sample player, open a scene or modal and find its controls
 * by name. On an event's own page the reward popups of the visit come first: PassEveryPopup clears
 * however many there are, while PassPopups makes their exact number part of the check. Only then
 * is the page ready to be tapped and read.
 */
using App.Api;
using App.Events;
using App.Packages;
using App.UI;
using Velora.Core;
using Velora.Engine;
using Velora.Playtest;
using Velora.UI;
using Bonus = App.Api.EventMst.ScenarioEvent.Bonus;
using Fever = App.Api.EventMst.ScenarioEvent.Fever;
using ScenarioSession = App.Events.EventSession<App.Api.EventMst.ScenarioEvent, App.Api.EventUserStatus>;

namespace Velora.Game.Tests;

/// <summary>The parts of the events' top pages: the bonus popups, the fever schedule, the guide and the rank.</summary>
public sealed class EventTopTests
{
    /// <summary>
    /// The bonus's own name, which serves as the heading where the event's kind has no wording for
    /// the bonus's type.
    /// </summary>
    private const string Plain = "Grand finale";

    /// <summary>
    /// In a versus event the types stand for the two sides' ends: PremierEndClear takes the end
    /// name of route b, The Copper Curtain, and SweetEndClear that of route a, The Silver Bow.
    /// There is no third side, so SecretEndClear falls back on the bonus's name. A group likewise
    /// counts PremierEndClear as its second ending and SweetEndClear as its first.
    /// </summary>
    [Theory]
    [InlineData("normal", Bonus.Type.PremierEndClear, "Bonus for reaching the premium ending")]
    [InlineData("normal", Bonus.Type.SweetEndClear, "Bonus for reaching the sweet ending")]
    [InlineData("normal", Bonus.Type.SecretEndClear, "Bonus for reaching the secret ending")]
    [InlineData("normal", Bonus.Type.Entry, Plain)]
    [InlineData("versus", Bonus.Type.PremierEndClear, "Bonus for reaching The Copper Curtain")]
    [InlineData("versus", Bonus.Type.SweetEndClear, "Bonus for reaching The Silver Bow")]
    [InlineData("versus", Bonus.Type.SecretEndClear, Plain)]
    [InlineData("group", Bonus.Type.PremierEndClear, "Bonus for reaching the second ending")]
    [InlineData("group", Bonus.Type.SweetEndClear, "Bonus for reaching the first ending")]
    [InlineData("birthday", Bonus.Type.PremierEndClear, Plain)]
    [InlineData("partner", Bonus.Type.SweetEndClear, Plain)]
    [InlineData("partner", Bonus.Type.SecretEndClear, "Bonus for reaching the secret ending")]
    public void Every_popup_of_a_bonus_carries_the_heading_of_its_type_in_its_kind_of_event(
        string eventType, string bonusType, string heading)
    {
        using var game = Playthrough.Stage();

        Assert.Equal(heading, ScenarioEventBaseManager.BonusHeading(Session(eventType), new Bonus { BonusName = Plain, BonusType = bonusType }));
    }

    [Fact]
    public void Popups_go_presents_stories_letters_then_titles_bonus_after_bonus_and_the_last_close_finishes()
    {
        using var game = Playthrough.Stage().DownloadPackages();
        game.Run(PackageDataManager.Instance.LoadPackageCoroutine([Package.TextureItem]));
        // Both present rows serve the same item but differ in count: 30 reads "Gem × 30", while 0
        // leaves the amount out and reads "Gem".
        var masters = new RewardMasters(
            new() { ItemList = [new() { ItemCd = "gem", ItemName = "Gem", ImageFilename = "gem" }] },
            new(),
            new(),
            new() { SpecialStoryList = [new() { SpecialStoryCd = "tea", Title = "Tea for two" }] },
            new() { Letters = [new() { LetterCd = "note", Title = "A note" }] },
            new() { PresentMstList = [new() { PresentCd = "gems", ItemCount = 30 }, new() { PresentCd = "gem", ItemCount = 0 }] },
            new(),
            new() { TitleMstList = [new() { TitleCd = "star", TitleName = "Star of the night" }] });
        // The first bonus gives two presents, a story, a letter and a title, which make five
        // pages; the second gives one present, so there are six in all.
        Bonus[] bonuses =
        [
            new()
            {
                BonusName = "Entry", BonusType = Bonus.Type.Entry,
                TitleList = [new() { TitleCd = "star" }], LetterList = [new() { LetterCd = "note" }],
                SpecialStoryList = [new() { SpecialStoryCd = "tea" }],
                PresentList = [new() { TypeString = "item", ItemCd = "gem", PresentCd = "gems" }, new() { TypeString = "item", ItemCd = "gem", PresentCd = "gem" }],
            },
            new() { BonusName = "Finale", BonusType = Bonus.Type.PremierEndClear, PresentList = [new() { TypeString = "item", ItemCd = "gem", PresentCd = "gem" }] },
        ];

        var pages = new List<ScenarioEventBonusPopupData>();
        game.Run(ScenarioEventBaseManager.SetupBonusPopup(Session("normal"), bonuses, masters, pages, game.Host.Root));

        // The headings come from BonusHeading: an Entry bonus keeps its own name, while "Finale"
        // gives way to the wording for the premium ending.
        Assert.Equal(
            [
                ("Entry", "Gem × 30", "gem.png"), ("Entry", "Gem", "gem.png"), ("Entry", "Tea for two", "/thumbnail/story_001.png"),
                ("Entry", "A note", "/thumbnail/letter_001.png"), ("Entry", "Star of the night", "/thumbnail/title_001.png"),
                ("Bonus for reaching the premium ending", "Gem", "gem.png"),
            ],
            pages.Select(page => (page.GetBonusTitle, page.ItemName, page.ThumbnailTexture!.Name)));

        // Counts the calls rather than setting a flag, so that finishing twice would fail too.
        var finished = 0;
        game.Show(new ScenarioEventBonusPopupController()).Show(pages, () => finished++);
        // Closes five of the six pages; none of these may report the end.
        for (var shown = 1; shown < pages.Count; shown++)
        {
            game.Tap("reward").Settle();
            Assert.Equal(0, finished);
        }

        // The sixth tap closes the last page, and only this one runs the callback.
        game.Tap("reward").Settle();
        Assert.Equal(1, finished);
    }

    [Fact]
    public void The_fever_schedule_lists_timed_fevers_then_those_of_a_condition_without_items_and_counts_rookie_times_from_the_start()
    {
        using var game = Playthrough.Stage();
        // A rookie event's fever times are seconds from the player's own start, so 3600 means
        // started + 3600.
        const long started = 1_700_000_000;
        // emp stands before acs here, and a timed fever comes last, so the order found below is
        // the schedule's own and not that of the input.
        Fever[] fevers =
        [
            new() { FeverTypeString = "all", FeverGrantParameter = 1.5f, FeverGrantGold = 1, FeverStartedAt = 3600, FeverEndedAt = 7200 },
            new() { FeverTypeString = "item", FeverGrantParameter = 5, FeverGrantGold = 5 },
            new() { FeverTypeString = "emp", FeverGrantParameter = 3, FeverGrantGold = 3, RequiredEventMinigameP = 500 },
            new() { FeverTypeString = "acs", FeverGrantParameter = 2, FeverGrantGold = 2 },
            new() { FeverTypeString = "all", FeverGrantParameter = 2, FeverGrantGold = 1, FeverStartedAt = 9000, FeverEndedAt = 10800 },
        ];

        // At the first fever's end, counted from the player's own start: that fever is over, the later one is still to come.
        var schedule = ScenarioFeverSchedule.Of(fevers, rookieStartedAt: started, now: started + 7200);

        var time = Localize.Text("SCENARIO_EVENT_FEVER_SCEDULE_MODAL_TIME_FORMAT");
        // Non-breaking spaces keep a time in one piece at the end of a line.
        string At(long at) => UnicodeUtil.ReplaceSpToNbsp(UnixTime.DateTimeToFormat(started + at, time));
        string Period(long from, long to) => Localize.Format("SCENARIO_EVENT_FEVER_SCEDULE_MODAL_PERIOD_FORMAT", At(from), At(to));
        // The first multiplier is the 1.5 of FeverGrantParameter, not the 1 of FeverGrantGold. The
        // second fever is still to come and so bears no mark.
        Assert.Equal(
            [
                new FeverScheduleRow(1.5, Period(3600, 7200) + "\u00a0·\u00a0Over"),
                new FeverScheduleRow(2, Period(9000, 10800)),
            ],
            schedule.Timed);
        Assert.Contains("Over", schedule.Timed[0].Text, StringComparison.Ordinal);

        // The first fever through its own clock: to come, running from its first second to its last, then over.
        string FirstAt(long now) => ScenarioFeverSchedule.Of(fevers, started, now: started + now).Timed[0].Text;
        // Its mark holds to the period's end, so that a line too long breaks inside the period and never leaves the mark alone.
        var running = Period(3600, 7200) + "\u00a0·\u00a0Running\u00a0now";
        // The end second is already over: 3600 and 7199 are running, 7200 is not. This differs
        // from an EventPeriod, whose end second still belongs to its phase.
        Assert.Equal(
            [Period(3600, 7200), running, running, Period(3600, 7200) + "\u00a0·\u00a0Over"],
            new long[] { 3599, 3600, 7199, 7200 }.Select(FirstAt));
        // At 5000 the first fever runs, but the second, from 9000, must not borrow its mark.
        Assert.Equal(Period(9000, 10800), ScenarioFeverSchedule.Of(fevers, started, now: started + 5000).Timed[1].Text);
        // acs with 2 comes before emp with 3, the reverse of the input; the item fever with 5 is
        // gone.
        Assert.Equal([2, 3], schedule.Conditional.Select(row => row.Multiplier));
        // The mark keeps the fraction of 1.5 but writes whole numbers without decimals.
        Assert.Equal(["×1.5", "×2", "×2", "×3"], schedule.Timed.Concat(schedule.Conditional).Select(row => row.MarkText));
        // The notes are joined without a separator: the one for acs, the one for emp in its rookie
        // wording, then the one for timing.
        Assert.Equal(
            Localize.Text("SCENARIO_EVENT_FEVER_SCEDULE_MODAL_ACS_ATTENTION_TEXT")
                + Localize.Text("SCENARIO_EVENT_FEVER_SCEDULE_MODAL_ROOKIE_EMP_ATTENTION_TEXT")
                + Localize.Text("SCENARIO_EVENT_FEVER_SCEDULE_MODAL_TIMING_ATTENTION_TEXT"),
            schedule.Attention);
        // A timed fever alone needs no notes. The null start is the case of an event that is not a
        // rookie's.
        Assert.Equal(("", 0), (ScenarioFeverSchedule.Of([fevers[0]], null, 0).Attention, ScenarioFeverSchedule.Of([fevers[0]], null, 0).Conditional.Count));
    }

    [Fact]
    public void The_party_fever_schedule_lists_join_fevers_before_level_fevers_with_a_note_for_each_and_drops_items()
    {
        using var game = Playthrough.Stage();
        // The level fever stands before the join fever here, so the order join, then level has to
        // come from the schedule.
        App.Api.PartyMst.PartyEvent.Fever[] fevers =
        [
            new() { FeverTypeString = "all", CoefficientPartyPoint = 2, FeverStartedAt = 3600, FeverEndedAt = 7200 },
            new() { FeverTypeString = "level", CoefficientPartyPoint = 3, RequiredPartyLevel = 4 },
            new() { FeverTypeString = "item", CoefficientPartyPoint = 5 },
            new() { FeverTypeString = "join", CoefficientPartyPoint = 2 },
        ];
        string Text(string key) => Localize.Text(key);

        var schedule = PartyFeverSchedule.Of(fevers);
        // The same fevers without the join and item ones, to show that the note for joining goes
        // when its fever does.
        var levelsOnly = PartyFeverSchedule.Of([fevers[0], fevers[1]]);

        Assert.Equal([2], schedule.Timed.Select(row => row.Multiplier));
        // None of these fevers sets a FeverTime, so the texts say no length; the level text is
        // filled with RequiredPartyLevel, 4.
        Assert.Equal(
            [new(2, Text("PARTY_EVENT_PROMOTE_FEVER_MODAL_ACS_TEXT")), new FeverScheduleRow(3, Localize.Format("PARTY_EVENT_PROMOTE_FEVER_MODAL_LEVEL_TEXT", 4))],
            schedule.Conditional);
        Assert.Equal(
            Text("PARTY_EVENT_FEVER_SCEDULE_MODAL_ACS_ATTENTION_TEXT") + Text("PARTY_EVENT_FEVER_SCEDULE_MODAL_EMP_ATTENTION_TEXT")
                + Text("PARTY_EVENT_FEVER_SCEDULE_MODAL_TIMING_ATTENTION_TEXT"),
            schedule.Attention);
        Assert.Equal(
            Text("PARTY_EVENT_FEVER_SCEDULE_MODAL_EMP_ATTENTION_TEXT") + Text("PARTY_EVENT_FEVER_SCEDULE_MODAL_TIMING_ATTENTION_TEXT"),
            levelsOnly.Attention);
        // Once the item fever is dropped no conditional fever remains, and the timing note goes
        // with the others.
        Assert.Equal(("", 0), (PartyFeverSchedule.Of([fevers[0], fevers[2]]).Attention, PartyFeverSchedule.Of([fevers[0], fevers[2]]).Conditional.Count));
    }

    [Fact]
    public void The_party_fever_schedule_says_how_long_a_conditional_fever_lasts_and_which_fever_runs_now_until_when()
    {
        using var game = Playthrough.Stage();
        // Each fever has a code here, because Information finds the running one by the FeverCd in
        // the player's status.
        App.Api.PartyMst.PartyEvent.Fever[] fevers =
        [
            new()
            {
                FeverCd = "timed", FeverTypeString = "all", CoefficientPartyPoint = 2, FeverStartedAt = 3600, FeverEndedAt = 7200,
                FeverText = "Points are doubled for the first dance",
            },
            new() { FeverCd = "level", FeverTypeString = "level", CoefficientPartyPoint = 2, RequiredPartyLevel = 4, FeverTime = 3600 },
            new() { FeverCd = "horn", FeverTypeString = "item", CoefficientPartyPoint = 3, FeverTime = 1800 },
            new() { FeverCd = "join", FeverTypeString = "join", CoefficientPartyPoint = 2, FeverTime = 1800 },
        ];

        // The item fever "horn" is missing from the list, although it can be named as the one
        // running now, as below.
        Assert.Equal(
            ["For 30 minutes after you join", "From party level 4, for an hour"],
            PartyFeverSchedule.Of(fevers).Conditional.Select(row => row.Text));
        // Whole hours are told in hours and the rest in minutes, so 5400 seconds is "90 minutes"
        // and not an hour and a half.
        Assert.Equal(["an hour", "2 hours", "30 minutes", "90 minutes"], new long[] { 3600, 7200, 1800, 5400 }.Select(PartyFeverSchedule.Length));

        // Lies past the timed fever's period, 3600 to 7200, so that fever can run now only if it
        // was given apart from the schedule.
        const long now = 10_000;
        // The spaces within the time must not break, so the expected text needs the same
        // replacement.
        var until = UnixTime.DateTimeToFormat(now + 600, Localize.Text("PARTY_EVENT_FEVER_SCEDULE_MODAL_TIME_FORMAT")).Replace(' ', '\u00a0');
        var pays = Localize.Text("PARTY_EVENT_FEVER_SCHEDULE_INFORMATION");
        string Said(string feverCd, long endsAt) =>
            PartyFeverSchedule.Information(fevers, new PartyUserStatus { FeverCd = feverCd, FeverEndTime = endsAt }, now);

        Assert.Equal($"Running now: ×2, the fever of party level 4, until {until}.\n{pays}", Said("level", now + 600));
        Assert.Equal($"Running now: ×2, the fever for joining, until {until}.\n{pays}", Said("join", now + 600));
        Assert.Equal($"Running now: ×3, the fever of a party item, until {until}.\n{pays}", Said("horn", now + 600));
        // A timed fever given outside its period says its own words, not that the schedule's period runs.
        Assert.Equal($"Running now: ×2, points are doubled for the first dance, until {until}.\n{pays}", Said("timed", now + 600));
        // Here 5000 lies inside the fever's period and the fever ends with it at 7200, so the line
        // speaks of the schedule rather than using the fever's own text.
        var inPeriod = PartyFeverSchedule.Information(fevers, new PartyUserStatus { FeverCd = "timed", FeverEndTime = 7200 }, 5000);
        Assert.StartsWith("Running now: ×2, the fever of the schedule, until ", inPeriod, StringComparison.Ordinal);
        // No fever, one that has ended, or one that the event does not list: the line says only what a fever pays.
        Assert.All([Said("", 0), Said("level", now), Said("gone", now + 600)], said => Assert.Equal(pays, said));
    }

    [Fact]
    public void The_fever_schedule_builds_its_rows_at_the_first_opening_only()
    {
        using var game = Playthrough.Stage();
        var modal = game.Show(new EventFeverScheduleModalController());
        var asked = 0;
        // Counts its calls and would answer a second one with other rows and with notes, so that a
        // rebuilt schedule would show in the row count and in HasTiming.
        FeverSchedule Build() => ++asked == 1
            ? new("Fevers", [new(2, "Tonight")], [], "")
            : new("Fevers", [new(2, "Tonight"), new(3, "Tomorrow")], [new(2, "On choosing")], "Notes");

        modal.SetupToShow(Build, "First");
        game.Settle();
        modal.Close();
        game.Settle();
        modal.SetupToShow(Build, "Second");
        game.Settle();

        // The information line is renewed at each opening while the rows stay. A schedule that
        // changes between openings would therefore not show in a modal already used.
        Assert.Equal((1, 1, false, "Second"), (asked, modal.Rows.Count(), modal.HasTiming, modal.Information));
    }

    [Fact]
    public void A_guide_section_without_pages_opens_nothing_runs_the_close_action_and_leaves_input_free()
    {
        using var game = Playthrough.Stage();
        // The guide has a minigame section and no mission section, so MissionInfo is the one
        // without pages.
        var guide = new EventGuide(new Dictionary<string, object?>
        {
            ["guides"] = new Dictionary<string, object?>
            {
                ["minigame"] = new Dictionary<string, object?>
                {
                    ["title"] = "How to play",
                    ["images"] = new List<object?> { new Dictionary<string, object?> { ["id"] = "1", ["common"] = true } },
                },
            },
        });
        Assert.Equal("How to play", guide.MinigameInfo.Title);
        // The image gives only an id and the common flag; the page's remaining value reads as an
        // empty string, not null.
        Assert.Equal([new EventGuidePage("1", "", true)], guide.MinigameInfo.Pages);
        var modal = game.Show(new EventGuideModalController());
        var closed = false;

        // The close action itself closes the modal and waits for that to report back, so closing
        // must complete even though nothing was opened.
        game.Run(modal.SetupToShow(guide.MissionInfo.Pages, guide.MissionInfo.Title, new(EventKind.ScenarioEvent, "moonlit_express"),
            () => modal.Close(() => closed = true)));

        Assert.True(closed);
        Assert.False(modal.IsShowing());
        // With no modal on the screen, nothing would be left to release a lock still held, and
        // taps would go unanswered.
        Assert.Empty(game.Host.Input.Locks.Held);
    }

    /// <summary>
    /// The number shows only with RankinFlg set and a Ranking above 0. Without RankinFlg,
    /// RankingTallyFlg decides: set, the player is unranked; not set, the counting still goes on,
    /// even though a 15 is already there.
    /// </summary>
    [Theory]
    [InlineData(15, true, false, "No. 15")]
    [InlineData(0, true, true, "Unranked")]
    [InlineData(15, false, true, "Unranked")]
    [InlineData(15, false, false, "Being counted")]
    public void The_rank_reads_as_its_number_only_while_ranked(int ranking, bool rankin, bool tally, string label)
    {
        using var game = Playthrough.Stage();

        Assert.Equal(label, ScenarioEventBaseManager.DisplayRank(new() { Ranking = ranking, RankinFlg = rankin, RankingTallyFlg = tally }));
    }

    [Fact]
    public void A_love_item_speaks_of_the_page_s_own_event_and_is_held_back_without_its_record()
    {
        using var game = Playthrough.Stage();
        const long now = 1_000;
        // Only the rose may be offered. The lily's time ended a second ago in the master, the
        // tulip's in the player's own holding, and the gem is of another category.
        var items = new ItemMst
        {
            ItemList =
            [
                new() { ItemCd = "rose", ItemName = "Rose", CategoryCd = ItemMst.CategoryCd.NmlEventMinigameP002 },
                new() { ItemCd = "lily", ItemName = "Lily", CategoryCd = ItemMst.CategoryCd.NmlEventMinigameP002, UseEnd = now - 1 },
                new() { ItemCd = "tulip", ItemName = "Tulip", CategoryCd = ItemMst.CategoryCd.NmlEventMinigameP002 },
                new() { ItemCd = "gem", ItemName = "Gem", CategoryCd = "gem" },
            ],
        };
        // The master and the holding each have their own period of use, and one that is over rules
        // the item out; the rose sets neither.
        var held = new ItemList
        {
            Items =
            [
                new() { ItemCd = "rose", ItemCount = 2 }, new() { ItemCd = "lily", ItemCount = 1 },
                new() { ItemCd = "tulip", ItemCount = 1, UseStart = 0, UseEnd = now - 1 }, new() { ItemCd = "gem", ItemCount = 9 },
            ],
        };
        var row = new RookieMst.ScenarioEvent { EventCd = "welcome" };
        var page = new ScenarioSession(new(EventKind.RookieEvent, "welcome"), row, new RookieUserStatus(), EventPeriod.Of(row));
        // The same code "welcome" under the wrong kind: a scenario record must not count for a
        // rookie page, so the kind decides along with the code.
        var onlyScenario = new UserEventStatus { Scenario = [new() { EventCd = "welcome" }] };
        var ownRecord = new UserEventStatus { Rookie = [new() { EventCd = "welcome" }] };

        var rows = ScenarioEventItemUseController.UsableItems(page, items, held, onlyScenario, inFever: false, now);

        Assert.Equal(["Rose"], rows.Select(usable => usable.Master.ItemName));
        // The item without its record is still listed, but with an attention text that says so;
        // with the rookie record the text is null.
        Assert.NotNull(rows[0].Attention);
        Assert.Null(ScenarioEventItemUseController.UsableItems(page, items, held, ownRecord, inFever: false, now)[0].Attention);
    }

    /// <summary>
    /// On a partner event's page a love item raises the partner's points too: both dialogs show them beside the event's points, and
    /// no love for a mission, which the event has none of.
    /// </summary>
    [Fact]
    public void A_love_item_on_a_partner_event_s_page_shows_the_partner_s_points_before_and_after()
    {
        // Keeps the sample player and adds three ribbons, of which the test uses one.
        var player = new PlaythroughOptions("event-partner")
        {
            Arrange = context => Velora.LocalServer.Rewards.GrantItem(context, "festival_ribbon", 3),
        };
        using var game = Playthrough.Stage(player).DownloadPackages();
        game.Open(SceneConst.Name.ScenarioEventMyPageScene, new EventRef(EventKind.ScenarioEvent, "cartographers_ball"));
        PassPopups(game, 4);

        game.Tap("use item").WaitForText("Use event items").Tap("use Festival Ribbon").WaitForText("Use this item?");
        Assert.Contains(("Partner points", 100L, 110L), Changes(game));
        // Single returns the row it finds, kept here to compare with the second dialog.
        var points = Assert.Single(Changes(game), change => change.Item1 == "Event points");
        // Exactly two rows, so a third one for a mission's love would fail.
        Assert.Equal(2, Changes(game).Count);

        game.Tap("Use").WaitForText("You used Festival Ribbon × 1.");
        // The dialog after the use repeats the change from 100 to 110; it must not count on from
        // the new total and show 110 to 120.
        Assert.Contains(("Partner points", 100L, 110L), Changes(game));
        Assert.Contains(points, Changes(game));
        // The ribbon raises the event's points by 10 too, the same as the partner's.
        Assert.Equal((2, 10L), (Changes(game).Count, points.Item3 - points.Item2));

        // Settles first, so that the rows of a dialog still opening or closing are not read.
        static List<(string, long, long)> Changes(Playthrough game) =>
            [.. game.Settle().FindAll<UIChangeDataController>().Select(row => (row.Title, row.BeforeCount, row.AfterCount))];
    }

    [Fact]
    public void A_rookie_page_reloads_its_own_event_after_an_item_use()
    {
        using var game = Playthrough.Stage("rookie-second").DownloadPackages();
        game.Open(SceneConst.Name.ScenarioEventMyPageScene, new EventRef(EventKind.RookieEvent, "first_journey"));
        PassPopups(game, 1);
        // Counted after the popups, so that the loads which opened the page are left out.
        var (rookieLoads, scenarioLoads) = (game.Sent("rookie/user/status"), game.Sent("event/user/status"));

        // No item is used: closing the item modal is enough to make the page reload.
        game.Tap("Use items").WaitForText("Use event items").Tap("close").Settle();

        // One more rookie status and no scenario status: the two kinds share this page, but the
        // reload has to go to the kind that the page was opened with.
        Assert.Equal((rookieLoads + 1, scenarioLoads), (game.Sent("rookie/user/status"), game.Sent("event/user/status")));
        Assert.True(game.Find<ScenarioEventMypageController>().IsReady);
    }

    /// <summary>
    /// The top's line of the love mission leads to the mission's page once the story stands at the mission; before the story reaches
    /// it the line only tells, and is drawn as no control.
    /// </summary>
    [Theory]
    [InlineData("event-mission", true)]
    [InlineData("festival", false)]
    public void The_mission_line_opens_the_missions_page_only_while_the_mission_waits(string player, bool opens)
    {
        using var game = Playthrough.Stage(player).DownloadPackages();
        game.Open(SceneConst.Name.ScenarioEventMyPageScene, new EventRef(EventKind.ScenarioEvent, "moonlit_express"));
        PassEveryPopup(game);

        // Reading raises another love than the mission's, so the line says what raises the mission's.
        Assert.Contains(game.Texts, text => text.EndsWith("more love points for the mission, from event items", StringComparison.Ordinal));
        // The line is either a control named "mission line" or a text named "mission note", never
        // both, so the two answers are opposites.
        Assert.Equal((opens, !opens), (game.CanTap("mission line"), game.FindAll<CommonText>().Any(text => text.Name == "mission note")));
        if (opens) game.Tap("mission line").WaitForScene(SceneConst.Name.ScenarioEventMissionScene).WaitForText("Love points for the mission");
    }

    /// <summary>
    /// With love enough for a mission that the reading has not reached, the line tells where it comes up rather than promising a clear
    /// that no tap on the top can make.
    /// </summary>
    [Fact]
    public void A_mission_with_love_enough_says_it_comes_up_with_the_reading_while_the_reading_has_not_reached_it()
    {
        using var game = Playthrough.Stage("festival").DownloadPackages();
        // Set on the server before the page opens, so that the first load already brings points
        // enough.
        game.Server.WithPlayer(context => Velora.LocalServer.ScenarioProgress.In(context, "moonlit_express").EventParameter = 10_000);
        game.Open(SceneConst.Name.ScenarioEventMyPageScene, new EventRef(EventKind.ScenarioEvent, "moonlit_express"));
        PassEveryPopup(game);

        // Points alone do not make the line a control; the reading has to stand at the mission as
        // well.
        Assert.False(game.CanTap("mission line"));
        Assert.Equal(
            "Enough love points for the mission: it comes up, ready to clear, as your reading reaches it", game.Find<CommonText>("mission note").Value);
    }

    /// <summary>A partner event ranks the event's points and the points with the partner apart: each place stands beside its own.</summary>
    [Fact]
    public void A_partner_events_top_sets_each_place_beside_its_own_points()
    {
        using var game = Playthrough.Stage("event-partner").DownloadPackages();
        game.Open(SceneConst.Name.ScenarioEventMyPageScene, new EventRef(EventKind.ScenarioEvent, "cartographers_ball"));
        PassEveryPopup(game);
        // The event's rank is taken from the page's own session, so the test does not depend on a
        // fixed place in the sample's ranking.
        var status = game.Find<ScenarioEventMypageController>().Session.Status;
        // ToList reads the texts at once. Left lazy, they would be looked up only after "progress"
        // had opened another view.
        var shown = new[] { ("points", "rank"), ("partner points", "partner rank") }.Select(line =>
            (game.Find<CommonText>(line.Item1).Value, game.Find<CommonText>(line.Item2).Value)).ToList();

        // The next bonus asks for points with every partner, in the words of its piece's page, not for their love.
        Assert.Equal("Earn points with everyone early", game.Find<NextBonusSlot>().Caption);

        // The partner's place as the story so far gives it, on the partner's own card.
        var card = game.Tap("progress").WaitForText("The story so far").Find<Surface>($"route {status.EventRouteCd}");
        var said = card.SelfAndDescendants().OfType<CommonText>().Select(text => text.Value).ToList();
        // Single also makes sure that the card bears one place and not the event's beside it.
        var partnerPlace = said.Single(text => text.StartsWith("No. ", StringComparison.Ordinal));

        // The two places must differ in the sample, or the next check would pass with them
        // swapped.
        Assert.NotEqual($"No. {status.Ranking}", partnerPlace);
        Assert.Equal([("4,200", $"No. {status.Ranking}"), ("100", partnerPlace)], shown);
        // The card's figure is the top's partner points, named as the top names them.
        Assert.Contains("100 partner points", said);
    }

    /// <summary>
    /// A route read to its ending and left for another partner is not a route still to begin; and the ending of the route taken after
    /// it reached, the top offers the story to be read again, whose list holds no chapter new or left unread.
    /// </summary>
    [Theory]
    [InlineData("event-epilogue")]
    [InlineData("event-epilogue-poor")]
    public void The_story_so_far_says_a_route_left_after_its_ending_was_read_to_it(string player)
    {
        using var game = Playthrough.Stage(player).DownloadPackages();
        game.Open(SceneConst.Name.ScenarioEventMyPageScene, new EventRef(EventKind.ScenarioEvent, "moonlit_express"));
        PassEveryPopup(game);

        var kestrel = game.Tap("progress").WaitForText("The story so far").Find<Surface>("route moonlit_kestrel");

        // The first two texts of the card are the route's title and its state; what follows is not
        // part of this check.
        Assert.Equal(
            ["The Letter Without a Stamp", "Read to an ending"],
            kestrel.SelfAndDescendants().OfType<CommonText>().Select(text => text.Value).Take(2));

        game.Back().WaitForTextToGo("The story so far").Tap("Read it again").WaitForScene(SceneConst.Name.ScenarioEventStoryListScene);
        // Waits for a chapter on show before reading the list, since the checks below would all
        // pass on an empty one.
        var chapters = game.WaitUntil(() => game.FindAll<ScenarioEventChapterViewCell>().Any(cell => cell.IsActiveInHierarchy), what: "the chapters")
            .Settle().FindAll<ScenarioEventChapterViewCell>().Select(cell => cell.ChapterStatus!).ToList();
        Assert.DoesNotContain("New", game.Texts);
        Assert.DoesNotContain(chapters, chapter => chapter.IsNew || chapter.IsCurrent);
        // Covers the common chapters and those of the ending that the player read. Chapters
        // towards the other endings are left out, as they may rightly be unread.
        Assert.All(
            chapters.Where(chapter => RouteType.IsCommon(chapter.ChapterRouteType) || chapter.ChapterRouteType == chapter.Status.RouteType),
            chapter => Assert.True(chapter.IsCleared, $"{chapter.ChapterTitle} is offered as unread."));
    }

    /// <summary>
    /// The story so far tells the ending of the chosen route from the endings around it: the one being read towards, those merely
    /// open, and at the route's choice what an open ending still lacks in the points that the choice asks.
    /// </summary>
    [Theory]
    [InlineData("event-route-end", "b", 0, "Open", "Reading")]
    [InlineData("event-fork", "", 250, "Open", "150 more event points")]
    public void The_story_so_far_says_where_each_ending_of_the_chosen_route_stands(string player, string routeType, int points, string a, string b)
    {
        using var game = Playthrough.Stage(player).DownloadPackages();
        game.Open(SceneConst.Name.ScenarioEventMyPageScene, new EventRef(EventKind.ScenarioEvent, "moonlit_express"));
        PassEveryPopup(game);
        var status = game.Find<ScenarioEventMypageController>().Session.Status;

        var card = game.Tap("progress").WaitForText("The story so far").Settle().Find<Surface>($"route {status.EventRouteCd}");
        // An ending's state is the last text under its node.
        string StateOf(string letter) => card.SelfAndDescendants().First(node => node.Name == $"ending {letter}")
            .SelfAndDescendants().OfType<CommonText>().Last().Value;

        // A common route type is turned into "", which is how the data for the fork says that no
        // ending has been chosen.
        Assert.Equal(routeType, RouteType.IsCommon(status.RouteType) ? "" : status.RouteType);
        // A 0 in the data leaves the points unchecked. At the fork 250 are held and 150 are said
        // to be lacking, so ending b asks for 400.
        if (points > 0) Assert.Equal(points, status.EventP);
        Assert.Equal((a, b), (StateOf("a"), StateOf("b")));
    }

    /// <summary>A welcome journey is ranked nowhere and its route has one end: the story so far shows no place and no second ending.</summary>
    [Fact]
    public void The_story_so_far_of_a_welcome_journey_shows_no_place_and_only_its_one_ending()
    {
        using var game = Playthrough.Stage("rookie-second").DownloadPackages();
        game.Open(SceneConst.Name.ScenarioEventMyPageScene, new EventRef(EventKind.RookieEvent, "first_journey"));
        PassEveryPopup(game);

        var card = game.Tap("progress").WaitForText("The story so far").Settle().Find<Surface>("route welcome");

        // A place can also read as a label instead of a number, so that wording must be absent
        // too.
        Assert.False(game.Shows("Being counted"));
        // Collects each node named for an ending, so a second one would make the list longer and
        // fail.
        Assert.Equal(["ending a"], card.SelfAndDescendants().Select(node => node.Name).OfType<string>().Where(name => name.StartsWith("ending ", StringComparison.Ordinal)));
    }

    /// <summary>The partner choice turns between partners by its arrows; an event of one partner, as a welcome journey is, shows none.</summary>
    [Theory]
    [InlineData("rookie-second", EventKind.RookieEvent, "first_journey", false)]
    [InlineData("event-fork", EventKind.ScenarioEvent, "moonlit_express", true)]
    public void The_partner_choice_shows_its_arrows_only_with_another_partner_to_turn_to(string player, EventKind kind, string eventCd, bool hasArrows)
    {
        using var game = Playthrough.Stage(player).DownloadPackages();
        game.Open(SceneConst.Name.ScenarioEventMyPageScene, new EventRef(kind, eventCd));
        PassEveryPopup(game);

        // Waits until the page is ready and still, so that an arrow found missing is not merely
        // one yet to appear.
        game.Tap("change partner").WaitForScene(SceneConst.Name.ScenarioEventChangePartnerScene).WaitForReady().Settle();

        // The arrows come as a pair: with one partner neither can be tapped, not even as a turn
        // back to the same one.
        Assert.Equal((hasArrows, hasArrows), (game.CanTap("left"), game.CanTap("right")));
    }

    /// <summary>With the page hidden to see the art, the back key brings the page back as the eye does, and leaves it only after.</summary>
    [Fact]
    public void The_back_key_on_a_hidden_top_brings_the_page_back_before_it_leaves()
    {
        using var game = Playthrough.Stage("event-fork").DownloadPackages();
        game.Open(SceneConst.Name.ScenarioEventMyPageScene, new EventRef(EventKind.ScenarioEvent, "moonlit_express"));
        PassEveryPopup(game);

        // The first back is spent on the hidden page, so the scene must stay the same.
        game.Tap("hide the page").Settle().Back().Settle();
        Assert.Equal(SceneConst.Name.ScenarioEventMyPageScene, game.Scene);
        // The scene's name is the same with the page hidden, so a control that can be tapped is
        // what proves the page is back.
        Assert.True(game.CanTap("use item"));

        game.Back().WaitForScene(SceneConst.Name.MyPageScene);
    }

    [Fact]
    public void A_later_rookie_event_sends_no_entry_and_invites_to_the_one_that_comes_first()
    {
        using var game = Playthrough.Stage("rookie-second").DownloadPackages();
        game.Open(SceneConst.Name.ScenarioEventMyPageScene, new EventRef(EventKind.RookieEvent, "second_journey"));
        // No popup is due on this visit; one that appeared would fail here.
        PassPopups(game, 0);

        // The page says why before any tap: its button is dimmed, with the reason under it.
        Assert.True(game.Find<CommonButton>("entry").Grey);
        game.WaitForText("You can join once “Your First Journey” is finished.");

        // The grey button still takes the tap and answers with the invitation. The wait leaves
        // time for an entry request to go out, if one were made.
        game.Tap("entry").Wait(3);
        Assert.Equal(0, game.Sent("rookie/user/entry"));
        game.WaitForText("A welcome event for you");

        // Checked again once the invitation is up, as that must not send an entry either.
        Assert.Equal(0, game.Sent("rookie/user/entry"));
        Assert.True(game.Shows("Your First Journey"));
    }

    /// <summary>A welcome journey that opens later for the player says when, as What's on does, beside the journey to finish first.</summary>
    [Fact]
    public void A_welcome_journey_not_open_yet_says_when_it_opens_and_which_journey_comes_first()
    {
        using var game = Playthrough.Stage("rookie-second").DownloadPackages();
        // Puts the player's own start of this journey a day ahead, before the page is opened and
        // loads it.
        game.Server.WithPlayer(context => Velora.LocalServer.EventCalendar.Find(context, "second_journey")!.Standing.BeganAt = context.Now + Velora.LocalServer.ServerTime.Day);
        game.Open(SceneConst.Name.ScenarioEventMyPageScene, new EventRef(EventKind.RookieEvent, "second_journey"));
        PassPopups(game, 0);

        Assert.True(game.Find<CommonButton>("entry").Grey);
        // Only the beginning and the end of the text are compared, because the date between them
        // moves with the clock.
        game.WaitUntil(() => game.Texts.Any(text =>
            text.StartsWith("Not open yet: it opens on ", StringComparison.Ordinal) && text.EndsWith("You can join once “Your First Journey” is finished.", StringComparison.Ordinal)));
    }

    /// <summary>The next bonus's reward says how this event's bonus is earned, and that it is one, beside wherever else it is found.</summary>
    [Fact]
    public void The_next_bonus_reward_says_how_the_events_bonus_is_earned()
    {
        using var game = Playthrough.Stage("event-fork").DownloadPackages();
        game.Open(SceneConst.Name.ScenarioEventMyPageScene, new EventRef(EventKind.ScenarioEvent, "moonlit_express"));
        PassEveryPopup(game);

        // Other buttons may bear the same name without being on show, so the tap goes to the first
        // one that is visible.
        var tile = game.FindAll<CommonButton>().First(button => button.Name == "next bonus" && button.IsShown);
        game.Tap(tile).WaitForText("Earned by").WaitForText("Reach every ending in the first six days").WaitForText("Gacha · Event bonus");
    }

    /// <summary>Taps through whatever reward popups the visit brings, until the page is ready.</summary>
    private static void PassEveryPopup(Playthrough game)
    {
        // Either the page becomes ready without a popup or the first reward comes up. Settling
        // after each tap lets the next popup arrive before the loop asks again; otherwise the loop
        // could stop between two.
        game.WaitUntil(() => game.Find<ScenarioEventMypageController>().IsReady || game.CanTap("reward"), what: "the top or a reward");
        while (game.CanTap("reward")) game.Tap("reward").Settle();
        // Closing the last popup does not yet mean that the page is ready, hence the second wait.
        game.WaitForReady().Settle();
    }

    /// <summary>Taps through exactly the visit's reward popups; once the page is ready and still, no other is offered.</summary>
    private static void PassPopups(Playthrough game, int count)
    {
        // Each popup is awaited under its number, so a visit with too few fails with the one that
        // is missing. A count of 0 taps nothing and leaves only the final check.
        for (var shown = 1; shown <= count; shown++) game.WaitUntil(() => game.CanTap("reward"), what: $"reward {shown} of {count}").Tap("reward");
        game.WaitForReady().Settle();
        Assert.False(game.CanTap("reward"));
    }

    /// <summary>A two-sided event: the silver side is route A, the copper side route B, each with the name of its end.</summary>
    private static ScenarioSession Session(string eventType)
    {
        // Both sides share the route "stage", so its code alone cannot tell their ends apart; the
        // character and the route type do.
        var row = new EventMst.ScenarioEvent
        {
            EventCd = "gala",
            EventTypeString = eventType,
            EventCharaList =
            [
                new() { EventCharaCd = "silver", EventRouteCd = "stage", SelectRoute = new() { RouteType = "a" } },
                new() { EventCharaCd = "copper", EventRouteCd = "stage", SelectRoute = new() { RouteType = "b" } },
            ],
            EndNameList =
            [
                new() { EventCharaCd = "silver", EventRouteCd = "stage", RouteType = "a", EndName = "The Silver Bow" },
                new() { EventCharaCd = "copper", EventRouteCd = "stage", RouteType = "b", EndName = "The Copper Curtain" },
            ],
        };
        return new(new(EventKind.ScenarioEvent, row.EventCd), row, new EventUserStatus(), EventPeriod.Of(row));
    }
}
