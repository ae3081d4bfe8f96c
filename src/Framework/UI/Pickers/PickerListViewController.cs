namespace Velora.UI;

/// <summary>One choice of a <see cref="PickerListViewController"/>.</summary>
public sealed record PickerListData(string Text)
{
    public bool IsSelected { get; set; }
}

/// <summary>A picker for more choices than are worth a button each. A tap flips the row's item and raises <c>Selected</c>.</summary>
public sealed class PickerListViewController() : ListView<PickerListData, PickerListViewCell>(rowHeight: 100, gap: Space.XS);
