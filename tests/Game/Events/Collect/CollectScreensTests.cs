using App.Api;
using App.Events;
using App.Packages;
using Velora.Core;
using Velora.Http;
using Velora.Playtest;
using Velora.UI;
using static App.Api.CollectMst.CollectEvent.BonusList;
using PlayEventType = App.Api.CollectMst.CollectEvent.PlayEventType;
using RankingType = App.Api.CollectMst.CollectEvent.RankingType;

namespace Velora.Game.Tests;

public sealed class CollectScreensTests
{
    /// <summary>
    /// A collection reward's heading follows the play type, and an overflow reward's also whether the list has one overflow tier or
    /// several; an election has none. The thresholds are kept in items and said in the uses, taps, votes or gifts that the top page counts; an
    /// event that lets none be spent at once names no count, for none can be reached.
    /// </summary>
    [Theory]
    [InlineData("normal", false, 1, "Spend 3 uses")]
    [InlineData("contribute", false, 1, "Give 3 gifts")]
    [InlineData("contribute", true, 2, "Every 5 gifts more, in turn")]
    [InlineData("touch", false, 1, "Make 3 taps")]
    [InlineData("vote", false, 1, "Give 3 votes")]
    [InlineData("election", false, 1, "")]
    [InlineData("normal", true, 1, "Every 5 uses more")]
    [InlineData("touch", true, 1, "Every 5 taps more")]
    [InlineData("vote", true, 2, "Every 5 votes more, in turn")]
    [InlineData("election", true, 2, "")]
    [InlineData("normal", false, 1, "Out of reach: no uses can be made in this event", 0)]
    [InlineData("normal", true, 1, "Out of reach: no uses can be made in this event", 0)]
    public void A_collection_rewards_heading_follows_the_play_type_and_the_overflow_tiers(
        string type, bool isOverflow, int overflowRows, string heading, int mostAtOnce = 20)
    {
        using var game = Playthrough.Stage();
        var row = new CollectMst.CollectEvent { EventTypeString = type, CollectItemOverflowCount = 50, UseUnitCount = 10, MaxUseCount = mostAtOnce };
        var bonus = new CollectionBonus { CollectItemCount = 30, OverFlowFlg = isOverflow };

        Assert.Equal(heading, CollectEventBonusListController.CollectionHeading(row, bonus, overflowRows));
    }

    /// <summary>The count of uses chosen in a dialog is asked in the event's own unit: only a fund gives gifts.</summary>
    [Theory]
    [InlineData("normal", "How many uses?")]
    [InlineData("contribute", "How many gifts?")]
    [InlineData("vote", "How many votes?")]
    [InlineData("touch", "How many taps?")]
    public void The_use_dialogs_question_counts_in_the_events_unit(string type, string question)
    {
        using var game = Playthrough.Stage();
        var row = new CollectMst.CollectEvent { EventTypeString = type };

        Assert.Equal(question, CollectEventUseItemModalController.QuestionOf(row.EventType));
    }

    /// <summary>
    /// A history row's change says which way the items held moved and names them, as its heading counts uses: a gain with its plus, a
    /// use as spent, a use that the server sent with no move still as spent, and one item in the singular.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 30, 30, "+30 stardust shards")]
    [InlineData(2, 30, 10, 20, "20 stardust shards spent")]
    [InlineData(2, 5, 5, 5, "5 stardust shards spent")]
    [InlineData(1, 4, 5, 1, "+1 stardust shard")]
    public void A_history_rows_change_says_which_way_the_items_moved(int type, int from, int to, int count, string change)
    {
        using var game = Playthrough.Stage();
        var line = new CollectItemHistory.HistoryInfo { HistoryType = type, HistoryFrom = from, HistoryTo = to, HistoryCount = count };
        var row = new CollectMst.CollectEvent { CollectItemName = "stardust shards", CollectItemNameOne = "stardust shard" };

        Assert.Equal(change, CollectEventCollectItemHistoryController.Change(line, row));
    }

