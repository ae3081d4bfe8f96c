/*
 * Acts on the pictures by two routes. Showing, moving and scaling change the contents node that
 * holds them, so each picture keeps its own values beneath it. Colour and rotation go through the
 * LayerManager, which passes them to each image layer in its table.
 */
namespace Velora.StoryDriver;

/// <summary>The layer through which colour, movement, scale and rotation act on all characters and the cut-in at once.</summary>
public sealed class MasterLayer(LayerManager layerManager, ScalingLayer scalingLayer, Node contents)
    : ColoredLayer, ITransformableLayer, IColorOperationLayer
{
    public string Name => LayerNames.Screen;

    public Vector3 Origin => Vector3.Zero;

    public Rect Rect => scalingLayer.Rect;

    public void Show() => contents.Active = true;

    public void Hide() => contents.Active = false;

    public Vector3 GetPosition() => new(contents.Position, 0);

    public void SetPosition(Vector3 position) => contents.Position = position.AsVector2();

    /// <summary>
    /// Overwrites the position of every node under contents, so they all end up at the same place
    /// relative to it.
    /// </summary>
    public void SetPositionChildrens(Vector3 position)
    {
        foreach (var picture in contents)
        {
            picture.Position = position.AsVector2();
        }
    }

    public Vector3 GetScale() => new(contents.Scale, 1);

    public void SetScale(Vector3 scale) => contents.Scale = scale.AsVector2();

    public void SetScaleChildrens(Vector3 scale)
    {
        foreach (var picture in contents)
        {
            picture.Scale = scale.AsVector2();
        }
    }

    /// <summary>The master itself never turns: <see cref="SetRotation"/> turns each picture.</summary>
    public Vector3 GetRotation() => Vector3.Zero;

    /// <summary>
    /// Each picture is given this rotation in place of its own, while the contents node stays
    /// unturned.
    /// </summary>
    public void SetRotation(Vector3 rotation) => layerManager.ApplyMasterRotation(rotation);

    public Color GetOutlineColor() => Property.OutlineColor;

    /// <summary>
    /// Goes further than the base, which only zeroes the ratio: flag and colour are reset too and
    /// the size is kept. Going through SetOutlineColor also passes the change on to the image
    /// layers.
    /// </summary>
    public override void UnsetOutlineColor() => SetOutlineColor(0, Color.White, Property.OutlineSize, 0);

    void IColorOperationLayer.ApplyMaster(ColorProperty master)
    {
    }

    protected override void ApplyColor() => layerManager.ApplyMasterColorProperty(Property);
}
