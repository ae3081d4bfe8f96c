/*
 * Builds the card that holds the pictures, the two arrows and the row of markers, and wires drags
 * and taps to the paging methods. The arrows start hidden, and AddSlide shows them once there is a
 * page to turn. Each slide is a picture stacked on the card plus a marker, and ShowPage later
 * picks the one pair that is lit.
 */
namespace App.Packages;

public sealed partial class PartnerSlides
{
    private const float MarkerSide = 14;
    private const float BobDistance = 8;
    private const float BobSeconds = 20 * Clock.FrameSeconds;

    private readonly Surface card = Panel.Frame();
    private readonly Row markers = new(Space.S, justify: Align.Center);
    private readonly Node arrows = new();

    public PartnerSlides()
    {
        var dragArea = new DragArea { card.Fill() };
        dragArea.Dragged += OnDragged;
        dragArea.DragEnded += OnDragEnded;
        arrows.Add(Arrow("left", step: -1).At(Anchor.Left, -Space.S), Arrow("right", step: 1).At(Anchor.Right, Space.S));
        Add(new Column(Space.M) { dragArea.Holding(arrows.Fill().Hidden()).Grow(), markers });
    }

    protected override void OnStart()
    {
        // The sign of an arrow's X picks its direction, so a negative X bobs to -8 and a positive
        // one to 8.
        foreach (var arrow in arrows.Children)
        {
            arrow.FindInChildren<AtlasImage>()?.MoveToX(Math.Sign(arrow.X) * BobDistance, BobSeconds)
                .SetEase(Ease.InOutSine)
                .SetLoops(Tween.Forever, yoyo: true);
        }
    }

    private static void Mark(Shape marker, bool isCurrent) => marker.Color = isCurrent ? Palette.Rose : Palette.Ivory.WithAlpha(0.45f);

    /// <summary>Pages turn as fast as the player taps, so the arrows skip the buttons' guard against double taps.</summary>
    private CommonButton Arrow(string icon, int step) => Button.Round(icon).With(button => button.Clicked += () => Turn(step));

    /// <summary>
    /// Only attaches the pair to its parents; AddSlide puts it in the list that ShowPage walks.
    /// </summary>
    private (Picture Picture, Shape Marker) BuildSlide()
    {
        var slide = (Picture: new Picture(PictureFit.Cover).Fill(), Marker: new Shape(Palette.Ivory).Sized(MarkerSide).Rounded());
        card.Add(slide.Picture);
        markers.Add(slide.Marker);
        return slide;
    }
}
