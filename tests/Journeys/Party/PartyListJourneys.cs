/*
 * Walks from the party's top page, or from home, into the bonus list and the ranking, and back
 * again. A journey starts its own playthrough from a named player, lets the page come to rest,
 * taps to the list and waits until the scene is ready and settled before reading its cells. Most
 * of the checks are on what remains after something opened over the list or ranking has closed:
 * the right scene, input enabled and the same buttons in reach.
 */
using App.Api;
using App.Events;
using Velora.Playtest;
using static App.UI.SceneConst.Name;

namespace Velora.Journeys;

/// <summary>The party's bonus list and ranking, reached by taps from its top page.</summary>
public sealed class PartyListJourneys
{
    [Fact]
    public void The_bonus_lists_tabs_show_their_rows_an_earned_story_plays_from_its_row_and_the_list_is_there_after_it()
    {
        using var game = Playthrough.Start("party-joined").PlayTo(MyPageScene).Tap("Party").WaitForScene(PartyEventMypageScene);
        PartyItinerary.AtRest(game).Tap("bonus list").WaitForScene(PartyEventBonusListScene).WaitUntil(() => game.IsReady).Settle();
        var list = game.Find<PartyEventBonusListController>();
        // The tabs come from the enum itself, so a tab added to it is checked here too and must
        // have rows for this player.
        foreach (var tab in Enum.GetValues<PartyEventBonusListController.Tab>()) Assert.NotEmpty(list.RowsOf(tab));

        game.Tap("Stories").Settle().Tap("Read");
        // The wait ends as soon as Skip can be tapped or the scene is no longer the bonus list,
        // whichever comes first.
        game.WaitUntil(() => game.CanTap("Skip") || game.Scene != PartyEventBonusListScene).Tap("Skip");
        game.WaitForScene(PartyEventBonusListScene).WaitUntil(() => game.CanTap("Read")).Settle();

        Assert.True(game.Host.Input.Enabled && game.Shows("Party bonuses"));
        game.Back().WaitForScene(PartyEventMypageScene);
    }

    /// <summary>
    /// After the dancing, the story of an early bonus not reached in time stands twice on the stories tab, each row saying what it
    /// is for; its dimmed Read says why when tapped, on each row.
    /// </summary>
    [Fact]
    public void An_unearned_story_says_what_it_is_for_on_each_row_and_its_dimmed_read_says_why()
    {
        using var game = Playthrough.Start("festival-result").PlayTo(MyPageScene).Tap("Party").WaitForScene(PartyEventMypageScene);
        PartyItinerary.AtRest(game).Tap("bonus list").WaitForScene(PartyEventBonusListScene).WaitUntil(() => game.IsReady).Settle();
        game.Tap("Stories").Settle();

        // Filtering by reward name and active cells leaves the two rows that share this story; the
        // second must be the one for reaching the level early.
        var cells = game.FindAll<EventBonusRewardCell>().Where(cell => cell.IsActiveInHierarchy && cell.Reward.Name == "Between two stations").ToList();
        Assert.Equal(2, cells.Count);
        Assert.Equal("For reaching party level 3 early", cells[1].ItemDescriptionText.Value);
        // A description that merely repeats the story's name would not tell the two rows apart.
        Assert.DoesNotContain(cells, cell => cell.ItemDescriptionText.Value == cell.Reward.Name);
        foreach (var cell in cells)
        {
            Assert.False(cell.PlayButton.Interactable);
            // The tap goes to the button's place on the screen, because the button itself is not
            // interactable. Settling after OK lets the popup go before the next row is tapped.
            game.Tap(cell.PlayButton.ScreenRect.Center)
                .WaitForText("Earned by reaching party level 3 by the early bonus's deadline. The party has ended, and it can no longer be earned.")
                .Tap("OK").Settle();
        }
    }

