/*
 * Draws a picture's title and caption centred in the area that Composition gives it. Fit tries
 * sizes from large to small, and Wrap breaks the text into lines at each size. Draw then puts down
 * a shade if the background needs one, and sets each line from the top, over a glow if the outline
 * is soft. Line carries face and size together, so measuring and drawing agree.
 */
using SkiaSharp;

namespace Velora.ContentBuilder.Art;

/// <summary>Sets a picture's title and caption as large as their area allows, over a shade that keeps them legible.</summary>
internal sealed class Lettering(Studio studio, Picture picture)
{
    private const float LargestTitle = 64;
    private const float SmallestTitle = 12;
    private const float LineHeight = 1.28f;

    // The glow's softness, as a share of the letters' size; its reach is about three times this.
    private const float GlowSpread = 0.07f;

    /// <summary>
    /// Loaded once and shared by all pictures, so no drawing may dispose of them.
    /// </summary>
    private static readonly SKTypeface TitleFace = Load("SemiBold");
    private static readonly SKTypeface CaptionFace = Load("Italic");

    public void Draw(SKCanvas canvas, SKRect area)
    {
        if (!picture.HasText)
        {
            return;
        }

        if (picture.Place != "" || (picture.HasBackground && picture.Figures.Count > 0))
        {
            DrawShade(canvas, area);
        }

        // Keeps text off the edges by 13% of the short side on a background. Otherwise it leaves
        // some room for the glow, or just 2 pixels.
        var margin = picture.HasBackground ? Math.Min(area.Width, area.Height) * 0.13f
            : picture.Outline == Outline.Soft ? Math.Min(area.Width, area.Height) * GlowSpread : 2;
        var lines = Fit(SKRect.Inflate(area, -margin, -margin).Size);
        var top = area.MidY - (lines.Sum(line => line.Height) / 2);
        foreach (var line in lines)
        {
            using var font = new SKFont(line.Face, line.Size) { Subpixel = true };
            // The baseline lies one letter size below the line's top, which leaves 0.28 of the
            // size for descenders: 14 pixels at size 50.
            var baseline = new SKPoint(area.MidX, top + line.Size);
            if (picture.Outline == Outline.Soft)
            {
                DrawGlow(canvas, line, font, baseline);
            }

            using var paint = new SKPaint { Color = ColourOf(line), IsAntialias = true };
            canvas.DrawText(line.Text, baseline.X, baseline.Y, SKTextAlign.Center, font, paint);
            top += line.Height;
        }
    }

    /// <summary>A blurred, widened copy of the letters under them: dark close to their edges, fading out softly.</summary>
    private void DrawGlow(SKCanvas canvas, Line line, SKFont font, SKPoint baseline)
    {
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, line.Size * GlowSpread);
        using var glow = new SKPaint
        {
            Color = studio.Colour("night").WithAlpha(235),
            IsAntialias = true,
            MaskFilter = blur,
            Style = SKPaintStyle.StrokeAndFill,
            StrokeWidth = line.Size * GlowSpread * 1.5f,
            StrokeJoin = SKStrokeJoin.Round,
        };
        // The second pass deepens the glow: where one covers 92%, two cover over 99%.
        for (var pass = 0; pass < 2; pass++)
        {
            canvas.DrawText(line.Text, baseline.X, baseline.Y, SKTextAlign.Center, font, glow);
        }
    }

    /// <summary>
    /// Ink overrides both colours. Without it the face tells a title from a caption, by reference,
    /// so lines must use the two shared faces.
    /// </summary>
    private SKColor ColourOf(Line line) => Parameters.ParseColour(
        picture.Ink != "" ? picture.Ink : studio.Palette.Fill(line.Face == TitleFace ? "{ivory}" : "{brass+35}"));

    private void DrawShade(SKCanvas canvas, SKRect area)
    {
        var night = studio.Colour("night");
        if (picture.IsTextOnly)
        {
            canvas.DrawColor(night.WithAlpha(130), SKBlendMode.SrcOver);
            return;
        }

        // The shade is full from 30% inside the text area and clears beyond the edge that faces
        // the subject. For a centred area with top 400 and height 100 it runs from y 430 up to
        // 360. Clamping extends both ends over the whole picture.
        var (dark, clear) = picture.Align switch
        {
            Align.Left => (new SKPoint(area.Left + (area.Width * 0.3f), 0), new SKPoint(area.Left - (area.Width * 0.1f), 0)),
            Align.Right => (new SKPoint(area.Right - (area.Width * 0.3f), 0), new SKPoint(area.Right + (area.Width * 0.1f), 0)),
            _ => (new SKPoint(0, area.Top + (area.Height * 0.3f)), new SKPoint(0, area.Top - (area.Height * 0.4f))),
        };
        using var shade = SKShader.CreateLinearGradient(dark, clear, [night.WithAlpha(200), night.WithAlpha(0)], SKShaderTileMode.Clamp);
        using var paint = new SKPaint { Shader = shade, IsDither = true };
        canvas.DrawPaint(paint);
    }

    private List<Line> Fit(SKSize room)
    {
        var isFilling = picture.Letters == Letters.Fill;
        // In a room of 300 by 100 an ordinary title starts at 50, a sixth of the width, and a
        // filling one at 55, limited by the height.
        var largest = Math.Min(LargestTitle, Math.Min(isFilling ? room.Width : room.Width / 6, room.Height * 0.55f));

        // A filling title stays on one line: a short label broken after its first word reads as two labels.
        var titleWidth = isFilling ? float.MaxValue : room.Width;
        // Stops at the first size that fits. At 12 or below it returns the lines even if they do
        // not fit, so the loop ends for any text.
        for (var size = largest; ; size--)
        {
            // Captions shrink more slowly than titles, to stay readable: titles of 50, 30 and 20
            // get captions of 30, 22 and 17.
            var captionSize = picture.Title == "" ? size : Math.Max(size * 0.6f, Math.Min(size * 0.85f, 22));
            List<Line> lines =
                [.. Wrap(picture.Title, TitleFace, size, titleWidth), .. Wrap(picture.Caption, CaptionFace, captionSize, room.Width)];
            if (size <= SmallestTitle || (lines.Sum(line => line.Height) <= room.Height && lines.All(line => line.Width <= room.Width)))
            {
                return lines;
            }
        }
    }

    private static List<Line> Wrap(string text, SKTypeface face, float size, float width)
    {
        var lines = new List<Line>();
        foreach (var word in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            // Adds the word to the last line if the result still fits. A word too wide by itself
            // gets its own line, and the width test in Fit then asks for a smaller size. Empty
            // text gives no lines.
            if (lines is [.., var last] && last with { Text = $"{last.Text} {word}" } is var longer && longer.Width <= width)
            {
                lines[^1] = longer;
            }
            else
            {
                lines.Add(new Line(word, face, size));
            }
        }

        return lines;
    }

    private static SKTypeface Load(string style) =>
        SKTypeface.FromFile(Path.Combine(AppContext.BaseDirectory, "fonts", $"OpenSans-{style}.ttf"));

    private sealed record Line(string Text, SKTypeface Face, float Size)
    {
        public float Height => Size * LineHeight;

        public float Width
        {
            // Measures anew at each read, so Wrap's copies with longer text report their own
            // width.
            get
            {
                using var font = new SKFont(Face, Size);
                return font.MeasureText(Text);
            }
        }
    }
}
