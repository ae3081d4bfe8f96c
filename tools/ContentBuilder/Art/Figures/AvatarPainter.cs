using System.Text.Json;
using System.Text.Json.Nodes;
using SkiaSharp;

namespace Velora.ContentBuilder.Art;

/// <summary>
/// Draws avatar items on the figure's canvas of 280 by 700 pixels, which every piece of every garment shares: a piece is cut from
/// the canvas where it lies, so that the figure puts it back at its centre.
/// </summary>
public sealed class AvatarPainter(Studio studio, AvatarLooks looks)
{
    public const int Width = 280;
    public const int Height = 700;
    private const int ThumbnailSide = 200;
    private const int RoomSide = 200;
    private const int Gutter = 2;

    // The figure's units from the crown of the hair to below the shoes fit the canvas at this scale.
    private const float Scale = 0.45f;
    private const float Top = 60;

    /// <summary>A garment's atlas: its pieces stacked, and the frames that say where each is and where it goes.</summary>
    public sealed record Atlas(byte[] Png, string Json);

    public Atlas Cut(AvatarItem item)
    {
        var pieces = item.Pieces.Select(piece => (piece.Slot, Image: Piece(item, piece))).ToList();
        var cut = pieces.Select(piece => (piece.Slot, piece.Image, Area: Bounds(piece.Image))).Where(piece => !piece.Area.IsEmpty).ToList();
        var width = Math.Max(1, cut.Count == 0 ? 1 : cut.Max(piece => piece.Area.Width) + (2 * Gutter));
        var height = Math.Max(1, cut.Sum(piece => piece.Area.Height + Gutter) + Gutter);
        var frames = new JsonObject();
        var y = Gutter;
        using var atlas = Raster.Paint(width, height, canvas =>
        {
            foreach (var (slot, image, area) in cut)
            {
                canvas.DrawImage(image, area, SKRect.Create(Gutter, y, area.Width, area.Height), new SKSamplingOptions(SKFilterMode.Nearest));
                frames[$"{slot}.png"] = new JsonObject
                {
                    ["frame"] = Box(Gutter, y, area.Width, area.Height),
                    ["spriteSourceSize"] = Box(area.Left, area.Top, area.Width, area.Height),
                    ["sourceSize"] = new JsonObject { ["w"] = Width, ["h"] = Height },
                };
                y += area.Height + Gutter;
            }
        });
        pieces.ForEach(piece => piece.Image.Dispose());
        return new Atlas(Raster.Png(atlas), new JsonObject { ["frames"] = frames }.ToJsonString());
    }

    /// <summary>
    /// The pieces together, cropped to what they cover and fitted in the square; a room item as it stands. The pieces are drawn
    /// again at the square's scale, so that a small piece such as a brooch is as sharp as a gown, not a few pixels enlarged.
    /// </summary>
    public byte[] Thumbnail(AvatarItem item)
    {
        if (item.Icon is not null || item.IsAnimated && item.Pieces.Count == 0)
        {
            using var alone = Raster.Paint(ThumbnailSide, ThumbnailSide, canvas => DrawRoomItemOrStars(canvas, item, ThumbnailSide));
            return Raster.Png(alone);
        }

        var shown = item.Pieces.Where(piece => !piece.Slot.EndsWith("eyes_close", StringComparison.Ordinal)).ToList();
        using var whole = Raster.Paint(Width, Height, canvas => shown.ForEach(piece => DrawPiece(canvas, item, piece, alone: true)));
        var area = Bounds(whole);
        using var image = Raster.Paint(ThumbnailSide, ThumbnailSide, canvas =>
        {
            if (area.IsEmpty) return;
            var fit = Math.Min((ThumbnailSide - 28f) / area.Width, (ThumbnailSide - 28f) / area.Height);
            var (w, h) = (area.Width * fit, area.Height * fit);
            using var restore = new SKAutoCanvasRestore(canvas);
            canvas.Translate((ThumbnailSide - w) / 2, (ThumbnailSide - h) / 2);
            canvas.Scale(fit);
            canvas.Translate(-area.Left, -area.Top);
            shown.ForEach(piece => DrawPiece(canvas, item, piece, alone: true));
        });
        return Raster.Png(image);
    }

    public byte[] RoomItem(AvatarItem item)
    {
        using var image = Raster.Paint(RoomSide, RoomSide, canvas => DrawRoomItemOrStars(canvas, item, RoomSide));
        return Raster.Png(image);
    }

