namespace Velora.StoryDriver;

/// <summary>A choice among written answers, which the reader picks and then confirms.</summary>
public sealed class SelectCommand(DefaultSelectItemData selectItemData, Action<SelectItemValue>? callback = null)
    : ChoiceCommand(selectItemData, callback)
{
    protected override SystemDialogBase CreateDialog(
        NovelContext context, DefaultSelectItemData data, Action<SelectItemValue> onItemSelected) =>
        new DefaultSelectItemController(context, data, onItemSelected);

    protected override void Announce(NovelContext context) => context.RaiseSelectionDialogOpen();
}
