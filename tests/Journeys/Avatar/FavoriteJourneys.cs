/*
 * Plays the favourite-outfit scene as a player would, then checks three places against each other:
 * the texts and buttons on screen, the closet held by the local server, and the picture files of
 * the host. The journeys share no state, since each starts its own playthrough and disposes of it
 * at the end. Taps queue work, so the server and the files are read after a wait for a text or a
 * settle. Picture builds the file path and Worn lists the equipped codes that the checks compare.
 */
using static App.UI.SceneConst.Name;

namespace Velora.Journeys;

public sealed class FavoriteJourneys
{
    [Fact]
    public void A_look_kept_in_an_empty_slot_takes_the_entry_picture_which_outlasts_a_restart_and_missing_ones_are_drawn_again()
    {
        using var game = Playthrough.Start(SamplePlayer.Veteran).PlayTo(AvatarFavoriteScene);
        game.TapThrough("empty slot 3", "SaveButton", "Keep").WaitForText("Kept").Tap("Close").Settle();

        // The picture files are named by the outfit's id and not by its slot number, so the id has
        // to be fetched from the server first.
        var kept = game.Server.WithPlayer(context => context.State<Closet>().Outfits.Single(outfit => outfit.FavoriteNo == 3).Id);
        var files = game.Host.Files;
        // Byte equality shows that the kept picture is the one taken as "temp", not a new drawing
        // of the look.
        Assert.Equal(files.TryReadAllBytes(Picture("temp")), files.TryReadAllBytes(Picture(kept)));
        Assert.True(game.CanTap("Outfit 3"));

        var first = game.Server.WithPlayer(context => context.State<Closet>().Outfits.Single(outfit => outfit.FavoriteNo == 1).Id);
        // Two kinds of disorder are set up before the restart: an outfit whose picture is gone,
        // and a picture whose number, 999, stands for no outfit. The scene must draw the first
        // again and remove the second.
        files.Delete(Picture(first));
        files.WriteAllBytes(Picture(999), [1, 2, 3]);
        game.Restart().PlayTo(AvatarFavoriteScene).Settle();

        // The files are taken from the host again, so that the checks don't rest on the reference
        // held from before the restart.
        files = game.Host.Files;
        Assert.NotNull(files.TryReadAllBytes(Picture(kept)));
        Assert.NotNull(files.TryReadAllBytes(Picture(first)));
        Assert.False(files.Exists(Picture(999)));
    }

    [Fact]
    public void Wearing_an_outfit_saves_its_clothes_background_and_partner_and_a_refused_save_shows_no_completion()
    {
        using var game = Playthrough.Start(SamplePlayer.Veteran).PlayTo(AvatarFavoriteScene);
        game.TapThrough("Up on deck", "WearButton", "Wear").WaitForText("Changed").Tap("Close").Settle();
        var worn = Worn(game);
        Assert.Contains("mav_02_bun", worn);
        Assert.Contains("rav_bg_deck", worn);
        Assert.DoesNotContain("mav_02_curls", worn);

        // Read after the first change and before the refused one. The last check compares the kept
        // picture with these bytes, so a refused save that replaced "temp" would fail there.
        var temp = game.Host.Files.TryReadAllBytes(Picture("temp"));
        // With times: 1 the fault meets only the next save, which is the one for "Sunday best".
        game.Server.Faults.Add("avatar/save", Fault.Status("1007", "You do not have that item."), times: 1);
        game.TapThrough("Sunday best", "WearButton", "Wear").WaitForText("You do not have that item.").Tap("OK").Settle();
        Assert.DoesNotContain("You are wearing “Sunday best”.", game.Texts);
        Assert.Contains("mav_02_bun", Worn(game));

        // The picture of the look worn before is the one kept when the current look is saved next.
        game.TapThrough("Back", "close").Settle().TapThrough("empty slot 3", "SaveButton", "Keep").WaitForText("Kept").Tap("Close").Settle();
        var kept = game.Server.WithPlayer(context => context.State<Closet>().Outfits.Single(outfit => outfit.FavoriteNo == 3));
        Assert.Equal(temp, game.Host.Files.TryReadAllBytes(Picture(kept.Id)));
    }

