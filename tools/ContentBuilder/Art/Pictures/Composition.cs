/*
 * Paints a Picture onto a canvas of its own size, each part over the one before. Encode renders to
 * a file's bytes, while Draw paints on a canvas the caller owns, as for movie frames. SubjectX and
 * SubjectWidth describe the strip that holds the figures or icon; decor is centred on it and
 * TextArea gives Lettering the room beside or below it. Places and decor are scaled from the
 * sheet, figures from the crop's heights.
 */
using SkiaSharp;

namespace Velora.ContentBuilder.Art;

/// <summary>Paints one picture from back to front: background, decor, figures or icon, more decor, text and frame.</summary>
public sealed class Composition(Studio studio, Picture picture)
{
    private const float IconSize = 200;
    private const float FigureSpacing = 300;
    private const float RimWidth = 2;

    // Places and decor are drawn on a sheet of this size, centred on x = 0.
    private static readonly SKSize Sheet = new(1050, 1400);

    // The heights of a figure that the top and bottom edges of the picture cut.
    private static readonly Dictionary<Crop, (float Top, float Bottom)> Crops = new()
    {
        [Crop.Face] = (86, 446),
        [Crop.Bust] = (34, 660),
        [Crop.Half] = (-70, 930),
        [Crop.Full] = (-260, 1130),
        [Crop.Group] = (-760, 1440),
    };

    private readonly SKRect bounds = SKRect.Create(picture.Width, picture.Height);
    private readonly Parameters palette = studio.Lights[picture.Light];

    /// <summary>
    /// A centred subject fills the width, so nothing is left to shift it by.
    /// </summary>
    private float SubjectX => bounds.MidX + ((int)picture.Align * (bounds.Width - SubjectWidth) / 2);

    /// <summary>
    /// Strip for the subject at one side: a 1000 by 400 picture gives one figure 420, and two would
    /// take 620 but are held to half, 500. An icon without figures counts as one figure.
    /// </summary>
    private float SubjectWidth => picture.Align == Align.Centre
        ? bounds.Width
        : Math.Min(bounds.Width / 2, bounds.Height * (0.55f + (0.5f * Math.Max(1, picture.Figures.Count))));

    public byte[] Encode(string path)
    {
        using var image = Raster.Paint(picture.Width, picture.Height, Draw);
        return Raster.Encode(image, path);
    }

    public void Draw(SKCanvas canvas)
    {
        // Restores the caller's clip and matrix when drawing ends.
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.ClipRoundRect(Outline(0), antialias: true);
        DrawFill(canvas);
        DrawPlace(canvas);
        DrawDecor(canvas, picture.Behind);
        DrawFigures(canvas);
        DrawIcon(canvas);
        DrawDecor(canvas, picture.Over);
        new Lettering(studio, picture).Draw(canvas, TextArea());
        DrawFrame(canvas);
    }

    private void DrawFill(SKCanvas canvas)
    {
        if (picture.Fill != "")
        {
            using var restore = new SKAutoCanvasRestore(canvas);
            // Makes one unit the full width and height, so the fill is stretched to the picture's
            // shape.
            canvas.Scale(bounds.Width, bounds.Height);
            studio.Drawings.Draw(canvas, "decor#fill", Parameters.Empty.With("colour", picture.Fill));
        }
    }

    private void DrawPlace(SKCanvas canvas)
    {
        if (picture.Place == "")
        {
            return;
        }

        if (picture.Blur > 0)
        {
            DrawBlurredPlace(canvas);
        }
        else
        {
            DrawSharpPlace(canvas);
        }

        canvas.DrawColor(studio.Colour("night").WithAlpha((byte)(picture.Dim * byte.MaxValue)), SKBlendMode.SrcOver);
    }

