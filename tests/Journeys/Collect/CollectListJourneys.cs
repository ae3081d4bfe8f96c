using App.Api;
using App.Events;
using Velora.LocalServer;
using Velora.UI;
using static App.UI.SceneConst.Name;

namespace Velora.Journeys;

/// <summary>The collect event's lists behind its top page: the ranking with its pages, borders and profiles, and the bonus list.</summary>
public sealed class CollectListJourneys
{
    private const string Stardust = "stardust";

    /// <summary>
    /// The ranking pages through the server's places a hundred at a time, shows the borders over it with what each brings, and opens the player's own
    /// profile from their own row and another player's from theirs, coming back to the ranking each time.
    /// </summary>
    [Fact]
    public void The_ranking_pages_through_the_servers_places_and_opens_the_own_and_another_profile()
    {
        using var game = CollectPlay.AtTop("collect-normal");
        var (count, mine, hundredFirst) = game.Server.WithPlayer(context =>
        {
            var ranking = CollectRankings.Spent(context, Stardust);
            return (ranking.Count, ranking.PlaceOf(context.Player)!.Rank, ranking.Page(101, 1)[0].Player.FriendCode);
        });
        var pages = Math.Min(5, ((count - 1) / 100) + 1);
        Assert.True(pages >= 2, "the sample ranking runs past a page");

        game.Tap("ranking").WaitForScene(CollectEventRankingScene).WaitForText($"Page 1 of {pages}");
        var scene = game.Find<CollectEventRankingSceneController>();
        Assert.Equal($"No. {mine}", scene.MyRankText);

        game.Tap("Borders").WaitForText("Reward borders").Settle();
        Assert.Contains(game.FindAll<EventRankingCell<CollectRankingList.RankingInfo>>(), cell => cell.Item is not null && !cell.Row.ProfileButton.Interactable);
        // Each border says what its place brings: the event's ranking rewards for places 1, 2 to 10 and 11 to 100.
        var rewards = game.FindAll<Velora.UI.CommonText>().Where(text => text.Name == "border reward" && text.IsActiveInHierarchy).Select(text => text.Value).ToList();
        Assert.Equal(3, rewards.Count);
        Assert.StartsWith("Brings Gem × 100, ", rewards[0], StringComparison.Ordinal);
        Assert.Equal(["Brings Gem × 30", "Brings Gold × 2,000"], rewards[1..]);
        // The player's own place is marked among the borders, after the last border above it.
        var modal = scene.Pages.BorderModal;
        Assert.Equal($"▸ You stand at No. {mine}", modal.OwnPlace);
        var lines = game.FindAll<Velora.UI.CommonText>().Where(text => text.IsActiveInHierarchy && text.Name is "border reward" or "your place")
            .Select(text => text.Name).ToList();
        Assert.Equal(mine > 100 ? 3 : mine > 10 ? 2 : mine > 1 ? 1 : 0, lines.IndexOf("your place"));
        game.Tap("close").WaitForTextToGo("Reward borders");

        var other = RowsShown(game)[0];
        var nickname = game.Server.WithPlayer(context => context.Players.FindByFriendCode(other.FriendSearchCode)!.State<Profile>().Nickname);
        game.Tap(ProfileOf(game, other.FriendSearchCode)).WaitForScene(FriendProfileScene).WaitForText(nickname);
        game.Back().WaitForScene(CollectEventRankingScene).WaitForText($"Page 1 of {pages}");

        // The player's own place is past the first hundred.
        game.Tap("next page").WaitForText($"Page 2 of {pages}");
        Assert.Equal(hundredFirst, RowsShown(game)[0].FriendSearchCode);
        var (own, name) = game.Server.WithPlayer(context => (context.Player.FriendCode, context.State<Profile>().Nickname));
        // "My place" brings the player's row into view, and greyed there, says so when tapped.
        game.Tap("my place").WaitUntil(() => !game.CanTap("my place"), what: "the own row in view").Settle(seconds: 1);
        game.Tap(game.FindAll<Velora.UI.CommonButton>().Single(button => button.Name == "my place" && button.IsActiveInHierarchy).ScreenRect.Center).WaitForText("Your own row is in view on this page.").Tap("OK");
        game.ScrollTo(name).Tap(ProfileOf(game, own)).WaitForScene(MyProfileScene);
        game.Back().WaitForScene(CollectEventRankingScene).WaitForText($"of {pages}");
        game.Back().WaitForScene(CollectEventMyPageScene);
    }

