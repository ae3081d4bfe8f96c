/*
 * Builds the body of the bulk-use dialog in two steps: the constructor lays out blank labels and a
 * picture, and Initialize fills them. The scene's OnUseButton makes a new one for each opening and
 * sets the title and buttons itself.
 */
using System.Globalization;

namespace App.Events;

/// <summary>What the bulk use of the touch game asks: spend so many items at once, with the item and how many are held.</summary>
public sealed class CollectEventTouchGameBlukModal : Node
{
    private readonly CommonText upperText = Label.Body().Centered();
    private readonly CommonText lowerText = Label.Caption().Centered();
    private readonly CommonText collectItemNameText = Label.Strong().OneLine();
    private readonly CommonText collectItemNumText = Label.Body().OneLine();
    private readonly Picture collectItemImage = new();

    public CollectEventTouchGameBlukModal() => Add(new Column(Space.M, Align.Center)
    {
        upperText,
        Panel.Well(new Row(Space.M, Align.Center) { collectItemImage.Sized(96), new Column(Space.XS) { collectItemNameText, collectItemNumText } })
            .Padded(Space.L, Space.S),
        lowerText,
    }.Padded(Space.M, Space.S));

    /// <summary>
    /// useCount is the price of a single tap, not the bulk total: at 5 items a tap and 12 taps, the
    /// message gets 5 while the caller's button gets 60. The texture may be null when no item icon
    /// has been loaded.
    /// </summary>
    public void Initialize(string name, int useCount, string unit, string collectItemNum, Texture? collectItemTexture)
    {
        upperText.Value = Localize.Format("COLLECT_EVENT_PLAY_BLUK_MODAL_UPPER_MESSAGE", name, useCount, unit);
        lowerText.Value = Localize.Format("COLLECT_EVENT_PLAY_BLUK_MODAL_LOWER_MESSAGE", name);
        collectItemNameText.Value = Headings.Capitalised(name);
        collectItemNumText.Value = collectItemNum;
        collectItemImage.Texture = collectItemTexture;
    }
}
