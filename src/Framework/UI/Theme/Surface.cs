namespace Velora.UI;

/// <summary>What texts and icons stand on.</summary>
public enum Ground
{
    Dark,
    Light,

    /// <summary>Rose or another strong colour, on which everything is white.</summary>
    Vivid,
}

/// <summary>A node that is the ground for what stands on it; null leaves that to what lies behind.</summary>
public interface IGrounded
{
    Ground? Ground { get; }
}

/// <summary>A shape from which the texts and icons on it take their colours. Outside any surface the ground is dark.</summary>
public class Surface(Color color, Ground ground) : Shape(color), IGrounded
{
    public Ground Ground { get; set => SetLook(ref field, value); } = ground;

    Ground? IGrounded.Ground => Ground;

    public static Ground GroundOf(Node node) =>
        node.SelfAndAncestors().OfType<IGrounded>().FirstOrDefault(surface => surface.Ground is not null)?.Ground ?? Ground.Dark;
}