    /// <summary>
    /// Spending up to the tiers that give a story and a letter: the bonus list then plays the story in place of the list and opens the
    /// letter, which the server then holds as read; the tabs each show their own rows.
    /// </summary>
    [Fact]
    public void The_bonus_list_plays_an_earned_story_and_opens_an_earned_letter_which_the_server_marks_read()
    {
        using var game = CollectPlay.AtTop("collect-normal");
        game.Tap("use items").WaitForText("Use the event's items");
        game.WaitUntil(() => game.CanTap("Use"), what: "the use").RaiseUses(19);
        game.Tap("Use").WaitForText("Spent stardust shards. Uses this time: 20.").Tap("close");
        ThroughBonuses(game, 9);

        game.Tap("bonus list").WaitForScene(CollectEventBonusListScene).WaitUntil(() => game.IsReady);
        var list = game.Find<CollectEventBonusListController>();
        Assert.NotEmpty(list.RowsOf(CollectEventBonusListController.Tab.Story));
        Assert.NotEmpty(list.RowsOf(CollectEventBonusListController.Tab.Collect));
        Assert.Equal(Backdrop.Corridor, list.BgCanvas.Shown);

        game.Tap("Stories").Tap("Read").ReadToEnd();
        game.WaitForScene(CollectEventBonusListScene).WaitUntil(() => game.CanTap("Collection"), what: "the list again after the story");

        game.Tap("Collection").Tap("Open").WaitForText("A note from");
        Assert.Equal(1, game.Sent("letter/read"));
        Assert.True(game.Server.WithPlayer(context => context.State<Keepsakes>().Letters.Single(letter => letter.LetterCd == "commu_9_letter").ReadFlg));
    }

    /// <summary>
    /// The bonus list counts an early bonus's time left as the top page counts it, in the same words and to the same second, and both
    /// count on as the time passes.
    /// </summary>
    [Fact]
    public void The_bonus_list_counts_an_early_bonus_down_as_the_top_page_does()
    {
        using var game = CollectPlay.AtTop("collect-normal");
        var format = new System.Text.RegularExpressions.Regex(@"^(\d+d \d\d|\d+):\d\d:\d\d left$");
        List<string> TimesLeft() => [.. game.FindAll<App.UI.Countdown>().Where(count => count.IsActiveInHierarchy).Select(count => count.Value).Where(value => format.IsMatch(value))];
        var onTop = Assert.Single(TimesLeft());

        game.Tap("bonus list").WaitForScene(CollectEventBonusListScene).WaitUntil(() => game.IsReady);
        var inList = TimesLeft();
        Assert.NotEmpty(inList);
        Assert.DoesNotContain(" min left", string.Join("\n", game.Texts));
        Assert.Contains(inList, count => count.Length == onTop.Length && count[..^11] == onTop[..^11]);
        game.Wait(2);
        Assert.NotEqual(inList, TimesLeft());
    }

    /// <summary>An early bonus earned while it was open says so, in place of the words of one that closed unearned.</summary>
    [Fact]
    public void An_early_bonus_earned_in_time_says_so_rather_than_that_it_closed()
    {
        var options = new PlaythroughOptions("collect-voter")
        {
            Arrange = context => context.State<CollectState>().Of("night_ballot").Granted.Add("ballot_early_silver"),
        };
        using var game = CollectPlay.AtTop(options, "mypage_icon_vote");
        game.Tap("bonus list").WaitForScene(CollectEventBonusListScene).WaitUntil(() => game.IsReady).ScrollTo("An early ballot");
        Assert.True(game.Shows("Reached in time"), "the earned early bonus does not say it was reached in time");
        Assert.False(game.Shows("No longer open"));
    }

