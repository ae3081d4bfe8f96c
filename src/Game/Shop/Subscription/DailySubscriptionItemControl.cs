namespace App.Shop;

/// <summary>One day's panel: its prize, its day, the mark of a day received and that of the day to come.</summary>
public sealed class DailySubscriptionItemControl : Node
{
    private readonly Picture itemImage = new(PictureFit.Contain);
    private readonly CommonText counterText = Label.Small().Centered().OneLine();
    private readonly Surface nextMark = Panel.Tag(Label.Small("DAILY_SUBSCRIPTION_NEXT").OneLine()).Hidden();
    private readonly Node clearMark = new AtlasImage("check", 48).At(Anchor.Center).Hidden();

    public DailySubscriptionItemControl() => Add(Panel.Frame(new Column(2)
    {
        DayCounterText,
        new Node { itemImage.Fill(Space.XS), clearMark }.Grow(),
        counterText,
    }).Padded(Space.XS), nextMark.At(Anchor.Bottom, 0, -14));

    public CommonText DayCounterText { get; } = Label.Small().Centered().OneLine().Toned(Tone.Accent);

    public Texture? ItemImage { get => itemImage.Texture; set => itemImage.Texture = value; }

    public string CounterMessage
    {
        get => counterText.Value;
        set => (counterText.Value, counterText.Active) = (value, true);
    }

    public bool EnableNextMessage { get => nextMark.Active; set => nextMark.Active = value; }

    public bool EnableClearImage
    {
        get => clearMark.Active;
        set => (clearMark.Active, itemImage.Grey) = (value, value);
    }
}
