namespace Velora.UI;

/// <summary>Choices in a grid, of which one or several are selected. Every picker is one of these.</summary>
public class PickerGroup(int columns = 1) : Grid(columns, Space.XS + 4)
{
    public const int Unselected = -1;

    private readonly List<int> selection = [];
    private List<PickerGroupContentItem> entries = [];
    private bool isMultiSelect;

    /// <summary>The selection changed, by a tap or through <see cref="SelectPicker"/>.</summary>
    public event Action? Changed;

    /// <summary>The selected entry in single mode, or <see cref="Unselected"/>.</summary>
    public int Index => !isMultiSelect && selection is [var only] ? only : Unselected;

    /// <summary>The selected entries, in the order they were selected.</summary>
    public IReadOnlyList<int> IndexList => selection;

    public IReadOnlyList<PickerGroupContentItem> Entries => entries;

    /// <summary>Takes these entries in place of the former ones.</summary>
    public void Initialize(
        IEnumerable<PickerGroupContentItem> pickerList,
        int firstSelect = Unselected,
        IReadOnlyList<int>? firstSelectList = null,
        bool isMultiSelect = false)
    {
        entries = [.. pickerList];
        this.ReplaceChildren(entries);
        this.isMultiSelect = isMultiSelect;
        foreach (var (i, entry) in entries.Index())
        {
            entry.OnClick = () => SelectPicker(i);
        }

        var first = isMultiSelect ? firstSelectList ?? [] : [firstSelect];
        selection.Clear();
        selection.AddRange(first.Contains(Unselected) ? [] : first.Where(Exists).Distinct());
        ShowSelection();
    }

    /// <summary>Selects the entry or, in multiple mode, toggles it. <see cref="Unselected"/> clears the selection.</summary>
    public void SelectPicker(int index)
    {
        if (!isMultiSelect && index == Index)
        {
            return;
        }

        if (!isMultiSelect || index == Unselected)
        {
            selection.Clear();
        }

        if (!selection.Remove(index) && Exists(index))
        {
            selection.Add(index);
        }

        ShowSelection();
        Changed?.Invoke();
    }

    private bool Exists(int index) => index >= 0 && index < entries.Count;

    private void ShowSelection()
    {
        foreach (var (i, entry) in entries.Index())
        {
            entry.IsSelected = selection.Contains(i);
        }
    }
}
