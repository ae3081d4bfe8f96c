namespace Velora.Engine.Tests;

public sealed class KeptCompositionTests : IDisposable
{
    private static readonly Color Red = new(1, 0, 0);
    private static readonly Color Blue = new(0, 0, 1);

    private readonly NodeRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void A_fading_group_looks_as_with_a_fresh_layer_and_is_put_together_again_only_when_its_look_changes()
    {
        var look = 0;
        using var kept = new KeptComposition(() => look);
        var front = new Shape(Blue).Sized(200);
        var group = rig.Add(new Node { new Shape(Red).Sized(400), front }.Sized(400));
        var alphas = new[] { 0.5f, 0.4f, 0.3f, 0.2f };
        var layered = alphas.Select(alpha => Screenshot(group, alpha)).ToList();

        group.Composition = kept;
        Assert.Equal(layered, alphas.Select(alpha => Screenshot(group, alpha)));
        Assert.Equal((1, 1), (kept.Compositions, kept.Buffers));

        (front.X, look) = (100, 1);
        var moved = Screenshot(group, 0.5f);
        group.Composition = null;
        Assert.Equal(Screenshot(group, 0.5f), moved);
        Assert.NotEqual(layered[0], moved);
        Assert.Equal((2, 1), (kept.Compositions, kept.Buffers));
    }

    private string Screenshot(Node group, float alpha)
    {
        group.Alpha = alpha;
        return Convert.ToBase64String(Texture.Paint(Screen.Width, Screen.Height, rig.Host.Draw).EncodePng());
    }
}
