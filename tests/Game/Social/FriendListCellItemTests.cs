using App.Api;
using App.Packages;
using App.Social;
using Velora.Engine;
using Velora.Playtest;
using Velora.Resources;
using Velora.UI;

namespace Velora.Game.Tests;

public sealed class FriendListCellItemTests : IDisposable
{
    private readonly Playthrough game = Playthrough.Stage();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(30, 30, "")]
    [InlineData(31, 29, "…")]
    public void An_introduction_of_more_than_thirty_units_is_cut_to_twenty_nine_and_the_suffix(int length, int kept, string suffix)
    {
        var introduction = string.Concat(Enumerable.Range(0, length).Select(i => (char)('a' + (i % 26))));
        Assert.Equal(introduction[..kept] + suffix, FriendListCellItem.ShortIntroduction(introduction));
    }

    [Fact]
    public void A_cut_that_falls_inside_a_surrogate_pair_leaves_the_pair_out_whole()
    {
        var introduction = new string('a', 28) + "\U0001F339" + "tail";

        Assert.Equal(new string('a', 28) + "…", FriendListCellItem.ShortIntroduction(introduction));
    }

    [Theory]
    [InlineData(FriendListCellItem.Type.CardRentalList, "640")]
    [InlineData(FriendListCellItem.Type.List, "1,150")]
    public void A_rental_row_shows_its_leaders_charm_and_marks_its_check_where_a_list_row_shows_deck_and_avatar(
        FriendListCellItem.Type type, string charm)
    {
        var images = game.Show(new PackageLoadImageCacheManager());
        var row = game.Show(new FriendListCellItem(type, game.Show(new ThumbnailLoader(Texture.Blank())), images));
        row.Setup(Player(), type, titleMst: null);
        game.Settle();

        Assert.True(game.Shows(charm));
        Assert.Equal(type == FriendListCellItem.Type.CardRentalList, row.SelectCheckButton.IsShown);
        if (type != FriendListCellItem.Type.CardRentalList) return;

        game.Tap("check");
        Assert.True(row.SelectCheckButton.IsSelected);
    }

    private static OtherUserStatus Player() => new()
    {
        Nickname = "Marguerite",
        FriendSearchCode = "NOONE0",
        DeckCharmParameter = 1_000,
        AvatarPoint = 150,
        LeaderCardInfo = new OtherUserStatus.CardInfo { CardCd = "", CharmParameter = 640 },
    };
}
