namespace App.UI;

/// <summary>
/// The title lists' filter: held or not, by character with the common titles last, and the sort. It turns the character choice into
/// the list of <see cref="FilterAndSortTitleInfo"/> and back.
/// </summary>
public sealed class FilterAndSortTitleModalContent : Column
{
    public const string CharaSpriteNameFormat = "icon_chara_sort_{0:00}";
    public const int SelectedAll = FilterAndSortTitleInfo.SelectedAll;
    public const int Unselected = FilterAndSortTitleInfo.Unselected;
    public const int SelectedBaseChara = 1;

    private readonly PickerGroup ownedFilterPickerGroup = new(columns: 3);
    private readonly CharaPickerModalContentItem charaPickerGroup = [];
    private readonly PickerGroup sortPickerGroup = new(columns: 2);

    public FilterAndSortTitleModalContent()
        : base(Space.M)
    {
        Add(
            Section("TITLE_FILTER_OWNED", ownedFilterPickerGroup),
            Section("TITLE_FILTER_CHARA", charaPickerGroup),
            Section("TITLE_FILTER_SORT", sortPickerGroup));
    }

    /// <summary>Which titles are listed by possession; the values are the pickers' places.</summary>
    public enum OwnedFilterType
    {
        All = 0,
        Owned = 1,
        NotOwned = 2,
    }

    /// <summary>What the list is sorted by; the values are the pickers' places.</summary>
    public enum SortType
    {
        ID = 0,
        Get = 1,
        Name = 2,
    }

    public IReadOnlyList<PickerGroupContentItem> CharaPickers => charaPickerGroup.Pickers;

    public PickerGroupContentItem CharaAllSelectPicker => charaPickerGroup.AllSelectPicker;

    public void Initialize(CharaMst charaMst) =>
        charaPickerGroup.Initialize(charaMst, Localize.Text("MY_PROFILE_FILTER_AND_SORT_TITLE_MODAL_CATEGORY_CHARA_FILTER_COMMON"));

    public void Setup(int firstOwnedFilterSelect, IReadOnlyList<int>? firstCharaSelectList, int firstSortSelect)
    {
        ownedFilterPickerGroup.Initialize(Pickers("TITLE_FILTER_OWNED_ALL", "TITLE_FILTER_OWNED_HELD", "TITLE_FILTER_OWNED_NOT_HELD"),
            firstOwnedFilterSelect);
        charaPickerGroup.Setup(firstSelectList: firstCharaSelectList, isMultiSelect: true);
        sortPickerGroup.Initialize(Pickers(
            "MY_PROFILE_FILTER_AND_SORT_TITLE_MODAL_SORT_ID",
            "MY_PROFILE_FILTER_AND_SORT_TITLE_MODAL_SORT_GET",
            "MY_PROFILE_FILTER_AND_SORT_TITLE_MODAL_SORT_NAME"), firstSortSelect);
    }

    public int GetOwnedFilterSelectedIndex() => ownedFilterPickerGroup.Index;

    /// <summary>[0] while the entry for all characters is on, [-1] when nothing at all is chosen.</summary>
    public List<int> GetCharaSelectedIndexList() => charaPickerGroup.GetSelectedIndexList();

    public int GetSortSelectedIndex() => sortPickerGroup.Index;

    /// <summary>Choosing all characters clears the characters chosen; switching it off leaves them.</summary>
    public void OnCharaAllSelectPicker(bool select) => charaPickerGroup.SetAllSelected(select);

    private static IEnumerable<PickerGroupContentItem> Pickers(params string[] keys) =>
        keys.Select(key => new PickerGroupContentItem(Localize.Text(key)));

    private static Column Section(string titleKey, Node pickers) => new(Space.XS + 4)
    {
        new Row(Space.S) { Label.Eyebrow(titleKey), Panel.Divider().Grow() },
        pickers,
    };
}
