/*
 * Arranges things and figures in the room by taps and drags, then checks what the server's closet
 * stores after "finish". An edit has two stages: "confirm" settles the thing in hand within the
 * room on screen, and "finish" sends the whole room in one save. Until then undo or leaving can
 * drop the changes. Positions on screen and in the closet differ by an offset, and angles are
 * stored as negative degrees, which the expected numbers take into account.
 */
using static App.UI.SceneConst.Name;

namespace Velora.Journeys;

public sealed class RoomJourneys
{
    [Fact]
    public void A_placed_cup_is_dragged_turned_sent_to_the_back_and_saved_in_whole_units()
    {
        using var game = Playthrough.Start(SamplePlayer.Veteran).PlayTo(RoomAvatarClothesScene);
        game.TapThrough("Tea things", "Rose teacup").Settle();
        game.Drag(new Vector2(375, 700), new Vector2(180.6f, 900.7f)).Tap("turn").Tap("turn").Tap("mirror").Tap("to back").Tap("confirm");
        game.Settle().Tap("finish").WaitForText("A new look");

        var (cup, placed) = game.Server.WithPlayer(context =>
        {
            var closet = context.State<Closet>();
            // Counts the equipped things with a Z above zero, the cup among them. The rank
            // expected below follows from it: with five such things the cup's Z must be 250.
            var all = closet.Items.Where(item => item.EquipFlg && item.Coordinate.Z > 0).ToList();
            return (closet.Items.Single(item => item.AvatarItemCd == "rav_11_teacup"), all.Count);
        });
        Assert.True(cup.EquipFlg);
        // A turn adds 15°, so two make 30°, stored as 30 − 360 = −330.
        Assert.Equal(-330, cup.Coordinate.Angle);
        Assert.True(cup.Coordinate.ReverseFlg);
        // X is counted from 375 on the screen: the drag ends at 180.6, and 180.6 − 375 = −194.4. Y
        // has no such offset and stays near 900.7. The ranges leave room for rounding.
        Assert.InRange(cup.Coordinate.X, -200, -190);
        Assert.InRange(cup.Coordinate.Y, 895, 905);

        // The back choice ranks it last among everything placed, renumbered by fifty.
        Assert.Equal(placed * 50, cup.Coordinate.Z);
        Assert.Equal(1, game.Sent("avatar/save"));
    }

    [Fact]
    public void As_it_was_puts_a_placed_thing_back_to_its_stored_turn_and_mirroring_and_is_dim_while_nothing_differs()
    {
        using var game = Playthrough.Start(SamplePlayer.Veteran).PlayTo(RoomAvatarClothesScene);
        // The first round confirms a turn of 15° and the mirroring, which become the state that
        // "as it was" must return to.
        game.TapThrough("Tea things", "Rose teacup").Settle().Tap("turn").Tap("mirror").Tap("confirm").Settle();

        game.Tap("Rose teacup").Settle();
        Assert.False(game.CanTap("as it was"));
        // Three changes at once: the second turn makes 30°, the second mirroring undoes the first,
        // so the text no longer says "Mirrored", and the choice of the front waits for "confirm".
        game.Tap("turn").Tap("mirror").Tap("to front");
        Assert.True(game.Shows("Turned 30° · to the front on Confirm"));
        game.Tap("as it was");
        Assert.True(game.Shows("Turned 15° · Mirrored"));
        Assert.False(game.CanTap("as it was"));
        game.Tap("confirm").Settle().Tap("finish").WaitForText("A new look");

        var cup = game.Server.WithPlayer(context => context.State<Closet>().Items.Single(item => item.AvatarItemCd == "rav_11_teacup"));
        // One turn of 15° is stored as 15 − 360 = −345, so the second turn left no trace.
        Assert.Equal(-345, cup.Coordinate.Angle);
        Assert.True(cup.Coordinate.ReverseFlg);
    }

    [Fact]
    public void A_hidden_figure_is_saved_hidden_and_comes_back_at_its_first_place()
    {
        using var game = Playthrough.Start(SamplePlayer.Veteran).PlayTo(RoomAvatarClothesScene);
        game.Tap("edit partner").Drag(new Vector2(290, 700), new Vector2(100, 500)).Tap("confirm").Settle();
        game.Tap("edit me").Tap("put away").Settle().Tap("finish").WaitForText("A new look");
        // The partner is dropped at 100 on the screen, and 100 − 375 = −275. It must be saved
        // along with the hidden player figure.
        Assert.Equal((true, -275), game.Server.WithPlayer(context => (Body(context, "mav_body").HideFlg, Body(context, "pav_body").X)));

        game.Tap("Close").WaitForScene(AvatarTopScene).Tap("Room").WaitForScene(RoomAvatarClothesScene).Settle();
        // Choosing the hidden figure and confirming is enough to bring it back; no drag is made,
        // so the place checked below is the one the game gives it.
        game.Tap("edit me").Tap("confirm").Settle().Tap("finish").WaitForText("A new look");
        var mine = game.Server.WithPlayer(context => Body(context, "mav_body"));
        Assert.Equal((false, 85, 600), (mine.HideFlg, mine.X, mine.Y));
    }