    /// <summary>
    /// The ranking loads the pictures of the tabs it shows, cards and titles for the players' list and characters for the candidates'
    /// cards, and all of them while the event's master is not known.
    /// </summary>
    [Theory]
    [InlineData(RankingType.NormalOnly, new[] { Package.TextureCard, Package.TextureTitle })]
    [InlineData(RankingType.VoteOnly, new[] { Package.TextureChara })]
    [InlineData(RankingType.NormalVote, new[] { Package.TextureCard, Package.TextureTitle, Package.TextureChara })]
    [InlineData(null, new[] { Package.TextureCard, Package.TextureTitle, Package.TextureChara })]
    [InlineData((RankingType)0, new Package[0])]
    public void The_ranking_loads_only_the_pictures_of_its_tabs(RankingType? type, Package[] packages) =>
        Assert.Equal(packages, CollectEventRankingSceneController.PackagesOf(type));

    [Theory]
    [InlineData(50, 5, 10)]
    [InlineData(49, 5, 9)]
    [InlineData(30, 0, 0)]
    public void Thresholds_are_compared_in_whole_uses(int items, int unit, int uses) =>
        Assert.Equal(uses, CollectEventBonusListController.UsesOf(items, unit));

    /// <summary>
    /// The dress-up tab makes one ranking row of each candidate's rows, granting each dress-up item once in the order first seen and
    /// worded by the first row; a row without dress-up items stays off the tab.
    /// </summary>
    [Fact]
    public void The_dress_up_tab_gathers_each_candidates_ranking_rows_into_one()
    {
        var bonuses = new CollectMst.CollectEvent.BonusList
        {
            RankingBonusList =
            [
                Ranking("First", "a", Avatar("coat"), Avatar("cap")),
                Ranking("Gems only", "b", new ItemBase.Present { TypeString = "item", ItemCd = "gem" }),
                Ranking("Second", "a", Avatar("cap"), Avatar("scarf")),
                Ranking("Others", "", Avatar("coat")),
            ],
        };

        var rows = CollectEventBonusListController.GetAvatarRankingBonusListForAvatarTab(bonuses);

        Assert.Equal(["First", "Others"], rows.Select(row => row.Title));
        Assert.Equal(["coat", "cap", "scarf"], rows[0].PresentList.Select(present => present.AvatarItemCd));
    }

    [Fact]
    public void The_early_rows_are_the_early_and_the_clear_bonuses_in_their_order()
    {
        string[] groups = ["collection", "early_gold", "touch_all_chara_clear", "vote_chara", "early_silver", "touch_chara_clear", "vote_overflow"];
        var list = groups.Select(group => new Bonus { BonusCd = group, BonusGroupString = group });

        Assert.Equal(
            ["early_gold", "touch_all_chara_clear", "early_silver", "touch_chara_clear"],
            CollectEventBonusListController.GetEarlyBunusList(list).Select(bonus => bonus.BonusCd));
    }

    /// <summary>The poster's top picture follows the reports published by then, the final one winning.</summary>
    [Theory]
    [InlineData(99, CollectEventVoteLpSceneController.TopImageType.First)]
    [InlineData(100, CollectEventVoteLpSceneController.TopImageType.Interim)]
    [InlineData(200, CollectEventVoteLpSceneController.TopImageType.Last)]
    public void The_posters_picture_follows_the_reports_published(long now, CollectEventVoteLpSceneController.TopImageType shown)
    {
        var row = new CollectMst.CollectEvent { VoteLpMidtermReportAt = 100, VoteLpFinalReportAt = 200 };

        Assert.Equal(shown, CollectEventVoteLpSceneController.TopImageAt(row, now));
    }