    private void DrawSharpPlace(SKCanvas canvas)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        // The larger ratio makes the sheet cover the picture, and a zoom below 1 counts as 1 so
        // that no edge is bared. At 540 by 960 the scale is 0.686, which makes the sheet 720 wide
        // and leaves 180 spare.
        var scale = Math.Max(1, picture.Zoom) * Math.Max(bounds.Width / Sheet.Width, bounds.Height / Sheet.Height);
        var spare = new SKSize((Sheet.Width * scale) - bounds.Width, (Sheet.Height * scale) - bounds.Height);
        // Pan runs from -1 to 1 and Focus from 0 (top) to 1 (bottom) within the spare size. Values
        // beyond those would uncover the background.
        canvas.Translate(bounds.MidX - (picture.Pan * spare.Width / 2), -picture.Focus * spare.Height);
        canvas.Scale(scale);
        studio.Drawings.Draw(canvas, $"places/{picture.Place}", palette.With("travel", $"{picture.Travel:0.#}"));
    }

    /// <summary>Blurs a small copy, which looks the same and takes a tenth of the time.</summary>
    private void DrawBlurredPlace(SKCanvas canvas)
    {
        // A blur of 3 halves the copy; a blur of 12 would ask for an eighth but stops at a
        // quarter.
        var shrink = Math.Clamp(picture.Blur / 1.5f, 1, 4);
        using var small = Raster.Paint((int)(bounds.Width / shrink), (int)(bounds.Height / shrink), copy =>
        {
            // DrawSharpPlace works in full picture units, so the copy has to be scaled first.
            copy.Scale(1 / shrink);
            DrawSharpPlace(copy);
        });
        // Enlarging the copy multiplies the blur again, so it is divided by the same factor.
        using var blur = SKImageFilter.CreateBlur(picture.Blur / shrink, picture.Blur / shrink, SKShaderTileMode.Clamp);
        using var paint = new SKPaint { ImageFilter = blur };
        using var blurred = Raster.Paint(small.Width, small.Height, copy =>
        {
            // The sharp copy lies underneath, so the place still shows wherever the blurred one is
            // not opaque.
            copy.DrawImage(small, 0, 0, SKSamplingOptions.Default);
            copy.DrawImage(small, 0, 0, SKSamplingOptions.Default, paint);
        });
        canvas.DrawImage(blurred, bounds, new SKSamplingOptions(SKFilterMode.Linear));
    }

    private void DrawDecor(SKCanvas canvas, string parts)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.Translate(SubjectX, bounds.MidY);
        // The same covering scale as for a place, but without zoom or pan, so decor stays put
        // while a movie shot moves.
        canvas.Scale(Math.Max(bounds.Width / Sheet.Width, bounds.Height / Sheet.Height));
        canvas.Translate(0, -Sheet.Height / 2);
        var accent = picture.Accent == "" ? studio.Palette["rose"] : picture.Accent;
        foreach (var part in parts.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            studio.Drawings.Draw(canvas, $"decor#{part}", studio.Palette.With("accent", accent));
        }
    }

    private void DrawFigures(SKCanvas canvas)
    {
        var (top, bottom) = Crops[picture.Crop];
        // Fits the crop's span to the picture's height: Face spans 360 units, so a height of 720
        // gives a scale of 2.
        var scale = bounds.Height / (bottom - top);
        var count = picture.Figures.Count;
        // Figures keep their usual distance unless the strip is too narrow. With three figures, a
        // scale of 0.5 and a strip of 600, that is the smaller of 150 and 182. The added 0.3 also
        // avoids dividing by zero when there are no figures.
        var spacing = Math.Min(FigureSpacing * scale, SubjectWidth / (count + 0.3f));
        using var light = picture.Place == "" ? null : CreateLight(scale);
        using var lit = new SKPaint { ImageFilter = light };

        // The outer figures stand behind the inner ones.
        var places = picture.Figures.Select((figure, index) => (Figure: figure, Offset: index - ((count - 1) / 2f)));
        // Three figures have offsets -1, 0 and 1, and the middle one is painted last. The sort is
        // stable, so of two figures, equally far out, the second covers the first.
        foreach (var (figure, offset) in places.OrderByDescending(place => Math.Abs(place.Offset)))
        {
            // The layer makes the filter act on the finished figure; otherwise each part of the
            // drawing would get its own rim.
            canvas.SaveLayer(lit);
            // Puts the eyes at their height within the crop, then tilts and zooms around them.
            // Bust has them 251 units down of 626, about 40% of the height.
            canvas.Translate(SubjectX + (offset * spacing), (FigureRig.EyeLine - top) * scale);
            canvas.RotateDegrees(picture.Tilt);
            canvas.Scale(scale * picture.Zoom);
            canvas.Translate(0, -FigureRig.EyeLine);
            studio.Rig.Draw(canvas, figure);
            canvas.Restore();
        }
    }

    /// <summary>Tints a figure with the light of its place, and sets it off with a bright rim.</summary>
    private SKImageFilter CreateLight(float scale)
    {
        using var tint = SKColorFilter.CreateBlendMode(Parameters.ParseColour(palette["tint"]), SKBlendMode.Modulate);
        using var tinted = SKImageFilter.CreateColorFilter(tint);
        var rim = MathF.Round(RimWidth * scale);
        // An unblurred shadow in the lamp's colour, moved up and left, shows only as a thin edge.
        // It takes the tinted figure as input, so the rim itself keeps its colour.
        return SKImageFilter.CreateDropShadow(-rim, -rim, 0, 0, studio.Colour("lamp").WithAlpha(170), tinted);
    }

    private void DrawIcon(SKCanvas canvas)
    {
        if (picture.Icon == "")
        {
            return;
        }

        using var restore = new SKAutoCanvasRestore(canvas);
        var aboveText = picture.HasText && picture.Align == Align.Centre;
        // Centred text takes the lower part, so the icon is centred in the upper 72%: 360 of a
        // height of 500.
        var area = new SKSize(SubjectWidth, bounds.Height * (aboveText ? 0.72f : 1));
        // The logo is measured against half the width: an area of 400 by 360 gives it 200, and any
        // other icon 360.
        var size = picture.Icon == "logo" ? Math.Min(area.Width / 2, area.Height) : Math.Min(area.Width, area.Height);
        canvas.Translate(SubjectX, area.Height / 2);
        canvas.RotateDegrees(picture.Tilt);
        canvas.Scale(size / IconSize * picture.Zoom * (picture.HasBackground ? 0.8f : 1));
        studio.Drawings.Draw(canvas, $"icons#{picture.Icon}", studio.Palette);
    }

    /// <summary>
    /// Text beside a subject may overlap the last tenth of its strip. Centred text gets a band at
    /// the bottom: 160 high in a picture of 1000 by 500.
    /// </summary>
    private SKRect TextArea() => (picture.IsTextOnly, picture.Align) switch
    {
        (true, _) => bounds,
        (_, Align.Left) => bounds with { Left = SubjectWidth * 0.9f },
        (_, Align.Right) => bounds with { Right = bounds.Right - (SubjectWidth * 0.9f) },
        _ => bounds with { Top = bounds.Bottom - Math.Min(bounds.Height * 0.32f, bounds.Width * 0.34f) },
    };

    private void DrawFrame(SKCanvas canvas)
    {
        if (picture.Frame is Frame.Brass or Frame.Circle)
        {
            using var line = new SKPaint { Color = studio.Colour("brass"), IsStroke = true, StrokeWidth = 3, IsAntialias = true };
            // A stroke straddles its path, so moving it in by half its width keeps the whole line
            // inside the clip.
            canvas.DrawRoundRect(Outline(line.StrokeWidth / 2), line);
        }
    }

    private SKRoundRect Outline(float inset)
    {
        var shortSide = Math.Min(bounds.Width, bounds.Height);
        var radius = picture.Frame switch
        {
            Frame.None => 0,
            Frame.Circle => shortSide / 2,
            _ => Math.Min(20, shortSide / 4),
        };
        // The radius shrinks with the inset, which keeps the line's corners concentric with the
        // clip's.
        return new SKRoundRect(SKRect.Inflate(bounds, -inset, -inset), Math.Max(0, radius - inset));
    }
}
