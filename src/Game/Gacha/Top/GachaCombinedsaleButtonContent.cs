namespace App.Gacha;

/// <summary>The button to the gacha's bundle sale, with the time left when the sale ends.</summary>
public sealed class GachaCombinedsaleButtonContent : Node
{
    public const string SaleSpriteName = "gacha_button_sale";
    public const string LimitSaleSpriteName = "gacha_button_sale_limited";

    private readonly Countdown limitTimeText =
        new Countdown(CountdownFormat.HoursMinutesSeconds("GACHA_COMBINED_SALE_LIMIT_TIME")) { FontSize = 22, Weight = FontWeight.SemiBold }
            .OneLine();

    private readonly CommonButton combinedsaleButton;

    // When the count began: it runs on across pages, each of which gives the seconds left as the gachas were listed.
    private long? countedFrom;

    public GachaCombinedsaleButtonContent()
    {
        combinedsaleButton = Velora.UI.Button.Quiet("GACHA_COMBINED_SALE", icon: "gift").Named("combined sale");
        Add(new Column(2, Align.Center) { combinedsaleButton, Panel.Chip(limitTimeText).Named("sale time") });
    }

    /// <param name="limitTime">Seconds left when the gachas were listed; -1 without end.</param>
    public void SetupCombinedsaleButtonContent(Action onClick, long limitTime)
    {
        combinedsaleButton.OnClick = onClick;
        var hasEnd = limitTime != -1;
        combinedsaleButton.Icon.SpriteName = hasEnd ? "clock" : "gift";
        combinedsaleButton.Name = hasEnd ? LimitSaleSpriteName : SaleSpriteName;
        limitTimeText.Parent!.Active = hasEnd;
        if (!hasEnd) return;

        // Its first second is counted at once, so that a sale with 3 seconds left shows 2, 1 and 0.
        countedFrom ??= ServerClock.Now;
        limitTimeText.EndsAt = countedFrom.Value + limitTime - 1;
    }
}