    /// <summary>
    /// The collection tab counts in the uses that the top page counts, each of ten shards: five uses spent have earned the tier of
    /// thirty shards, and the letter of the tier of sixty names itself without opening until one use more earns it, saying so when
    /// tapped. The tab opens with
    /// the last earned tier at the top of the view, so that the tiers still to earn follow it.
    /// </summary>
    [Fact]
    public void The_collection_tab_counts_in_uses_and_opens_a_letter_only_once_earned()
    {
        using var game = CollectPlay.AtTop("collect-normal");
        var letter = OnCollectionTab(game);
        var list = game.Find<CollectEventBonusListController>();
        var cells = list.RowsOf(CollectEventBonusListController.Tab.Collect).Select(row => row.SelfAndDescendants().OfType<EventBonusRewardCell>().ToList()).ToList();
        Assert.Equal(["Spend 3 uses", "Spend 6 uses", "Spend 10 uses", "Spend 15 uses", "Spend 20 uses"], cells.Take(5).Select(row => row[0].ItemDescriptionText.Value));
        Assert.Equal(["Gold"], cells.SelectMany(row => row).Where(cell => cell.CompleteImageObject.Active).Select(cell => cell.Reward.Name));
        // Each tier not earned yet says how many uses it still wants from the five made; the earned one says only its stamp.
        Assert.Equal(
            [null, "1 more to go", "5 more to go", "10 more to go", "15 more to go"],
            list.RowsOf(CollectEventBonusListController.Tab.Collect).Take(5)
                .Select(row => row.BonusProgressText.Active ? row.BonusProgressText.Value : null));
        Assert.False(letter.PlayButton.Interactable);
        // The shut letter says what earns it and how far the player is, rather than nothing.
        game.Tap(letter.PlayButton.ScreenRect.Center).WaitForText("It opens once this bonus is earned: Spend 6 uses. So far: 5 uses.").Tap("OK");
        game.WaitForTextToGo("It opens once");
        Assert.Equal(CollectEventBonusListScene, game.Scene);

        game.Back().WaitForScene(CollectEventMyPageScene).WaitUntil(() => game.CanTap("use items"));
        game.Tap("use items").Tap("Use").WaitForText("Spent").Tap("close");
        ThroughBonuses(game, 3);
        Assert.True(OnCollectionTab(game).PlayButton.Interactable);
        list = game.Find<CollectEventBonusListController>();
        var (view, last) = (list.Tabs.ScrollView.ScreenRect, list.LastCompleteRow!.ScreenRect);
        Assert.Same(list.RowsOf(CollectEventBonusListController.Tab.Collect)[1], list.LastCompleteRow);
        Assert.True(Math.Abs(view.Top - last.Top) < Space.M, $"the last earned tier heads the view: {last} in {view}");
        game.Tap("Open").WaitForText("A note from");
    }

    /// <summary>
    /// The fever schedule lists the event's fevers at fixed times, once however often it opens; the ways to the
    /// items name the places that give them, offer no set that no shop sells, and lead to the history, whose newest row is the server's.
    /// </summary>
    [Fact]
    public void The_fevers_the_ways_to_the_items_the_sale_and_the_history_follow_the_server()
    {
        using var game = CollectPlay.AtTop("collect-normal");
        var fevers = game.Server.WithPlayer(context => CollectEventRow.Of(context, EventCalendar.Find(context, Stardust)!).FeverList);
        var timed = fevers.Count(fever => fever.FeverType is not ("item" or "acs"));
        Assert.True(timed > 0 && timed < fevers.Count);

        for (var opened = 0; opened < 2; opened++)
        {
            game.Tap("fever schedule").WaitForText("Fever schedule");
            Assert.Equal(timed, game.Find<EventFeverScheduleModalController>().Rows.Count());
            Assert.Contains(
                "During a fever, your partner's stories and walks in the garden car bring more stardust shards. A story event's own stories and walks bring none.",
                game.Texts);
            game.Tap("close").WaitForTextToGo("Fever schedule");
        }

        game.WaitUntil(() => game.CanTap("get items")).Tap("get items").WaitForText("Where to find stardust shards");
        var popup = game.Find<CollectEventCollectItemTransitionPopupController>();
        // No shop sells a set of the event's items, so neither the shop's row nor a set's banner promises one.
        Assert.Equal(["story", "mini game", "missions", "likes"], popup.Places);
        Assert.False(game.CanTap("set sale"));
        game.Tap("close").WaitForTextToGo("Where to find stardust shards").WaitUntil(() => game.CanTap("get items"));

        game.Tap("use items").Tap("Use").WaitForText("Spent").Tap("close");
        ThroughBonuses(game, 3);
        game.Tap("get items").Tap("item history").WaitForScene(CollectEventCollectItemHistoryScene).Settle();
        var history = game.Server.WithPlayer(context => context.State<CollectState>().Peek(Stardust).History.Select(row => row.Text).ToList());
        Assert.Contains("History of stardust shards", game.Texts);
        Assert.Equal(history[^1], game.Texts.First(history.Contains));
        Assert.Equal(Enumerable.Reverse(history), game.Find<CollectEventCollectItemHistoryController>().Shown);
    }

    /// <summary>
    /// A fever of stories and walks marks those two ways to the items, not the missions, whose items it does not raise, and names what
    /// the two bring in it, as the server pays them.
    /// </summary>
    [Fact]
    public void The_ways_to_the_items_mark_only_what_the_running_fever_raises()
    {
        using var game = CollectPlay.AtTop("veteran");
        game.Server.WithPlayer(context =>
        {
            var fever = CollectItems.RunningFever(context, EventCalendar.Find(context, Stardust)!)!.Value.Fever;
            Assert.Equal((10, 6, 20), (fever.Raise(CollectItems.Story, 5), fever.Raise(CollectItems.Minigame, 3), fever.Raise(CollectItems.Mission, 20)));
        });

        game.WaitUntil(() => game.CanTap("get items")).Tap("get items").WaitForText("Where to find stardust shards").Settle();

        Assert.Equal(["story", "mini game"], game.Find<CollectEventCollectItemTransitionPopupController>().Raised);
        Assert.True(game.Shows("+10 shards") && game.Shows("+6 shards") && game.Shows("+20 shards"), "the ways name the gains without the fever");
        Assert.False(game.Shows("+5 shards") || game.Shows("+3 shards"));
    }

