namespace App.Cards;

/// <summary>
/// Asks which characters a proposed deck is to be made of: the character picker in a frame of its own, with CANCEL and DECIDE.
/// The choice made at the last DECIDE is where the next opening of the same visit starts.
/// </summary>
public sealed class RecommendDeckModalController : CommonModalController
{
    public static readonly IReadOnlyList<int> SelectListDefault = [CharaPickerModalContentItem.SelectedAll];

    private readonly CharaPickerModalContentItem content = [];
    private IReadOnlyList<int>? selectedList;

    public void Initialize(CharaMst charaMst) => content.Initialize(charaMst);

    /// <param name="okButtonAction">Gets the chosen characters' codes in the order chosen; none when all are.</param>
    public void SetupToShow(IReadOnlyList<int>? firstSelectList, Action<List<string>> okButtonAction)
    {
        var isDefault = firstSelectList is null || firstSelectList.Any(number => number <= 0);
        var first = isDefault ? selectedList ?? firstSelectList : firstSelectList;
        SetupBegin(ButtonLayout.TwoN1P1, Localize.Text("DECK_EDIT_RECCOMEND_MODAL_TITLE"));
        SetupViewContent(ModalSize.Large, content, keepContent: true);
        content.Setup(firstSelectList: first, isMultiSelect: true);
        SetupNegativeButton(ButtonPos.Left, Localize.Text("CANCEL"));
        SetupPositiveButton(ButtonPos.Right, Localize.Text("DECIDE"), () =>
        {
            selectedList = content.GetSelectedIndexList();
            okButtonAction(selectedList.All(number => number > 0) ? content.GetSelectedList() : []);
        });
        Show(isFit: true);
    }
}
