using SkiaSharp;

namespace Velora.StoryDriver;

/// <summary>Draws a whole texture, which wraps around when it is scrolled.</summary>
internal sealed class RawImageRenderer(Texture texture) : RecoloredPicture(texture)
{
    /// <summary>In fractions of the texture, from 0 to 1, y up.</summary>
    public Vector2 UvOffset { get; set => SetLook(ref field, value); }

    // Drawing up to four copies is several times cheaper than a repeating shader, and they share one copy at the screen's resolution.
    protected override void DrawImage(SKCanvas canvas, SKImage image, SKRect bounds, SKPaint paint)
    {
        if (UvOffset == default)
        {
            base.DrawImage(canvas, image, bounds, paint);
            return;
        }

        var saved = canvas.Save();
        canvas.ClipRect(bounds);
        canvas.Translate(-UvOffset.X * bounds.Width, UvOffset.Y * bounds.Height);
        for (var column = 0; column <= Math.Sign(UvOffset.X); column++)
        {
            for (var row = 0; row <= Math.Sign(UvOffset.Y); row++)
            {
                var corner = bounds.Location + new SKPoint(column * bounds.Width, -row * bounds.Height);
                DrawPart(canvas, image, SKRect.Create(image.Width, image.Height), SKRect.Create(corner, bounds.Size), paint);
            }
        }

        canvas.RestoreToCount(saved);
    }
}
