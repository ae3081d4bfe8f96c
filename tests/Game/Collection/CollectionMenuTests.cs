/*
 * Pins the rules behind the collection's menus by calling the scene controllers' static methods on
 * hand-built masters and player records, with no playthrough staged. One shared character master
 * serves the tests: four partners of type main, one common character and a pet. The tests cover
 * the tiles and their badges, the opening of a character's route, and the badge rows a menu
 * counts.
 */
using App.Api;
using App.Collection;

namespace Velora.Game.Tests;

public sealed class CollectionMenuTests
{
    private const long Now = 1_000;

    /// <summary>
    /// The order is jumbled and partners 3 and 2 tie at 2, so a stable sort must give 1 3 2 4.
    /// </summary>
    private static readonly CharaMst Charas = new()
    {
        CharaList =
        [
            Chara("3", "main", sortOrder: 2), Chara("1", "main", sortOrder: 1), Chara("2", "main", sortOrder: 2),
            Chara("1001", "etc", sortOrder: 1001), Chara("31", "pet", sortOrder: 31), Chara("4", "main", sortOrder: 4, storyStart: Now + 1),
        ],
    };

    /// <summary>
    /// A badge on pet 31 marks tile 1001, since the pet has no tile of its own. A badge on 3 marks
    /// nothing, as its row holds no unseen letter.
    /// </summary>
    [Theory]
    [InlineData("1 3", "1:New 3 2 4 1001")]
    [InlineData("31", "1 3 2 4 1001:New")]
    [InlineData("2 1001", "1 3 2:New 4 1001:New")]
    [InlineData("", "1 3 2 4 1001")]
    public void Tiles_follow_the_partners_order_with_ties_kept_and_the_common_tile_last(string badged, string expected)
    {
        var badges = new UserCollectionBadge { BadgeList = [.. badged.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Badge)] };

        var tiles = CollectionTopSceneController.Tiles(Charas, badges).Select(tile => tile.IsNew ? $"{tile.CharaCd}:New" : tile.CharaCd);

        Assert.Equal(expected, string.Join(' ', tiles));
    }

    /// <summary>
    /// Any one of the list, the flag or a clear count above zero is enough to open the route.
    /// Character 4 has all three and stays closed because its story starts at Now + 1.
    /// </summary>
    [Theory]
    [InlineData("1", true, false, 0, false, true)]
    [InlineData("1", false, true, 0, false, true)]
    [InlineData("1", false, false, 2, false, true)]
    [InlineData("1", false, false, 0, true, false)]
    [InlineData("1", false, false, 0, false, false)]
    [InlineData("4", true, true, 3, false, false)]
    public void The_route_opens_for_a_released_character_once_chosen_or_read_and_a_missing_row_counts_as_neither(
        string charaCd, bool chosen, bool selectFlg, int clears, bool noRow, bool isOpen)
    {
        var selected = new CharaListSelected { CharaCdList = chosen ? [charaCd] : [] };
        var status = new StoryStatus
        {
            CharaList = noRow ? [] : [new StoryStatus.CharaInfo { CharaCd = charaCd, SelectFlg = selectFlg, ClearCount = clears }],
        };

        Assert.Equal(isOpen, CollectionSelectSceneController.IsRouteOpen(charaCd, Charas, selected, status, Now));
    }

    [Fact]
    public void The_common_menu_sums_every_character_that_is_no_partner_and_a_missing_row_counts_nothing()
    {
        var badges = new UserCollectionBadge
        {
            BadgeList = [new() { CharaCd = "31", Still = 2, Title = 0 }, new() { CharaCd = "1001", Still = 1, Title = 4 }, Badge("1")],
        };

        // Rows 31 and 1001 are both taken: stills 2 + 1 = 3, titles 0 + 4 = 4.
        var common = CollectionSelectSceneController.BadgeRowsOf("1001", Charas, badges).ToList();
        var missing = CollectionSelectSceneController.BadgeRowsOf("2", Charas, badges);

        Assert.Equal((3, 4), (common.Sum(row => row.Still), common.Sum(row => row.Title)));
        Assert.Empty(missing);
    }

    /// <summary>
    /// A start left at 0 lies before Now, so the character counts as released.
    /// </summary>
    private static CharaMst.Chara Chara(string code, string type, long sortOrder, long storyStart = 0) =>
        new() { CharaCd = code, Type = type, SortOrder = sortOrder, StoryStart = storyStart };

    /// <summary>A row with one unseen letter; partner 3's row has nothing unseen.</summary>
    private static UserCollectionBadge.BadgeInfo Badge(string charaCd) => new() { CharaCd = charaCd, Mail = charaCd == "3" ? 0 : 1 };
}
