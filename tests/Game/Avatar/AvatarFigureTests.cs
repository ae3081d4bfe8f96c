/*
 * These tests dress an avatar figure and move room items, then read the slots and the items' own
 * flags to see what is worn. Dressed builds the usual start: a default outfit, id 1, that fills
 * m_top and m_legs and is already on, with the other items owned but not yet worn. A test then
 * runs EquipAvatar, PutOffAvatar or SetAvatarItemAll to its end through game.Run and looks slots
 * up by name with Slot. Item and Frame make items with painted pictures, so that no real artwork
 * is needed. The face framing and the room depths are checked without a dressed figure.
 */
using App.Api;
using App.Avatar;
using Velora.Engine;
using Velora.Playtest;

namespace Velora.Game.Tests;

public sealed class AvatarFigureTests
{
    /// <summary>
    /// A row that shows a face takes the head from a saved outfit's picture, whole or half sized: a square in the picture's top
    /// third, where the coat has not begun, not its middle; a picture of another shape is shown as it is.
    /// </summary>
    [Theory]
    [InlineData(375, 667, true)]
    [InlineData(187, 333, true)]
    [InlineData(200, 200, false)]
    public void A_saved_outfits_picture_is_framed_on_the_face(int width, int height, bool isOutfit)
    {
        // Null is the answer for a picture that does not have an outfit's shape, as with 200 by
        // 200.
        var face = AvatarCamera.FaceOf(Texture.Paint(width, height, _ => { }));
        Assert.Equal(isOutfit, face is not null);
        if (face is not { } square) return;

        Assert.Equal(square.Width, square.Height, 0.01f);
        Assert.Equal(width / 2f, square.MidX, 0.5f);
        Assert.InRange(square.Top, 0, height);
        // A bottom edge no less than the square's height means the top is not cut off. At 375 by
        // 667 the bottom must also stay above about 222.
        Assert.InRange(square.Bottom, square.Height, height / 3f);
    }

    /// <summary>
    /// The skirt takes m_legs from the outfit, while m_top goes on showing id 1. The outfit
    /// therefore keeps its EquipFlg, since one of its two slots is still its own.
    /// </summary>
    [Fact]
    public void Putting_on_displaces_whole_items_and_gives_back_the_default_only_where_nothing_shows()
    {
        using var game = Playthrough.Stage();
        var (figure, data) = Dressed(game, out var outfit, Item(2, "skirt", "m_legs"));
        var skirt = data.GetAvatarByUserItemId(2)!;

        game.Run(figure.EquipAvatar(skirt));

        Assert.Equal((2L, 1L), (Slot(figure, "m_legs").EquipUserItemId, Slot(figure, "m_top").EquipUserItemId));
        Assert.Same(skirt.SpriteList![0], Slot(figure, "m_legs").Sprite);
        Assert.True(skirt.EquipFlg && outfit.EquipFlg);
    }

    /// <summary>
    /// With shirt and belt on, no slot is left to the outfit, so its flag drops. Taking off only
    /// the shirt brings the outfit back into both slots, the belt's m_legs included, yet the belt's
    /// EquipFlg stays true: the flag alone does not tell what a slot shows.
    /// </summary>
    [Fact]
    public void Taking_off_brings_the_default_back_whole_over_what_another_item_shows()
    {
        using var game = Playthrough.Stage();
        var (figure, data) = Dressed(game, out var outfit, Item(2, "shirt", "m_top"), Item(3, "belt", "m_legs"));
        var (shirt, belt) = (data.GetAvatarByUserItemId(2)!, data.GetAvatarByUserItemId(3)!);
        game.Run(figure.EquipAvatar(shirt));
        game.Run(figure.EquipAvatar(belt));
        Assert.False(outfit.EquipFlg);

        game.Run(figure.PutOffAvatar(shirt));

        Assert.False(shirt.EquipFlg);
        Assert.Equal((1L, 1L), (Slot(figure, "m_top").EquipUserItemId, Slot(figure, "m_legs").EquipUserItemId));
        Assert.True(belt.EquipFlg && outfit.EquipFlg);
    }

    /// <summary>
    /// The shirt stands before the outfit in the list. Put on in list order, the outfit would come
    /// last and cover m_top with id 1.
    /// </summary>
    [Fact]
    public void Defaults_go_on_first_whatever_the_order_of_the_list()
    {
        using var game = Playthrough.Stage();
        var (figure, data) = Dressed(game, out var outfit, Item(2, "shirt", "m_top"));

        game.Run(figure.SetAvatarItemAll([data.GetAvatarByUserItemId(2)!, outfit]));

        Assert.Equal(2L, Slot(figure, "m_top").EquipUserItemId);
    }

    /// <summary>
    /// Sorted by depth, 30, 100 and 10000 become 50, 100 and 150, and each item keeps its place in
    /// the list, hence 50, 150, 100. The stored angle of -345 is the same direction as 15 degrees.
    /// </summary>
    [Fact]
    public void Depths_are_renumbered_by_fifty_in_their_order_and_a_turn_is_stored_below_zero()
    {
        using var game = Playthrough.Stage();
        var data = new AvatarDataManager();
        List<UserAvatarItem> placed = [Room(1, 30), Room(2, 10000), Room(3, 100)];
        data.TempUserAvatarItemList = placed;
        var view = AvatarViewController.RoomItem(data, new AvatarResourceLoadManager());

        view.RotateAvatar();
        view.FixCoordinate(placed[0], isSelectToFront: true, isSelectToBack: true);

        Assert.Equal([50f, 150f, 100f], placed.Select(item => item.Z));
        Assert.Equal(-345f, placed[0].Angle, 3);
    }