    [Fact]
    public void Undo_builds_the_saved_room_again_and_leaves_nothing_to_save()
    {
        using var game = Playthrough.Start(SamplePlayer.Veteran).PlayTo(RoomAvatarClothesScene);
        Assert.False(game.Settle().CanTap("undo"));
        game.TapThrough("Tea things", "Rose teacup").Settle().Tap("confirm").Settle();
        Assert.Contains("5/50", game.Texts);
        // Undo must take back a change that was already confirmed: the count goes from 5 back to
        // 4, and both "finish" and "undo" are shut again.
        game.Tap("categories back").Tap("undo").Settle();
        Assert.False(game.CanTap("finish") || game.CanTap("undo"));
        Assert.Contains("4/50", game.Texts);

        // With the panels hidden, the tap at a bare point picks something out of the room itself,
        // which shows that the things rebuilt by undo can still be picked.
        game.Tap("hide panels").Settle().Tap(new Vector2(125, 340)).Settle();
        Assert.True(game.CanTap("confirm"));
        // Confirming the thing just picked is enough for Back to ask, even though it was not
        // moved.
        game.Tap("confirm").Back().WaitForText("Your changes to the room will be lost.").Tap("OK").WaitForScene(AvatarTopScene);
        Assert.Equal(0, game.Sent("avatar/save"));
    }

    [Fact]
    public void A_full_room_refuses_one_more_but_its_placed_things_can_still_be_picked()
    {
        using var game = Playthrough.Start("room-crowded").PlayTo(RoomAvatarClothesScene);
        game.TapThrough("Tea things", "Amber map").WaitForText("The room is full").Tap("close").Settle();
        game.Tap("Rose teacup").Settle();
        Assert.True(game.CanTap("confirm"));
        // Putting the teacup away frees the one place that the map needs; the same choice was
        // refused a moment before.
        game.Tap("put away").Settle().TapThrough("Tea things", "Amber map").Settle().Tap("confirm").Settle().Tap("finish").WaitForText("A new look");

        var placed = game.Server.WithPlayer(context => context.State<Closet>().Items
            .Where(item => item.EquipFlg).Select(item => item.AvatarItemCd).ToList());
        Assert.Contains("rav_47_map", placed);
        Assert.DoesNotContain("rav_11_teacup", placed);
    }

    [Fact]
    public void Leaving_with_changes_asks_and_leaving_without_does_not()
    {
        using var game = Playthrough.Start(SamplePlayer.Veteran).PlayTo(RoomAvatarClothesScene);
        game.TapThrough("Backgrounds", "The observation deck").Settle().Back();
        game.WaitForText("Your changes to the room will be lost.").Tap("Cancel").Settle();
        // Back asks by comparing with the saved room, not by whether anything was touched: with
        // the library car chosen again nothing differs, so the scene is left without a question.
        game.Tap("The library car").Settle().Back().WaitForScene(AvatarTopScene);
    }

    /// <summary>The worn body whose code begins so: the player's is "mav_body", each partner's "pav_body_" and the character.</summary>
    private static Closet.Place Body(ActionContext context, string prefix) => context.State<Closet>().Items
        .First(item => item.EquipFlg && item.AvatarItemCd.StartsWith(prefix, StringComparison.Ordinal)).Coordinate;

    [Fact]
    public void A_refused_save_shows_the_server_s_reason_and_leaves_the_room_to_be_saved_again()
    {
        using var game = Playthrough.Start(SamplePlayer.Veteran).PlayTo(RoomAvatarClothesScene);
        // The refusal comes once, so the second "finish" can succeed. No edit is repeated between
        // the two, which proves that the cup stayed placed after the refusal.
        game.Server.Faults.Add("avatar/save", Fault.Status("1016", "At most 50 things can be placed in the room."), times: 1);
        game.TapThrough("Tea things", "Rose teacup").Settle().Tap("confirm").Settle().Tap("finish");
        game.WaitForText("At most 50 things can be placed in the room.").Tap("OK").Settle();
        Assert.DoesNotContain("A new look", game.Texts);

        game.Tap("finish").WaitForText("A new look");
        Assert.Contains("rav_11_teacup", game.Server.WithPlayer(context =>
            context.State<Closet>().Items.Where(item => item.EquipFlg).Select(item => item.AvatarItemCd).ToList()));
    }
}
