namespace Velora.UI;

/// <summary>A rose marker that bobs above what the player should tap next.</summary>
public sealed class PointingArrow : Node
{
    public const float Side = 64;

    private readonly Surface marker = new Surface(Palette.RoseDeep, Ground.Vivid) { StrokeColor = Palette.Ivory }.Rounded();

    public PointingArrow() => this.Sized(Side).Add(marker.Holding(new AtlasImage("arrow_down", 40) { Y = -2 }));

    protected override void OnEnable() => marker.MoveToY(Space.S, 0.5f).SetEase(Ease.InOutSine).SetLoops(Tween.Forever, yoyo: true);

    protected override void OnDisable()
    {
        marker.KillTweens();
        marker.Y = 0;
    }
}
