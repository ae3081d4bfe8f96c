namespace Velora.StoryDriver;

/// <summary>Where a picture goes, relative to the screen.</summary>
public sealed class ImagePosition
{
    public static readonly ImagePosition Center = new(Vector3.Zero);
    public static readonly ImagePosition Origin = new(Kind.Origin);
    public static readonly ImagePosition RightOfOutside = new(Kind.RightOfOutside);
    public static readonly ImagePosition LeftOfOutside = new(Kind.LeftOfOutside);
    public static readonly ImagePosition BeneathTheBase = new(Kind.BeneathTheBase);
    public static readonly ImagePosition AboveTheCeiling = new(Kind.AboveTheCeiling);
    public static readonly ImagePosition RightFit = new(Kind.RightFit);
    public static readonly ImagePosition LeftFit = new(Kind.LeftFit);
    public static readonly ImagePosition TopFit = new(Kind.TopFit);
    public static readonly ImagePosition BottomFit = new(Kind.BottomFit);

    private readonly Kind kind;
    private readonly Vector3 position;
    private readonly float yPosition;

    /// <summary>At a point: x from the centre, y from the screen's bottom edge to the picture's.</summary>
    public ImagePosition(Vector3 position)
        : this(Kind.Absolute, position)
    {
    }

    private ImagePosition(Kind kind, Vector3 position = default, float yPosition = 0) =>
        (this.kind, this.position, this.yPosition) = (kind, position, yPosition);

    public enum Kind
    {
        Absolute = -1,
        Origin,
        RightOfOutside,
        LeftOfOutside,
        BeneathTheBase,
        AboveTheCeiling,
        RightFit,
        LeftFit,
        TopFit,
        BottomFit,
        NormalizedPosition,
    }

    /// <summary>x runs from -1 to 1 across the screen; y counts from its bottom edge, in screen widths.</summary>
    public static ImagePosition NormalizedPosition(Vector3 normalizedPos) => new(Kind.NormalizedPosition, normalizedPos);

    /// <summary>The same kind at a height given in fractions of the screen from its bottom; 0 leaves the height to the layer.</summary>
    public ImagePosition OverrideYPosition(float yPosition) => new(kind, yPosition: yPosition);

    /// <param name="origin">The layer's origin, in fractions of the screen.</param>
    /// <param name="rect">The picture's <see cref="INovelImage.Rect"/>.</param>
    public Vector3 GetRealPosition(Rect screen, Vector2 origin, Rect rect)
    {
        var x = kind switch
        {
            Kind.Absolute => position.X - rect.Left,
            Kind.RightOfOutside => screen.Right - rect.Left + rect.Center.X,
            Kind.LeftOfOutside => screen.Left - rect.Right + rect.Center.X,
            Kind.RightFit => screen.Right - rect.Right + rect.Center.X,
            Kind.LeftFit => screen.Left - rect.Left + rect.Center.X,
            Kind.NormalizedPosition => screen.Center.X + (screen.Width * position.X / 2),
            _ => (origin.X * screen.Width) - rect.Left,
        };
        var y = kind switch
        {
            Kind.Absolute => position.Y + screen.Bottom - rect.Bottom,
            Kind.BeneathTheBase => screen.Bottom - rect.Top,
            Kind.AboveTheCeiling => screen.Top - rect.Bottom,
            Kind.TopFit => screen.Top - rect.Top,
            Kind.BottomFit => screen.Bottom - rect.Bottom,
            Kind.NormalizedPosition => screen.Bottom - rect.Bottom + (screen.Width * position.Y),
            _ => screen.Height * (yPosition == 0 ? origin.Y : yPosition - 0.5f),
        };
        return new Vector3(x, y, 0);
    }

    /// <summary>The place of a layer's picture on the screen that another layer spans, at a depth.</summary>
    internal Vector3 Locate(ILayer layer, ILayer screen, float z) =>
        GetRealPosition(screen.Rect, layer.Origin.AsVector2(), layer.Rect) with { Z = z };
}
