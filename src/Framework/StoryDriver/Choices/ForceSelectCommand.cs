namespace Velora.StoryDriver;

/// <summary>Reports a choice that is already known, once and without a dialog.</summary>
public sealed class ForceSelectCommand(SelectItemValue selectItem) : NovelCommand
{
    public override void Start(NovelContext context) => context.CommandProvider?.OnSelectChoices(selectItem);
}
