using App.Api;
using App.Events;
using Velora.LocalServer;
using Velora.UI;
using static App.UI.SceneConst.Name;

namespace Velora.Journeys;

/// <summary>The vote, played from home: its poster page and reports, the choice of a candidate, the votes and the candidates' ranking.</summary>
public sealed class CollectVoteJourneys
{
    private const string NightBallot = "night_ballot";

    /// <summary>
    /// A player in the vote without a candidate starts at the poster page: its promises in two tabs, the interim report that is out
    /// and the final one that is not yet, then the choice of a candidate, which the server keeps and the top page then shows, greeting
    /// the player without a gift that this visit did not give.
    /// </summary>
    [Fact]
    public void An_undecided_voter_reads_the_poster_and_its_reports_then_chooses_a_candidate()
    {
        using var game = Playthrough.Start("collect-vote").PlayTo(MyPageScene).Tap("mypage_icon_vote").WaitForScene(CollectEventVoteLpScene);
        game.WaitUntil(() => game.CanTap("interim report"), what: "the interim report, which is out");
        Assert.False(game.CanTap("final report"));
        Assert.Equal(CollectEventVoteLpSceneController.TopImageType.Interim, game.Find<CollectEventVoteLpSceneController>().ShownTopImage);

        game.Tap("commitment").WaitForScene(CollectEventVoteLpTotalScene).Tap("The goods").Tap("The campaign");
        Assert.True(game.Find<CollectEventVoteLpTotalSceneController>().IsCommitment);
        game.Back().WaitForScene(CollectEventVoteLpScene).Tap("interim report").WaitForScene(CollectEventVoteLpTotalScene);
        Assert.False(game.Find<CollectEventVoteLpTotalSceneController>().IsCommitment);
        game.Back().WaitForScene(CollectEventVoteLpScene);

        game.Tap("to the vote").WaitForScene(CollectEventChangePartnerScene);
        game.WaitForText("Choosing your candidate").TapThrough("Next", "Close").WaitForTextToGo("Choosing your candidate");
        game.Tap("Soren").WaitForText("Soren Lindqvist").Back().WaitForTextToGo("Soren Lindqvist");
        Assert.Equal(CollectEventChangePartnerScene, game.Scene);
        game.Tap("Soren").WaitForText("Soren Lindqvist").Tap("choose").WaitForText("The stars approve.").Tap("OK");

        // Entered a day before, the welcome's slips are among the 60 held already: the greeting says none were received now.
        game.WaitForScene(CollectEventMyPageScene).WaitForText("Welcome to the event");
        Assert.DoesNotContain(game.Texts, text => text.StartsWith("You received", StringComparison.Ordinal));
        // The welcome speaks of votes as the ballot's top and its dialog do, each going to the candidate picked as one votes.
        Assert.True(game.Shows("Cast your votes on this page: each vote takes 10 ballot slips, and goes to whichever candidate you pick as you vote."));
        game.Tap("Let's begin").WaitForText("Twice the slips from stories and walks once you have a candidate").Tap("close");
        game.WaitUntil(() => game.CanTap("use items"), what: "the page after the present");
        Assert.Equal("9", game.Find<CollectEventMypageController>().ShownCharaCd);
        Assert.Equal("ballot_9", game.Server.WithPlayer(context => context.State<CollectState>().Peek(NightBallot).CandidateCd));
    }

    /// <summary>
    /// Leaving the pick to the ballot asks first: "No" keeps the grid and sends nothing, and only the question's yes hands the choice
    /// to the server, which names a candidate.
    /// </summary>
    [Fact]
    public void Anyone_asks_before_the_ballot_chooses()
    {
        using var game = CollectPlay.AtTop("collect-voter", "mypage_icon_vote");
        game.Tap("change partner").WaitForScene(CollectEventChangePartnerScene).WaitUntil(() => game.CanTap("Anyone"), what: "the grid");
        var sent = game.Sent("collect/mypage/select");

        game.Tap("Anyone").WaitForText("Leave the choice to the ballot?").Tap("No").WaitForTextToGo("Leave the choice to the ballot?");
        Assert.Equal((CollectEventChangePartnerScene, sent), (game.Scene, game.Sent("collect/mypage/select")));
        game.Tap("Anyone").WaitForText("Leave the choice to the ballot?").Tap("Let it choose");
        game.WaitForText("The ballot will choose a candidate for you.").Tap("OK").WaitForScene(CollectEventMyPageScene);
        Assert.Equal(sent + 1, game.Sent("collect/mypage/select"));
    }

