/*
 * Shows a list item as a picker entry and writes each tap back to the item, from which
 * UpdateContent sets the mark.
 */
namespace Velora.UI;

/// <summary>A row of a <see cref="PickerListViewController"/>.</summary>
public sealed class PickerListViewCell : Cell<PickerListData>
{
    private readonly PickerGroupContentItem entry = new();

    public PickerListViewCell()
    {
        entry.OnClick = Flip;
        Add(entry);
    }

    protected override void UpdateContent(PickerListData item) => (entry.ButtonText.Value, entry.IsSelected) = (item.Text, item.IsSelected);

    private void Flip()
    {
        entry.IsSelected = !entry.IsSelected;
        Item?.IsSelected = entry.IsSelected;
        // Comes last, so that whoever hears of the selection reads the item's new state.
        Select();
    }
}