    /// <summary>Each report's key is written on the first visit once it is out, with that visit's time, and never again.</summary>
    [Theory]
    [InlineData(new long[] { 99 }, "", "")]
    [InlineData(new long[] { 99, 150, 180 }, "150", "")]
    [InlineData(new long[] { 150, 250, 300 }, "150", "250")]
    [InlineData(new long[] { 200, 300 }, "200", "200")]
    public void The_report_keys_keep_the_first_visit_after_each_report(long[] visits, string interim, string last)
    {
        using var game = Playthrough.Stage();
        var row = new CollectMst.CollectEvent { EventCd = "ballot", VoteLpMidtermReportAt = 100, VoteLpFinalReportAt = 200 };

        foreach (var now in visits) CollectEventVoteLpSceneController.NoteReportsSeen(row, now);

        Assert.Equal(
            (interim, last),
            (new TextPreference("VoteInterimKeyballot").Get(), new TextPreference("VoteLastKeyballot").Get()));
        Assert.Equal("", new TextPreference("VoteInterimKeyother").Get());
    }

    /// <summary>A vote's top page sends a player without an entry or a candidate to the poster, so back from there must not lead to it.</summary>
    [Theory]
    [InlineData("vote", 0, "", true)]
    [InlineData("vote", 5, "", true)]
    [InlineData("vote", 5, "ballot_9", false)]
    [InlineData("normal", 0, "", false)]
    public void The_top_page_redirects_a_vote_without_entry_or_candidate(string type, long entryAt, string candidate, bool isRedirected)
    {
        var session = new EventSession<CollectMst.CollectEvent, CollectUserStatus>(
            new EventRef(EventKind.CollectEvent, "night_ballot"),
            new CollectMst.CollectEvent { EventTypeString = type },
            new CollectUserStatus { EntryAt = entryAt, MypageSelectCharaCd = candidate },
            new EventPeriod(0, 0, 0));

        Assert.Equal(isRedirected, CollectEventVoteLpSceneController.IsTopPageRedirected(session));
    }

    /// <summary>A route's marks are its own stages: lit up to its stage, cleared before it, and every one once the route is cleared.</summary>
    [Theory]
    [InlineData(5, 3, false, "RC RC R_ __ __")]
    [InlineData(2, 2, true, "RC RC")]
    [InlineData(2, 1, false, "R_ __")]
    public void A_touch_routes_stage_marks_are_its_stages_lit_to_its_stage_and_cleared_before_it(int stages, int stageNo, bool isCleared, string marks) =>
        Assert.Equal(
            marks,
            string.Join(" ", CollectEventChangePartnerController.StageMarks(5, stages, stageNo, isCleared)
                .Where(mark => mark.IsShown).Select(mark => $"{(mark.IsReached ? 'R' : '_')}{(mark.IsCleared ? 'C' : '_')}")));

    [Theory]
    [InlineData(PlayEventType.Normal, "COLLECT_EVENT_CHANGE_PARTNER_HEADER_TEXT")]
    [InlineData(PlayEventType.Touch, "COLLECT_EVENT_CHANGE_PARTNER_HEADER_TEXT")]
    [InlineData(PlayEventType.Vote, "COLLECT_EVENT_CHANGE_PARTNER_VOTE_HEADER_TEXT")]
    [InlineData(PlayEventType.Contribute, "")]
    [InlineData(PlayEventType.Election, "")]
    public void The_choice_is_titled_by_play_type(PlayEventType type, string key) =>
        Assert.Equal(key, CollectEventChangePartnerController.HeaderKeyOf(type));

