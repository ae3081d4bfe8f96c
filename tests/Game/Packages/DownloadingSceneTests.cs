/*
 * Plays the downloading screen in a staged game, then checks the partner slides and the table that
 * maps a tutorial step to a destination. The screen tests wait for a text or a state before each
 * next tap, so they follow the screen's own pace. Server faults are added before the screen is
 * opened, so that its transfers meet them.
 */
using App.Packages;
using Velora.LocalServer;
using Velora.Playtest;
using Velora.Resources;
using static App.Packages.EntryRouter;
using static Velora.Playtest.DownloadItinerary;
using UserConfig = Velora.Core.UserConfig;

namespace Velora.Game.Tests;

public sealed class DownloadingSceneTests
{
    [Fact]
    public void The_first_start_asks_and_plays_the_opening_while_it_downloads_and_the_second_passes_straight_through()
    {
        using var game = Playthrough.Stage(Downloading);
        Open(game).WaitForText(Question).Tap("Yes");

        game.WaitFor<CriOpMovieController>();
        // Staying strictly between 0 and 100 proves that the download is still running beside the
        // movie.
        game.WaitUntil(() => game.Find<DownloadGauge>().Percent is > 0 and < 100);
        game.Tap("Skip").Tap("Yes").WaitForText(GoOn, seconds: 120);

        Assert.Empty(game.LayoutProblems());
        Assert.Equal("", UserConfig.GetPlayerName());
        game.Tap(GoOn).WaitUntil(() => UserConfig.GetPlayerName() != "");

        game.Restart().Server.Faults.Add("/packages/Package", Fault.HttpError());
        // The name is emptied so that the next wait cannot pass on the old value. Since package
        // requests now fail, reaching a name again shows that none was needed.
        UserConfig.SetPlayerName("");
        Open(game).WaitUntil(() => UserConfig.GetPlayerName() != "");
    }

    [Fact]
    public void The_screen_asks_for_its_masters_and_the_voices_in_one_exchange_before_it_asks()
    {
        using var game = Playthrough.Stage(Downloading);
        Open(game).WaitForText(Question);

        var masters = game.Server.Received.Where(batch => batch.Actions.Any(action => action is "chara/mst" or "voice/mst"));
        // Had the two requests gone out in separate exchanges, the list would hold two strings.
        // Sorting makes the order within the batch irrelevant.
        Assert.Equal(["chara/mst voice/mst"], masters.Select(batch => string.Join(' ', batch.Actions.Order())));
    }

    [Fact]
    public void A_broken_address_shows_the_error_code_and_offers_no_way_on()
    {
        using var game = Playthrough.Stage(Downloading).ExpectError("Download Error.");
        game.Server.Faults.Add($"/packages/{nameof(PackageBGMBuildin)}", Fault.HttpError(404));

        Accept(Open(game)).WaitForText("-3", seconds: 120);

        Assert.DoesNotContain(game.Wait(1).FindAll<Velora.UI.CommonButton>(), button => button.ButtonText?.Value == GoOn);
        Assert.True(ResourceDataManager.Instance.ExistsPartition(nameof(PackageSEBuildin), 1));
    }

    [Fact]
    public void The_slides_wrap_around_and_a_short_drag_springs_back()
    {
        using var game = Playthrough.Stage();
        var slides = new PartnerSlides();
        slides.AddSlide();
        slides.AddSlide();
        slides.AddSlide();
        game.Show(slides);
        int PageAfterDrag(float distance) => game.Drag(new(375, 600), new(375 + distance, 600)).Wait(1).Find<PartnerSlides>().PageIndex;

        game.Tap("left").Wait(1);

        Assert.Equal(2, slides.PageIndex);
        // The drags run in order, each from the page the last one left: -60 is too short and stays
        // on 2, -140 wraps from 2 to 0, and 140 wraps back to 2.
        Assert.Equal([2, 0, 2], new[] { PageAfterDrag(-60), PageAfterDrag(-140), PageAfterDrag(140) });
    }

    /// <summary>
    /// The name decides at step 1, where a missing one leads to NameEntry; steps 0 and 1098 lead to
    /// Prologue without one.
    /// </summary>
    [Theory]
    [InlineData(0, false, Destination.Prologue)]
    [InlineData(1, false, Destination.NameEntry)]
    [InlineData(1, true, Destination.Prologue)]
    [InlineData(1098, false, Destination.Prologue)]
    [InlineData(1099, true, Destination.PartnerChoice)]
    [InlineData(1100, true, Destination.PartnerChoice)]
    [InlineData(1101, true, Destination.Gacha)]
    [InlineData(1103, true, Destination.Minigame)]
    [InlineData(1104, true, Destination.Home)]
    public void The_tutorial_step_decides_where_the_player_goes(int step, bool hasName, Destination expected) =>
        Assert.Equal(expected, DestinationOf(step, hasName));
}
