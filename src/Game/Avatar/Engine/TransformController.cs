namespace App.Avatar;

/// <summary>
/// Drags a room thing that is being edited: the thing's anchor follows the finger, clamped to the room, in front of everything.
/// A press on the button panel does not start a drag.
/// </summary>
public sealed class TransformController : Node, IPointerHandler, IDragHandler
{
    public const float ScreenWidth = Screen.Width;
    public const float ScreenHeight = Screen.Height;

    private readonly Node target;
    private Rect guiScreenRect;
    private Node? transPanel;
    private bool isAction;

    public TransformController(Node target)
    {
        this.target = target;
        IsHitTarget = true;
        Name = "drag area";
    }

    public bool IsDragging => isAction;

    /// <summary>The button panel's place on the screen, where presses are the panel's, and the panel hidden while dragging.</summary>
    public void Initialized(Rect untouchableRect, Node editPanel) => (guiScreenRect, transPanel) = (untouchableRect, editPanel);

    /// <summary>Maps a screen point to the room, clamped to its edges: x from the centre, y from the bottom.</summary>
    public static Vector2 RoomPoint(Vector2 screen, float width = ScreenWidth, float height = ScreenHeight)
    {
        var half = (int)width / 2;
        var x = ScreenWidth * (screen.X - half) / width;
        var y = screen.Y * ScreenHeight / height;
        return new Vector2(Math.Clamp(x, -ScreenWidth / 2, ScreenWidth / 2), Math.Clamp(y, 0, ScreenHeight));
    }

    void IPointerHandler.OnPointerDown(PointerEvent pointer)
    {
        if (transPanel is null || !Host.Input.MayHear(this) || IsInsidePanel(pointer.Position))
        {
            return;
        }

        isAction = true;
        transPanel.Active = false;
    }

    void IPointerHandler.OnPointerUp(PointerEvent pointer) => EndDrag();

    bool IDragHandler.AcceptsDrag(Vector2 direction) => isAction;

    void IDragHandler.OnDrag(PointerEvent pointer)
    {
        if (!isAction)
        {
            return;
        }

        target.Position = RoomPoint(pointer.Position);
        target.Z = AvatarConst.TempZ;
    }

    void IDragHandler.OnEndDrag(PointerEvent pointer) => EndDrag();

    private bool IsInsidePanel(Vector2 point) => !guiScreenRect.IsEmpty && guiScreenRect.Contains(point);

    private void EndDrag()
    {
        if (!isAction)
        {
            return;
        }

        isAction = false;
        transPanel?.Active = true;
    }
}
