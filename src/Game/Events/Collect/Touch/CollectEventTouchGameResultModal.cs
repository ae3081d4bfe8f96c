namespace App.Events;

/// <summary>The end of a visit to the touch game: the items held before and after, and the uses of the whole event.</summary>
public sealed class CollectEventTouchGameResultModal : Node
{
    private readonly UIChangeDataController itemCountValue = [];
    private readonly CommonText totalTouchCountValueText = Label.Strong().OneLine();

    public CollectEventTouchGameResultModal() => Add(new Column(Space.S)
    {
        itemCountValue,
        CollectEventTouchGameQuitConfirmModal.CountRow("COLLECT_EVENT_RESULT_TOTAL_LABEL", totalTouchCountValueText),
    }.Padded(Space.L, Space.S));

    public long BeforeCount => itemCountValue.BeforeCount;

    public long AfterCount => itemCountValue.AfterCount;

    public string TotalTouchCount => totalTouchCountValueText.Value;

    public void Initialize(string itemName, int beforeCount, int afterCount, int totalCount)
    {
        itemCountValue.Init(Headings.Capitalised(Localize.Format("COLLECT_EVENT_RESULT_CHANGE_VALUE_LABEL", itemName)), beforeCount, afterCount);
        totalTouchCountValueText.Value = Localize.Format("NUM_COMMA", totalCount);
    }
}
