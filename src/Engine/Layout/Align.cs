namespace Velora.Engine;

/// <summary>Where something sits along one axis. The start is the left or the top.</summary>
public enum Align
{
    Start,
    Center,
    End,

    /// <summary>Across a line: take its whole breadth. Along it: spread the spare room between the children.</summary>
    Stretch,
}

internal static class AlignExtensions
{
    /// <summary>How much of the spare room lies before the content.</summary>
    public static float Lead(this Align align, float spare) => align switch
    {
        Align.Start => 0,
        Align.End => spare,
        _ => spare / 2,
    };
}
