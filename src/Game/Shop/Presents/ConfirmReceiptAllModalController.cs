namespace App.Shop;

/// <summary>Asks before a tab's entries are received at once, naming each of them.</summary>
public sealed class ConfirmReceiptAllModalController : PresentBoxModal
{
    public const string ConfirmReceiptModalTitle = "PRESENT_CONFIRM_RECEIPT";
    public const string ConfirmSomeModalTitle = "PRESENT_CONFIRM_RECEIPT_SOME";
    public const string PositiveButtonText = "PRESENT_RECEIVE";
    public const string NegativeButtonText = "NO";

    public IReadOnlyList<PresentBoxListCellData> Model { get; private set; } = [];

    /// <summary>The title counts the entries, so that several are not asked about as one.</summary>
    public void SetupBegin(int count) => Frame.SetupBegin(
        ButtonLayout.TwoN1P1, count == 1 ? Localize.Text(ConfirmReceiptModalTitle) : Localize.Format(ConfirmSomeModalTitle, count));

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