    /// <summary>
    /// A fever's mark names what it boosts and the multiplier that the server applies, its fraction too; the icon's name takes the
    /// whole part. One boosting both names both. Its period breaks only between its two times, never inside a date.
    /// </summary>
    [Theory]
    [InlineData("story", 2.0f, 1.0f, "collect_icon_fever2_story", "Stories ×2")]
    [InlineData("story", 3.5f, 1.0f, "collect_icon_fever3_story", "Stories ×3.5")]
    [InlineData("minigame", 1.0f, 1.5f, "collect_icon_fever1_minigame", "Walks ×1.5")]
    [InlineData("both", 2.0f, 2.0f, "collect_icon_fever", "Stories and walks ×2")]
    [InlineData("both", 2.0f, 3.0f, "collect_icon_fever", "Stories ×2, walks ×3")]
    public void A_fevers_mark_follows_what_it_boosts(string type, float story, float minigame, string icon, string mark)
    {
        using var game = Playthrough.Stage();
        var row = CollectFeverSchedule.Row(new CollectMst.CollectEvent.Fever
        {
            TypeString = type,
            CoefficientStory = story,
            CoefficientMinigame = minigame,
            StartedAt = 0,
            EndedAt = 3600,
        });

        Assert.Equal((icon, mark), (row.IconName, row.Mark));
        Assert.Equal(["–"], row.Text.Split(' ')[1..^1]);
    }

    /// <summary>
    /// The ballot's grid and guide say what a vote does, and the fund's guide counts gifts: a vote may go to any candidate, picked as
    /// one votes, and opens on the one last voted for; the interim count is the ranking's; no guide says a use gives items at once.
    /// </summary>
    [Fact]
    public void The_ballots_grid_and_guides_say_whom_a_vote_goes_to_and_the_funds_guide_counts_gifts()
    {
        using var game = Playthrough.Stage();
        using var web = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        string Guide(string page) => web.GetStringAsync(WWWClientConf.Instance.WebviewSiteUrl + "guides/" + page).GetAwaiter().GetResult();
        var (grid, ballot, fund) = (Localize.Text("COLLECT_EVENT_CHANGE_PARTNER_VOTE_INFO"), Guide("collect-vote.html"), Guide("collect-contribute.html"));

        const string Pick = "may go to any candidate: you pick whom as you vote, and the vote opens on the one you last voted for";
        Assert.Contains(Pick, grid, StringComparison.Ordinal);
        Assert.Contains(Pick, ballot, StringComparison.Ordinal);
        Assert.Contains("is the count as it stands, as the ranking shows it", ballot, StringComparison.Ordinal);
        Assert.Contains("Each gift takes so many of your items", fund, StringComparison.Ordinal);
        Assert.All([ballot, fund], page => Assert.DoesNotContain("Each use gives", page, StringComparison.Ordinal));
    }

    private const string Both =
        "During a fever, your partner's stories and walks in the garden car bring more winter coins. A story event's own stories and walks bring none.";

    /// <summary>
    /// The line under the schedule names the gains that the event's fevers raise and no other, and which stories and walks those are:
    /// the event gathers from none of a story event's.
    /// </summary>
    [Theory]
    [InlineData("story", "", "During a fever, your partner's stories bring more winter coins. A story event's own stories bring none.")]
    [InlineData("minigame", "minigame", "During a fever, walks in the garden car bring more winter coins. A story event's own walks bring none.")]
    [InlineData("story", "minigame", Both)]
    [InlineData("both", "", Both)]
    public void The_schedules_line_names_only_the_gains_its_fevers_raise(string first, string second, string line)
    {
        using var game = Playthrough.Stage();
        static CollectMst.CollectEvent.Fever Fever(string type) => new()
        {
            TypeString = type,
            CoefficientStory = type == "minigame" ? 1 : 2,
            CoefficientMinigame = type == "story" ? 1 : 2,
        };
        string[] types = second == "" ? [first] : [first, second];

        Assert.Equal(line, CollectFeverSchedule.Of(types.Select(Fever), "winter coins").Attention);
    }

    private static RankingBonus Ranking(string title, string candidate, params ItemBase.Present[] presents) =>
        new() { Title = title, CollectVoteCharaCd = candidate, PresentList = [.. presents] };

    private static ItemBase.Present Avatar(string code) => new() { TypeString = "avatar", AvatarItemCd = code };
}
