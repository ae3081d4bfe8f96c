namespace App.Events;

/// <summary>The question before a bulk use: a large heart that the player taps to spend the items at once.</summary>
public sealed class TouchGameInputEffect : TouchGameEffect
{
    private const float InSeconds = 0.3f;

    private readonly TouchMarker heart = new();
    private readonly Node body;

    public TouchGameInputEffect()
    {
        heart.OnTouchEvent = _ => OnInput(true);
        heart.Scale = new(1.6f);
        body = new Node
        {
            Panel.Scrim().Fill(),
            new Column(Space.XL, Align.Center, Align.Center)
            {
                Label.Title("COLLECT_EVENT_PLAY_BLUK_PROMPT").OneLine(),
                heart.Named("bulk heart"),
            }.Fill(),
        }.Fill();
        Add(body);
        IsHitTarget = true;
    }

    public override void Play()
    {
        body.Alpha = 0;
        body.FadeTo(1, InSeconds);
    }
}
