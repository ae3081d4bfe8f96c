/*
 * Lets colour commands address layers that have no picture to tint. Only ResetColor and SetOpacity
 * record anything here, in Property, and neither draws; a subclass overrides the virtual
 * operations to make them visible, as FilterLayer does with its veil.
 */
namespace Velora.StoryDriver;

/// <summary>A whole-screen layer without a picture. It ignores every colour operation that a subclass gives no meaning.</summary>
public abstract class OverlayLayer(string name) : StageLayer(name), IColorOperationLayer
{
    public ColorProperty Property { get; } = new();

    public virtual void ResetColor() => Property.Reset();

    public virtual void SetOpacity(float opacity) => Property.Opacity = opacity;

    public virtual void SetBrightness(float brightness)
    {
    }

    public virtual void SetSaturation(Color saturation, float ratio)
    {
    }

    public virtual void UnsetSaturation()
    {
    }

    public void ApplyMaster(ColorProperty master)
    {
    }

    public void SetChangeColor(int flag, float ratio)
    {
    }

    public void UnsetChangeColor()
    {
    }

    public void SetOutlineColor(int flag, Color color, int size, float ratio)
    {
    }

    public void UnsetOutlineColor()
    {
    }
}
