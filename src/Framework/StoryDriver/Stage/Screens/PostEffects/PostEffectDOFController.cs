namespace Velora.StoryDriver;

/// <summary>Throws the scene out of focus.</summary>
public sealed class PostEffectDOFController : PostEffectController
{
    private const float FadeSeconds = 1;
    private const float WidestBlur = 10;

    // The small copy is soft even unblurred, so it fades in over the first third of the way.
    private const float FadeInPace = 3;

    private readonly SoftFocus focus;

    public PostEffectDOFController(Node scene)
    {
        Add(focus = new SoftFocus(scene));
        AddState("Default", 0, 0, 0, SetLength);
        AddState("FadeIn", 0, 1, FadeSeconds, SetLength);
        AddState("FadeOut", 1, 0, FadeSeconds, SetLength);
        AddState("In", 1, 1, 0, SetLength);
        AddState("Out", 0, 0, 0, SetLength);
    }

    private void SetLength(float length) => (focus.Radius, focus.Alpha) = (length * WidestBlur, Math.Min(1, length * FadeInPace));
}
