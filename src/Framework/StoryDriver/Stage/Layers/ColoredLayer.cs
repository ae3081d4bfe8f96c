/*
 * Every setter edits the single Property object in place through Change, which then calls
 * ApplyColor so that the subclass can push the result on. ImageLayer composes it with the master's
 * colour for its picture, while MasterLayer hands it to the image layers. Writing to Property
 * directly therefore shows nothing until the next ApplyColor.
 */
namespace Velora.StoryDriver;

/// <summary>A layer that keeps its colour in a <see cref="ColorProperty"/> and passes it on after every change.</summary>
public abstract class ColoredLayer
{
    public ColorProperty Property { get; } = ColorProperty.Create();

    public void ResetColor() => Change(color => color.Reset());

    public void SetOpacity(float opacity) => Change(color => color.Opacity = opacity);

    public void SetBrightness(float brightness) => Change(color => color.Brightness = brightness);

    public void SetChangeColor(int flag, float ratio) => Change(color => (color.ChangeColorFlag, color.ChangeColorRatio) = (flag, ratio));

    /// <summary>
    /// Only the ratio drops to 0 and the flag stays, whereas UnsetSaturation clears the flag and
    /// keeps colour and ratio.
    /// </summary>
    public void UnsetChangeColor() => Change(color => color.ChangeColorRatio = 0);

    public void SetSaturation(Color saturation, float ratio) =>
        Change(color => (color.SaturationFlag, color.SaturationColor, color.SaturationRatio) = (true, saturation, ratio));

    public void UnsetSaturation() => Change(color => color.SaturationFlag = false);

    public void SetOutlineColor(int flag, Color color, int size, float ratio) =>
        Change(own => (own.OutlineFlag, own.OutlineColor, own.OutlineSize, own.OutlineRatio) = (flag, color, size, ratio));

    public virtual void UnsetOutlineColor() => Change(color => color.OutlineRatio = 0);

    protected abstract void ApplyColor();

    private void Change(Action<ColorProperty> change)
    {
        change(Property);
        ApplyColor();
    }
}
