/*
 * Checks the order and filter of the friend list on three rows laid out in a real parent node. The
 * constructor adds the rows in the order A, B, C, which stands for the server's order, and keeps
 * them by code in the dictionary that the sort receives. Each test then sorts through a sort type
 * passed by reference and reads the result from the parent's children.
 */
using App.Api;
using App.Packages;
using App.Social;
using Velora.Engine;
using Velora.Playtest;
using Velora.Resources;
using Velora.UI;

namespace Velora.Game.Tests;

public sealed class FriendListSortTests : IDisposable
{
    private readonly Playthrough game = Playthrough.Stage();
    private readonly Column parent = [];
    private readonly Dictionary<string, FriendListCellItem> rows = [];

    public FriendListSortTests()
    {
        game.Show(parent);
        var (loader, images) = (game.Show(new ThumbnailLoader(Texture.Blank())), game.Show(new PackageLoadImageCacheManager()));
        // A and C share the last login 10, which makes the tie that the login sorts must settle;
        // the three charms all differ.
        foreach (var (code, lastLogin, charm, isMutual) in new[] { ("A", 10L, 5, true), ("B", 20L, 9, false), ("C", 10L, 1, true) })
        {
            var row = new FriendListCellItem(FriendListCellItem.Type.List, loader, images);
            parent.Add(row);
            row.Setup(Player(code, lastLogin, charm, isMutual), FriendListCellItem.Type.List, titleMst: null);
            rows[code] = row;
        }
    }

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(FriendConst.SortType.LastLoginDesc, "BAC")]
    [InlineData(FriendConst.SortType.LastLoginAsc, "ACB")]
    [InlineData(FriendConst.SortType.CharmDesc, "BAC")]
    [InlineData(FriendConst.SortType.CharmAsc, "CAB")]
    public void Sorts_start_from_the_servers_order_and_keep_equal_keys_in_it_both_ways(FriendConst.SortType type, string order)
    {
        var current = FriendConst.SortType.FirstLoginAsc;
        // This forced sort first moves the rows to C, A, B. A login sort that worked from what is
        // shown would then give BCA, not BAC.
        FriendListSort.ExecSort(FriendConst.SortType.CharmAsc, ref current, rows, null, isForce: true);

        FriendListSort.ExecSort(type, ref current, rows, null, isForce: false);

        Assert.Equal(order, Shown());
    }

    [Fact]
    public void The_sort_in_force_changes_nothing_and_the_mutual_filter_hides_the_others()
    {
        // The requested sort is already the current one and is not forced, so ABC stays, where
        // sorting by charm would give CAB.
        var current = FriendConst.SortType.CharmAsc;
        FriendListSort.ExecSort(FriendConst.SortType.CharmAsc, ref current, rows, null, isForce: false);
        Assert.Equal("ABC", Shown());

        // B has the latest login but does not follow back, so it drops out; A and C tie and keep
        // their order.
        var mutual = FriendListSort.Arrange(
            rows.Values.Select(row => row.FriendInfo!), FriendConst.SortType.LastLoginDesc, FriendConst.FilterType.Mutal);
        Assert.Equal("AC", string.Concat(mutual.Select(player => player.FriendSearchCode)));
    }

    private static OtherUserStatus Player(string code, long lastLogin, int charm, bool isMutual) => new()
    {
        Nickname = code,
        FriendSearchCode = code,
        LastLogin = lastLogin,
        DeckCharmParameter = charm,
        FollowFlgNo = 1,
        FollowerFlgNo = isMutual ? 1 : 0,
    };

    private string Shown() => string.Concat(parent.Children.OfType<FriendListCellItem>().Select(row => row.FriendInfo!.FriendSearchCode));
}
