namespace Velora.StoryDriver;

/// <summary>What all pictures of the stage share. A picture is a point in its parent's centre, and inactive until it is shown.</summary>
public abstract class AbstractImage2DBase : Node, INovelImage
{
    private bool enableColorConversion = true;

    protected AbstractImage2DBase(string imageName) => this.Named(imageName).Sized(0).Hidden();

    public Rect Rect => new(0, -PictureSize.Y / 2, PictureSize.X, PictureSize.Y);

    /// <summary>The size on the stage, before any zoom.</summary>
    protected abstract Vector2 PictureSize { get; }

    /// <summary>The node that takes the picture's position.</summary>
    protected virtual Node Mover => this;

    public Vector3 GetPosition() => new(Mover.Position, Z);

    public void SetPosition(Vector3 position) => (Mover.Position, Z) = (position.AsVector2(), position.Z);

    public Vector3 GetScale() => new(Scale, 1);

    public void SetScale(Vector3 scale) => Scale = scale.AsVector2();

    public Vector3 GetRotation() => new(0, 0, ((Rotation % 360) + 360) % 360);

    public virtual void SetRotation(Vector3 rotation) => Rotation = rotation.Z;

    public virtual void SetUvScrollVelocity(float dx, float dy)
    {
    }

    public virtual void LettersProgressionAction(int numLetters)
    {
    }

    public void Show() => Active = true;

    public void Hide() => Active = false;

    public void Clear() => Destroy();

    public void EnableColorConversion(bool isEnable) => enableColorConversion = isEnable;

    public void SetColorProperty(ColorProperty property) => SetColorPropertyInner(
        enableColorConversion ? property : new ColorProperty { Opacity = property.Opacity, Brightness = property.Brightness });

    void INovelImage.SetParent(Node? parent) => SetParent(parent);

    protected abstract void SetColorPropertyInner(ColorProperty property);
}
