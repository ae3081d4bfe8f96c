/*
 * Paints PNG sheets that show many pictures side by side. Write builds the list of sheets from the
 * rig, the drawings and the picture catalogue, then paints them in parallel. Draw picks a row
 * height to suit the number and shape of the pictures, Arrange places the cells, and a Composition
 * paints each picture into its cell.
 */
using SkiaSharp;

namespace Velora.ContentBuilder.Art;

/// <summary>Writes overviews for a human to judge: the faces, the looks, the icons, and the pictures of each package.</summary>
public sealed class ContactSheets(string sourceFolder)
{
    private const int SheetWidth = 2000;
    private const int Gap = 6;

    public void Write(string folder)
    {
        Directory.CreateDirectory(folder);
        var sources = new SourceTree(sourceFolder);
        var studio = new Studio(sources);
        // The sheets share one studio across threads, so whatever painting reads from it must bear
        // concurrent use. Sheet names become file names and have to differ.
        Parallel.ForEach(Sheets(sources, studio), sheet =>
        {
            using var image = Draw(studio, sheet.Pictures);
            File.WriteAllBytes(Path.Combine(folder, $"{sheet.Name}.png"), Raster.Png(image));
        });
    }

    private static List<(string Name, List<Picture> Pictures)> Sheets(SourceTree sources, Studio studio)
    {
        var rig = studio.Rig;
        var head = new Picture(280, 280) { Fill = studio.Palette["plum"], Crop = Crop.Face };
        var standing = head with { Width = 360, Height = 600, Crop = Crop.Half };
        var faces = rig.Codes.SelectMany(code => rig.Expressions.Select(mood => new Figure(code, Expression: mood)));
        var looks = rig.Codes.SelectMany(code => rig.StoryLooks(code).Select(look => new Figure(code, look, "smile")));
        // Groups the catalogue by the partition its output belongs to; pictures without a
        // partition go to "builtin".
        var packages = sources.Find(PictureCatalogue.Files)
            .SelectMany(new PictureCatalogue(sources, studio).Read)
            .GroupBy(entry => entry.Output.Partition?.Code ?? "builtin", entry => entry.Picture);
        return
        [
            ("portraits", [.. rig.Codes.Select(code => head with { Width = 390, Height = 480, Crop = Crop.Bust, Figures = [new(code)] })]),
            ("faces", [.. faces.Select(figure => head with { Figures = [figure] })]),
            ("looks", [.. looks.Select(figure => standing with { Figures = [figure] })]),
            ("icons", [.. studio.Drawings.PartsOf("icons").Select(icon => head with { Icon = icon })]),
            .. packages.Select(package => (package.Key, package.ToList())),
        ];
    }

    private static SKImage Draw(Studio studio, List<Picture> pictures)
    {
        var aspects = pictures.Sum(picture => (float)picture.Width / picture.Height);
        // Rows of height h fill about h * h * aspects / SheetWidth of height, so dividing by the
        // root aims at a square sheet, and 0.85 leaves room for gaps and ragged rows. For 100
        // square pictures that is 2000 / 10 * 0.85 = 170.
        var rowHeight = Math.Clamp(SheetWidth / MathF.Sqrt(aspects) * 0.85f, 120, 700);
        var cells = Arrange(pictures, rowHeight).ToList();
        return Raster.Paint(SheetWidth, (int)cells.Max(cell => cell.Bottom), canvas =>
        {
            canvas.Clear(SKColors.SlateGray);
            foreach (var (picture, cell) in pictures.Zip(cells))
            {
                // Undoes the shift and scale after each picture; without it they would add up from
                // cell to cell.
                using var restore = new SKAutoCanvasRestore(canvas);
                canvas.Translate(cell.Left, cell.Top);
                canvas.Scale(cell.Height / picture.Height);
                new Composition(studio, picture).Draw(canvas);
            }
        });
    }

    /// <summary>
    /// Fills rows from left to right, in the order of the pictures, which Draw relies on when it
    /// pairs them with the cells. Pictures are shrunk to the row height but never enlarged. At
    /// height 170, squares of 280 take 176 each with the gap, so eleven fit and the twelfth starts
    /// a row at y = 176.
    /// </summary>
    private static IEnumerable<SKRect> Arrange(List<Picture> pictures, float rowHeight)
    {
        var corner = SKPoint.Empty;
        foreach (var picture in pictures)
        {
            var scale = Math.Min(1, rowHeight / picture.Height);
            if (corner.X + (picture.Width * scale) > SheetWidth)
            {
                // Moves down by the greatest height that a cell on this sheet can have, so rows
                // cannot overlap.
                corner = new SKPoint(0, corner.Y + Math.Min(rowHeight, pictures.Max(other => other.Height)) + Gap);
            }

            yield return SKRect.Create(corner, new SKSize(picture.Width * scale, picture.Height * scale));
            corner.X += (picture.Width * scale) + Gap;
        }
    }
}
