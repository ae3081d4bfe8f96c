namespace App.UI;

/// <summary>
/// An amount of gems or gold on a dark pill, with an optional button for getting more; where a purchase is weighed, what the amount
/// comes to after it, beside an arrow.
/// </summary>
public sealed class PointDisplayController : Row
{
    private readonly AtlasImage icon = new(size: 40);
    private readonly CommonText typeText = Label.Caption().OneLine();
    private readonly CommonText pointValueText = Label.Strong().RightAligned().OneLine();
    private readonly AtlasImage afterArrow = new AtlasImage("step_right", 32).Hidden();
    private readonly CommonText afterValueText = Label.Strong().OneLine().Toned(Tone.Highlight).Named("after").Hidden();
    private readonly CommonButton purchaseButton = Button.Round("plus").Sized(Space.Touch).Hidden();

    public PointDisplayController()
        : base(Space.XS) => Add(
        Panel.Chip(new Row(Space.XS + 4, Align.Center) { icon, typeText, pointValueText.Grow(), afterArrow, afterValueText }).Padded(Space.M, Space.XS).Grow(),
        purchaseButton);

    public enum PointType
    {
        Free,
        Paid,
        Gold,
        Total,
    }

    public void Init(long pointValue, PointType type, Action? purchaseButtonEvent = null)
    {
        UpdatePointValue(pointValue);
        icon.SpriteName = type == PointType.Gold ? "common_icon_point" : "common_icon_dia";
        typeText.Key = type switch
        {
            PointType.Free => "FREE_GEM_TYPE",
            PointType.Paid => "PURCHASE_GEM_TYPE",
            _ => "",
        };
        typeText.Active = typeText.Key != "";
        (purchaseButton.Active, purchaseButton.OnClick) = (purchaseButtonEvent is not null, purchaseButtonEvent);
    }

    public void UpdatePointValue(long pointValue) => pointValueText.Format("NUM_COMMA", pointValue);

    /// <summary>Shows what the amount comes to after a purchase beside it; null shows the amount alone.</summary>
    public void ShowAfter(long? after)
    {
        afterArrow.Active = afterValueText.Active = after is not null;
        if (after is { } value) afterValueText.Format("NUM_COMMA", value);
    }
}
