namespace App.Shop;

/// <summary>Asks before a tab's entries are received at once, naming each of them.</summary>
public sealed class ConfirmReceiptAllModalController : PresentBoxModal
{
    public const string ConfirmReceiptModalTitle = "PRESENT_CONFIRM_RECEIPT";
    public const string PositiveButtonText = "PRESENT_RECEIVE";
    public const string NegativeButtonText = "NO";

    public IReadOnlyList<PresentBoxListCellData> Model { get; private set; } = [];

    public void SetupBegin() => Frame.SetupBegin(ButtonLayout.TwoN1P1, Localize.Text(ConfirmReceiptModalTitle));

    public void SetupViewContent(IReadOnlyList<PresentBoxListCellData> presentList)
    {
        Model = presentList;
        var lines = presentList.Select(entry => entry.Title() ?? "");
        Frame.SetupViewContent(ModalSize.Middle, Label.Body().Saying(string.Join("\n", lines)));
    }

    public void SetupButton(Action clickAction)
    {
        Frame.SetupPositiveButton(ButtonPos.Right, Localize.Text(PositiveButtonText), clickAction, isPlaySe: false);
        Frame.SetupNegativeButton(ButtonPos.Left, Localize.Text(NegativeButtonText));
    }

    public void Show() => Frame.Show(isFit: true);
}
