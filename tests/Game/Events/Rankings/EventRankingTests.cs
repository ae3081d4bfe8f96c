/*
 * Covers the event rankings from small rules to played screens. The first tests call the paging,
 * place text and tab rules directly. The next ones open the ranking scenes on the local server and
 * move by button and page text, so they wait for a text before they look at nodes. The last builds
 * a single row by hand to control the order in which two avatar pictures are asked for.
 */
using App.Api;
using App.Events;
using App.Packages;
using App.Social;
using App.UI;
using Velora.Engine;
using Velora.LocalServer;
using Velora.Playtest;
using Velora.Resources;

namespace Velora.Game.Tests;

public sealed class EventRankingTests
{
    /// <summary>
    /// No rows still make one page, 101 rows start a second, and 600 would fill six but stop at
    /// five.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(100, 1)]
    [InlineData(101, 2)]
    [InlineData(250, 3)]
    [InlineData(600, 5)]
    public void Pages_hold_a_hundred_players_and_stop_at_five(int rows, int pages) =>
        Assert.Equal(pages, EventRankingPaging.PageCount(rows));

    [Fact]
    public void The_fifth_page_of_six_hundred_shows_the_players_from_401_to_500()
    {
        // Pages count from 1, so page 5 skips 4 * 100 players and starts at 401.
        var page = EventRankingPaging.PageOf([.. Enumerable.Range(1, 600)], 5).ToList();
        Assert.Equal((401, 500, 100), (page[0], page[^1], page.Count));
    }

    /// <summary>The player's own place reads three ways, and so does a character's card; a partner's detail counts place 0 as in.</summary>
    [Fact]
    public void Places_read_as_a_number_unranked_or_being_counted()
    {
        using var game = Playthrough.Stage();
        // The in-ranking flag alone does not settle the text. Being out reads "Unranked" only once
        // the tally flag is set, and "Being counted" before that; being in with place 0 also reads
        // as being counted.
        Assert.Equal(
            ["No. 1,234", "Unranked", "Being counted", "Being counted"],
            [
                EventRankingPaging.MyPlaceText(new EventUserStatus { Ranking = 1234, RankinFlg = true }),
                EventRankingPaging.MyPlaceText(new EventUserStatus { Ranking = 3, RankinFlg = false, RankingTallyFlg = true }),
                EventRankingPaging.MyPlaceText(new EventUserStatus { Ranking = 0, RankinFlg = true }),
                EventRankingPaging.MyPlaceText(new EventUserStatus { Ranking = 5, RankinFlg = false }),
            ]);
        // The first flag wins over the others: with it set, place 7 is not shown even for a ranked
        // player.
        Assert.Equal(
            ["Being counted", "No. 7", "Unranked"],
            [EventRankingPaging.PlaceText(true, true, 7), EventRankingPaging.PlaceText(false, true, 7), EventRankingPaging.PlaceText(false, false, 7)]);

        static string Detail(EventRankingPartnerStatus.RankInfo? place) => ScenarioEventRankingCharaDetailSceneController.MyPlaceText(place, false);
        // Here place 0 is a real place, whereas -1, a missing flag or no record at all read as
        // unranked.
        Assert.Equal(
            ["No. 0", "Unranked", "Unranked", "Unranked"],
            [Detail(new() { Rank = 0, RankinFlg = true }), Detail(new() { Rank = -1, RankinFlg = true }), Detail(new() { Rank = 4 }), Detail(null)]);
        // Points below zero are shown as 0, and thousands are grouped with a comma.
        Assert.Equal(["0", "0", "1", "12,345"], [.. new[] { -5, 0, 1, 12345 }.Select(ScenarioEventRankingSceneController.PointText)]);
    }

    [Fact]
    public void The_ranking_type_decides_the_tabs()
    {
        Assert.Equal([ScenarioEventRankingSceneController.Tab.All], ScenarioEventRankingSceneController.TabsOf("normal_only"));
        Assert.Equal([ScenarioEventRankingSceneController.Tab.His], ScenarioEventRankingSceneController.TabsOf("partner_only"));
        Assert.Equal(2, ScenarioEventRankingSceneController.TabsOf("normal_partner").Count);
        // An unknown ranking type gives an empty list, not an exception.
        Assert.Empty(ScenarioEventRankingSceneController.TabsOf("weekly"));
    }

    [Fact]
    public void The_ranking_opens_on_its_first_page_and_pages_through_the_server_answer()
    {
        using var game = Playthrough.Stage(EventCalendar.Festival).DownloadPackages();
        game.Open(SceneConst.Name.ScenarioEventRankingScene, new ScenarioEventRankingSceneController.SceneParam(new(EventKind.ScenarioEvent, "masquerade")));
        game.WaitForText("Page 1 of 1").WaitForText("Esme").Tap("Borders").WaitForText("Reward borders");
    }

