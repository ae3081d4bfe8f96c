namespace Velora.StoryDriver;

/// <summary>Opens a choice and then reports the pick in every frame until the provider takes it. No tap ends it.</summary>
public abstract class ChoiceCommand(DefaultSelectItemData selectItemData, Action<SelectItemValue>? callback) : NovelCommand
{
    private SelectItemValue? selectedItem;

    public override void Start(NovelContext context)
    {
        // A choice without answers could never be left.
        (IsBusy, IsFlushable) = (selectItemData.Values.Count > 0, false);
        if (!IsBusy)
        {
            return;
        }

        context.UiController.Modalize(CreateDialog(context, selectItemData, picked =>
        {
            context.UiController.ShowUserInterfaces();
            selectedItem = picked;
        }));
        Announce(context);
        context.UiController.HideUserInterfaces(isAutoPlayStop: false);
    }

    public override void Update(NovelContext context)
    {
        if (IsBusy && selectedItem is not null)
        {
            callback?.Invoke(selectedItem);
            IsBusy = context.CommandProvider?.OnSelectChoices(selectedItem) != true;
        }
    }

    protected abstract SystemDialogBase CreateDialog(
        NovelContext context, DefaultSelectItemData data, Action<SelectItemValue> onItemSelected);

    protected abstract void Announce(NovelContext context);
}
