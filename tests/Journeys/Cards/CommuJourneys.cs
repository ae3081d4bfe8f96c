/*
 * Visits a character's room to receive level bonuses, break the level limit and read stories, and
 * compares the screen with the server's present box, bonds and lanterns. Two journeys change the
 * server behind the client's back, so that the room offers something already taken and must
 * recover from the refusal. The last two watch which asset packages stay loaded while the room is
 * open, and which go when it is left.
 */
using App.Packages;
using App.UI;
using static App.UI.SceneConst.Name;

namespace Velora.Journeys;

public sealed class CommuJourneys
{
    [Fact]
    public void A_bonus_is_received_once_and_the_limit_break_spends_its_lantern_once_and_plays_its_story()
    {
        using var game = Playthrough.Start(SamplePlayer.Veteran).PlayTo(CommuRoomScene);
        // The number held at the start is the base for the later check, which expects exactly one
        // less.
        var lanterns = Lanterns(game);

        game.Tap("A picture to keep").WaitForText("Tap to continue").Tap("reward").WaitForTextToGo("Tap to continue");
        var box = game.Server.WithPlayer(context => context.State<PresentBox>().Waiting);
        var cards = box.Count(present => present.PresentItemCd == "commu_1_card");
        Assert.Equal(1, cards);

        // The limit break plays a story before its result appears, so that has to be read to the
        // end before the new ceiling can be waited for.
        game.TapThrough("Break the limit", "OK").ReadToEnd().WaitForText("Commu levels now go up to 12.").Tap("reward");
        game.WaitForTextToGo("Commu levels now go up to 12.").Settle();

        game.Server.WithPlayer(context => Assert.Equal("first", context.State<Bonds>().LimitBreakOf("1")));
        Assert.Equal(lanterns - 1, Lanterns(game));
        Assert.Equal(1, game.Sent("commu/chara/limitbreak"));
    }

    [Fact]
    public void A_bonus_received_elsewhere_is_refused_in_the_servers_words_and_the_list_then_shows_it_received()
    {
        using var game = Playthrough.Start(SamplePlayer.Veteran).PlayTo(CommuRoomScene).WaitForText("LEVEL BONUSES").Settle();
        // Written only after the room has loaded. Done earlier, the room would already show the
        // bonus as received, and the tap would not send the request that is to be refused.
        game.Server.WithPlayer(context => context.State<Bonds>().CollectedBonuses.Add("commu_1_card"));

        game.Tap("A picture to keep").WaitForText("That bonus has been received already.").Tap("OK");
        game.WaitForTextToGo("That bonus has been received already.").Settle();

        Assert.Equal(CommuRoomScene, game.Scene);
        Assert.DoesNotContain(
            game.Server.WithPlayer(context => context.State<PresentBox>().Waiting), present => present.PresentItemCd == "commu_1_card");
        // The same tap now opens the picture with "Zoom" and no longer asks for the bonus, which
        // is how the list shows it as received.
        game.Tap("A picture to keep").WaitForText("Zoom");
    }

    [Fact]
    public void A_limit_break_applied_elsewhere_is_refused_in_the_servers_words_and_the_room_then_shows_the_ceiling_it_opened()
    {
        using var game = Playthrough.Start(SamplePlayer.Veteran).PlayTo(CommuRoomScene).WaitForText("LEVEL BONUSES").Settle();
        var lanterns = Lanterns(game);
        // As with the bonus, the change comes after loading, so "Break the limit" is still offered
        // on a stale screen.
        game.Server.WithPlayer(context => context.State<Bonds>().LimitBreaks["1"] = "first");

        game.TapThrough("Break the limit", "OK").WaitForText("That limit break has been applied already.").Tap("OK");
        game.WaitForTextToGo("That limit break has been applied already.").Settle();

        Assert.Equal(CommuRoomScene, game.Scene);
        Assert.False(game.CanTap("Break the limit"));
        // The request did go out, once, but the refusal must cost no lantern.
        Assert.Equal(lanterns, Lanterns(game));
        Assert.Equal(1, game.Sent("commu/chara/limitbreak"));
    }

    [Fact]
    public void A_room_plays_its_unseen_level_up_first_and_then_its_lines()
    {
        using var game = Playthrough.Start(SamplePlayer.Veteran).PlayTo(CommuListScene);
        game.WaitUntil(() => game.CanTap("close")).Tap("close");

        game.Tap("Tobiah").WaitForScene(CommuRoomScene).ReadToEnd().WaitForText("LEVEL BONUSES").Settle();

        Assert.Equal(9, game.Server.WithPlayer(context => context.State<Bonds>().ShownLevels["2"]));
        Assert.Equal(1, game.Sent("commu/chara/read"));
        Assert.False(CommonUIManager.Instance.Footer.IsBgVisible);
        // The story that plays on entry uses assets too; its end must not take away the packages
        // that the room still needs.
        Assert.All(RoomPackages, kind => Assert.True(PackageDataManager.Instance.IsLoadPackage(kind), $"{kind} went with the story"));
    }

    [Fact]
    public void A_room_queues_its_packages_once_its_picture_is_in_and_the_next_screen_releases_them()
    {
        using var game = Playthrough.Start(SamplePlayer.Veteran).PlayTo(CommuRoomScene).WaitForText("LEVEL BONUSES").Settle();
        var packages = PackageDataManager.Instance;
        // Being queued does not unload a package: in the open room each must be both loaded and
        // marked for release.
        Assert.All(RoomPackages, kind => Assert.True(packages.IsLoadPackage(kind) && packages.IsQueuedForUnload(kind), $"{kind}"));

        game.Back().WaitForScene(CommuListScene).Settle();

        // The next screen carries out the release, so the story backgrounds are gone, while the
        // character textures are still loaded on the list.
        Assert.False(packages.IsLoadPackage(Package.TextureStoryBg));
        Assert.True(packages.IsLoadPackage(Package.TextureChara));
    }

    /// <summary>
    /// The packages that both package journeys expect in an open room; a package added to the room
    /// belongs here too, or neither journey will watch it.
    /// </summary>
    private static Package[] RoomPackages =>
    [
        Package.TextureChara, Package.TextureCard, Package.TextureAvatar, Package.TextureItem, Package.TextureStoryBg, Package.VoiceCommu,
    ];

    /// <summary>
    /// Asks the server at each call, so a value kept from before can be compared with a new one.
    /// </summary>
    private static int Lanterns(Playthrough game) => game.Server.WithPlayer(context => context.State<Inventory>().Count("limit_lantern"));
}
