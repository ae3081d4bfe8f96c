namespace Velora.StoryDriver;

/// <summary>Sets a layer's picture scrolling, in picture widths and heights a second; the layer carries on by itself.</summary>
public sealed class UvScrollEffect(string layerName, float dx, float dy) : LayerEffectBase<ITexturedLayer>(layerName)
{
    protected override bool StartInner(NovelContext context, ITexturedLayer layer)
    {
        layer.SetUvScrollVelocity(dx, dy);
        return false;
    }
}
