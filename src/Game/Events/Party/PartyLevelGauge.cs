using PartyEvent = App.Api.PartyMst.PartyEvent;

namespace App.Events;

/// <summary>
/// The party level, the points that the next level still takes and a bar of the way there. The event's level table has a row for
/// each level from 2 up: level 1 needs no points, and the highest level is one more than the rows.
/// </summary>
public sealed class PartyLevelGauge : Node
{
    private const float CountingSeconds = 3;

    private readonly CommonText levelText = Label.Display().OneLine();
    private readonly CommonText requiredText = Label.Strong().OneLine();
    private readonly Gauge pointBarImage = new(20) { From = Palette.Lantern, To = Palette.Brass };
    private readonly Gauge pointBarMax = new Gauge(20) { FillAmount = 1, From = Palette.Lantern, To = Palette.Brass }.Hidden();
    private readonly Node levelUp = Panel.Tag(Label.Small("PARTY_EVENT_LEVEL_UP").OneLine()).Named("level up").Hidden();
    private readonly CommonText requiredCaption = Label.Caption("PARTY_EVENT_LEVEL_REQUIRED").OneLine();
    private readonly Row requiredRow;

    public PartyLevelGauge()
    {
        requiredRow = new Row(Space.S, justify: Align.End) { requiredCaption, requiredText };
        Add(new Column(Space.XS)
        {
            new Row(Space.S, Align.Center)
            {
                Label.Eyebrow("PARTY_EVENT_LEVEL").OneLine(), levelText, new Spacer(), levelUp,
            },
            pointBarImage,
            pointBarMax,
            requiredRow,
        });
    }

    /// <summary>Once the dancing has ended no more points are earned, so the gauge says nothing of the next level.</summary>
    public bool IsOver
    {
        get => !requiredRow.Active;
        set => requiredRow.Active = !value;
    }

    /// <summary>What the required points read at the highest level, where the caption says that it is reached.</summary>
    public string LevelMaxRequiredText { get; set; } = "";

    public int Level { get; private set; }

    public long RequiredPoint { get; private set; }

    /// <summary>The way through the current level, from 0 to 1; 1 at the highest level.</summary>
    public float Fill => pointBarMax.Active ? 1 : pointBarImage.FillAmount;

    public bool HasRisen => levelUp.Active;

    /// <summary>Shows the points without the level-up mark.</summary>
    public void SetLevelGauge(PartyEvent partyEvent, long point) => SetGauge(partyEvent, point, false);

    /// <summary>With <paramref name="isLevelUp"/>, a level other than the one shown last shows the level-up mark, which then stays.</summary>
    public void SetGauge(PartyEvent partyEvent, long partyPoint, bool isLevelUp)
    {
        var level = partyEvent.GetLevelByPartyPoint(partyPoint);
        levelUp.Active |= isLevelUp && level != Level;
        Level = level;
        levelText.Value = $"{level}";

        var next = partyEvent.GetRequiredPoint(level + 1);
        var isTop = level >= partyEvent.LevelList.Count + 1 || next is null;
        requiredCaption.Key = isTop ? "PARTY_EVENT_LEVEL_MAX" : "PARTY_EVENT_LEVEL_REQUIRED";
        if (isTop || next is null)
        {
            (requiredText.Value, RequiredPoint) = (LevelMaxRequiredText, 0);
            (pointBarImage.Active, pointBarMax.Active) = (false, true);
            return;
        }

        var start = partyEvent.GetRequiredPoint(level)?.RequiredPartyPoint ?? 0;
        RequiredPoint = next.RequiredPartyPoint - partyPoint;
        requiredText.Value = Numbers.Grouped(RequiredPoint);
        pointBarImage.FillAmount = (float)(partyPoint - start) / (next.RequiredPartyPoint - start);
        (pointBarImage.Active, pointBarMax.Active) = (true, false);
    }

    /// <summary>Counts up to the total over three seconds; the level-up mark shows only when the count crosses a level.</summary>
    public void SetLevelGaugeAnimation(PartyEvent partyEvent, long totalP, long addP, Action? endAction)
    {
        Level = partyEvent.GetLevelByPartyPoint(totalP - addP);
        this.TweenValue(totalP - addP, totalP, CountingSeconds, points => SetGauge(partyEvent, (long)MathF.Round(points), true))
            .OnComplete(endAction);
    }
}
