namespace Velora.Engine.Tests;

/// <summary>Counts what a text's letters cover in its snapshot.</summary>
internal static class Ink
{
    /// <summary>How many pixels the letters touch, or only those between the box's left and right edges.</summary>
    public static int Count(Text text, Rect? box = null)
    {
        var (left, right) = box is { } edges ? (edges.Left, edges.Right) : (float.MinValue, float.MaxValue);
        var picture = Renderer.Snapshot(text);
        var inked = 0;
        for (var y = 0; y < picture.Height; y++)
        {
            for (var x = 0; x < picture.Width; x++)
            {
                inked += picture.GetPixel(x, y).A > 0 && x + 0.5f > left && x + 0.5f < right ? 1 : 0;
            }
        }

        return inked;
    }
}
