namespace App.Events;

/// <summary>
/// The parts that the top pages of the story kinds lay out alike: the event's picture and logo behind and above everything, the way
/// in before the player has entered, the page once entered, the voiced lines' button, the standing's rank and fever mark, and the
/// round buttons to the ranking, the bonus list, the fever schedule and the present box. Their words are the kind's, under its prefix.
/// </summary>
/// <param name="keyPrefix">The start of the kind's text keys, such as the one of its top page's entry button without "_ENTRY".</param>
public sealed class EventTopLook(string keyPrefix)
{
    /// <summary>The width of a column of round buttons at the page's side.</summary>
    public const float SideWidth = 150;

    /// <summary>The size of the event's logo at the page's top left, over its period line.</summary>
    public const float LogoWidth = 360, LogoHeight = 120;

    public Picture Background { get; } = new(PictureFit.Cover);

    public Picture Logo { get; } = new(PictureFit.Contain);

    /// <summary>The way in, shown until the player has entered.</summary>
    public Column EntryLook { get; } = new(Space.M, Align.Center);

    public CommonButton EntryButton { get; } = Button.Positive(keyPrefix + "_ENTRY", icon: "flag").Named("entry");

    /// <summary>The event once entered.</summary>
    public Node TopLook { get; } = [];

    public CommonButton MessageButton { get; } = Button.Bare(null).Named("message");

    public CommonText RankText { get; } = Label.Strong().OneLine().Named("rank");

    public Surface FeverMark { get; } =
        Panel.Tag(new Row(Space.XS) { new AtlasImage("sparkle", 28), Label.Small(keyPrefix + "_FEVER").OneLine() });

    public CommonButton RankingButton { get; } = Button.Round("trophy", keyPrefix + "_RANKING").Named("ranking");

    public CommonButton BonusListButton { get; } = Button.Round("gift", keyPrefix + "_BONUS_LIST").Named("bonus list");

    public CommonButton FeverScheduleButton { get; } = Button.Round("clock", keyPrefix + "_FEVER_SCHEDULE").Named("fever schedule");

    public CommonButton PresentButton { get; } = Button.Round("box", keyPrefix + "_PRESENT").Named("present box");

    /// <summary>Asks for the count of presents waiting and shows it on the present box's badge.</summary>
    public IEnumerator ShowPresentsWaiting() => UserBadgeManager.Instance.RefreshRequestCoroutine(
        onEndCallback: () => PresentButton.Badge.SetText(UserBadgeManager.Instance.Present.CurrentValue));

    /// <summary>
    /// The layers of the page under its dialogs: the picture, the two looks, the logo over the period line at the top left, and the
    /// hide toggle beside the side column. The tab bar shows no strip of its own over a top page, so the picture stops above it
    /// while the page's controls show, as the figure does: what an event's art holds low, such as mail heaped on a floor, would
    /// otherwise show among the tabs. A page hidden to see the art shows it whole.
    /// </summary>
    public IEnumerable<Node> Layers(Node periodLine, UiHideToggle hideToggle)
    {
        var underTabs = new Shape(Palette.Night).Tall(Space.Footer).DockBottom().Named("under the tabs");
        hideToggle.HideWith(underTabs);
        return
        [
            Background.Fill(), underTabs,
            EntryLook, TopLook,
            new Column(Space.XS) { Logo.Wide(LogoWidth).Tall(LogoHeight), periodLine }.At(Anchor.TopLeft, Space.Side, -Space.Header - Space.XS),
            hideToggle.At(Anchor.TopRight, -Space.XS - SideWidth, -Space.Header - Space.XS),
        ];
    }
}
