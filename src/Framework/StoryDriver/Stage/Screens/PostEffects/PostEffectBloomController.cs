namespace Velora.StoryDriver;

/// <summary>Makes the scene's lights glow, at one of three strengths.</summary>
public sealed class PostEffectBloomController : PostEffectController
{
    private const float FadeSeconds = 1;

    private static readonly Strength[] Strengths = [new("Weak", 0.55f), new("", 0.35f), new("Strong", 0.15f)];

    private readonly Bloom bloom;

    public PostEffectBloomController(Node scene)
    {
        Add(bloom = new Bloom(scene) { Radius = 22, SoftKnee = 1 });
        AddState("Default", 1, 1, 0, SetThreshold);
        foreach (var (prefix, threshold) in Strengths)
        {
            AddState($"{prefix}FadeIn", 1, threshold, FadeSeconds, SetThreshold);
            AddState($"{prefix}FadeOut", threshold, 1, FadeSeconds, SetThreshold);
        }
    }

    private void SetThreshold(float threshold) => (bloom.Threshold, bloom.Visible) = (threshold, threshold < 1);

    /// <summary>A type of its own: ahead-of-time code holds no tuple of a string and a number, which the first bloom would compile.
    /// </summary>
    private readonly record struct Strength(string Prefix, float Threshold);
}
