namespace App.Minigame;

/// <summary>
/// A value of the result that holds its old figure for a moment and then counts up by its gain; a gain of 0 never moves. The hold and
/// the count are short, so that the figure before the walk, shown beside its gain, does not stand long enough to be read as the total.
/// </summary>
public sealed class UserStatusValueView : Row
{
    private const float GainDelayTime = 0.5f;
    private const float FinishTime = 0.8f;

    private readonly CommonText labelText = Label.Body().OneLine();
    private readonly CommonText valueText = Label.Title().OneLine();

    public UserStatusValueView()
        : base(Space.S, Align.Center) => Add(labelText.Grow(), valueText);

    private Tween? counting;

    public long ShownValue { get; private set; }

    /// <summary>Done once the figure stands at its total.</summary>
    public IWaitable Counted => (IWaitable?)counting ?? Wait.All();

    public void Setup(string label, long value, long gainQt)
    {
        labelText.Value = label;
        Show(value - gainQt, gainQt);
        counting = gainQt == 0 ? null
            : this.TweenValue(value - gainQt, value, FinishTime, current => Show((long)MathF.Round(current), gainQt)).SetDelay(GainDelayTime);
    }

    /// <summary>Shows the total at once, as under a popup that comes before the count has ended.</summary>
    public void Finish() => counting?.Kill(complete: true);

    private void Show(long current, long gain)
    {
        ShownValue = current;
        valueText.Format("MINIGAME_RESULT_PARAMETER_FORMAT", current, gain);
    }
}
