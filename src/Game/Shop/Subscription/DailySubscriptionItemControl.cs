namespace App.Shop;

/// <summary>One day's panel: its prize, its day, the mark of a day received and that of the day to come.</summary>
public sealed class DailySubscriptionItemControl : Node
{
    private readonly Picture itemImage = new(PictureFit.Contain);
    private readonly CommonText counterText = Label.Small().Centered().OneLine().Hidden();
    private readonly Surface nextMark = Panel.Tag(Label.Small("DAILY_SUBSCRIPTION_NEXT").OneLine()).Hidden();
    private readonly Node clearMark = new AtlasImage("check", 48).At(Anchor.Center).Hidden();

    /// <param name="isDayPanel">A panel of the sheet, with its day and count; otherwise only the prize's picture.</param>
    public DailySubscriptionItemControl(bool isDayPanel = true)
    {
        DayCounterText.Active = isDayPanel;

        // The mark of the day to come sits over the foot of the picture, clear of the count below it.
        Add(Panel.Frame(new Column(2)
        {
            DayCounterText,
            new Node { itemImage.Fill(Space.XS), clearMark, nextMark.At(Anchor.Bottom, 0, Space.XS) }.Grow(),
            counterText,
        }).Padded(Space.XS));
    }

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
