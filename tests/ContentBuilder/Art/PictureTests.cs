/*
 * Checks the drawing code by rendering pictures and measuring their pixels and bytes, with no
 * stored images to compare against. A picture test sends one line of YAML through Read, paints the
 * resulting Picture with a Composition, and measures it with Inked or Shaded. The face test
 * instead lays a patch from an atlas over a figure's body and compares it with the same figure
 * drawn with that expression. Thresholds stand in for exact values where antialiasing can shift a
 * few pixels.
 */
using System.Text.Json.Nodes;
using SkiaSharp;
using Velora.ContentBuilder.Art;

namespace Velora.ContentBuilder.Tests.Art;

using Figure = Velora.ContentBuilder.Art.Figure;

public sealed class PictureTests
{
    /// <summary>
    /// xUnit creates the class anew for each case, so no case sees a studio that another one has
    /// used.
    /// </summary>
    private readonly Studio studio = new(new SourceTree(Path.Combine(AppContext.BaseDirectory, "drawings")));

    [Theory]
    [InlineData("1", "2", "2", "laugh", "closed", "_bl")]
    [InlineData("2", "2", "2", "surprised", "open", "")]
    [InlineData("7", "2", "1", "blush", "half", "_bh")]
    [InlineData("6", "3", "2", "angry", "open", "")]
    public void A_face_patch_turns_the_body_of_any_fashion_into_that_expression(
        string code, string fashion, string pose, string expression, string eyes, string suffix)
    {
        var stage = new StoryFigure(studio.Rig);
        var neutral = new Figure(code, $"{fashion}_{pose}");
        // The atlas is asked for by code and pose alone, while the body also has a fashion, so one
        // patch has to fit whichever fashion is drawn. The first case looks up 1_0_2_laugh_bl.png.
        var frame = JsonNode.Parse(stage.FaceFrames(code, pose))!["frames"]![$"{code}_0_{pose}_{expression}{suffix}.png"]!;
        using var body = SKBitmap.Decode(stage.Body(neutral));
        using var atlas = SKImage.FromEncodedData(stage.FaceAtlas(code, pose));
        using var expected = SKBitmap.Decode(stage.Body(neutral with { Expression = expression, Eyes = eyes }));
        // The two bodies must differ clearly before the patch goes on; otherwise the near match at
        // the end would pass even if the expression changed nothing.
        Assert.True(CountDifferences(expected, body) > 500);

        // This canvas draws into the pixels of body itself, so the comparison above has to come
        // first. The entry's frame is the area taken from the atlas, and its spriteSourceSize is
        // where that area lands on the body.
        using var canvas = new SKCanvas(body);
        canvas.DrawImage(atlas, Area(frame["frame"]!), Area(frame["spriteSourceSize"]!), SKSamplingOptions.Default);

        Assert.InRange(CountDifferences(expected, body), 0, 10);
    }

    [Fact]
    public void A_raw_texture_has_its_size_in_the_header_and_straight_rgba_from_the_top()
    {
        // Three wide and two high, so that swapped sides would show. The one painted pixel is half
        // transparent: straight alpha keeps its red at 255, where premultiplied alpha would store
        // 128.
        using var image = Raster.Paint(3, 2, canvas => canvas.DrawRect(0, 0, 1, 1, new SKPaint { Color = new SKColor(255, 0, 0, 128) }));

        var file = RawTexture.FromPng(Raster.Png(image));

        Assert.Equal((2, 3, 0), (BitConverter.ToInt32(file, 24), BitConverter.ToInt32(file, 28), BitConverter.ToInt32(file, 48)));
        // The pixels take 3 x 2 x 4 = 24 bytes: four for the red corner and twenty zeros for the
        // five empty pixels. Rows stored from the bottom would put the red at byte 12 instead.
        Assert.Equal([255, 0, 0, 128, .. new byte[20]], file[RawTexture.HeaderSize..]);
    }

    [Fact]
    public void A_row_fills_the_placeholders_of_a_line()
    {
        // The words after the code stand in another order than the parts of Figure, so each is
        // recognised by what it says: closed as the eyes, 2_1 as fashion and pose, sad as the
        // expression.
        var picture = Read("""{ size: 40x20, fill: "{plum-100}", figures: ["{code} closed 2_1 sad"], place: halt dawn }""");

        Assert.Equal(new Figure("3", "2_1", "sad", "closed"), Assert.Single(picture.Figures));
        Assert.Equal(("#120c28", "halt", "dawn"), (picture.Fill, picture.Place, picture.Light));
    }

