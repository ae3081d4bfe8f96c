using System.Globalization;

namespace App.UI;

/// <summary>The partners to choose from, under an entry for all of them. Numbers count the partners from 1; 0 is all and -1 none.</summary>
public sealed class CharaPickerModalContentItem : Column
{
    public const int SelectedAll = 0;
    public const int Unselected = -1;

    private readonly PickerGroupContentItem allSelectPicker = new(Localize.Text("CHARA_PICKER_ALL"));
    private readonly PickerGroup pickerGroup = new(columns: 2);
    private List<string> charaCdList = [];
    private bool isMultiSelect;

    public CharaPickerModalContentItem()
        : base(Space.XS + 4)
    {
        allSelectPicker.OnClick = () => SelectPicker(SelectedAll);
        pickerGroup.Changed += () =>
            allSelectPicker.IsSelected = pickerGroup.IndexList.Count == 0 && (isMultiSelect || allSelectPicker.IsSelected);
        Add(allSelectPicker, pickerGroup);
    }

    public void Initialize(CharaMst charaMst)
    {
        var partners = charaMst.CharaList.Where(chara => chara.Type == CharaMst.CharaType.Main).OrderBy(NumberOf).ToList();
        charaCdList = [.. partners.Select(chara => chara.CharaCd)];
        pickerGroup.Initialize(partners.Select(chara => new PickerGroupContentItem(chara.CharaName, IconOf(chara))));
    }

    public void Setup(int firstSelect = Unselected, IReadOnlyList<int>? firstSelectList = null, bool isMultiSelect = false)
    {
        this.isMultiSelect = isMultiSelect;
        var first = firstSelectList?.All(number => number > 0) == true ? firstSelectList.Select(number => number - 1).ToList() : null;
        pickerGroup.Initialize(pickerGroup.Entries, Math.Max(firstSelect - 1, Unselected), first, isMultiSelect);
        allSelectPicker.IsSelected = isMultiSelect ? pickerGroup.IndexList.Count == 0 : firstSelect == SelectedAll;
    }

    public void SelectPicker(int number)
    {
        pickerGroup.SelectPicker(Math.Max(number - 1, Unselected));
        allSelectPicker.IsSelected |= number == SelectedAll;
    }

    public int GetSelectedIndex() => GetSelectedIndexList()[0];

    public string GetSelected() => GetSelectedList()[0];

    public List<int> GetSelectedIndexList() => pickerGroup.IndexList.Count > 0
        ? [.. pickerGroup.IndexList.Select(index => index + 1)]
        : [allSelectPicker.IsSelected ? SelectedAll : Unselected];

    public List<string> GetSelectedList() =>
        [.. GetSelectedIndexList().Select(number => number > 0 ? charaCdList[number - 1] : number.ToString(CultureInfo.InvariantCulture))];

    private static int NumberOf(CharaMst.Chara chara) =>
        int.TryParse(chara.CharaCd, CultureInfo.InvariantCulture, out var number) ? number : 0;

    private static Picture IconOf(CharaMst.Chara chara) =>
        new BuiltInPicture($"chara/icon_chara_sort_{NumberOf(chara):00}.png").Sized(72).Rounded();
}
