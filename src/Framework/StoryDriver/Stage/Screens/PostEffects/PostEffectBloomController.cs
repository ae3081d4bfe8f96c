namespace Velora.StoryDriver;

/// <summary>Makes the scene's lights glow, at one of three strengths.</summary>
public sealed class PostEffectBloomController : PostEffectController
{
    private const float FadeSeconds = 1;

    private static readonly (string Prefix, float Threshold)[] Strengths = [("Weak", 0.55f), ("", 0.35f), ("Strong", 0.15f)];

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
}
