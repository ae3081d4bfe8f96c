using SkiaSharp;

namespace Velora.Playtest;

/// <summary>The picture of a part of the screen, drawn alone: enough to tell whether a tap changed what a control shows.</summary>
internal static class Pictures
{
    /// <summary>The share of a control's pixels that must change for its picture to count as changed.</summary>
    private const double Change = 0.01;

    /// <summary>How far round a control its picture is taken, for a mark or a count drawn beside it.</summary>
    private const float Margin = 24;

    /// <summary>Draws only what lies in and around an area of the screen (y up).</summary>
    public static SKBitmap Around(Playthrough game, Rect area)
    {
        var box = new SKRectI(
            (int)(area.Min.X - Margin), Screen.Height - (int)(area.Max.Y + Margin), (int)(area.Max.X + Margin), Screen.Height - (int)(area.Min.Y - Margin));
        box.Intersect(new SKRectI(0, 0, Screen.Width, Screen.Height));
        var bitmap = new SKBitmap(Math.Max(1, box.Width), Math.Max(1, box.Height), SKColorType.Bgra8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Translate(-box.Left, -box.Top);
        canvas.ClipRect(SKRect.Create(box.Left, box.Top, box.Width, box.Height));
        game.Host.Draw(canvas);
        return bitmap;
    }

    /// <summary>Whether more than a few of the pixels differ between two pictures of the same area.</summary>
    public static bool Differ(SKBitmap before, SKBitmap after)
    {
        var (a, b) = (before.Pixels, after.Pixels);
        var changed = a.Where((pixel, index) => pixel != b[index]).Count();
        return changed > a.Length * Change;
    }
}
