namespace App.UI;

/// <summary>Lets the player pick one of a list of labels. Closing the modal reports the choice.</summary>
public sealed class ListPickerModalController : CommonModalController
{
    private readonly CommonPicker picker;
    private readonly bool closesOnChoice;
    private readonly bool confirms;

    /// <param name="columns">More than one suits short labels, such as the days of a month.</param>
    /// <param name="closesOnChoice">A tap on an entry chooses it and closes the modal, for a list where one tap says it all.</param>
    /// <param name="confirms">
    /// An OK below the list takes the entry ticked, for a list that stays open while the player moves the tick, such as a count.
    /// The close button and the back key then leave the choice as it was at the opening.
    /// </param>
    public ListPickerModalController(int columns = 1, bool closesOnChoice = false, bool confirms = false) =>
        (picker, this.closesOnChoice, this.confirms) = (new CommonPicker(columns), closesOnChoice, confirms);

    public void Initialize(IReadOnlyList<string> labels) => picker.Init(labels);

    /// <param name="title">Shown as given.</param>
    /// <param name="firstSelect">The entry selected at the opening.</param>
    /// <param name="closeAction">Gets the selected index as the close begins.</param>
    /// <param name="closeActionWhenModalClosed">Runs after the close, unless <paramref name="closeAction"/> is given.</param>
    public void Setup(string title, int firstSelect = 0, Action<int>? closeAction = null, Action? closeActionWhenModalClosed = null)
    {
        void Choose()
        {
            closeAction?.Invoke(picker.Index);
            Close(closeAction is null ? closeActionWhenModalClosed : null);
        }

        void Dismiss()
        {
            if (confirms) picker.SelectButton(firstSelect);
            Choose();
        }

        SetupBegin(confirms ? ButtonLayout.OneP1 : ButtonLayout.None, title, showCloseButton: true, closeAction: Dismiss);
        if (confirms) SetupPositiveButton(ButtonPos.Center, Localize.Text("OK"), Choose);
        SetupViewContent(ModalSize.Large, picker, keepContent: true).SelectButton(firstSelect);
        if (!closesOnChoice) return;

        foreach (var (i, entry) in picker.Entries.Index())
        {
            entry.OnClick = () =>
            {
                picker.SelectPicker(i);
                Choose();
            };
        }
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