    /// <summary>
    /// The interim report is the server's count: it names the candidates in the order, and with the places, that the ranking's
    /// candidates show beside it, and says that the count is the one standing now.
    /// </summary>
    [Fact]
    public void The_interim_report_names_the_candidates_in_the_rankings_order()
    {
        using var game = Playthrough.Start("collect-voter").PlayTo(MyPageScene);
        var ballot = EventKinds.Of(EventKind.CollectEvent).Of(NightBallot);
        game.Open(() => CollectEventScreens.OpenVoteLp(ballot)).WaitForScene(CollectEventVoteLpScene);
        game.WaitUntil(() => game.CanTap("interim report"), what: "the interim report").Tap("interim report");
        game.WaitForScene(CollectEventVoteLpTotalScene).WaitForText("The count as it stands now");
        var report = game.Find<CollectEventVoteLpTotalSceneController>().InterimNames.ToList();
        Assert.True(game.Shows("No. 1"));

        game.Open(() => CollectEventScreens.OpenRanking(ballot)).WaitForScene(CollectEventRankingScene).WaitForReady();
        game.Tap("By candidate").Settle();
        var ranking = game.FindAll<CollectEventRankingCharaCell>().Select(cell => cell.NameText.Value).ToList();
        Assert.Equal(6, report.Count);
        Assert.Equal(ranking, report);
    }

    /// <summary>
    /// The fever that choosing a candidate begins is told on the top page, where the player first sees it, once the welcome has closed;
    /// then not again there, nor on home, which keeps the same log.
    /// </summary>
    [Fact]
    public void The_fever_a_choice_begins_is_told_once_on_the_top_page()
    {
        using var game = Playthrough.Start("collect-vote").PlayTo(MyPageScene).Tap("mypage_icon_vote").WaitForScene(CollectEventVoteLpScene);
        game.WaitUntil(() => game.CanTap("to the vote"), what: "the poster").Tap("to the vote").WaitForScene(CollectEventChangePartnerScene);
        game.WaitForText("Choosing your candidate").TapThrough("Next", "Close").WaitForTextToGo("Choosing your candidate");
        game.Tap("Soren").WaitForText("Soren Lindqvist").Tap("choose").WaitForText("The stars approve.").Tap("OK");
        game.WaitForScene(CollectEventMyPageScene).WaitForText("Welcome to the event");
        Assert.False(game.Shows("Twice the slips from stories and walks once you have a candidate"), "the fever's sheet waits for the welcome");
        game.Tap("Let's begin").WaitForText("Twice the slips from stories and walks once you have a candidate").Tap("close").WaitForTextToGo("Twice the slips from stories and walks once you have a candidate");
        game.WaitUntil(() => game.CanTap("use items"), what: "the page after the fever's sheet");

        game.Tap("ranking").WaitForScene(CollectEventRankingScene).Back().WaitForScene(CollectEventMyPageScene);
        game.WaitUntil(() => game.CanTap("use items"), what: "the page again").Settle(seconds: 2);
        Assert.False(game.Shows("Twice the slips from stories and walks once you have a candidate"), "the page told the fever again");
        game.Tap("Home").WaitForScene(MyPageScene).Settle(seconds: 3);
        Assert.False(game.Shows("Twice the slips from stories and walks once you have a candidate"), "home told the fever again");
    }

