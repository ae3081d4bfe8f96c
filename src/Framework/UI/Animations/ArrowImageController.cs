/*
 * Swings an icon sideways on a cosine, placing it and then stepping the angle in each update.
 */
namespace Velora.UI;

/// <summary>An icon that swings sideways around its place.</summary>
public sealed class ArrowImageController : Node
{
    private const float DegreesPerSecond = 300;

    private readonly AtlasImage image;
    private readonly float reachPos;
    /// <summary>
    /// An angle in degrees, kept below 360; at 300 a second one full swing takes 1.2 seconds.
    /// </summary>
    private float flipTime;

    public ArrowImageController(string icon, float reachPos = Space.XS)
    {
        this.reachPos = reachPos;
        Add(image = new AtlasImage(icon));
    }

    protected override void OnUpdate()
    {
        image.X = reachPos * MathF.Cos(float.DegreesToRadians(flipTime));
        flipTime = (flipTime + DegreesPerSecond * Time.DeltaTime) % 360;
    }
}
