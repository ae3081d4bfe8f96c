/*
 * Checks the texts and rows that present other players in a friend list: how an introduction is
 * shortened, what the follow offer says, and what a row shows for each kind of list. The
 * shortening cases call the static method directly, while the others put real nodes on a staged
 * game and read back their texts and state. That game is staged for each test case and disposed
 * after it, so nothing carries over. The last test scrolls a long list to see that its few rows
 * take on each new player completely.
 */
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
        // Neighbouring letters differ, so a cut one place off would not compare equal. At 31
        // units, 29 stay and the suffix makes 30.
        var introduction = string.Concat(Enumerable.Range(0, length).Select(i => (char)('a' + (i % 26))));
        Assert.Equal(introduction[..kept] + suffix, FriendListCellItem.ShortIntroduction(introduction));
    }

    /// <summary>The follow offer stands alone with room for lines: it says a guest's introduction whole, where a list cuts it.</summary>
    [Fact]
    public void The_follow_offer_says_the_guests_whole_introduction()
    {
        const string introduction = "Window seat. Bring a good book, and a second one for me.";
        var offer = game.Show(new FriendFollowConfirmModalController());
        offer.SetupToShow(new FriendStatus { Nickname = "Isolde", FriendSearchCode = "ISO1DE", Introduction = introduction }, null, null, null, null);

        game.WaitForText("Follow this passenger?").WaitForText(introduction);
        Assert.Empty(game.LayoutProblems());
    }

    [Fact]
    public void A_cut_that_falls_inside_a_surrogate_pair_leaves_the_pair_out_whole()
    {
        // The pair takes units 28 and 29, so a plain cut after 29 units would keep only its first
        // half; the expected text therefore stops at 28.
        var introduction = new string('a', 28) + "\U0001F339" + "tail";

        Assert.Equal(new string('a', 28) + "…", FriendListCellItem.ShortIntroduction(introduction));
    }

    [Theory]
    [InlineData(FriendListCellItem.Type.CardRentalList, "640")]
    [InlineData(FriendListCellItem.Type.List, "1,150")]
    public void A_rental_row_shows_its_leaders_charm_and_marks_its_check_where_a_list_row_shows_deck_and_avatar(
        FriendListCellItem.Type type, string charm)
    {
        // The same player gives both expected numbers: 640 is the leader card's charm alone, and
        // 1,150 is the deck's 1,000 plus the avatar's 150.
        var images = game.Show(new PackageLoadImageCacheManager());
        var row = game.Show(new FriendListCellItem(type, game.Show(new ThumbnailLoader(Texture.Blank())), images));
        row.Setup(Player(), type, titleMst: null);
        game.Settle();

        Assert.True(game.Shows(charm));
        Assert.Equal(type == FriendListCellItem.Type.CardRentalList, row.SelectCheckButton.IsShown);
        // A list row shows no check button, so there is nothing for it to tap below.
        if (type != FriendListCellItem.Type.CardRentalList) return;

        game.Tap("check");
        Assert.True(row.SelectCheckButton.IsSelected);
    }

    [Fact]
    public void A_row_that_the_list_hands_to_another_player_shows_that_players_name_and_titles_not_the_former_ones()
    {
        var (loader, images) = (game.Show(new ThumbnailLoader(Texture.Blank())), game.Show(new PackageLoadImageCacheManager()));
        var list = new ListView<OtherUserStatus, FriendRowCell>(FriendListCellItem.RowHeight)
        {
            CreateCell = () => new FriendRowCell(
                new FriendListCellItem(FriendListCellItem.Type.List, loader, images), FriendListCellItem.Type.List, () => new TitleMst(),
                (_, _) => { }),
        }.Tall(900);
        // Titles go to one player in three, so a reused row often passes from a titled player to
        // an untitled one, which is where a leftover frame would show.
        var players = Enumerable.Range(0, 200).Select(index => new OtherUserStatus
        {
            Nickname = $"Player {index}",
            FriendSearchCode = $"P{index}",
            TitleList = index % 3 == 0 ? [new ProfileTitle { Position = 1, TitleCd = "retired" }] : [],
        }).ToList();
        list.Show(players);
        game.Show(list);

        // The positions mix long jumps with a step of one hundredth, in both directions, and end
        // at an edge of the range.
        foreach (var position in new[] { 0.5f, 0.51f, 0.9f, 0.13f, 0 })
        {
            list.VerticalNormalizedPosition = position;
            game.Step();
            Assert.All(list.Cells, cell =>
            {
                Assert.Equal(cell.Item!.Nickname, cell.Row.Name);
                Assert.Equal(cell.Item.TitleList.Count > 0, cell.Row.SetTitleFrameList[0].EmptyObject.Active);
            });
        }

        // Two hundred players share three to six rows; with a row for each player, the checks
        // above would pass without any reuse.
        Assert.InRange(list.Content.Children.Count, 3, 6);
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
