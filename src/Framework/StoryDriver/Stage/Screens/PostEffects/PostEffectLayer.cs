namespace Velora.StoryDriver;

/// <summary>The layer that holds the post effect. It cannot be hidden.</summary>
public sealed class PostEffectLayer() : OverlayLayer(LayerNames.PostEffect)
{
    public override void Show()
    {
    }

    public override void Hide()
    {
    }
}