    /// <summary>"My place" turns to the player's row, then rests greyed while that row stands in view, and wakes on another page.</summary>
    [Fact]
    public void My_place_leads_to_the_players_row_and_rests_while_it_is_in_view()
    {
        using var game = Playthrough.Start(new("event-fork")).PlayTo(SceneConst.Name.ScenarioEventRankingScene);
        // The button is looked up once and kept, so the later checks read the state of the same
        // object after the page has turned.
        var myPlace = game.WaitForText("Page 1 of 3").Settle().FindAll<Velora.UI.CommonButton>().Single(button => button.Name == "my place");
        Assert.True(myPlace.Interactable);

        game.Tap("My place").WaitForText("Page 3 of 3").Settle();
        Assert.True(game.Shows("Wren"));
        Assert.False(myPlace.Interactable);

        game.Tap("previous page").WaitForText("Page 2 of 3").Settle();
        Assert.True(myPlace.Interactable);
    }

    /// <summary>
    /// A player who never saved an outfit still finds their own figure in their row, framed on the face as the others' are, and not the
    /// stand-in that a picture the server lacks leaves.
    /// </summary>
    [Fact]
    public void The_players_own_row_shows_their_figure_though_they_never_saved_an_outfit()
    {
        using var game = Playthrough.Start(new("event-fork")).PlayTo(SceneConst.Name.ScenarioEventRankingScene);
        game.WaitForText("Page 1 of 3").Tap("My place").WaitForText("Page 3 of 3").Settle();

        // Single demands exactly one active row with the player's own code; rows that are not
        // active are passed over.
        var mine = game.FindAll<PlayerRowCell>().Single(row => row.Active && row.FriendSearchCode == UserConfig.GetFrinendSearchCode());
        // The figure arrives some time after the row, so the test waits for it before it measures
        // anything.
        game.WaitUntil(() => Face(mine) is not null);
        var face = Face(mine)!;
        Assert.True(face.Texture!.Width > 1, $"a picture {face.Texture.Width} wide");
        // A set Source means that a part of the texture is shown, which is how the face is framed.
        Assert.NotNull(face.Source);

        // A Cover picture without a texture does not count, so this stays null while the figure is
        // still loading.
        static Picture? Face(PlayerRowCell row) =>
            row.AvatarImageButton.SelfAndDescendants().OfType<Picture>().FirstOrDefault(picture => picture.Fit == PictureFit.Cover && picture.Texture is not null);
    }

    /// <summary>A partner's ranking of an event that the master no longer holds says the event is over, and asks nothing.</summary>
    [Fact]
    public void A_partners_ranking_of_an_event_gone_from_the_master_shows_the_ended_notice()
    {
        using var game = Playthrough.Stage(EventCalendar.Festival).DownloadPackages();
        var gone = new ScenarioEventRankingCharaDetailSceneController.SceneParam(new(EventKind.ScenarioEvent, "long_gone"), "long_gone_5");
        game.Open(SceneConst.Name.ScenarioEventRankingCharaDetailScene, gone);
        game.WaitForText("This event is over");
        // Counted after the notice is up, so a request sent while the scene was opening would be
        // included.
        Assert.Equal(0, game.Sent("event/ranking/partnerlist"));
    }

    /// <summary>
    /// A page turned while a row's avatar is on its way: the picture of the player the row showed before must not land on the one it
    /// shows now, even when that one's came first.
    /// </summary>
    [Fact]
    public void A_refilled_row_drops_the_late_picture_of_the_player_it_showed_before()
    {
        using var game = Playthrough.Stage(EventCalendar.Festival).DownloadPackages();
        var load = new EventRankingRequest().Request("masquerade", EventMst.ScenarioEvent.EventType.Versus, 500);
        game.Run(load).Run(PackageDataManager.Instance.LoadPackageCoroutine([Package.TextureCard]));
        // Needs two ranked players at least, one for the row's old content and one for its new;
        // with fewer the test stops here.
        var (before, after) = load.Result<EventRankingList>().RankingLists switch { [var first, var second, ..] => (first, second), _ => throw new InvalidOperationException() };
        var loader = game.Show(new ThumbnailLoader(Texture.Blank()));
        var row = game.Show(new PlayerRowCell(PlayerRowCell.Mode.Ranking, loader, game.Show(new PackageLoadImageCacheManager())));
        Texture? shown = null;
        // The second player's picture is fetched first through the same loader, which gives the
        // texture to compare with and lets it be at hand before the first player's.
        loader.LoadTexture2DSimple(Const.ThumbnailSmallUrlPath, after.FriendSearchCode, texture => shown = texture);
        game.Settle();

        // Nothing settles between the two Setup calls, so the first player's picture is still on
        // its way when the row changes hands.
        row.Setup(before, 1, "", new CardMst(), new TitleMst());
        row.Setup(after, 2, "", new CardMst(), new TitleMst());
        game.Settle();

        var avatar = row.AvatarImageButton.SelfAndDescendants().OfType<Picture>().Last();
        // Compares the texture object itself, so a different picture of the same size would not
        // pass.
        Assert.Same(shown, avatar.Texture);
    }
}
