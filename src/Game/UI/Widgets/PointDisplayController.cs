namespace App.UI;

/// <summary>An amount of gems or gold on a dark pill, with an optional button for getting more.</summary>
public sealed class PointDisplayController : Row
{
    private readonly AtlasImage icon = new(size: 40);
    private readonly CommonText typeText = Label.Caption().OneLine();
    private readonly CommonText pointValueText = Label.Strong().RightAligned().OneLine();
    private readonly CommonButton purchaseButton = Button.Round("plus").Sized(Space.Touch).Hidden();

    public PointDisplayController()
        : base(Space.XS) => Add(
        Panel.Chip(new Row(Space.XS + 4) { icon, typeText, pointValueText.Grow() }).Padded(Space.M, Space.XS).Grow(),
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
}
