/*
 * Plays the collection screens by button name and checks that three records agree: the requests
 * the server received, the client's cached user data and the marks drawn on the cells. Each test
 * starts its own playthrough from Collector and travels to one scene, so no test relies on what
 * another left behind. The counts in the asserts follow from the data of that start and change
 * with it. Where the server's own record matters, tests look into its state through WithPlayer, as
 * ReadFlgOf does, because the client's copy could be wrong in the same way as the screen.
 */
using App.Api;
using App.Collection;
using App.UI;
using Velora.Playtest;
using static App.UI.SceneConst.Name;
using static Velora.Playtest.CollectionItinerary;

namespace Velora.Journeys;

public sealed class CollectionJourneys
{
    [Fact]
    public void Stills_are_reported_seen_at_once_keep_their_marks_and_the_back_key_leaves_the_full_view_with_the_header_hidden()
    {
        using var game = Playthrough.Start(Collector).PlayTo(CollectionStillScene);
        // Counted after arrival, so that the assert below measures what opening the partner's
        // stills sends and not what the way to the scene sent.
        var before = game.Sent("still/read");
        PartnerStills(game);

        Assert.Equal(before + 1, game.Sent("still/read"));
        // The marks outlive the report during this visit: three cells still show as new although
        // the cached list below already has their flags set.
        Assert.Equal(3, game.FindAll<ThumbnaillSelectItem>().Count(cell => cell.NewIcon.Active));
        var stills = ApiRequestManager.Instance.GetUserClassData<StillList>().Stills;
        var anselms = stills.Where(still => still.StillCd.StartsWith("still01", StringComparison.Ordinal));
        Assert.All(anselms, still => Assert.True(still.ReadFlg));
        // Since the still01 rows are all read by now, an unread one must have another prefix. A
        // report that marked the whole list would fail here.
        Assert.Contains(stills, still => !still.ReadFlg);

        game.Tap("still0101").Wait(1).Tap("still").Wait(1);
        // One press of the back key has to do two things from here: close the detail and bring
        // back the header, which is shared through CommonUIManager and would otherwise stay hidden
        // over the list.
        Assert.False(CommonUIManager.Instance.Header.IsVisible);
        game.Back();

        Assert.False(game.Find<CollectionStillSceneController>().IsDetailShown);
        Assert.True(CommonUIManager.Instance.Header.IsVisible);
        // A still that is not held answers with a message only; the scene must stay the same.
        game.Tap("still0104").WaitForText("Not yet yours");
        Assert.Equal(CollectionStillScene, game.Scene);
    }

    [Fact]
    public void Titles_are_reported_seen_at_entry_and_the_order_chosen_is_kept_with_no_new_mark_on_the_next_visit()
    {
        using var game = Playthrough.Start(Collector).PlayTo(CollectionTitleScene);
        // No tap comes before this count, so entering the scene is what sends the report. The six
        // marks stay up for the visit all the same.
        Assert.Equal(1, game.Sent("title/read"));
        Assert.Equal(6, game.FindAll<SetTitleFrame>().Count(frame => frame.NewIconObject.Active));

        // Leaving for the selection scene and coming in again gives a second entry, which must
        // find the order outside the scene that was left.
        game.Tap("order").Wait(1).Back().WaitForScene(CollectionSelectScene).Tap("Titles").WaitForScene(CollectionTitleScene).Wait(1);

        // Still 1 after two entries: with nothing new left, the second entry sends no report.
        Assert.Equal(1, game.Sent("title/read"));
        // One tap on the order button moved the index to 1, and the same 1 must stand in the saved
        // JSON checked below.
        Assert.Equal(1, game.Find<CollectionTitleSceneController>().TitleFilter.AscDescSelectIndex);
        Assert.DoesNotContain(game.FindAll<SetTitleFrame>(), frame => frame.NewIconObject.Active);
        Assert.Contains("\"asc_desc_select_index\":1", UserConfig.GetFilterAndSortTitleInfo(), StringComparison.Ordinal);
    }

    [Fact]
    public void A_new_saved_story_read_to_its_end_is_reported_once_its_counter_falls_and_the_title_it_wins_is_announced_once()
    {
        using var game = Playthrough.Start(Collector).PlayTo(CollectionSavedStoryScene);
        var badges = ApiRequestManager.Instance.GetUserClassData<UserCollectionBadge>();
        // Both numbers are taken before the story is read, because the later asserts compare
        // against them instead of fixed counts.
        var (story, collection) = (badges.GetByCharaCd("1001")!.Story, badges.BadgeList.Sum(row => row.Total));

        ReadAgain(game, "read Prologue 2").WaitForText("Window Seat").Tap("Back to the stories").WaitForText("Prologue 2");

        var api = ApiRequestManager.Instance;
        var after = api.GetUserClassData<UserCollectionBadge>();
        Assert.Equal(1, game.Sent("story/readspecial"));
        // The story is no longer new, and the title that its first read wins is.
        Assert.Equal((story - 1, collection), (after.GetByCharaCd("1001")!.Story, api.GetUserClassData<UserBadge>().Collection));
        // Assert.Single fails on a second copy as well as on none, so reading the story to its end
        // must award the title exactly once.
        Assert.Single(game.Server.WithPlayer(context => context.State<TitleCase>().Titles), title => title.TitleCd == "title100111");
        // Nothing may wait here any more, or the title would be left to announce again.
        Assert.Empty(game.Server.WithPlayer(context => context.State<TitleCase>().Unannounced));
        Assert.True(api.GetUserClassData<StoryListSpecial>().StoryList.Single(row => row.SpecialStoryCd == "sp_prologue_2").ReadFlg);
        Assert.DoesNotContain(game.Find<CollectionSavedStorySceneController>().MainCells, cell => cell.NewIcon.Active);
    }

