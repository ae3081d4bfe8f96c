/*
 * Passes the player's choice as two plain integers: Show seeds the picker and the switch from the
 * opener's values, and OnClose hands the current ones to the opener's callback, so changes made
 * while the modal is open go unreported until then.
 */
namespace App.Avatar;

/// <summary>The shop's sort: an order, and a switch that keeps only what gold can buy. Closing reports both.</summary>
public sealed class AvatarListSortModalController : CommonModalController
{
    private readonly CommonPicker sortPicker = new();
    private readonly CommonButton filterButton = Button.Secondary("AVATAR_SORT_CATEGORY_CAN_PURCHASE_GOLD", null, "coin").Named("gold filter");
    private Action<int, int>? onCloseButton;

    public AvatarListSortModalController()
    {
        filterButton.IsToggleMode = true;
        filterButton.OnClick = () => filterButton.SelectButton(!filterButton.IsSelected);
    }

    public int GetSortType() => sortPicker.Index;

    public int GetSortFilterType() => filterButton.IsSelected ? 1 : 0;

    public void Show(int typePicker, int typeToggle, Action<int, int> closeAction)
    {
        onCloseButton = closeAction;
        SetupBegin(ButtonLayout.None, Localize.Text("AVATAR_SORT_MODAL_TITLE"), showCloseButton: true, closeAction: OnClose);
        sortPicker.Init([.. AvatarConst.AvatarShopSortCategory.Select(Localize.Text)], typePicker);
        // Only 1 turns the switch on, the same code GetSortFilterType returns for it.
        filterButton.SelectButton(typeToggle == 1);
        SetupViewContent(ModalSize.Large, new Column(Space.M) { sortPicker, Panel.Divider(), filterButton }, keepContent: true);
        Show(reShow: false, isFit: true);
    }

    private void OnClose()
    {
        // An index below 0 is reported as 0, so -1 reaches the opener as the first category.
        onCloseButton?.Invoke(Math.Max(0, GetSortType()), GetSortFilterType());
        Close();
    }
}
