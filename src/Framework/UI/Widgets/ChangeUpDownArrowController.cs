namespace Velora.UI;

/// <summary>A small arrow that keeps nudging up or down beside a value that changes. It is hidden until it is set up.</summary>
public sealed class ChangeUpDownArrowController : Node
{
    private const float Reach = 5;

    private readonly AtlasImage arrow = new("arrow_down", 32);
    private readonly Animator animator;

    public ChangeUpDownArrowController()
    {
        animator = new Animator(Nudge("ChangeUpCountTrigger", Reach), Nudge("ChangeDownCountTrigger", -Reach));
        this.Hidden().Add(arrow, animator);
    }

    public enum ArrowType
    {
        Up,
        Down,
    }

    public void Init(bool useUpDownArrow, ArrowType type)
    {
        Active = useUpDownArrow;
        var (trigger, rotation, tone) =
            type == ArrowType.Up ? ("ChangeUpCountTrigger", 180, Tone.Good) : ("ChangeDownCountTrigger", 0, Tone.Highlight);
        (arrow.Rotation, arrow.Tone) = (rotation, tone);
        if (animator.State != trigger)
        {
            animator.SetTrigger(trigger);
        }
    }

    private Clip Nudge(string name, float reach) =>
        new Clip(name, 0.9f, loops: true).Move(arrow, new Vector2(0, -reach), new Vector2(0, reach), 0, 0.6f);
}