    [Fact]
    public void A_part_read_from_its_stories_list_is_reported_and_the_list_opens_again_with_the_story_no_longer_new()
    {
        using var game = Playthrough.Start(Collector).PlayTo(CollectionSavedStoryScene);
        PartnerStories(game).Tap("parts The unclaimed parcels").WaitForText("The second parcel");

        // The name of the other part is waited for because it shows that the parts list itself is
        // open again, not just the scene around it.
        game.Tap("read The second parcel").ReadToEnd().WaitForText("Back to the stories").Tap("Back to the stories")
            .WaitForText("The first parcel").Settle();

        Assert.True(game.Server.WithPlayer(context =>
            context.State<Keepsakes>().Stories.Single(story => story.SpecialStoryCd == "sp_1_talk_parcels_2").ReadFlg));
        // The mark is looked up on the row of the whole story, while the flag checked above
        // belongs to the one part that was read.
        var rows = game.Find<CollectionSavedStorySceneController>().OtherCells;
        Assert.False(rows.Single(row => row.SpecialStoryMst.Title == "The unclaimed parcels").NewIcon.Active);
    }

    [Fact]
    public void A_talk_part_played_to_its_end_is_reported_read_and_one_left_early_goes_home_still_unread()
    {
        using var game = Playthrough.Start(Collector).PlayTo(CollectionSpecialTalkScene);
        // Kept for the comparison after the talk: reading one part has to lower this character's
        // count by exactly one.
        var special = ApiRequestManager.Instance.GetUserClassData<UserCollectionBadge>().GetByCharaCd("1")!.Special;

        // A part not held stays locked though a later one is held, and a talk with none held is locked whole.
        Assert.False(game.CanTap("talk The spare minute 1") || game.CanTap("talk Snow on the line 1"));
        game.Tap("talk Lighting the lamps 2").ReadToEnd().WaitForScene(CollectionSpecialTalkScene).Wait(2);

        Assert.Equal(1, game.Sent("story/readspecial"));
        Assert.True(ReadFlgOf(game, "sp_1_talk_lamps_2"));
        Assert.Equal(special - 1, ApiRequestManager.Instance.GetUserClassData<UserCollectionBadge>().GetByCharaCd("1")!.Special);
        Assert.Equal(1, game.FindAll<SpecialTalkCellItem>().Sum(cell => cell.TalkButtonList.Count(button => button.NewIcon.Active)));

        game.Tap("talk The spare minute 2").Wait(2).Back().Tap("Stop reading").WaitForScene(MyPageScene);

        // The count is still the 1 of the part read before, so opening a part and stopping it
        // sends nothing; only reading to the end does.
        Assert.Equal(1, game.Sent("story/readspecial"));
        Assert.False(ReadFlgOf(game, "sp_1_talk_minute_2"));
    }

    [Fact]
    public void A_cards_open_story_plays_from_its_popup_and_is_reported_read_while_one_past_its_experience_only_says_when_it_opens()
    {
        using var game = Playthrough.Start(Collector).PlayTo(CollectionCardScene);
        // A locked story answers to a button name of its own, which explains the experience
        // needed. The name that would play it must not be tappable, as the next assert checks.
        game.Tap("card0101").Wait(1).Tap("locked card story 3").WaitForText("Opens at 200 experience");
        Assert.False(game.CanTap("card story 3"));

        game.Tap("card story 2").ReadToEnd().WaitForScene(CollectionCardScene).Wait(2);

        Assert.Equal(1, game.Sent("story/readspecial"));
        Assert.True(ReadFlgOf(game, "sp_card0101_story_2"));
        // The server holds no row for the locked story, not even an unread one, so tapping its
        // explanation must not have created any.
        Assert.DoesNotContain(game.Server.WithPlayer(context => context.State<Keepsakes>().Stories),
            story => story.SpecialStoryCd == "sp_card0101_story_3");
    }

    /// <summary>
    /// Single makes a code that is missing or held twice fail the test, where a softer lookup could
    /// pass for unread.
    /// </summary>
    private static bool ReadFlgOf(Playthrough game, string specialStoryCd) => game.Server.WithPlayer(
        context => context.State<Keepsakes>().Stories.Single(story => story.SpecialStoryCd == specialStoryCd).ReadFlg);
}