    /// <summary>The bonus list counts an early bonus's time left as the top page's tile counts it, in the same words, and counts on.</summary>
    [Fact]
    public void The_bonus_list_counts_an_early_bonus_down_as_the_top_page_does()
    {
        using var game = Playthrough.Start("party-joined").PlayTo(MyPageScene).Tap("Party").WaitForScene(PartyEventMypageScene);
        // Accepts days with two-digit hours, as in "2d 03:15:09 left", or bare hours, as in
        // "51:15:09 left". Other countdown texts are dropped.
        var format = new System.Text.RegularExpressions.Regex(@"^(\d+d \d\d|\d+):\d\d:\d\d left$");
        // A local function rather than a stored list, so that each call reads the countdowns
        // afresh from the current scene.
        List<string> TimesLeft() =>
            [.. game.FindAll<App.UI.Countdown>().Where(count => count.IsActiveInHierarchy).Select(count => count.Value).Where(value => format.IsMatch(value))];
        PartyItinerary.AtRest(game).Settle();
        // Assert.Single also hands back the one value, so the top page must show exactly one such
        // countdown.
        var onTop = Assert.Single(TimesLeft());

        game.Tap("bonus list").WaitForScene(PartyEventBonusListScene).WaitUntil(() => game.IsReady).Settle();
        var inList = TimesLeft();
        Assert.DoesNotContain(" min left", string.Join("\n", game.Texts));
        // The last 11 characters, such as ":15:09 left", are cut off, leaving "2d 03". Minutes and
        // seconds may differ because time runs on while the scene changes.
        Assert.Contains(inList, count => count.Length == onTop.Length && count[..^11] == onTop[..^11]);
        game.Wait(2);
        // The lists are compared by their contents, so one countdown that has moved on is enough.
        Assert.NotEqual(inList, TimesLeft());
    }

    [Fact]
    public void A_letter_earned_at_a_party_level_opens_from_the_points_tab_and_closes_back_to_the_list()
    {
        using var game = Playthrough.Start(PartyItinerary.Max).PlayTo(MyPageScene).Tap("Party").WaitForScene(PartyEventMypageScene);
        PartyItinerary.AtRest(game).Tap("bonus list").WaitForScene(PartyEventBonusListScene).WaitUntil(() => game.IsReady).Settle();

        // The row with the letter may lie below the visible part of the list, so it is scrolled to
        // before the tap.
        game.Tap("Points").Settle().ScrollTo("Open").Tap("Open").Settle();
        Assert.Contains(game.FindAll<App.Story.LetterDetailPopupController>(), popup => popup.IsShowing());

        game.Back().Settle();
        // The check is on IsShowing and not on the popup being absent, so a closed popup that is
        // still in the scene does not fail it.
        Assert.DoesNotContain(game.FindAll<App.Story.LetterDetailPopupController>(), popup => popup.IsShowing());
        Assert.True(game.Host.Input.Enabled && game.CanTap("Open"));
    }

    [Fact]
    public void The_ranking_turns_its_pages_shows_its_borders_and_opens_a_dancers_profile_and_comes_back_to_the_page_it_was_on()
    {
        using var game = Playthrough.Start("party-joined").PlayTo(MyPageScene).Tap("Party").WaitForScene(PartyEventMypageScene);
        PartyItinerary.AtRest(game).Tap("ranking").WaitForScene(PartyEventRankingScene).WaitForText("Page 1 of");

        game.Tap("next page").WaitForText("Page 2 of").Tap("previous page").WaitForText("Page 1 of");
        game.Tap("Borders").WaitForText("Reward borders").Back().WaitForTextToGo("Reward borders");
        // The first profile may belong to another dancer or to the player, and these open
        // different scenes.
        game.Tap("profile").WaitUntil(() => game.Scene is FriendProfileScene or MyProfileScene).WaitUntil(() => game.IsReady);
        game.Back().WaitForScene(PartyEventRankingScene).WaitForText("Page 1 of");
        Assert.True(game.Host.Input.Enabled);

        game.Back().WaitForScene(PartyEventMypageScene);
    }

    [Fact]
    public void The_ranking_opened_from_home_goes_back_home_past_a_profile_opened_from_it()
    {
        using var game = Playthrough.Start("party-new").PlayTo(MyPageScene);
        HomeItinerary.ReachIdle(game);
        // The ranking is opened directly, without passing the party's top page, so going back from
        // it must lead home.
        PartyEventRankingSceneController.ChangeScene(new(EventKind.PartyEvent, "midnight_ball"));
        game.WaitForScene(PartyEventRankingScene).WaitForText("Page 1 of");

        game.Tap("profile").WaitUntil(() => game.Scene is FriendProfileScene or MyProfileScene).WaitUntil(() => game.IsReady);
        game.Back().WaitForScene(PartyEventRankingScene).WaitForText("Page 1 of").Back().WaitForScene(MyPageScene);
    }
}