    /// <summary>Once the final count is out the poster page shows its last picture and both reports open.</summary>
    [Fact]
    public void After_the_final_count_the_poster_shows_both_reports()
    {
        using var game = Playthrough.Start("collect-voter").PlayTo(MyPageScene);
        game.Skip(TimeSpan.FromDays(6) + TimeSpan.FromHours(3));
        game.Open(() => CollectEventScreens.OpenVoteLp(EventKinds.Of(EventKind.CollectEvent).Of(NightBallot)));
        game.WaitForScene(CollectEventVoteLpScene).WaitUntil(() => game.CanTap("final report"), what: "the final report");

        Assert.True(game.CanTap("interim report"));
        Assert.Equal(CollectEventVoteLpSceneController.TopImageType.Last, game.Find<CollectEventVoteLpSceneController>().ShownTopImage);
        game.Tap("final report").WaitForScene(CollectEventVoteLpTotalScene);
    }

    /// <summary>
    /// Votes go to the candidate picked, whose face and line answer them; the candidate's bonus comes once, and the next use finds the
    /// same candidate marked, wherever the votes have moved them in the ranking.
    /// </summary>
    [Fact]
    public void Votes_go_to_the_picked_candidate_whose_bonus_comes_once_and_who_stays_picked()
    {
        using var game = CollectPlay.AtTop("collect-voter", "mypage_icon_vote");

        game.Tap("use items").Tap("candidate Soren").Tap("more uses").Tap("Yes").WaitForText("Is this right?");
        Assert.NotNull(game.FindAll<Velora.Engine.Picture>().Single(picture => picture.Name == "candidate face" && picture.IsActiveInHierarchy).Texture);
        game.Tap("Yes").WaitForText("The stars approve.");
        Assert.True(game.Shows("Soren Lindqvist"));
        game.Tap("close");
        // The early ballot was given with the votes the sample had cast already: the supporter's bonus alone comes now.
        game.PassRewards(1).WaitUntil(() => game.CanTap("use items"));

        var (votes, presents) = game.Server.WithPlayer(context =>
        {
            var progress = context.State<CollectState>().Peek(NightBallot);
            Assert.Contains("ballot_vote_9", progress.Granted);
            return (progress.Votes["ballot_9"], progress.Presents.GetValueOrDefault("ballot_vote_9")?.Count ?? 0);
        });
        Assert.Equal(50, votes);

        var page = game.Find<CollectEventMypageController>();
        var modal = page.CandidateModal;
        game.Tap("use items").WaitUntil(() => modal.IsShowing, what: "the candidates");
        Assert.True(page.IsCandidateUseOpen, "the page's lines keep quiet under the candidates");
        Assert.Equal("ballot_9", modal.CellCodes.ElementAt(modal.Picked));
        game.Tap("Yes").WaitForText("Is this right?").Tap("Yes").WaitForText("The stars approve.").Tap("close");
        game.WaitUntil(() => game.CanTap("use items") && !page.IsCandidateUseOpen, what: "the page again, with no bonus left to give");

        game.Tap("use items").WaitUntil(() => modal.IsShowing, what: "the candidates again");
        game.Tap("No").WaitUntil(() => !modal.IsShowing && !page.IsCandidateUseOpen, what: "the page's lines free again after a no");

        game.Server.WithPlayer(context =>
        {
            var progress = context.State<CollectState>().Peek(NightBallot);
            Assert.Equal(60, progress.Votes["ballot_9"]);
            Assert.Equal(presents, progress.Presents.GetValueOrDefault("ballot_vote_9")?.Count ?? 0);
        });
    }

