using System.Globalization;

namespace App.UI;

/// <summary>
/// The partners to choose from, under an entry for all of them, and optionally an entry for what they all share. Numbers count the
/// partners from 1; 0 is all, -1 none, and 1001 the shared entry, which comes last.
/// </summary>
public sealed class CharaPickerModalContentItem : Column
{
    public const int SelectedAll = 0;
    public const int Unselected = -1;
    public const int CommonNumber = 1001;

    private readonly PickerGroupContentItem allSelectPicker = new(Localize.Text("CHARA_PICKER_ALL"));
    private readonly PickerGroup pickerGroup = new(columns: 2);
    private List<string> charaCdList = [];
    private int partnerCount;
    private bool isMultiSelect;

    public CharaPickerModalContentItem()
        : base(Space.XS + 4)
    {
        allSelectPicker.OnClick = () => SelectPicker(SelectedAll);
        pickerGroup.Changed += () =>
            allSelectPicker.IsSelected = pickerGroup.IndexList.Count == 0 && (isMultiSelect || allSelectPicker.IsSelected);
        Add(allSelectPicker, pickerGroup);
    }

    public PickerGroupContentItem AllSelectPicker => allSelectPicker;

    public IReadOnlyList<PickerGroupContentItem> Pickers => pickerGroup.Entries;

    /// <param name="commonEntryLabel">Adds the entry for what all characters share, last, under this label.</param>
    public void Initialize(CharaMst charaMst, string? commonEntryLabel = null)
    {
        var partners = charaMst.CharaList.Where(chara => chara.Type == CharaMst.CharaType.Main).OrderBy(NumberOf).ToList();
        partnerCount = partners.Count;
        charaCdList = [.. partners.Select(chara => chara.CharaCd)];
        var entries = partners.Select(chara => new PickerGroupContentItem(chara.CharaName, IconOf(NumberOf(chara)))).ToList();
        if (commonEntryLabel is not null)
        {
            charaCdList.Add(CharaMst.CommonCharaCd);
            entries.Add(new PickerGroupContentItem(commonEntryLabel, IconOf(CommonNumber)));
        }

        pickerGroup.Initialize(entries);
    }

    /// <summary>
    /// In a list of several, the shared entry is chosen after the partners, whatever its place in the list; a number past the partners
    /// chooses nothing.
    /// </summary>
    public void Setup(int firstSelect = Unselected, IReadOnlyList<int>? firstSelectList = null, bool isMultiSelect = false)
    {
        this.isMultiSelect = isMultiSelect;
        var first = firstSelectList?.All(number => number > 0) == true
            ? firstSelectList.Where(number => number <= partnerCount).Select(IndexOf)
                .Concat(firstSelectList.Contains(CommonNumber) ? [IndexOf(CommonNumber)] : [])
                .ToList()
            : null;
        pickerGroup.Initialize(pickerGroup.Entries, firstSelect > 0 ? IndexOf(firstSelect) : Unselected, first, isMultiSelect);
        allSelectPicker.IsSelected = isMultiSelect ? pickerGroup.IndexList.Count == 0 : firstSelect == SelectedAll;
    }

    public void SelectPicker(int number)
    {
        pickerGroup.SelectPicker(number > 0 ? IndexOf(number) : Unselected);
        allSelectPicker.IsSelected |= number == SelectedAll;
    }

    /// <summary>On, the entry for all clears the choice of characters; off, it leaves it.</summary>
    public void SetAllSelected(bool select)
    {
        if (select)
        {
            SelectPicker(SelectedAll);
        }
        else
        {
            allSelectPicker.IsSelected = false;
        }
    }

    public int GetSelectedIndex() => GetSelectedIndexList()[0];

    public string GetSelected() => GetSelectedList()[0];

    public List<int> GetSelectedIndexList() => pickerGroup.IndexList.Count > 0
        ? [.. pickerGroup.IndexList.Select(NumberAt)]
        : [allSelectPicker.IsSelected ? SelectedAll : Unselected];

    public List<string> GetSelectedList() => [.. GetSelectedIndexList().Select(number =>
        number > 0 ? charaCdList[IndexOf(number)] : number.ToString(CultureInfo.InvariantCulture))];

    private static int NumberOf(CharaMst.Chara chara) =>
        int.TryParse(chara.CharaCd, CultureInfo.InvariantCulture, out var number) ? number : 0;

    private static Picture IconOf(int number) => new BuiltInPicture($"chara/icon_chara_sort_{number:00}.png").Sized(72).Rounded();

    private int NumberAt(int index) => index >= partnerCount ? CommonNumber : index + 1;

    private int IndexOf(int number) => number == CommonNumber ? partnerCount : number - 1;
}