    [Fact]
    public void A_filling_title_is_set_larger_than_a_tidy_one_and_stays_on_one_line()
    {
        const string line = """{ size: 240x120, fill: "{plum}", title: A taste, ink: "#00ff00", letters: LETTERS }""";
        // Replace is case-sensitive, so only the capital LETTERS changes and the key keeps its
        // name. The title is pure green because that is the ink IsInk counts.
        var (tidyInk, _) = Inked(Read(line.Replace("LETTERS", "tidy")));

        var (fillInk, fillRows) = Inked(Read(line.Replace("LETTERS", "fill")));

        Assert.True(fillInk > tidyInk * 3 / 2, $"{fillInk} inked pixels filling, {tidyInk} tidy");
        // The span runs from the first inked row to the last, so a second line of title would add
        // its own height and the gap between the lines.
        Assert.InRange(fillRows, 20, 66);
    }

    [Fact]
    public void A_soft_outline_lays_a_dark_glow_around_the_letters_of_a_transparent_picture_and_none_is_bare()
    {
        const string line = "{ size: 240x80, title: A taste, caption: of night, outline: OUTLINE }";

        var (bare, soft) = (Shaded(Read(line.Replace("OUTLINE", "none"))), Shaded(Read(line.Replace("OUTLINE", "soft"))));

        // Zero here shows that the letters themselves never count as shade, so the shaded pixels
        // of the other picture come from its outline.
        Assert.Equal(0, bare);
        Assert.True(soft > 1000, $"{soft} shaded pixels");
    }

    [Theory]
    [InlineData("size: big", "a size such as")]
    [InlineData("size: 9x9, place: moon", "viaduct")]
    [InlineData("size: 9x9, place: halt noon", "dusk, night, dawn")]
    [InlineData("size: 9x9, figures: [99]", "a figure that starts with")]
    [InlineData("size: 9x9, figures: [21 2_1]", "1_1, 1_2, found")]
    [InlineData("size: 9x9, icon: piano", "gem")]
    [InlineData("size: 9x9, fill: reddish", "a colour")]
    [InlineData("size: 9x9, titel: Hello", "title")]
    [InlineData("size: 9x9, title: '{nobody}'", "a value for {nobody}")]
    [InlineData("size: 9x9, letters: huge", "tidy, fill")]
    [InlineData("size: 9x9, outline: thick", "none, soft")]
    public void A_mistake_names_its_line_and_what_was_expected(string keys, string expected)
    {
        var error = Assert.Throws<ContentException>(() => Read($"\n{{ {keys} }}"));

        Assert.Equal(new Location("pictures.yaml", 2), error.Location);
        Assert.Contains(expected, error.Message);
    }

    /// <summary>
    /// The palette is extended with code = 3, so {code} in a line becomes 3, while {nobody} has no
    /// value and is reported as a mistake.
    /// </summary>
    private Picture Read(string line) =>
        new PictureReader(studio, Yaml.Parse(line, "pictures.yaml"), studio.Palette.With("code", "3")).Read();

    /// <summary>How many pixels carry the green ink, and how many rows they span from the first to the last.</summary>
    private (int Pixels, int Rows) Inked(Picture picture)
    {
        using var image = Raster.Paint(picture.Width, picture.Height, canvas => new Composition(studio, picture).Draw(canvas));
        using var bitmap = SKBitmap.FromImage(image);
        var rows = Enumerable.Range(0, bitmap.Height)
            .Where(y => Enumerable.Range(0, bitmap.Width).Any(x => IsInk(bitmap.GetPixel(x, y)))).ToList();
        // The pattern needs at least two inked rows: 30 and 70 as first and last give 41, gaps
        // included, and fewer than two rows give 0.
        return (bitmap.Pixels.Count(IsInk), rows is [var first, .., var last] ? last - first + 1 : 0);
    }

    /// <summary>How many pixels are dark and mostly opaque, which light letters on a transparent ground never are.</summary>
    private int Shaded(Picture picture)
    {
        using var image = Raster.Paint(picture.Width, picture.Height, canvas => new Composition(studio, picture).Draw(canvas));
        using var bitmap = SKBitmap.FromImage(image);
        return bitmap.Pixels.Count(pixel => pixel.Alpha > 128 && pixel.Red + pixel.Green + pixel.Blue < 240);
    }

    /// <summary>
    /// The narrow limits drop edge pixels in which the green has blended far into the ground.
    /// </summary>
    private static bool IsInk(SKColor pixel) => pixel.Green > 200 && pixel.Red < 80 && pixel.Blue < 80;

    private static SKRect Area(JsonNode area) => SKRect.Create((int)area["x"]!, (int)area["y"]!, (int)area["w"]!, (int)area["h"]!);

    /// <summary>Ignores the small differences of antialiasing.</summary>
    private static int CountDifferences(SKBitmap expected, SKBitmap actual) =>
        expected.Pixels.Zip(actual.Pixels).Count(pair => Math.Abs(pair.First.Green - pair.Second.Green) > 48);
}
