/*
 * Plays stories through the common player and checks what it hands back: the screen below it, the
 * back key, the packages and one of two callbacks. Most cases go through the Play helper, which
 * notes in a shared list whether the story ended or returned, so an empty list means that neither
 * callback ran. Tickets come either from the local server, with faults added where a request
 * should fail, or from a small scripted request that needs no server. Two further cases look at
 * where figures stand and how pictures are found in packages.
 */
using App.Packages;
using App.Story;
using App.UI;
using Velora.Core;
using Velora.Engine;
using Velora.LocalServer;
using Velora.Playtest;
using Velora.StoryDriver;

namespace Velora.Game.Tests;

public sealed class CommonStoryPlayerTests : IDisposable
{
    private readonly Playthrough game = Playthrough.Stage().DownloadPackages();
    private readonly List<string> heard = [];

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_story_in_place_gives_the_screen_its_back_key_and_its_packages_back()
    {
        var screen = game.Show(new Node());
        var packages = PackageDataManager.Instance;
        // Dispose serves only as a handler that can be recognised again; it is compared at the end
        // and is not meant to be called by the back key.
        VeloraAppManager.Instance.SetBackKeyEvent(Dispose);
        CommonStoryPlayerController.PlayInPlace(
            "prologue_2", screen, () => heard.Add($"shown: {screen.Active}"), keptPackages: [Package.TextureStill]);
        game.ReadUntil("The tour takes nine minutes");
        Assert.False(screen.Active);

        game.Back().Tap("Stop reading").WaitUntil(() => heard.Count > 0).Step().Run(packages.LoadPackageCoroutine([]));

        // The callback notes the screen's state when it runs, so this also proves that the screen
        // was shown again before the callback.
        Assert.Equal(["shown: True"], heard);
        Assert.Equal(Dispose, VeloraAppManager.Instance.GetBackKeyEvent());
        // The package named as kept stays loaded, while the story's background package is let go.
        Assert.Equal((true, false), (packages.IsLoadPackage(Package.TextureStill), packages.IsLoadPackage(Package.TextureStoryBg)));
    }

    [Fact]
    public void A_ticket_that_cannot_be_loaded_does_not_count_as_read()
    {
        game.ExpectError("The ticket's master row is missing");

        // The request finishes normally but leaves no ticket, which is how a missing master row
        // looks to the player.
        Play(new CommonStoryPlayerController { MasterApi = new Script(null) }).WaitUntil(() => heard.Count > 0);

        Assert.Equal(["returned"], heard);
    }

    [Fact]
    public void A_ticket_that_cannot_be_fetched_leaves_the_screen_to_the_notice()
    {
        game.Server.Faults.Add("story/ticket", Fault.HttpError());
        game.ExpectError("-500").ExpectError("The ticket's master row is missing");

        Play(new CommonStoryPlayerController(), "prologue_1").WaitForText("Something went wrong").Wait(2);

        // Neither callback may run: the caller would move on and take the screen away from under
        // the notice.
        Assert.Empty(heard);
    }

    [Fact]
    public void A_refused_answer_is_sent_once()
    {
        game.Server.Faults.Add("story/answerscene", Fault.Status("0608"));
        game.ExpectError("0608");

        Play(new CommonStoryPlayerController { IsRequestAnswer = true }, "prologue_1").ReadToChoice().Choose(0);
        game.WaitForText("Something went wrong").Wait(2);

        // The wait before this leaves time for a repeated request, which would make a second batch
        // and fail here.
        Assert.Single(game.Server.Received, batch => batch.Actions.Contains("story/answerscene"));
        Assert.Empty(heard);
    }

    [Theory]
    [InlineData(Character.EffectType.RightSlideIn)]
    [InlineData(Character.EffectType.BottomSlideIn)]
    public void A_figure_that_slides_in_ends_where_one_that_is_simply_shown_stands(Character.EffectType entrance)
    {
        // Each call plays its own scene, so the two places differ only if the entrance effect
        // changes where the figure ends.
        Assert.Equal(PlaceAfter(Character.EffectType.Show), PlaceAfter(entrance));

        Vector2 PlaceAfter(Character.EffectType effect)
        {
            var player = PlayScene($$"""
                "characters": [{ "chara_cd": "1", "main_chara_img": "1_1_1", "position_type": 1, "chara_effect": {{(int)effect}} }]
                """);
            var place = game.Find<CharacterImage2D>().ScreenPosition;
            // The player is removed before the next run, so that the search for the figure cannot
            // meet the one from this run.
            player.Destroy();
            return place;
        }
    }

    [Theory]
    [InlineData("/card0105.jpg")]
    [InlineData("/still0001.jpg")]
    public void A_picture_that_was_not_preloaded_is_found_in_its_package(string name)
    {
        var pictures = game.Show(new RawImageLoaderFactory());
        var packages = PackageDataManager.Instance;
        // The packages must be loaded before FindPackage can hand them to the factory. The two
        // names then lead to different packages, card and still.
        game.Run(packages.LoadPackageCoroutine([Package.TextureCard, Package.TextureStill]));
        pictures.SetPackageDataRequest(null, packages.FindPackage(Package.TextureCard), packages.FindPackage(Package.TextureStill), null);

        var loader = pictures.Create(LayerNames.Bg, name, 0)!;
        loader.Load();
        game.WaitUntil(() => !loader.IsLoading);

        Assert.NotNull(loader.Loaded);
    }

    private CommonStoryPlayerController PlayScene(string keys)
    {
        game.Host.MakeCurrent();
        // The keys are spliced into the scene's JSON object, so they come without outer braces or
        // a trailing comma. With two dollar signs, single braces are plain text and double ones
        // insert a value.
        var ticket = Tickets.Create($$"""{ "scene_cd": "a", "story_text": "Here", {{keys}} }""");
        var player = new CommonStoryPlayerController { MasterApi = new Script(ticket) };
        // The text shows that the scene has begun; the further wait lets a slide finish before its
        // place is read.
        Play(player).WaitForText("Here").Wait(2);
        return player;
    }

    private Playthrough Play(CommonStoryPlayerController player, string ticketCode = "")
    {
        player.Play(ticketCode, null, () => heard.Add("ended"), () => heard.Add("returned"));
        return game;
    }

    /// <summary>
    /// The request ends at once and ignores the ticket code, so the ticket given here, or its
    /// absence, is all that the player sees.
    /// </summary>
    private sealed class Script(StoryTicket? ticket) : IStoryTicketRequest
    {
        public StoryTicket? Ticket => ticket;

        public IReadOnlyList<StoryEffect> Effects => [];

        public IEnumerator Request(string ticketCode)
        {
            yield break;
        }
    }
}