    /// <summary>
    /// An event that lets none of its items be spent sets no goal of uses: its collection rewards say they are out of reach, its ways
    /// to the items say the items stay held and offer none for sale, and a count of one names one item ("+1 token").
    /// </summary>
    [Fact]
    public void An_event_that_lets_none_be_spent_offers_neither_goals_nor_sales_of_its_items()
    {
        using var game = CollectPlay.AtTop("collect-market", ready: "get items");
        game.Tap("bonus list").WaitForScene(CollectEventBonusListScene).WaitUntil(() => game.IsReady).Tap("Collection").Settle();
        var headings = game.Find<CollectEventBonusListController>().RowsOf(CollectEventBonusListController.Tab.Collect)
            .SelectMany(row => row.SelfAndDescendants().OfType<EventBonusRewardCell>()).Select(cell => cell.ItemDescriptionText.Value).ToList();
        Assert.NotEmpty(headings);
        Assert.All(headings, heading => Assert.Equal("Out of reach: no uses can be made in this event", heading));
        Assert.DoesNotContain(game.Texts, text => text.StartsWith("Spend ", StringComparison.Ordinal));

        game.Back().WaitForScene(CollectEventMyPageScene).WaitUntil(() => game.CanTap("get items"));
        game.Tap("get items").WaitForText("Where to find market tokens").Settle();
        Assert.Equal(["story", "mini game", "missions", "likes"], game.Find<CollectEventCollectItemTransitionPopupController>().Places);
        Assert.False(game.CanTap("set sale"));
        Assert.True(game.Shows("This event lets none of its market tokens be spent: they stay held."));
        Assert.Equal(
            ["Every day you come aboard brings 5 tokens.", "+2 tokens", "+1 token", "+5 tokens", "+1 token"],
            game.Texts.Where(text => text.StartsWith('+') || text.StartsWith("Every day", StringComparison.Ordinal)));
    }

    /// <summary>The ways to the items opened again and again still lead to the history once, by one tap.</summary>
    [Fact]
    public void The_ways_to_the_items_opened_three_times_lead_to_the_history_once()
    {
        using var game = CollectPlay.AtTop("collect-normal");
        for (var opened = 0; opened < 2; opened++)
        {
            game.Tap("get items").WaitForText("Where to find stardust shards").Tap("close").WaitForTextToGo("Where to find stardust shards");
            game.WaitUntil(() => game.CanTap("get items"));
        }

        game.Tap("get items").Tap("item history").WaitForScene(CollectEventCollectItemHistoryScene).Settle(seconds: 2);

        Assert.Equal(1, game.Sent("collect/item/history"));
        Assert.Equal(CollectEventCollectItemHistoryScene, game.Scene);
    }

    /// <summary>Opens the bonus list's collection tab from the top page and finds the cell of its first letter.</summary>
    private static EventBonusRewardCell OnCollectionTab(Playthrough game)
    {
        game.Tap("bonus list").WaitForScene(CollectEventBonusListScene).WaitUntil(() => game.IsReady).Tap("Collection").Settle();
        return game.Find<CollectEventBonusListController>().RowsOf(CollectEventBonusListController.Tab.Collect)
            .SelectMany(row => row.SelfAndDescendants().OfType<EventBonusRewardCell>()).First(cell => cell.Reward.Item is ItemBase.Letter);
    }

    /// <summary>Taps away the bonus popups of a use, which come one after another, until the page takes taps again.</summary>
    private static void ThroughBonuses(Playthrough game, int popups) =>
        game.PassRewards(popups).WaitUntil(() => game.CanTap("use items"), 60, what: "the page after the bonus popups");

    private static IReadOnlyList<CollectRankingList.RankingInfo> RowsShown(Playthrough game) =>
        [.. game.FindAll<EventRankingCell<CollectRankingList.RankingInfo>>().Where(cell => cell.Row.ProfileButton.Interactable && cell.Item is not null)
            .OrderBy(cell => cell.Item!.Rank).Select(cell => cell.Item!)];

    private static Velora.UI.CommonButton ProfileOf(Playthrough game, string friendSearchCode) =>
        game.FindAll<EventRankingCell<CollectRankingList.RankingInfo>>()
            .First(cell => cell.Row.ProfileButton.Interactable && cell.Item?.FriendSearchCode == friendSearchCode).Row.ProfileButton;
}
