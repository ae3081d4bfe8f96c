namespace Velora.StoryDriver;

/// <summary>The layer on which story animations play.</summary>
public sealed class EffectLayer() : StageLayer(LayerNames.Effect)
{
    public override Vector3 GetPosition() => Vector3.Zero;
}
