namespace Velora.UI;

/// <summary>Two swaying arrows at the sides of its parent, hinting that it can be swiped.</summary>
public sealed class SwipeArrowController : Node
{
    public SwipeArrowController() => this.Fill().Add(
        new ArrowImageController("left", reachPos: -Space.XS).At(Anchor.Left, Space.S),
        new ArrowImageController("right", reachPos: Space.XS).At(Anchor.Right, -Space.S));

    public enum SwipeArrowMode
    {
        Both,
        None,
    }

    public SwipeArrowMode SwipeMode
    {
        get => Active ? SwipeArrowMode.Both : SwipeArrowMode.None;
        set => Active = value == SwipeArrowMode.Both;
    }
}
