namespace App.StoryResults;

/// <summary>The points reached against the points required: as a bar, in per cent and in words.</summary>
public sealed class GaugeView : Column
{
    private const int Whole = 100;

    private readonly Gauge gaugeImage = new(24);
    private readonly CommonText statusText = Label.Strong().OneLine();
    private readonly CommonText headingText = Label.Eyebrow("STORY_MISSION_PARAMETER_HEADING").OneLine();
    private readonly NumberDisplayView percentNumber = new(size: 72, alignment: Align.End);

    public GaugeView()
        : base(Space.XS)
    {
        var heading = new Column { headingText, statusText };
        Add(new Row(Space.XS) { heading.Grow(), percentNumber, Label.Title("STORY_MISSION_PERCENT").Toned(Tone.Accent) }, gaugeImage);
    }

    /// <summary>The name of the points, where a kind of mission has its own.</summary>
    public string HeadingKey
    {
        set => headingText.Key = value;
    }

    public void SetRatio(long point, long required)
    {
        var isMet = point >= required;
        var (reached, goal) = isMet ? (1, 1) : (Math.Max(point, 0), Math.Max(required, 1));
        gaugeImage.FillAmount = (float)reached / goal;

        // In whole numbers, as 53 of 100 would come to 52 by way of a float.
        percentNumber.Value = Whole * reached / goal;
        statusText.Value = isMet
            ? Localize.Text("STORY_MISSION_PARAMETER_CONDITION_SATISFY")
            : Localize.Format("STORY_MISSION_CLEAR_POINT", required - point);
    }
}