    /// <summary>
    /// Both eye slots belong to one item, so it is the figure that must choose which of them is
    /// visible.
    /// </summary>
    [Fact]
    public void A_figure_blinks_now_and_then_with_one_pair_of_eyes_showing_until_its_eyes_are_opened_for_a_picture()
    {
        using var game = Playthrough.Stage();
        var face = Item(1, "face", "m_eyes_open", "m_eyes_close", isDefault: true);
        face.EquipFlg = true;
        var data = new AvatarDataManager { TempUserAvatarItemList = [face] };
        var figure = AvatarViewController.Figure(data, new AvatarResourceLoadManager(), isPartner: false);
        game.Show(new Node { data, figure });
        game.Run(figure.InitAvatarStatus([face], setAsDefault: true));

        // Steps the game at thirty frames to the second and counts the frames with shut eyes. Each
        // frame also checks that exactly one of the two pictures is visible, so neither a gap nor
        // an overlap between them can pass.
        int ShutFrames(double seconds)
        {
            var shut = 0;
            for (var frame = 0; frame < seconds * 30; frame++)
            {
                game.Step();
                Assert.NotEqual(Shows(figure, "m_eyes_open"), Shows(figure, "m_eyes_close"));
                shut += Shows(figure, "m_eyes_close") ? 1 : 0;
            }

            return shut;
        }

        // Twelve seconds are 360 frames, of which 4 to 12 may be shut. After OpenEyes the same
        // stretch must have none.
        Assert.InRange(ShutFrames(12), 4, 12);
        figure.OpenEyes();
        Assert.Equal(0, ShutFrames(12));
    }

    /// <summary>
    /// Single makes this throw unless the slot holds exactly one picture, so it can only be asked
    /// of a slot that has been filled.
    /// </summary>
    private static bool Shows(AvatarViewController figure, string slot) => Slot(figure, slot).Children.OfType<Picture>().Single().Visible;

    /// <summary>
    /// The other items go into the data manager only, where a test fetches them by id.
    /// InitAvatarStatus gets the outfit alone, and it runs after the figure is on the stage.
    /// </summary>
    private static (AvatarViewController Figure, AvatarDataManager Data) Dressed(
        Playthrough game, out UserAvatarItem outfit, params UserAvatarItem[] others)
    {
        outfit = Item(1, "outfit", "m_top", "m_legs", isDefault: true);
        outfit.EquipFlg = true;
        var data = new AvatarDataManager { TempUserAvatarItemList = [outfit, .. others] };
        var figure = AvatarViewController.Figure(data, new AvatarResourceLoadManager(), isPartner: false);
        game.Show(new Node { data, figure });
        game.Run(figure.InitAvatarStatus([outfit], setAsDefault: true));
        return (figure, data);
    }

    private static AvatarStatus Slot(AvatarViewController figure, string name) =>
        figure.AvatarStatusList.Single(slot => slot.SpritePath == name);

    /// <summary>
    /// The params array has to come last, so a default item with two slots needs the next overload,
    /// where isDefault is named.
    /// </summary>
    private static UserAvatarItem Item(long id, string code, params string[] slots) => Item(id, code, slots, isDefault: false);

    private static UserAvatarItem Item(long id, string code, string slot1, string slot2, bool isDefault) =>
        Item(id, code, [slot1, slot2], isDefault);

    /// <summary>
    /// Gives each slot a frame ten wide, set side by side: the second starts at x = 10. The painted
    /// picture is 40 by 10, which has room for four slots.
    /// </summary>
    private static UserAvatarItem Item(long id, string code, string[] slots, bool isDefault)
    {
        var item = new UserAvatarItem(
            new AvatarList.AvatarInfo { UserItemId = id, AvatarItemCd = code },
            new AvatarMst.Avatar { AvatarItemCd = code, AvatarType = "mav", ItemCategoryCd = "mav_03", InitEquipFlg = isDefault });
        var frames = string.Join(',', slots.Select((slot, i) => Frame(slot, i * 10)));
        item.CreateAvatarSprites(Texture.Paint(40, 10, _ => { }), "{\"frames\": {" + frames + "}}");
        return item;
    }

    /// <summary>
    /// The key carries a .png ending, and the piece made from it is found by the bare slot name.
    /// Doubled braces in the interpolated string come out as single ones.
    /// </summary>
    private static string Frame(string slot, int x) =>
        $"\"{slot}.png\": {{\"frame\": {{\"x\": {x}, \"y\": 0, \"w\": 10, \"h\": 10}}, \"spriteSourceSize\": {{\"x\": 0, \"y\": 0, \"w\": 10, \"h\": 10}}}}";

    /// <summary>
    /// The depth is cut to a whole number on its way into the coordinate, so pass whole values.
    /// </summary>
    private static UserAvatarItem Room(long id, float z) => new(
        new AvatarList.AvatarInfo { UserItemId = id, AvatarItemCd = $"r{id}", EquipFlg = true, Coordinate = new() { Z = (long)z } },
        new AvatarMst.Avatar { AvatarItemCd = $"r{id}", AvatarType = "rav", ItemCategoryCd = "rav_02" });
}
