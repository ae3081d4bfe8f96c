namespace Velora.StoryDriver;

/// <summary>A choice among spots of the picture, taken at the first touch.</summary>
public sealed class TouchSelectCommand(DefaultSelectItemData selectItemData, Action<SelectItemValue>? callback = null)
    : ChoiceCommand(selectItemData, callback)
{
    protected override SystemDialogBase CreateDialog(
        NovelContext context, DefaultSelectItemData data, Action<SelectItemValue> onItemSelected) =>
        new TouchSelectItemController(data, onItemSelected);

    protected override void Announce(NovelContext context) => context.RaiseTouchSelectionDialogOpen();
}
