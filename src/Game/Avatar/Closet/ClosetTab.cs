namespace App.Avatar;

/// <summary>One tab of the closet: its items in its own order, shown whole or filtered to one category, in one page.</summary>
public sealed class ClosetTab(string avatarType)
{
    private readonly Grid grid = new(4, 12);
    private readonly CommonText noAvatarText = Label.Body("AVATAR_CLOSET_EMPTY").Centered();

    public string AvatarType { get; } = avatarType;

    public Node View => field ??= new Node { new ScrollView(grid).Fill(), noAvatarText.At(Anchor.Center) };

    public List<UserAvatarItem> Source { get; set; } = [];

    public AvatarConst.AvatarSortType SortType { get; set; } = AvatarConst.AvatarSortType.OpenAtDesc;

    /// <summary>0 for all; else a category of the tab's filter list, counted from 1.</summary>
    public int FilterIndex { get; set; }

    public IReadOnlyList<AvatarMst.Category> Categories => AvatarConst.ClosetFilterCategory[AvatarType];

    public IReadOnlyList<string> FilterLabels =>
        [Localize.Text("AVATAR_CLOSET_FILTER_ALL"), .. Categories.Select(category => Localize.Text(AvatarConst.GetCategoryCsvKey(category)))];

    public string FilterLabel => FilterLabels[FilterIndex];

    public IReadOnlyList<ClosetCell> Cells => [.. grid.Children.OfType<ClosetCell>()];

    /// <summary>The items that the filter lets through.</summary>
    public List<UserAvatarItem> Filtered => FilterIndex == 0
        ? Source
        : [.. Source.Where(item => item.ItemCategoryCd == Categories[FilterIndex - 1].ToString())];

    public void Sort() => Source = UserAvatarItem.SortAvatarItem(Source, SortType) ?? [];

    public void Show(AvatarResourceLoadManager resources, Action<ClosetCell> onClick)
    {
        grid.DestroyChildren();
        var items = Filtered;
        grid.Add(items.Select(item => new ClosetCell(item, resources, onClick)));
        noAvatarText.Active = items.Count == 0;
    }
}
