namespace App.Events;

/// <summary>
/// Where a top page shows the next bonus to come: its picture, which opens the reward's detail, and a line on what earns it. Each
/// kind fills it from its own bonuses; empty, it is hidden.
/// </summary>
public sealed class NextBonusSlot : Row
{
    private readonly Picture picture = new(PictureFit.Contain);
    private readonly CommonButton pictureButton;
    private readonly CommonText titleText = Label.Small().OneLine();
    private readonly CommonText captionText = Label.Caption();
    private readonly CommonText pointsText = Label.Small().OneLine().Named("points to go");
    private readonly Countdown countdown;

    // Under the lines once every bonus of its kind has been earned: the slot then shows the last of them, already the player's. The
    // picture is too narrow for the word, so the mark stands with the lines, where it has the plate's width.
    private readonly Node completeMark = new Row(0)
    {
        Panel.Tag(new Row(Space.XS, Align.Center) { new AtlasImage("check", 24), Label.Small("EVENT_NEXT_BONUS_COMPLETE_MARK").OneLine() }),
        new Spacer(),
    }.Named("complete mark");

    private readonly Surface plate;

    /// <param name="timeLeft">The words of the time left to earn the bonus, when the kind has its own; else <see cref="TimeLeft"/>.</param>
    public NextBonusSlot(CountdownFormat? timeLeft = null)
        : base(Space.XS, Align.Center)
    {
        countdown = new Countdown(timeLeft ?? TimeLeft).Named("time left to earn");
        pictureButton = Button.Bare(null, Panel.Card(new Node { picture.Fill() }.Sized(80)).Padded(Space.XS))
            .Named("next bonus");
        // The lines stand over the art, which may be light or busy where the slot sits: they get a dark plate of their own.
        var lines = new Column(Space.XS) { titleText, captionText, pointsText, countdown.OneLine(), completeMark };
        plate = Panel.Night(lines).Padded(Space.XS, Space.XS);
        Add(pictureButton, plate.Wide(236));
        (pointsText.Active, countdown.Active, completeMark.Active, Active) = (false, false, false, false);
    }

    /// <summary>Hours, minutes and seconds, changing every second, with the days before them from a day on.</summary>
    public static CountdownFormat TimeLeft { get; } = CountdownFormat.SecondsLeft("SCENARIO_EVENT_MYPAGE_NEXT_BONUS_TIME");

    public string Caption => captionText.Value;

    /// <summary>The width of the plate beside the picture, for a page that shows two slots side by side.</summary>
    public float LinesWidth
    {
        set => plate.Wide(value);
    }

    /// <param name="title">What the slot is, such as the next bonus or the ranking reward.</param>
    /// <param name="thumbnail">The reward's picture; null, as for a player who has not entered, shows the lines alone.</param>
    /// <param name="caption">What earns it.</param>
    /// <param name="onTap">Opens the reward's detail; null for none.</param>
    public void Show(string title, Texture? thumbnail, string caption, Action? onTap)
    {
        titleText.Value = title;
        picture.Texture = thumbnail;
        pictureButton.Active = thumbnail is not null;
        captionText.Value = caption;
        captionText.Active = caption != "";
        pictureButton.OnClick = onTap;
        Active = true;
    }

    /// <summary>Whether the complete mark shows over the picture: every bonus of the kind is earned.</summary>
    public bool IsComplete
    {
        get => completeMark.Active;
        set => completeMark.Active = value;
    }

    /// <summary>A line under the caption, such as the points still wanted; null hides it.</summary>
    public void ShowPoints(string? points)
    {
        pointsText.Value = points ?? "";
        pointsText.Active = points is not null;
    }

    /// <summary>Counts down the time left to earn the bonus, as the answer written at <paramref name="answeredAt"/> gave it; null hides the count.</summary>
    public void ShowTimeLeft(long? seconds, long answeredAt)
    {
        countdown.EndsAt = seconds is { } left ? Countdown.FromAnswer(answeredAt, left) : 0;
        countdown.Active = seconds is not null && countdown.EndsAt > 0;
    }

    public void Clear()
    {
        ShowPoints(null);
        ShowTimeLeft(null, 0);
        picture.Texture = null;
        pictureButton.OnClick = null;
        IsComplete = false;
        Active = false;
    }
}
