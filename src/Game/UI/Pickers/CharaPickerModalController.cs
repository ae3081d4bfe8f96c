/*
 * Shows the partner list in a modal, for one choice or several, and hands the choice to a callback
 * at the close. Initialize fills the content first, then one of the two setups prepares the modal,
 * then Show opens it. The content holds the ticks, while selected and selectedList remember the
 * last reported choice of each mode apart.
 */
namespace App.UI;

/// <summary>A filter by partner, single or multiple. Closing the modal reports the choice, which the next opening starts from.</summary>
public sealed class CharaPickerModalController : CommonModalController
{
    public static readonly IReadOnlyList<int> SelectListDefault = [CharaPickerModalContentItem.SelectedAll];

    private readonly CharaPickerModalContentItem content = [];
    private int selected = PickerGroup.Unselected;
    private IReadOnlyList<int>? selectedList;

    public void Initialize(CharaMst charaMst) => content.Initialize(charaMst);

    /// <summary>The action gets a character's code, "0" for all of them or "-1" for none.</summary>
    public void SetupSingleSelect(string title, int firstSelect = 0, Action<string>? singleCloseAction = null)
    {
        // A partner asked for wins over the remembered one: with 3 remembered, 5 opens on 5, but 0
        // or -1 opens on 3.
        content.Setup(firstSelect <= 0 && selected > 0 ? selected : firstSelect);
        Setup(title, singleCloseAction is null ? null : () =>
        {
            singleCloseAction(content.GetSelected());
            selected = content.GetSelectedIndex();
        });
    }

    public void SetupMultiSelect(string title, IReadOnlyList<int>? firstSelectList = null, Action<List<string>>? multiCloseAction = null)
    {
        // A null list, or one holding 0 or -1, gives way to the remembered list. An empty list
        // passes All, so it is used as it is.
        var namesCharacters = firstSelectList?.All(number => number > 0) == true;
        content.Setup(firstSelectList: namesCharacters ? firstSelectList : selectedList ?? firstSelectList, isMultiSelect: true);
        Setup(title, multiCloseAction is null ? null : () =>
        {
            multiCloseAction(content.GetSelectedList());
            selectedList = content.GetSelectedIndexList();
        });
    }

    public void Show() => Show(reShow: false, isFit: true);

    private void Setup(string title, Action? report)
    {
        // The report runs before Close; where it is null, the sum is Close alone and no choice is
        // remembered.
        SetupBegin(ButtonLayout.None, title, showCloseButton: true, closeAction: report + Close);
        SetupViewContent(ModalSize.Large, content, keepContent: true);
    }
}
