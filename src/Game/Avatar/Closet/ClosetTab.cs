namespace App.Avatar;

/// <summary>
/// One tab of the closet: its items in its own order, shown whole or filtered to one category, in a grid that keeps a cell only for
/// each item in view.
/// </summary>
public sealed class ClosetTab
{
    private readonly GridView<UserAvatarItem, ClosetCell> grid = new(4, AvatarThumbnailController.Side, "AVATAR_CLOSET_EMPTY", gap: 12);

    /// <param name="createCell">Makes a cell of the screen's, which the grid fills with an item each time one scrolls into view.</param>
    public ClosetTab(string avatarType, Func<ClosetCell> createCell)
    {
        AvatarType = avatarType;
        grid.CreateCell = createCell;
    }

    public string AvatarType { get; }

    public Node View => grid;

    public List<UserAvatarItem> Source { get; set; } = [];

    public AvatarConst.AvatarSortType SortType { get; set; } = AvatarConst.AvatarSortType.OpenAtDesc;

    /// <summary>0 for all; else a category of the tab's filter list, counted from 1.</summary>
    public int FilterIndex { get; set; }

    public IReadOnlyList<AvatarMst.Category> Categories => AvatarConst.ClosetFilterCategory[AvatarType];

    public IReadOnlyList<string> FilterLabels =>
        [Localize.Text("AVATAR_CLOSET_FILTER_ALL"), .. Categories.Select(category => Localize.Text(AvatarConst.GetCategoryCsvKey(category)))];

    public string FilterLabel => FilterLabels[FilterIndex];

    /// <summary>The cells in view.</summary>
    public IEnumerable<ClosetCell> Cells => grid.Cells;

    /// <summary>The items that the filter lets through.</summary>
    public List<UserAvatarItem> Filtered => FilterIndex == 0
        ? Source
        : [.. Source.Where(item => item.ItemCategoryCd == Categories[FilterIndex - 1].ToString())];

    public void Sort() => Source = UserAvatarItem.SortAvatarItem(Source, SortType) ?? [];

    /// <summary>Shows the items that the filter lets through, from the top unless the position is kept.</summary>
    public void Show(bool keepPosition = false) => grid.Show(Filtered, keepPosition);
}
