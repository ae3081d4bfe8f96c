/*
 * Builds the purchase modal's node tree once in its constructor and exposes the nodes, which
 * CombinedsalePurchaseController then fills for each showing. Both balance rows are always in the
 * column; the controller leaves active the one for the currency that pays.
 */
namespace App.Shop;

/// <summary>The large purchase modal of a set: picture and name, what the set holds, the balance, what is left and the count.</summary>
public sealed class CombinedsalePurchaseModalContent : Column
{
    public CombinedsalePurchaseModalContent()
        : base(Space.S, Align.Stretch)
    {
        GemObject.Add(FreeGemDisplay.Grow(), PaidGemDisplay.Grow());
        GoldObject.Add(GoldDisplay.Grow());
        NumButton.Named("count button");
        // Created here because it wraps Description, and a property initializer cannot refer to
        // another instance member.
        DescriptionScrollView = new ScrollView(Panel.Well(Description).Padded(Space.M));
        Add(
            new Row(Space.M)
            {
                Panel.Frame(Thumbnail.Fill()).Sized(200),
                new Column(Space.XS) { ItemName, LimitText }.Grow(),
            },
            DescriptionScrollView.AtMost(height: 300),
            GemObject,
            GoldObject,
            NumButton,
            Attention);
    }

    public Row GemObject { get; } = new(Space.S);

    public PointDisplayController FreeGemDisplay { get; } = new();

    public PointDisplayController PaidGemDisplay { get; } = new();

    public Row GoldObject { get; } = new(Space.S);

    public PointDisplayController GoldDisplay { get; } = new();

    public CommonText LimitText { get; } = Label.Caption();

    public Picture Thumbnail { get; } = new(PictureFit.Contain);

    public CommonText ItemName { get; } = Label.Title();

    public CommonText Description { get; } = Label.Body();

    public ScrollView DescriptionScrollView { get; }

    public CommonButton NumButton { get; } = Button.Secondary();

    public CommonText NumButtonText => NumButton.ButtonText;

    /// <summary>
    /// Starts hidden because the regular form never touches it; only ScenarioSaleShow sets its text
    /// and decides whether it is shown.
    /// </summary>
    public CommonText Attention { get; } = Label.Caption().Centered().Toned(Tone.Highlight).Hidden();
}
