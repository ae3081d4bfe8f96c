/*
 * Lays out the two faces of the daily bonus popup, a daily sheet and a monthly one, of which one
 * is active at a time. The constructor builds both and hides the monthly one; the popup's
 * controller then fills the exposed texts, panels and buttons and may call ShowMonthly to swap
 * them. It holds no bonus data and decides nothing about days or prizes.
 */
namespace App.Shop;

/// <summary>The daily bonus's sheet: the sheet tabs, a sheet's seven days, the days to the next sheet and today's prize.</summary>
public sealed class DailySubscriptionLoginBonusContent : Node
{
    /// <summary>
    /// The number of panels made, whatever the data holds: ShowSheet skips a sheet's panels beyond
    /// the seventh.
    /// </summary>
    public const int PanelsPerSheet = 7;

    private readonly Node dailySheet;
    private readonly Node monthlySheet;
    private readonly Picture monthlyItem = new(PictureFit.Contain);
    private readonly CommonText monthlyItemText = Label.Body().Centered();
    /// <summary>
    /// Separate from CloseButton, whose click may lead to the monthly sheet instead of ending the
    /// popup.
    /// </summary>
    private readonly CommonButton monthlyCloseButton = Button.Positive("CLOSE").Named("close");

    public DailySubscriptionLoginBonusContent()
    {
        // Seven panels in four columns fill one row of four and one of three.
        var days = new Grid(columns: 4, Space.XS, 170).Holding(LoginBonusItems);
        MiddleWindowObject.Add(Panel.Well(NextSheetDayCountText.Centered()).Padded(Space.S));
        TodayBonusPanelObject.Add(Panel.Plate(new Row(Space.M)
        {
            Label.Eyebrow("DAILY_SUBSCRIPTION_TODAY").Outlined(),
            TodayItem.Sized(120),
            TodayItemText.Grow(),
        }).Padded(Space.S));
        var buttons = new Row(Space.S) { JumpButton.Grow(), HistoryButton.Grow() };
        dailySheet = Sheet("DAILY_SUBSCRIPTION_TITLE", new Column(Space.S)
        {
            SheetPicker.Aligned(Align.Center), days, MiddleWindowObject, TodayBonusPanelObject, buttons,
            CloseButton.Wide(380).Aligned(Align.Center),
        });
        monthlySheet = Sheet("MONTHLY_SUBSCRIPTION_TITLE", new Column(Space.M)
        {
            Panel.Frame(monthlyItem.Fill(Space.S)).Sized(220).Aligned(Align.Center), monthlyItemText,
            monthlyCloseButton.Wide(380).Aligned(Align.Center),
        }).Hidden();
        Add(dailySheet, monthlySheet);
    }

    public PickerGroup SheetPicker { get; } = new(columns: 3);

    /// <summary>
    /// Made once and reused: changing the sheet rewrites these same controls instead of building
    /// new ones.
    /// </summary>
    public IReadOnlyList<DailySubscriptionItemControl> LoginBonusItems { get; } =
        [.. Enumerable.Range(0, PanelsPerSheet).Select(_ => new DailySubscriptionItemControl())];

    /// <summary>
    /// A holder around the day count, so that preview mode can hide the text together with its
    /// frame.
    /// </summary>
    public Node MiddleWindowObject { get; } = [];

    public CommonText NextSheetDayCountText { get; } = Label.Body().Centered();

    /// <summary>
    /// Hidden as a whole in preview mode or when there is no prize today, whereas TodayItem and
    /// TodayItemText are switched with the sheet being shown.
    /// </summary>
    public Node TodayBonusPanelObject { get; } = [];

    public DailySubscriptionItemControl TodayItem { get; } = new(isDayPanel: false);

    public CommonText TodayItemText { get; } = Label.Strong();

    public CommonButton JumpButton { get; } = Button.Secondary("DAILY_SUBSCRIPTION_JUMP", icon: "calendar").Compact();

    public CommonButton HistoryButton { get; } = Button.Secondary("DAILY_SUBSCRIPTION_HISTORY", icon: "clock").Compact();

    public CommonButton CloseButton { get; } = Button.Positive("CLOSE").Named("close");

    /// <summary>Takes the daily sheet's place; its close button ends the popup.</summary>
    public void ShowMonthly(Texture? image, string itemText, Action closeCallback)
    {
        (monthlyItem.Texture, monthlyItemText.Value, monthlyCloseButton.OnClick) = (image, itemText, closeCallback);
        (dailySheet.Active, monthlySheet.Active) = (false, true);
    }

    private static Node Sheet(string titleKey, Node body)
    {
        var title = new Surface(Palette.Plum, Ground.Dark) { Panel.Flanked(Label.Title(titleKey).OneLine()) }
            .Tall(CommonModalController.TitleHeight);
        // The card has no padding, so the title band reaches its edges, and clipping cuts the band
        // to the rounded corners; the body brings its own padding. The width leaves Space.Side
        // free on both sides.
        return Panel.Card(new Column { title, body.Padded(Space.M) }).Padded(0).Rounded(Space.CornerLarge).Clipped()
            .Wide(Screen.Width - 2 * Space.Side).At(Anchor.Center);
    }
}
