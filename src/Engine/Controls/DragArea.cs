namespace Velora.Engine;

/// <summary>A touch area that also reports drags: in any direction, or only those that mainly follow an axis.</summary>
public class DragArea(Vector2? axis = null) : Pressable, IDragHandler
{
    public event Action<PointerEvent>? Dragged;

    public event Action<PointerEvent>? DragEnded;

    public bool AcceptsDrag(Vector2 direction) =>
        axis is not { } along || Math.Abs(Vector2.Dot(Vector2.Normalize(direction), along)) >= MathF.Sqrt(0.5f);

    public void OnDrag(PointerEvent pointer) => Dragged?.Invoke(pointer);

    public void OnEndDrag(PointerEvent pointer) => DragEnded?.Invoke(pointer);
}
