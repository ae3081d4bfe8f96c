/*
 * Keeps no position, scale or rotation of its own: those calls go straight to the picture, and
 * without one the setters do nothing and the getters give zero, or one for scale. Colour differs,
 * since it stays in Property and is applied to each new picture. The master's colour is held by
 * reference and composed in whenever ApplyColor runs.
 */
namespace Velora.StoryDriver;

/// <summary>Holds at most one picture, and shows it in its own colour composed with the master's.</summary>
public class ImageLayer(ImageLayerInfo info, Node pictureParent, ILayer parentLayer, ColorProperty masterColor) : ColoredLayer, IImageLayer
{
    private INovelImage? image;

    public string Name => info.Name;

    public Vector3 Origin => new(info.Center, 0);

    public Rect Rect => image?.Rect ?? default;

    public ILayer Parent => parentLayer;

    /// <summary>The node that the picture is put under.</summary>
    internal Node PictureParent => pictureParent;

    public bool HasImage(string imageName) => image is not null && image.Name == imageName;

    public INovelImage? GetImage() => image;

    public void SetImage(INovelImage image)
    {
        // Names are compared, not objects: a different picture with the same name is ignored and
        // is not put under the parent.
        if (HasImage(image.Name))
        {
            return;
        }

        Clear();
        // The field must be set before ApplyColor, which reads it; the old picture is cleared
        // first, while the field still refers to it.
        this.image = image;
        image.SetParent(pictureParent);
        ApplyColor();
    }

    public void Clear()
    {
        image?.Clear();
        image = null;
    }

    public virtual void Show() => image?.Show();

    public virtual void Hide() => image?.Hide();

    public Vector3 GetPosition() => image?.GetPosition() ?? Vector3.Zero;

    public void SetPosition(Vector3 position) => image?.SetPosition(position);

    public Vector3 GetScale() => image?.GetScale() ?? Vector3.One;

    public void SetScale(Vector3 scale) => image?.SetScale(scale);

    public Vector3 GetRotation() => image?.GetRotation() ?? Vector3.Zero;

    public void SetRotation(Vector3 rotation) => image?.SetRotation(rotation);

    public void SetUvScrollVelocity(float x, float y) => image?.SetUvScrollVelocity(x, y);

    /// <summary>
    /// Null when there is no picture, when the picture is not a Node, or when the search finds no
    /// animator.
    /// </summary>
    public Animator? GetAnimator() => (image as Node)?.FindInChildren<Animator>();

    public void ApplyMaster(ColorProperty master)
    {
        masterColor = master;
        ApplyColor();
    }

    void IRelocatableLayer.SetPositionChildrens(Vector3 position)
    {
    }

    void ITransformableLayer.SetScaleChildrens(Vector3 scale)
    {
    }

    protected override void ApplyColor() => image?.SetColorProperty(Property.Compose(masterColor));
}
