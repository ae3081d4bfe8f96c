namespace App.Cards;

/// <summary>
/// The sort and character buttons above a card grid, with their pickers. The chosen row is stored at once under the screen's
/// preference; what a choice does to the grid is the screen's to decide.
/// </summary>
public sealed class CardSortFilter
{
    private readonly ListPickerModalController sortPicker;
    private readonly CharaPickerModalController charaPicker = new();
    private readonly Func<int> loadRow;
    private readonly Action<int> storeRow;
    private readonly string filterKey;
    private readonly string filterAllKey;
    private CharaMst charaMst = new();

    /// <param name="loadRow">Reads the stored picker row.</param>
    /// <param name="storeRow">Stores a picker row.</param>
    /// <param name="filterKey">The filter button's format, with one argument.</param>
    /// <param name="filterAllKey">That argument while every character is shown.</param>
    /// <param name="sortClosesOnChoice">Whether the tap that chooses an order also closes its sheet.</param>
    public CardSortFilter(Func<int> loadRow, Action<int> storeRow, string filterKey, string filterAllKey, bool sortClosesOnChoice = false)
    {
        (this.loadRow, this.storeRow, this.filterKey, this.filterAllKey) = (loadRow, storeRow, filterKey, filterAllKey);
        sortPicker = new ListPickerModalController(closesOnChoice: sortClosesOnChoice);
        SortButton = Button.Secondary(icon: "list").Compact().Named("sort");
        FilterButton = Button.Secondary(icon: "people").Compact().Named("filter");
    }

    /// <summary>Gets the sort type chosen, after the row has been stored.</summary>
    public event Action<CardListConst.SortType>? SortChosen;

    /// <summary>Gets the picker's answer: the characters' codes in the order chosen, or "0" for all.</summary>
    public event Action<List<string>>? FilterChosen;

    public CommonButton SortButton { get; }

    public CommonButton FilterButton { get; }

    /// <summary>For the screen to add beside its content.</summary>
    public IEnumerable<Node> Dialogs => [sortPicker, charaPicker];

    public CardListConst.SortType SortType { get; private set; }

    /// <summary>Builds the pickers and sets both labels, with no filter and the stored sort.</summary>
    public void Initialize(CharaMst chara)
    {
        charaMst = chara;
        sortPicker.Initialize([.. CardListConst.SortTypeStringKey.Select(row => Localize.Text(row.Key))]);
        charaPicker.Initialize(chara);
        SortType = CardListConst.GetIndexToSortType(loadRow());
        ShowSortLabel();
        ShowFilterLabel([CardListConst.AllCharacters]);
    }

    public void OpenSort()
    {
        sortPicker.Setup(Localize.Text("CARD_LIST_SORT_MODAL_TITLE"), CardListConst.GetSortTypeIndex(SortType), row =>
        {
            storeRow(row);
            SortType = CardListConst.GetIndexToSortType(row);
            SortChosen?.Invoke(SortType);
        });
        sortPicker.Show();
    }

    public void OpenFilter()
    {
        charaPicker.SetupMultiSelect(Localize.Text("CHARA_PICKER_MODAL_TITLE"), CharaPickerModalController.SelectListDefault, answer =>
        {
            ShowFilterLabel(answer);
            FilterChosen?.Invoke(answer);
        });
        charaPicker.Show();
    }

    public void ShowSortLabel() => SortButton.ButtonText.Value = Localize.Text(CardListConst.LabelKeyOf(SortType));

    private void ShowFilterLabel(IReadOnlyList<string> answer) =>
        FilterButton.ButtonText.Value = CardListConst.FilterLabel(filterKey, filterAllKey, answer, charaMst);
}
