namespace App.Gacha;

/// <summary>The button to the gacha's bundle sale, with the time left when the sale ends.</summary>
public sealed class GachaCombinedsaleButtonContent : Node
{
    public const string SaleSpriteName = "gacha_button_sale";
    public const string LimitSaleSpriteName = "gacha_button_sale_limited";

    private readonly CommonText limitTimeText = Label.Small().OneLine();
    private readonly CommonButton combinedsaleButton;
    private Node? host;
    private TaskHandle? countdown;
    private long countUpTimeSec;
    private long limitTime;

    public GachaCombinedsaleButtonContent()
    {
        combinedsaleButton = Velora.UI.Button.Quiet("GACHA_COMBINED_SALE", icon: "gift").Named("combined sale");
        Add(new Column(2, Align.Center) { combinedsaleButton, Panel.Chip(limitTimeText).Named("sale time") });
    }

    /// <param name="limitTime">Seconds left when the gachas were listed; -1 without end.</param>
    public void SetupCombinedsaleButtonContent(Action onClick, long limitTime, Node countdownHost)
    {
        host = countdownHost;
        combinedsaleButton.OnClick = onClick;
        var hasEnd = limitTime != -1;
        combinedsaleButton.Icon.SpriteName = hasEnd ? "clock" : "gift";
        combinedsaleButton.Name = hasEnd ? LimitSaleSpriteName : SaleSpriteName;
        limitTimeText.Parent!.Active = hasEnd;
        if (!hasEnd) return;

        this.limitTime = limitTime;
        if (countdown is null)
        {
            countdown = host.StartTask(Countdown());
        }
        else
        {
            ShowRemaining();
        }
    }

    protected override void OnDestroy() => countdown?.Stop();

    /// <summary>Counts its first second at once, and goes on across pages.</summary>
    private IEnumerator Countdown()
    {
        while (true)
        {
            countUpTimeSec++;
            ShowRemaining();
            yield return Wait.Seconds(1);
        }
    }

    private void ShowRemaining()
    {
        var remaining = Math.Max(0, limitTime - countUpTimeSec);
        limitTimeText.Format("GACHA_COMBINED_SALE_LIMIT_TIME", remaining / 3600, remaining / 60 % 60, remaining % 60);
    }
}
