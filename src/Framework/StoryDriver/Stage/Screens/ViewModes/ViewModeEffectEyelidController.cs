namespace Velora.StoryDriver;

/// <summary>The reader's eyes closing and opening, on darkness or on light.</summary>
public sealed class ViewModeEffectEyelidController : ViewModeEffectController
{
    private const float BlinkSeconds = 1.2f;

    private static readonly Vector2 ShutRadii = new(0.7f, 0.0001f);
    private static readonly Vector2 OpenRadii = new(1.3f, 1.1f);

    private readonly Veil lids = new();

    public ViewModeEffectEyelidController()
    {
        Add(lids);
        AddState("Default", 1, 1, 0, openness => Show(Color.Black, openness));
        AddBlinks("Black", Color.Black);
        AddBlinks("White", Color.White);
    }

    // Called once for each colour rather than over pairs of a name and a colour, a tuple that ahead-of-time code does not hold.
    private void AddBlinks(string name, Color color)
    {
        AddState($"FadeIn{name}", 1, 0, BlinkSeconds, openness => Show(color, openness));
        AddState($"FadeOut{name}", 0, 1, BlinkSeconds, openness => Show(color, openness));
    }

    private void Show(Color color, float openness)
    {
        lids.Visible = openness < 1;
        lids.PaintAround(color, Vector2.Lerp(ShutRadii, OpenRadii, openness * openness), core: 0.6f);
    }
}
