namespace Velora.UI;

/// <summary>A list of labels of which exactly one is selected.</summary>
public sealed class CommonPicker(int columns = 1) : PickerGroup(columns)
{
    /// <summary>Builds an entry for each label, shown as given. An empty list changes nothing.</summary>
    public void Init(IReadOnlyList<string> pickerLabels, int firstSelect = 0)
    {
        if (pickerLabels.Count > 0)
        {
            Initialize(pickerLabels.Select(label => new PickerGroupContentItem(label)), Math.Clamp(firstSelect, 0, pickerLabels.Count - 1));
        }
    }

    /// <summary>An index outside the list selects the nearest entry.</summary>
    public void SelectButton(int index) => SelectPicker(Math.Min(Math.Max(index, 0), Entries.Count - 1));
}