    /// <summary>
    /// The candidates' dialog counts what the player gave each, not what everyone did (the ranking's count), and says so: in each
    /// candidate's cell and in the question's before and after. It says what the uses cost, below the slider and in the question.
    /// </summary>
    [Theory]
    [InlineData("collect-voter", "Soren", "Your votes", "Your votes for Soren", "Takes 10 ballot slips", "Ballot slips")]
    [InlineData("collect-contribute", "Tobiah", "Your gifts", "Your gifts to Tobiah", "Takes 10 winter coins", "Winter coins")]
    public void The_candidates_dialog_names_its_figures_the_players_own(
        string player, string candidate, string cell, string question, string takes, string items)
    {
        using var game = player == "collect-voter" ? CollectPlay.AtTop(player, "mypage_icon_vote") : CollectPlay.OnTop(player);
        if (player == "collect-contribute")
        {
            game.WaitForText("How the fund chooses").TapThrough("Next", "Close").WaitForText("Welcome to the event").Tap("Let's begin");
            game.WaitUntil(() => game.CanTap("use items"), what: "the page after the present");
        }

        game.Tap("use items").WaitForText(cell);
        Assert.DoesNotContain(game.Texts, text => text is "Votes" or "Gathered");
        Assert.True(game.Shows(takes), $"the cost is not said as \"{takes}\"");
        game.TapThrough($"candidate {candidate}", "Yes").WaitForText("Is this right?");
        Assert.True(game.Shows(question), $"the question's row is not \"{question}\"");
        var eventCd = player == "collect-voter" ? NightBallot : "winter_fund";
        var held = game.Server.WithPlayer(context =>
        {
            var standing = context.State<EventCalendar>().Events[eventCd];
            return standing.Points - standing.PointsSpent;
        });
        Assert.True(game.Shows(items) && game.Shows($"{held:#,0}") && game.Shows($"{held - 10:#,0}"), $"the question does not count the {items} held");
    }

    /// <summary>
    /// A fund speaks of gifts wherever it counts, as a ballot speaks of votes: the top's button and tally, the dialog's question, its
    /// confirmation and its end, and the ranking's figure; "use" is said nowhere on the way.
    /// </summary>
    [Fact]
    public void A_fund_counts_gifts_on_its_top_its_dialog_and_its_ranking()
    {
        using var game = CollectPlay.OnTop("collect-contribute");
        game.WaitForText("How the fund chooses").TapThrough("Next", "Close").WaitForText("Welcome to the event");
        Assert.True(game.Shows("Give them on this page to reach the fund's bonuses."));
        game.Tap("Let's begin").WaitUntil(() => game.CanTap("use items"), what: "the page after the present");
        var seen = new List<string>();
        void Saw() => seen.AddRange(game.Texts);

        Assert.True(game.Shows("Given so far") && game.Texts.Any(text => text.EndsWith("held · 10 a gift", StringComparison.Ordinal)));
        Saw();
        game.Tap("use items").WaitForText("Give your gifts");
        Assert.True(game.Shows("How many gifts?"));
        Saw();
        game.TapThrough("candidate Tobiah", "Yes").WaitForText("Is this right?");
        Assert.True(game.Shows("Give winter coins to Tobiah? Gifts: 1"));
        Saw();
        game.Tap("Yes").WaitForText("Gifts to Tobiah this time: 1.");
        Assert.True(game.Shows("Given"));
        Saw();
        game.Tap("Close").WaitForTextToGo("Gifts to Tobiah this time: 1.");
        game.WaitUntil(() => game.CanTap("use items"), what: "the page after the gift").WaitForText("1 gift");
        Saw();
        game.Tap("ranking").WaitForScene(CollectEventRankingScene).WaitForText("Gifts");
        Saw();

        Assert.DoesNotContain(seen, text => System.Text.RegularExpressions.Regex.IsMatch(text, @"\b[Uu]ses?\b"));
    }

    /// <summary>
    /// The page names the candidate backed; the question counts the player's votes under the candidate's name, and the step after the
    /// vote closes by a button of its own, leading back to the page.
    /// </summary>
    [Fact]
    public void The_vote_counts_the_candidates_votes_by_name_and_closes_by_its_button()
    {
        using var game = CollectPlay.AtTop("collect-voter", "mypage_icon_vote");
        // The page names the candidate the voter backs, as a route is named.
        Assert.True(game.Shows("Your candidate: Soren"), "the page does not name the candidate backed");
        game.TapThrough("use items", "candidate Soren", "Yes").WaitForText("Is this right?");
        Assert.True(game.Shows("Your votes for Soren"));
        Assert.DoesNotContain(game.Texts, text => text.Contains("of ballot slips", StringComparison.Ordinal));

        game.Tap("Yes").WaitForText("The stars approve.").Tap("Close").WaitForTextToGo("The stars approve.");
        game.WaitUntil(() => game.CanTap("use items"), what: "the page after the vote");
        Assert.Equal(1, game.Sent("collect/item/use"));
    }

