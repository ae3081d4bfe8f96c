namespace Velora.Engine;

// A node's own space has its origin at the pivot, with y up. Screen space has its origin at the screen's lower left.
public partial class Node
{
    private Vector2 size;
    private Vector2 restingPoint;

    /// <summary>The offset from where anchors or the parent's layout put the node. This is what to animate.</summary>
    public Vector2 Position { get; set => SetLook(ref field, value); }

    public float X { get => Position.X; set => Position = Position with { X = value }; }

    public float Y { get => Position.Y; set => Position = Position with { Y = value }; }

    /// <summary>Depth among the siblings: a smaller value is in front, and equal ones keep their order.</summary>
    public float Z
    {
        get;
        set
        {
            if (SetLook(ref field, value))
            {
                Parent?.isDrawOrderStale = true;
            }
        }
    }

    /// <summary>A negative value mirrors.</summary>
    public Vector2 Scale { get; set => SetLook(ref field, value); } = Vector2.One;

    /// <summary>Degrees, counter-clockwise around the pivot.</summary>
    public float Rotation { get; set => SetLook(ref field, value); }

    /// <summary>The size that the layout gave the node; reading it brings the layout up to date.</summary>
    public Vector2 Size
    {
        get
        {
            RebuildLayout();
            return size;
        }
    }

    /// <summary>The node's rectangle in its own space.</summary>
    public Rect LocalRect => new(-Pivot * Size, size);

    /// <summary>The upright rectangle around the node on the screen.</summary>
    public Rect ScreenRect => LocalRect.Transform(ScreenMatrix);

    /// <summary>Where the pivot is in the parent's space. Setting it changes <see cref="Position"/>.</summary>
    public Vector2 LocalPosition
    {
        get
        {
            RebuildLayout();
            return restingPoint + Position;
        }

        set => Position += value - LocalPosition;
    }

    /// <summary>Where the pivot is on the screen. Setting it changes <see cref="Position"/>.</summary>
    public Vector2 ScreenPosition
    {
        get => ToScreen(Vector2.Zero);
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    /// <summary>From the node's space to the screen's.</summary>
    public Matrix3x2 ScreenMatrix
    {
        get
        {
            RebuildLayout();
            return Parent is null ? LocalMatrix : LocalMatrix * Parent.ScreenMatrix;
        }
    }

    /// <summary>The rectangle as last laid out, for code that runs after the layout is known to be current.</summary>
    internal Rect ArrangedRect => new(-Pivot * size, size);

    internal Matrix3x2 LocalMatrix
    {
        get
        {
            var matrix = Matrix3x2.CreateScale(Scale);
            matrix = Rotation == 0 ? matrix : matrix * Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation));
            matrix.Translation = restingPoint + Position;
            return matrix;
        }
    }

    public Vector2 ToScreen(Vector2 localPoint) => Vector2.Transform(localPoint, ScreenMatrix);

    /// <summary>A node scaled to nothing has no points; the result is then not a number, which no rectangle contains.</summary>
    public Vector2 ToLocal(Vector2 screenPoint) =>
        Matrix3x2.Invert(ScreenMatrix, out var inverse) ? Vector2.Transform(screenPoint, inverse) : new Vector2(float.NaN);
}
