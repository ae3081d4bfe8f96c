/*
 * Shows two point counts as text and as bars filled in proportion, with their sum above.
 * ShowLovePoint sets all five values in one call.
 */
namespace App.Story;

/// <summary>The love points towards both routes, as two bars and their sum.</summary>
public sealed class LovePointGauge : Node
{
    private const int MaxPoint = 100;

    private readonly Gauge barBeloved = [];
    private readonly Gauge barLoving = new() { From = Palette.Teal, To = Palette.TealDeep };
    private readonly CommonText pointBelovedText = Label.Strong().OneLine().RightAligned();
    private readonly CommonText pointLovingText = Label.Strong().OneLine().RightAligned();
    private readonly CommonText totalPointText = Label.Title().OneLine().RightAligned().Toned(Tone.Highlight);

    public LovePointGauge() => Add(new Column(4)
    {
        new Row(Space.XS) { new AtlasImage("heart", 32), Label.Eyebrow("STORY_LIST_LOVE_POINTS").OneLine().Grow(), totalPointText },
        Bar("ROUTE_A", barBeloved, pointBelovedText),
        Bar("ROUTE_B", barLoving, pointLovingText),
    });

    public void ShowLovePoint(int pointBeloved, int pointLoving)
    {
        // Both counts are capped before anything is shown, so the sum is one of capped values: 120
        // and 45 read 100, 45 and 145, with bars at 1 and 0.45. There is no lower cap.
        var (beloved, loving) = (Math.Min(pointBeloved, MaxPoint), Math.Min(pointLoving, MaxPoint));
        (pointBelovedText.Value, pointLovingText.Value, totalPointText.Value) = ($"{beloved}", $"{loving}", $"{beloved + loving}");
        (barBeloved.FillAmount, barLoving.FillAmount) = ((float)beloved / MaxPoint, (float)loving / MaxPoint);
    }

    /// <summary>
    /// Label and points have fixed widths and the bar takes the rest, which lines up the two bars.
    /// </summary>
    private static Row Bar(string routeKey, Gauge bar, CommonText points) =>
        new(Space.XS) { Label.Small(routeKey).OneLine().Wide(96), bar.Grow(), points.Wide(52) };
}
