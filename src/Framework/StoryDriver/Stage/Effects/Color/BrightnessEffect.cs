/*
 * Hands one fixed brightness to the named layer; with a length of zero seconds there is no gradual
 * change from the old value.
 */
namespace Velora.StoryDriver;

/// <summary>Sets a layer's brightness at its first step.</summary>
public sealed class BrightnessEffect(string layerName, float brightness) : TimedLayerEffect<IColorOperationLayer>(layerName, seconds: 0)
{
    public BrightnessEffect(string layerName, Argument arg)
        : this(layerName, arg.Brightness)
    {
    }

    protected override void Apply(IColorOperationLayer layer) => layer.SetBrightness(brightness);

    public sealed record Argument(float Brightness);
}
