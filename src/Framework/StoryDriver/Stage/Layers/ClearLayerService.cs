/*
 * Resets only what the layer's interfaces offer, and drops the picture last because an ImageLayer
 * forwards position, scale and rotation to the picture it holds.
 */
namespace Velora.StoryDriver;

/// <summary>Returns a layer to its initial state.</summary>
public static class ClearLayerService
{
    public static void Clear(ILayer layer)
    {
        (layer as IRelocatableLayer)?.SetPosition(layer.Origin);
        if (layer is ITransformableLayer transformable)
        {
            transformable.SetScale(Vector3.One);
            transformable.SetRotation(Vector3.Zero);
        }

        (layer as IColorOperationLayer)?.ResetColor();
        (layer as IImageLayer)?.Clear();
    }
}
