namespace App.UI;

/// <summary>Lets the player pick one of a list of labels. Closing the modal reports the choice.</summary>
public sealed class ListPickerModalController : CommonModalController
{
    private readonly CommonPicker picker;

    /// <param name="columns">More than one suits short labels, such as the days of a month.</param>
    public ListPickerModalController(int columns = 1) => picker = new CommonPicker(columns);

    public void Initialize(IReadOnlyList<string> labels) => picker.Init(labels);

    /// <param name="title">Shown as given.</param>
    /// <param name="firstSelect">The entry selected at the opening.</param>
    /// <param name="closeAction">Gets the selected index as the close begins.</param>
    /// <param name="closeActionWhenModalClosed">Runs after the close, unless <paramref name="closeAction"/> is given.</param>
    public void Setup(string title, int firstSelect = 0, Action<int>? closeAction = null, Action? closeActionWhenModalClosed = null)
    {
        SetupBegin(ButtonLayout.None, title, showCloseButton: true, closeAction: () =>
        {
            closeAction?.Invoke(picker.Index);
            Close(closeAction is null ? closeActionWhenModalClosed : null);
        });
        SetupViewContent(ModalSize.Large, picker, keepContent: true).SelectButton(firstSelect);
    }

    public void Show()
    {
        Show(reShow: false, isFit: true);
        if (picker.Entries.ElementAtOrDefault(picker.Index) is { } selected)
        {
            picker.FindInParents<ScrollView>()?.Reveal(selected, selected.LocalRect.Inset(-Space.XL));
        }
    }

    public CommonPicker GetInstantiatedContent() => picker;
}
