namespace Velora.Engine;

/// <summary>The pointer at one moment, in screen space.</summary>
/// <param name="Position">Where it is.</param>
/// <param name="PressPosition">Where it last went down.</param>
/// <param name="Delta">How far it moved since the previous event.</param>
public readonly record struct PointerEvent(Vector2 Position, Vector2 PressPosition, Vector2 Delta);

/// <summary>A node that answers presses on itself and on the hit targets below it.</summary>
public interface IPointerHandler
{
    void OnPointerEnter(PointerEvent pointer)
    {
    }

    void OnPointerExit(PointerEvent pointer)
    {
    }

    void OnPointerDown(PointerEvent pointer)
    {
    }

    /// <summary>The press ended: the pointer was lifted anywhere, another node's drag took it, or input was switched off.</summary>
    void OnPointerUp(PointerEvent pointer)
    {
    }

    /// <summary>The pointer went down and up on the node with no drag in between.</summary>
    void OnPointerClick(PointerEvent pointer)
    {
    }
}

/// <summary>A node that takes drags which start on it or below it.</summary>
public interface IDragHandler
{
    /// <summary>Whether a drag in this direction of the node's own space is the node's; otherwise one further up is asked.</summary>
    bool AcceptsDrag(Vector2 direction) => true;

    void OnBeginDrag(PointerEvent pointer)
    {
    }

    void OnDrag(PointerEvent pointer);

    void OnEndDrag(PointerEvent pointer)
    {
    }
}

/// <summary>A node that takes the mouse wheel.</summary>
public interface IWheelHandler
{
    /// <summary>Notches are positive away from the user and to the right. False passes them further up.</summary>
    bool OnWheel(Vector2 notches);
}
