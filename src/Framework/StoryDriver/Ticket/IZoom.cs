namespace Velora.StoryDriver;

/// <summary>A camera move; a position or scale that is NaN keeps the camera's current value.</summary>
public interface IZoom
{
    float ZoomStartX { get; }
    float ZoomStartY { get; }
    float ZoomStartScale { get; }
    float ZoomTargetX { get; }
    float ZoomTargetY { get; }
    float ZoomTargetScale { get; }
    float ZoomDuration { get; }
    int ZoomEffect { get; }
}