    /// <summary>
    /// An animated item's bundle: a garment's top layer is named after the slot it fills and twinkles there; a room item's picture
    /// bobs gently.
    /// </summary>
    public IEnumerable<(string Name, Func<byte[]> Make)> Bundle(AvatarItem item)
    {
        if (item.Icon is not null)
        {
            yield return ($"{item.Code}.json", () => Describe(new
            {
                size = new[] { RoomSide, RoomSide },
                layers = new object[] { new { name = "piece", picture = "piece.png", clips = new[] { Clip("y", [0, 6, 0], 3) } } },
            }));
            yield return ("piece.png", () => RoomItem(item));
            yield break;
        }

        const int Star = 48;
        object StarLayer(int x, int y, float seconds) =>
            new { name = "star", picture = "star.png", x, y, clips = new[] { Clip("alpha", [0.2f, 1, 0.2f], seconds), Clip("scale", [0.7f, 1.1f, 0.7f], seconds) } };
        yield return ($"{item.Code}.json", () => Describe(new
        {
            size = new[] { Width, Height },
            layers = new object[]
            {
                new { name = $"{item.Type[..1]}_sparkle", size = new[] { Width, Height },
                      layers = new[] { StarLayer(-100, 260, 2.4f), StarLayer(96, 220, 3.1f), StarLayer(-70, 20, 2.8f), StarLayer(110, -60, 3.6f) } },
            },
        }));
        yield return ("star.png", () =>
        {
            using var image = Raster.Paint(Star, Star, canvas =>
            {
                canvas.Translate(Star / 2f, Star / 2f);
                canvas.Scale(0.6f);
                studio.Drawings.Draw(canvas, "figure/avatar#star", studio.Palette);
            });
            return Raster.Png(image);
        }
        );
    }

    private static object Clip(string property, float[] values, float seconds) => new { property, values, seconds, loop = true, smooth = true };

    private static byte[] Describe(object layers) => JsonSerializer.SerializeToUtf8Bytes(layers);

    private SKImage Piece(AvatarItem item, (string Slot, string Part, IReadOnlyList<(string Key, string Value)> With) piece) =>
        Raster.Paint(Width, Height, canvas => DrawPiece(canvas, item, piece));

    /// <param name="alone">For the piece's picture of its own, which a drawing may draw without what only makes sense worn.</param>
    private void DrawPiece(
        SKCanvas canvas, AvatarItem item, (string Slot, string Part, IReadOnlyList<(string Key, string Value)> With) piece, bool alone = false)
    {
        var parameters = piece.With.Aggregate(looks.Of(item.Look), (sum, setting) => sum.With(setting.Key, setting.Value));
        if (alone) parameters = parameters.With("alone", "yes");
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.Translate(Width / 2f, -Top * Scale);
        canvas.Scale(Scale);
        studio.Drawings.Draw(canvas, $"figure/avatar#{piece.Part}", parameters);
    }

    private void DrawRoomItemOrStars(SKCanvas canvas, AvatarItem item, int side)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.Translate(side / 2f, side / 2f);
        canvas.Scale(side / 230f);
        studio.Drawings.Draw(canvas, "figure/avatar#plinth", studio.Palette);
        if (item.Tint is { } tint)
        {
            using var cushion = new SKPaint { Color = Parameters.ParseColour(tint).WithAlpha(200), IsAntialias = true };
            canvas.DrawOval(0, 84, 80, 14, cushion);
        }

        if (item.Icon is { } icon)
        {
            studio.Drawings.Draw(canvas, $"icons#{icon}", studio.Palette);
            return;
        }

        foreach (var (x, y, size) in new[] { (-40f, -30f, 1.2f), (44f, 10f, 0.9f), (-6f, 52f, 0.7f) })
        {
            using var place = new SKAutoCanvasRestore(canvas);
            canvas.Translate(x, y);
            canvas.Scale(size);
            studio.Drawings.Draw(canvas, "figure/avatar#star", studio.Palette);
        }
    }

    /// <summary>The smallest rectangle that holds every pixel that is not wholly transparent.</summary>
    private static SKRectI Bounds(SKImage image)
    {
        using var pixels = image.PeekPixels();
        var (left, top, right, bottom) = (image.Width, image.Height, -1, -1);
        for (var y = 0; y < image.Height; y++)
        {
            for (var x = 0; x < image.Width; x++)
            {
                if (pixels.GetPixelColor(x, y).Alpha == 0) continue;
                (left, top, right, bottom) = (Math.Min(left, x), Math.Min(top, y), Math.Max(right, x), Math.Max(bottom, y));
            }
        }

        return right < 0 ? SKRectI.Empty : new SKRectI(left, top, right + 1, bottom + 1);
    }

    private static JsonObject Box(int x, int y, int w, int h) => new() { ["x"] = x, ["y"] = y, ["w"] = w, ["h"] = h };
}
