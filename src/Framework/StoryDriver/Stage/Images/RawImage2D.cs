/*
 * Shows one texture through a RawImageRenderer child whose size is fixed at construction as
 * texture size times scale. SetUvScrollVelocity only stores a velocity; OnUpdate moves the
 * renderer's offset by it, and NextUpdateDue asks for updates only while the velocity reaches
 * LeastScrollSpeed.
 */
namespace Velora.StoryDriver;

/// <summary>A single picture on the stage: a background, a still or a cut-in.</summary>
public sealed class RawImage2D : AbstractImage2DBase
{
    private const float LeastScrollSpeed = 0.00001f;

    private readonly RawImageRenderer renderer;
    private Vector2 uvScrollVelocity;

    public RawImage2D(string imageName, Texture texture, float scale)
        : base(imageName)
    {
        PictureSize = texture.Size * scale;
        Add(renderer = new RawImageRenderer(texture).Sized(PictureSize.X, PictureSize.Y));
    }

    public Vector2 UvOffset => renderer.UvOffset;

    protected override Vector2 PictureSize { get; }

    public override void SetUvScrollVelocity(float dx, float dy) => uvScrollVelocity = new Vector2(dx, dy);

    /// <summary>Slants what is drawn; the picture itself reports no rotation.</summary>
    public override void SetRotation(Vector3 rotation) => renderer.Rotation = rotation.Z;

    protected override void SetColorPropertyInner(ColorProperty property) =>
        (renderer.Alpha, renderer.Colors) = (property.Opacity, property.ToTransform());

    protected override double NextUpdateDue => uvScrollVelocity.Length() >= LeastScrollSpeed ? 0 : double.PositiveInfinity;

    protected override void OnUpdate()
    {
        if (uvScrollVelocity.Length() >= LeastScrollSpeed)
        {
            var offset = UvOffset + (uvScrollVelocity * Time.DeltaTime);
            // Subtracting the floor keeps both parts within 0 to 1, the range the renderer's
            // tiling covers, in either direction: 0.95 + 0.1 wraps to 0.05, and 0.05 - 0.1 wraps
            // to 0.95.
            renderer.UvOffset = offset - new Vector2(MathF.Floor(offset.X), MathF.Floor(offset.Y));
        }
    }
}
