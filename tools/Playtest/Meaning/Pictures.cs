using SkiaSharp;

namespace Velora.Playtest;

/// <summary>Compares two pictures of the screen.</summary>
internal static class Pictures
{
    /// <summary>The share of a control's pixels that must change for its picture to count as changed.</summary>
    public const double ControlChange = 0.01;

    /// <summary>The share of the screen's pixels that must change elsewhere, as a guide's next picture does.</summary>
    public const double ScreenChange = 0.002;

    /// <summary>
    /// Whether the picture changed within an area (y up) by more than a share of its pixels, leaving out the pixels that a mask marks
    /// as moving by themselves.
    /// </summary>
    public static bool Differ(SKBitmap before, SKBitmap after, Rect area, bool[]? restless, double share = ControlChange)
    {
        var (changed, all) = (0, 0);
        var box = new SKRectI((int)area.Min.X, Screen.Height - (int)area.Max.Y, (int)area.Max.X, Screen.Height - (int)area.Min.Y);
        box.Intersect(new SKRectI(0, 0, Screen.Width, Screen.Height));
        for (var y = box.Top; y < box.Bottom; y += 2)
        {
            for (var x = box.Left; x < box.Right; x += 2)
            {
                if (restless?[(y * Screen.Width) + x] == true) continue;
                all++;
                changed += before.GetPixel(x, y) != after.GetPixel(x, y) ? 1 : 0;
            }
        }

        return all > 0 && changed > all * share;
    }

    /// <summary>Marks each pixel that differs between two pictures of the whole screen.</summary>
    public static bool[] Differences(SKBitmap first, SKBitmap second)
    {
        var (a, b) = (first.Pixels, second.Pixels);
        var mask = new bool[a.Length];
        for (var i = 0; i < a.Length; i++) mask[i] = a[i] != b[i];
        return mask;
    }
}
