namespace App.Events;

/// <summary>
/// One bonus of an event's bonus list: its label, an early bonus's words and time left or a plain description, its banner, and a
/// cell for each thing that it grants. A kind's builder fills what its bonus has and adds the cells one by one.
/// </summary>
public sealed class EventBonusRow : Surface
{
    private readonly Picture bannerImage = new(PictureFit.Contain);
    private readonly Column rewards = new(Space.XS);

    public EventBonusRow()
        : base(Palette.Night, Ground.Dark)
    {
        (StrokeColor, CornerRadius) = (Palette.Brass, Space.Corner);
        Composition = Own(new KeptComposition(LookOfChildren) { IsKeptWhileOpaque = true, FollowsMoves = true });
        BonusBannerObject = new Node { bannerImage.Fill() }.Tall(180).Hidden();
        StartDashDescriptionObject = new Column(2) { StartDashDescriptionText, StartDashLimitText, StartDashCountdown.Hidden() }.Hidden();
        BonusDescriptionObject = new Column { BonusDescriptionText }.Hidden();
        BonusProgressText.Active = false;
        BonusLabel = Panel.Plate(BonusLabelText).Padded(Space.S, Space.XS);
        this.Padded(Space.S);
        Add(new Column(Space.XS) { BonusLabel, BonusBannerObject, StartDashDescriptionObject, BonusDescriptionObject, BonusProgressText, rewards });
    }

    public Node BonusLabel { get; }

    public CommonText BonusLabelText { get; } = Label.Strong().Literal();

    public Node StartDashDescriptionObject { get; }

    public CommonText StartDashDescriptionText { get; } = Label.Caption().Literal().Toned(Tone.Default);

    public CommonText StartDashLimitText { get; } = Label.Small().OneLine();

    /// <summary>The time left as a live count, where the kind counts it as its top page does.</summary>
    public Countdown StartDashCountdown { get; } = new Countdown(CountdownFormat.Remaining) { FontSize = 22, Weight = FontWeight.SemiBold }.OneLine();

    public Node BonusDescriptionObject { get; }

    public CommonText BonusDescriptionText { get; } = Label.Caption().Literal().Toned(Tone.Default);

    /// <summary>How far a bonus not earned yet still is; hidden for one earned.</summary>
    public CommonText BonusProgressText { get; } = Label.Small().Literal().Toned(Tone.Highlight).Named("bonus progress");

    public Node BonusBannerObject { get; }

    public IReadOnlyList<EventBonusRewardCell> Cells => [.. rewards.Children.OfType<EventBonusRewardCell>()];

    /// <summary>An early bonus: its words, and the time left unless that is not to be shown.</summary>
    public void ShowEarly(string description, string? limitText)
    {
        StartDashDescriptionObject.Active = true;
        StartDashDescriptionText.Value = description;
        StartDashLimitText.Active = limitText is not null;
        StartDashLimitText.Value = limitText ?? "";
    }

    /// <summary>An early bonus: its words, and the time left counted live to <paramref name="endsAt"/> in the given format.</summary>
    public void ShowEarly(string description, CountdownFormat format, long endsAt)
    {
        ShowEarly(description, null);
        StartDashCountdown.Formatting = format;
        StartDashCountdown.EndsAt = endsAt;
        StartDashCountdown.Active = true;
    }

    public void ShowDescription(string description)
    {
        BonusDescriptionObject.Active = description != "";
        BonusDescriptionText.Value = description;
    }

    /// <summary>Says how far the bonus still is, from <see cref="EventBonusProgress"/>; null says nothing, as for one earned.</summary>
    public void ShowProgress(string? progress)
    {
        BonusProgressText.Active = progress is not null;
        BonusProgressText.Value = progress ?? "";
    }

    /// <summary>A banner that did not load leaves none.</summary>
    public void SetBanner(Texture? texture)
    {
        bannerImage.Texture = texture;
        BonusBannerObject.Active = texture is not null;
    }

    /// <summary>
    /// A scrolled list moves its rows and changes nothing in them, so each row is laid down as it was last put together, at its new
    /// place, until what it holds changes. Its own place is no change of what it holds.
    /// </summary>
    private int LookOfChildren()
    {
        var look = Children.Count;
        for (var i = 0; i < Children.Count; i++)
        {
            look = HashCode.Combine(look, Children[i].LookChanges);
        }

        return look;
    }

    /// <summary>Adds a cell and waits for its picture, so that a row is whole before the next begins.</summary>
    public IEnumerator AddReward(EventBonusRewardCell cell, ItemMst itemMst)
    {
        rewards.Add(cell);
        yield return cell.LoadThumbnail(itemMst);
    }
}
