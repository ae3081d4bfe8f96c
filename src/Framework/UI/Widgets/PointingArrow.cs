namespace Velora.UI;

/// <summary>A rose marker that bobs above what the player should tap next.</summary>
public sealed class PointingArrow : Node
{
    public const float Side = 64;

    /// <summary>For a place with little room, as between a row of buttons and the tab below it.</summary>
    public const float SmallSide = 52;

    /// <summary>How far above its place the marker rises as it bobs.</summary>
    public const float Bob = Space.S;

    private readonly Surface marker = new Surface(Palette.RoseDeep, Ground.Vivid) { StrokeColor = Palette.Ivory }.Rounded();

    public PointingArrow(float side = Side) =>
        this.Sized(side).Add(marker.Holding(new AtlasImage("arrow_down", MathF.Round(side * 0.625f)) { Y = -2 }));

    /// <summary>The part of the screen that the marker passes over, from the foot of its bob to the top.</summary>
    public Rect Reach
    {
        get
        {
            var now = marker.ScreenRect;
            var rest = now with { Y = now.Y - marker.Y };
            return rest.Union(rest with { Y = rest.Y + Bob });
        }
    }

    protected override void OnEnable() => marker.MoveToY(Bob, 0.5f).SetEase(Ease.InOutSine).SetLoops(Tween.Forever, yoyo: true);

    protected override void OnDisable()
    {
        marker.KillTweens();
        marker.Y = 0;
    }
}
