namespace App.Avatar;

/// <summary>Turns a tap on a placed figure or room item into the action its screen gives, to pick it for editing.</summary>
public sealed class ModeChangeController : Node, IPointerHandler
{
    public ModeChangeController()
    {
        IsHitTarget = true;
        Name = "room thing";
    }

    public Action? OnClickAction { get; set; }

    void IPointerHandler.OnPointerClick(PointerEvent pointer)
    {
        if (Host.Input.MayHear(this))
        {
            OnClickAction?.Invoke();
        }
    }
}
