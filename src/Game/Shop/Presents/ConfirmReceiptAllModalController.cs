namespace App.Shop;

/// <summary>Asks before a tab's entries are received at once, with what they give in all, then naming each of them.</summary>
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
        var totals = Totals(presentList).ToList();
        Node lines = Label.Body().Saying(string.Join("\n", presentList.Select(entry => entry.Title() ?? "")));

        // A total for each entry sums nothing up, as for a few different things, and would say each line twice.
        Frame.SetupViewContent(ModalSize.Middle, presentList.Count < 2 || totals.Count == presentList.Count ? lines : new Column(Space.S)
        {
            Label.Strong("PRESENT_CONFIRM_RECEIPT_TOTAL"),
            Label.Body().Named("totals").Saying(string.Join("\n", totals)),
            Panel.Divider(),
            lines,
        });
    }

    /// <summary>
    /// What the entries still to be had give in all, a line for each thing with its count summed, in the order first met; one past
    /// its deadline cannot be received, so it adds nothing.
    /// </summary>
    public static IEnumerable<string> Totals(IReadOnlyList<PresentBoxListCellData> presentList) => presentList
        .Where(entry => entry.ItemName != "" && (entry.AcceptLimit == 0 || entry.AcceptLimit >= ServerClock.Now))
        .GroupBy(entry => entry.ItemName)
        .Select(group => Localize.Format("NUM_VALUE_WITH_ITEM_NAME", group.Key, group.Sum(entry => entry.Count)));

    public void SetupButton(Action clickAction)
    {
        Frame.SetupPositiveButton(ButtonPos.Right, Localize.Text(PositiveButtonText), clickAction, isPlaySe: false);
        Frame.SetupNegativeButton(ButtonPos.Left, Localize.Text(NegativeButtonText));
    }

    public void Show() => Frame.Show(isFit: true);
}
