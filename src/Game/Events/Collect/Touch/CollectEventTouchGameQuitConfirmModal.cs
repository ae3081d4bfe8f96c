/*
 * Shows two counts as labelled rows for the quit dialog, which the scene builds anew on each press
 * of quit or of the back key. The result dialog borrows CountRow, so a change to that row's look
 * shows in both.
 */
namespace App.Events;

/// <summary>The question before leaving the touch game: the taps of this visit and the uses of the whole event.</summary>
public sealed class CollectEventTouchGameQuitConfirmModal : Node
{
    private readonly CommonText touchCountValueText = Label.Strong().OneLine();
    private readonly CommonText totalTouchCountValueText = Label.Strong().OneLine();

    public CollectEventTouchGameQuitConfirmModal() => Add(new Column(Space.S)
    {
        CountRow("COLLECT_EVENT_PLAY_QUIT_MODAL_COUNT_LABEL", touchCountValueText),
        CountRow("COLLECT_EVENT_PLAY_QUIT_MODAL_TOTAL_LABEL", totalTouchCountValueText),
    }.Padded(Space.L, Space.S));

    /// <summary>
    /// Gives back the text as formatted by Initialize, not a number to reckon with.
    /// </summary>
    public string TouchCount => touchCountValueText.Value;

    public string TotalTouchCount => totalTouchCountValueText.Value;

    public void Initialize(int count, int totalCount)
    {
        touchCountValueText.Value = Localize.Format("NUM_COMMA", count);
        totalTouchCountValueText.Value = Localize.Format("NUM_COMMA", totalCount);
    }

    /// <summary>
    /// The label grows to take the spare width, which pushes the value to the far end of the row.
    /// </summary>
    internal static Node CountRow(string labelKey, CommonText value) =>
        Panel.Well(new Row(Space.M, Align.Center) { Label.Body(labelKey).OneLine().Grow(), value }).Padded(Space.L, Space.S);
}
