/*
 * Shows a countdown with a close button that a collect button replaces at the end. Both buttons
 * run the same `close` action, so the view itself grants nothing. Whoever presented it reads
 * `IsWatched` after the dismissal to decide on the reward.
 */
namespace Velora.Engine;

/// <summary>Stands in for a rewarded video: a countdown, after which closing earns the reward.</summary>
internal sealed class PlaceholderAdView : Shape
{
    private const int Seconds = 3;

    private readonly Text countdown = new() { FontSize = 96, Color = SystemLook.Ivory, HorizontalAlign = Align.Center };
    private readonly Text hint = SystemLook.Body("Your reward is on its way.", SystemLook.Ivory);
    private readonly SystemButton leave;
    private readonly SystemButton collect;

    public PlaceholderAdView(Action close)
        : base(SystemLook.Night)
    {
        GradientTo = SystemLook.Plum;
        leave = new SystemButton("Close", close);
        // Built hidden and already in the column, so the countdown only has to switch which button
        // is active.
        collect = new SystemButton("Collect reward", close, isMain: true).Hidden();
        Add(new Column(gap: 48, Align.Center, justify: Align.Center)
        {
            SystemLook.Title("Advertisement", SystemLook.Brass),
            new Shape { StrokeColor = SystemLook.Brass, StrokeWidth = 4 }.Sized(240).Rounded().Holding(countdown),
            hint,
            leave.Wide(400),
            collect.Wide(400),
        });
    }

    public bool IsWatched { get; private set; }

    protected override void OnCreate() => StartTask(CountDown());

    private IEnumerator CountDown()
    {
        // Shows 3, 2 and 1 for a second each, so the reward is earned after about three seconds.
        // Closing earlier leaves `IsWatched` false.
        for (var left = Seconds; left > 0; left--)
        {
            countdown.Value = $"{left}";
            yield return Wait.Seconds(1);
        }

        IsWatched = true;
        countdown.Value = "0";
        hint.Value = "Thank you for watching.";
        leave.Active = false;
        collect.Active = true;
    }
}
