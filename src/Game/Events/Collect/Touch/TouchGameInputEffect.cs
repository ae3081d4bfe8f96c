namespace App.Events;

/// <summary>The question before a bulk use: a large heart that the player taps to spend the items at once.</summary>
public sealed class TouchGameInputEffect : TouchGameEffect
{
    private const float InSeconds = 0.3f;

    private readonly TouchMarker heart = new();
    private readonly CommonText prompt = Label.Title("COLLECT_EVENT_PLAY_BLUK_PROMPT").OneLine();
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
                prompt,
                heart.Named("bulk heart"),
            }.Fill(),
        }.Fill();
        Add(body);
        IsHitTarget = true;
    }

    /// <summary>What the heart spends, in place of the plain prompt.</summary>
    public string Prompt
    {
        get => prompt.Value;
        set => prompt.Value = value;
    }

    public override void Play()
    {
        body.Alpha = 0;
        body.FadeTo(1, InSeconds);
    }
}
