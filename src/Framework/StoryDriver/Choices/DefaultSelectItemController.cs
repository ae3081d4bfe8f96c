namespace Velora.StoryDriver;

/// <summary>The answers of a choice above the line that asks. The pick can be changed until it is confirmed.</summary>
public sealed partial class DefaultSelectItemController : SystemDialogBase
{
    private readonly Action<SelectItemValue> onItemSelected;

    public IReadOnlyList<CommonButton> SelectItems { get; }

    private void Select(CommonButton picked, SelectItemValue value)
    {
        foreach (var item in SelectItems)
        {
            item.IsSelected = item == picked;
        }

        confirmYes.OnClick = () => ConfirmSelection(value);
        confirmation.IsOpen = true;
    }

    private void ConfirmSelection(SelectItemValue value)
    {
        onItemSelected(value);
        Close();
    }
}
