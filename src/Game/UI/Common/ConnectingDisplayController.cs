namespace App.UI;

/// <summary>The small indicator that shows while an exchange with the server runs.</summary>
public sealed class ConnectingDisplayController : Node
{
    // Most exchanges are over sooner, and an indicator that flashed for each would only distract.
    private const float AppearDelay = 0.3f;

    private readonly Surface background = Panel.Scrim();

    public ConnectingDisplayController()
    {
        var indicator = Panel.Chip(new Row(Space.S) { new LoadingClock(40), Label.Small("CONNECTING") }).Padded(Space.M, Space.S);
        this.Ordered(Layer.Connecting).Hidden().Holding(background, indicator.At(Anchor.BottomRight, -Space.Side, Space.Footer + Space.M));
    }

    public void Show(bool showBG = false) => (background.Active, Active) = (showBG, true);

    public void Close() => Active = false;

    protected override void OnEnable()
    {
        Alpha = 0;
        After(AppearDelay, () => this.FadeIn(0.2f, this));
    }
}