    [Fact]
    public void A_refused_name_shows_the_reason_and_the_name_again_then_a_good_one_is_kept()
    {
        using var game = Playthrough.Start(SamplePlayer.Veteran).PlayTo(AvatarFavoriteScene);
        game.TapThrough("Sunday best", "NameEditButton").Fill("outfit name", "www.example.com").Tap("OK");
        game.WaitForText("That name cannot be used").Tap("close").Settle();
        // The refused text must still be on screen, so the player can correct it rather than type
        // it anew.
        Assert.Contains("www.example.com", game.Texts);

        game.Fill("outfit name", "Travelling").Tap("OK").Settle();
        Assert.Contains("Travelling", game.Texts);
        Assert.Equal("Travelling", game.Server.WithPlayer(context => context.State<Closet>().OutfitName(1)));
    }

    [Fact]
    public void Turning_the_page_in_delete_mode_forgets_the_marks_and_two_marked_outfits_are_deleted_at_once()
    {
        using var game = Playthrough.Start(SamplePlayer.Veteran).PlayTo(AvatarFavoriteScene);
        game.TapThrough("delete mode", "Sunday best");

        // An empty slot has nothing to delete, so it rests greyed until the mode ends.
        Assert.False(game.CanTap("empty slot 3"));
        Assert.True(game.CanTap("delete chosen"));
        // Going forward and back ends on the same page, so the outfits shown are the same and only
        // the mark can have changed. With no mark left, "delete chosen" is shut.
        game.TapThrough("next page", "previous page").Settle();
        Assert.False(game.CanTap("delete chosen"));

        // "Sunday best" is tapped a second time because its first mark went with the page turn.
        // The empty list below shows that both outfits went in one deletion.
        game.TapThrough("Sunday best", "Up on deck", "delete chosen", "Delete").WaitForText("Deleted").Tap("OK").Settle();
        Assert.Empty(game.Server.WithPlayer(context => context.State<Closet>().Outfits));
        game.Tap("end delete mode").Settle();
        Assert.True(game.CanTap("empty slot 3"));
    }

    [Fact]
    public void A_slot_bought_for_gems_shows_at_once_and_the_limit_refuses_more()
    {
        // The limit is set to 7 and the purchase ends at 7 slots, so this one purchase reaches the
        // limit and "more slots" must then be shut.
        using var game = Playthrough.Start(new PlaythroughOptions
        {
            Arrange = player => player.State<Closet>().OutfitSlotLimit = 7,
        }).PlayTo(AvatarFavoriteScene);
        var gems = game.Server.WithPlayer(context => context.State<Wallet>().Gems());
        game.TapThrough("next page", "more slots", "Buy").WaitForText("Bought").Tap("close").Settle();

        Assert.Equal(7, game.Server.WithPlayer(context => context.State<Closet>().OutfitSlots));
        Assert.True(game.Server.WithPlayer(context => context.State<Wallet>().Gems()) < gems);
        Assert.True(game.CanTap("empty slot 7"));
        Assert.False(game.CanTap("more slots"));
    }

    /// <summary>
    /// Takes an object so that both an id and the word "temp" fit: 999 gives Favorite_999.png in
    /// the Favorite folder.
    /// </summary>
    private static string Picture(object name) => Path.Combine("Favorite", $"Favorite_{name}.png");

    /// <summary>
    /// Reads the equipped codes from the server's closet, so it tells what was saved and not what
    /// the screen shows. ToList runs the query while the player's state is at hand.
    /// </summary>
    private static List<string> Worn(Playthrough game) => game.Server.WithPlayer(context =>
        context.State<Closet>().Items.Where(item => item.EquipFlg).Select(item => item.AvatarItemCd).ToList());
}
