namespace App.Social;

/// <summary>
/// Sorts and filters the rows of a list of players. Every sort starts from the server's order, which the screen's map keeps, and is
/// stable in both directions; the kind in force is passed in by the screen and changed here.
/// </summary>
public static class FriendListSort
{
    private static readonly Dictionary<FriendConst.SortType, (Func<OtherUserStatus, long> Key, bool IsDescending)> Orders = new()
    {
        [FriendConst.SortType.LastLoginDesc] = (player => player.LastLogin, true),
        [FriendConst.SortType.LastLoginAsc] = (player => player.LastLogin, false),
        [FriendConst.SortType.FirstLoginAsc] = (player => player.FirstLogin, false),
        [FriendConst.SortType.FirstLoginDesc] = (player => player.FirstLogin, true),
        [FriendConst.SortType.CharmDesc] = (Charm, true),
        [FriendConst.SortType.CharmAsc] = (Charm, false),
    };

    /// <summary>The kind in force does nothing, not even scroll, unless <paramref name="isForce"/>.</summary>
    /// <param name="cellItemList">The rows in the server's order.</param>
    public static void ExecSort(
        FriendConst.SortType type,
        ref FriendConst.SortType currentType,
        IReadOnlyDictionary<string, FriendListCellItem> cellItemList,
        ScrollView? scrollRect,
        bool isForce)
    {
        if (type == currentType && !isForce) return;

        currentType = type;
        var (key, isDescending) = Orders[type];
        var rows = cellItemList.Values.Where(row => row.FriendInfo is not null).ToList();
        var ordered = isDescending ? rows.OrderByDescending(row => key(row.FriendInfo!)) : rows.OrderBy(row => key(row.FriendInfo!));
        var index = 0;
        foreach (var row in ordered) row.SiblingIndex = index++;
        ScrollToTop(scrollRect);
    }

    /// <summary>
    /// The players that a list shows under a sort and a filter, from the server's order; equal keys keep that order. Under
    /// <see cref="FriendConst.FilterType.Mutal"/> only those who follow each other with the player show.
    /// </summary>
    public static List<OtherUserStatus> Arrange(IEnumerable<OtherUserStatus> serverOrder, FriendConst.SortType sort, FriendConst.FilterType filter)
    {
        var (key, isDescending) = Orders[sort];
        var shown = serverOrder.Where(player => filter == FriendConst.FilterType.All || player is { FollowFlg: true, FollowerFlg: true });
        return [.. isDescending ? shown.OrderByDescending(key) : shown.OrderBy(key)];
    }

    /// <summary>Offers the sort kinds by their labels, in value order, with the kind in force chosen.</summary>
    public static void ShowSortPicker(ListPickerModalController picker, FriendConst.SortType current, Action<FriendConst.SortType> choose)
    {
        picker.Initialize([.. FriendConst.SortCategory.Values.Select(Localize.Text)]);
        picker.Setup(Localize.Text(FriendConst.LocalizeKey.SortModalTitle), (int)current, index => choose((FriendConst.SortType)index));
        picker.Show();
    }

    /// <summary>The charm that a row shows and sorts by.</summary>
    public static long Charm(OtherUserStatus player) => player.DeckCharmParameter + player.AvatarPoint;

    private static void ScrollToTop(ScrollView? scrollRect)
    {
        if (scrollRect is not null) scrollRect.VerticalNormalizedPosition = 1;
    }
}
