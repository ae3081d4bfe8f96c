/*
 * These tests cover the item record itself: sorting and filtering lists, copying, comparing, and
 * cutting a picture into pieces. Owned makes an item that the player has, with the dates, charm
 * and wear that the sorts compare, and Preview makes a shop row from master data alone. Only the
 * tests that cut up a picture or try to need a stage.
 */
using App.Api;
using App.Avatar;
using Velora.Engine;
using Velora.Playtest;

namespace Velora.Game.Tests;

public sealed class AvatarItemTests
{
    /// <summary>
    /// Items 1 and 2 share date and charm and so show how ties fall: 2 comes first by newest and by
    /// either charm order, but 1 comes first by oldest. The two wear orders put newer items first
    /// within each group, so Equip gives 2 and 4, then 3 and 1.
    /// </summary>
    [Theory]
    [InlineData(AvatarConst.AvatarSortType.OpenAtDesc, "3 2 1 4")]
    [InlineData(AvatarConst.AvatarSortType.OpenAtAsc, "4 1 2 3")]
    [InlineData(AvatarConst.AvatarSortType.CharmDesc, "4 2 1 3")]
    [InlineData(AvatarConst.AvatarSortType.CharmAsc, "3 2 1 4")]
    [InlineData(AvatarConst.AvatarSortType.Equip, "2 4 3 1")]
    [InlineData(AvatarConst.AvatarSortType.NotEquip, "3 1 2 4")]
    public void Owned_items_sort_with_the_higher_id_first_among_equals(AvatarConst.AvatarSortType order, string ids)
    {
        List<UserAvatarItem> items = [Owned(1, 20, 30), Owned(2, 20, 30, worn: true), Owned(3, 30, 10), Owned(4, 10, 50, worn: true)];

        var sorted = UserAvatarItem.SortAvatarItem(items, order)!;

        Assert.Equal(ids, string.Join(' ', sorted.Select(item => item.UserItemId)));
    }

    /// <summary>
    /// An order outside the enum still filters, and it does so in the list passed in, which is also
    /// the list returned. A price of 1 is enough to stay; 0 is dropped.
    /// </summary>
    [Fact]
    public void The_gold_filter_drops_gems_only_rows_even_from_the_callers_list_when_the_order_is_unknown()
    {
        List<UserAvatarItem> items = [Preview("a", gold: 0), Preview("b", gold: 500), Preview("c", gold: 1)];

        var sorted = UserAvatarItem.SortShopAvatarItem(
            items, (AvatarConst.AvatarShopSortType)9, AvatarConst.AvatarShopSortFilterType.CanPurchaseGold)!;

        Assert.Same(items, sorted);
        Assert.Equal(["b", "c"], sorted.Select(item => item.AvatarItemCd));
    }

    /// <summary>
    /// The comparer decides whether an item counts as changed, so new, favourite and sale marks
    /// must not matter to it.
    /// </summary>
    [Fact]
    public void A_copy_differs_by_placement_and_wear_but_not_by_its_marks()
    {
        var saved = Owned(1, 0, 0);
        var copy = saved.Clone();
        var comparer = new UserAvatarItem.ChangeEqualityCompare();
        (copy.NewFlg, copy.FavoriteFlg, copy.IsSelectSell) = (!saved.NewFlg, true, true);
        Assert.True(comparer.Equals(saved, copy));

        copy.X += 0.5f;
        Assert.False(comparer.Equals(saved, copy));
        // Putting X back leaves EquipFlg as the only difference for the last check.
        copy.X = saved.X;
        copy.EquipFlg = true;
        Assert.False(comparer.Equals(saved, copy));
    }

    /// <summary>
    /// The copy is made before the pieces exist and still sees them, so the two share one store and
    /// disposing through either clears both. TransX and TransY are the piece's centre: 100 + 10 / 2
    /// = 105 and 40 + 20 / 2 = 50. A piece without a spriteSourceSize is still made.
    /// </summary>
    [Fact]
    public void Pieces_are_named_by_their_key_up_to_the_first_dot_and_a_copy_shares_them()
    {
        using var game = Playthrough.Stage();
        var item = Owned(1, 0, 0);
        var copy = item.Clone();
        const string Atlas = """
            {"frames": {
              "m_top.png": {"frame": {"x": 0, "y": 0, "w": 10, "h": 20}, "spriteSourceSize": {"x": 100, "y": 40, "w": 10, "h": 20}},
              "m_hair": {"frame": {"x": 10, "y": 0, "w": 4, "h": 4}},
              "m_eyes_open.left.png": {"frame": {"x": 20, "y": 80, "w": 6, "h": 2}}
            }}
            """;

        item.CreateAvatarSprites(Texture.Paint(40, 100, _ => { }), Atlas);

        Assert.Equal(["m_top", "m_hair", "m_eyes_open"], copy.SpriteList!.Select(piece => piece.SpriteName));
        var top = copy.SpriteList![0];
        Assert.Equal((0f, 0f, 10f, 20f, 105f, 50f), (top.Source.Left, top.Source.Top, top.Width, top.Height, top.TransX, top.TransY));
        item.DisposeSprite();
        Assert.Null(copy.SpriteList);
    }

    /// <summary>
    /// Each call lacks one of the two inputs, and the list stays null, not empty.
    /// </summary>
    [Fact]
    public void An_empty_description_or_picture_leaves_the_item_without_pieces()
    {
        using var game = Playthrough.Stage();
        var item = Owned(1, 0, 0);

        item.CreateAvatarSprites(Texture.Paint(4, 4, _ => { }), "");
        item.CreateAvatarSprites(null, """{"frames": {"a": {}}}""");

        Assert.Null(item.SpriteList);
    }

    /// <summary>
    /// The avatar type is the first three letters of the category, "mav" from "mav_03", so a
    /// category needs at least three characters.
    /// </summary>
    internal static UserAvatarItem Owned(long id, long createdAt, int charm, bool worn = false, string category = "mav_03") =>
        new(
            new AvatarList.AvatarInfo { UserItemId = id, AvatarItemCd = $"item{id}", CreatedAt = createdAt, EquipFlg = worn },
            new AvatarMst.Avatar { AvatarItemCd = $"item{id}", CharmValue = charm, ItemCategoryCd = category, AvatarType = category[..3] });

    private static UserAvatarItem Preview(string code, int gold) => new(new AvatarMst.Avatar { AvatarItemCd = code, GoldPrice = gold });
}