    /// <summary>
    /// A player who has chosen a candidate and never voted finds them marked as the vote opens; "+" runs to all that the slips held
    /// give (60 slips, 10 a vote: 6) and then goes grey. After "No" on the question the pick step stands again as it was left, its
    /// slider and count in view and the candidate still marked, and "Yes" gives the votes that it showed.
    /// </summary>
    [Fact]
    public void The_vote_opens_on_the_chosen_candidate_and_stands_whole_after_no()
    {
        var options = new PlaythroughOptions("collect-vote") { Arrange = context => context.State<CollectState>().Of(NightBallot).CandidateCd = "ballot_9" };
        using var game = CollectPlay.AtTop(options, "mypage_icon_vote");
        var modal = game.Find<CollectEventMypageController>().CandidateModal;
        game.Tap("use items").WaitUntil(() => modal.IsShowing && game.CanTap("Yes"), what: "the candidates, one marked");
        Assert.Equal("ballot_9", modal.CellCodes.ElementAt(modal.Picked));
        Assert.True(modal.Cells[modal.Picked].IsSelected && modal.Cells[modal.Picked].IsToggleMode, "the chosen candidate's tile is marked");

        game.RaiseUses(5);
        Assert.Equal((6, "6"), (modal.ConsumeNum, modal.NumText.Value));

        game.Tap("fewer uses").Tap("fewer uses").Tap("fewer uses").Tap("Yes").WaitForText("Is this right?").Tap("No").WaitForTextToGo("Is this right?");
        game.WaitUntil(() => modal.IsShowing && game.CanTap("Yes"), what: "the pick step again");
        Assert.True(modal.Slider.IsActiveInHierarchy && modal.NumText.IsActiveInHierarchy, "the slider and its count stand again");
        Assert.Equal(("ballot_9", "3", 3f), (modal.CellCodes.ElementAt(modal.Picked), modal.NumText.Value, modal.Slider.Value));
        Assert.True(modal.Cells[modal.Picked].IsSelected);
        Assert.True(game.Shows("3"));

        game.Tap("Yes").WaitForText("Is this right?").Tap("Yes").WaitForText("The stars approve.");
        Assert.Equal(30, game.Server.WithPlayer(context => context.State<CollectState>().Peek(NightBallot).Votes["ballot_9"]));
    }

    /// <summary>The candidates' ranking opens a candidate's voters, and the way back returns to the candidates' tab, then to the top.</summary>
    [Fact]
    public void A_candidates_voters_open_from_the_ranking_and_lead_back_to_its_tab()
    {
        using var game = CollectPlay.AtTop("collect-voter", "mypage_icon_vote", ready: "ranking");
        game.Tap("ranking").WaitForScene(CollectEventRankingScene).WaitForReady();
        Assert.Equal(Backdrop.Dining, game.Find<CollectEventRankingSceneController>().BgCanvas.Shown);

        game.Tap("By candidate").Tap("ballot_9").WaitForScene(CollectEventRankingCharaDetailScene).WaitForReady();
        Assert.Equal(Backdrop.Dining, game.Find<CollectEventRankingCharaDetailSceneController>().BgCanvas.Shown);
        // Its head is the candidate's standing, under labels of its own rather than the player's "Votes given".
        Assert.True(game.Shows("Among the candidates") && game.Shows("Votes from everyone") && !game.Shows("Votes given"));
        game.Back().WaitForScene(CollectEventRankingScene).WaitForReady();

        Assert.Equal(CollectEventRankingSceneController.Tab.His, game.Find<CollectEventRankingSceneController>().SelectedTab);

        // The voters are behind the player now: back goes on to where the ranking was opened from.
        game.Back().WaitForScene(CollectEventMyPageScene);
    }
}
