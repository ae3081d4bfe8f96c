/*
 * Checks how letters become glyphs: kerning, ligatures, faces that stand in for missing letters,
 * and the line breaks that follow from the widths. Some tests call Shaper directly with a system
 * face and compare runs and their advances. The others go through Text and look at its letter
 * boxes, its encoded snapshot or the pixels that Ink counts, so they cover layout and drawing as
 * well.
 */
using SkiaSharp;

namespace Velora.Engine.Tests;

public sealed class ShapingTests
{
    // The game's own faces carry no kerning pairs, so a system face that has them stands in.
    [Theory]
    [InlineData("AV")]
    [InlineData("To")]
    [InlineData("LT")]
    public void A_kerned_pair_sets_narrower_than_its_letters_apart(string pair)
    {
        var shaper = Shaper.For(KernedFace());
        // The margin of 0.01 keeps a rounding difference from passing as kerning.
        Assert.True(Width(shaper.Shape(Letters(pair), true)) < Width(shaper.Shape(Letters(pair[..1]), true))
            + Width(shaper.Shape(Letters(pair[1..]), true)) - 0.01f);
    }

    [Fact]
    public void Runs_are_set_once_for_their_letters_and_their_ligature_choice()
    {
        var shaper = Shaper.For(KernedFace());
        var joined = shaper.Shape(Letters("fit"), true);

        // The same run object must come back for equal letters and the same choice of ligatures;
        // changing either one gives another run.
        Assert.Same(joined, shaper.Shape(Letters("fit"), true));
        Assert.NotSame(joined, shaper.Shape(Letters("fit"), false));
        Assert.NotSame(joined, shaper.Shape(Letters("fix"), true));
        // With ligatures "fit" is two glyphs, fi and t; without them it is three.
        Assert.Equal([2, 3], [joined.Glyphs.Length, shaper.Shape(Letters("fit"), false).Glyphs.Length]);
    }

    [Fact]
    public void A_ligature_is_drawn_where_allowed_and_its_letters_still_have_a_box_each()
    {
        var joined = new Text("fi") { Wrap = false }.Sized(100, 40);
        var apart = new Text("fi") { Wrap = false, Ligatures = false }.Sized(100, 40);

        Assert.NotEqual(Pixels(apart), Pixels(joined));
        Assert.Equal(2, joined.GetLetterBoxes().Count);
        var (f, i) = (joined.GetLetterBoxes()[0].Box, joined.GetLetterBoxes()[1].Box);
        // The one glyph is shared out evenly: the two boxes touch and are equally wide. The last
        // check shows that f and i set apart differ in width, so equal boxes can only come from
        // the sharing.
        Assert.Equal(f.Right, i.Left, 3);
        Assert.Equal(f.Width, i.Width, 3);
        Assert.NotEqual(apart.GetLetterBoxes()[0].Box.Width, apart.GetLetterBoxes()[1].Box.Width, 1);
    }

    [Fact]
    public void Spaced_letters_take_no_ligature()
    {
        // Spacing must switch the ligature off by itself, so the picture has to match one where
        // ligatures are refused outright.
        var spaced = new Text("fi") { Wrap = false, LetterSpacing = 4 }.Sized(100, 40);
        var apart = new Text("fi") { Wrap = false, LetterSpacing = 4, Ligatures = false }.Sized(100, 40);
        Assert.Equal(Pixels(apart), Pixels(spaced));
    }

    [Fact]
    public void Typing_shows_a_ligature_with_its_last_letter_and_other_glyphs_with_their_own()
    {
        var text = new Text("Tofi") { Wrap = false }.Sized(200, 40);
        var shown = new List<int>();
        for (var letters = 0; letters <= 4; letters++)
        {
            text.VisibleLetters = letters;
            shown.Add(Ink.Count(text));
        }

        Assert.Equal(0, shown[0]);
        Assert.True(shown[1] > 0 && shown[2] > shown[1], "T and o each appear with their own letter");
        // At three letters the f is due but its i is not, so nothing is added to "To".
        Assert.Equal(shown[2], shown[3]);
        Assert.True(shown[4] > shown[3], "the fi ligature appears once its i is due");
    }

    [Fact]
    public void A_letter_the_font_lacks_is_set_in_a_run_of_its_own_face_between_its_neighbours()
    {
        var text = new Text("A\u2605V") { Wrap = false }.Sized(300, 60);
        var boxes = text.GetLetterBoxes();
        // The star measured alone gives the width its box must have between its neighbours.
        var star = text.MeasureText("\u2605").X;

        Assert.Equal(star, boxes[1].Box.Width, 3);
        Assert.Equal(boxes[0].Box.Right, boxes[1].Box.Left, 3);
        Assert.Equal(text.MeasureText("A\u2605V").X, boxes[2].Box.Right - boxes[0].Box.Left, 2);
        // Compares the star with a private-use letter, so that a star treated as a missing letter
        // would be noticed.
        Assert.NotEqual(text.MeasureText("\uE000").X, star, 1);
        // Letter boxes are measured from the middle of the text and Ink counts from the left edge
        // of the picture, so the box moves by half the width: here 150, which puts x = 0 at pixel
        // 150.
        Assert.True(Ink.Count(text, boxes[1].Box with { X = boxes[1].Box.X + text.Size.X / 2 }) > 20, "the star is drawn in its box");
    }

    [Fact]
    public void Letters_that_fall_back_to_one_system_face_share_it_and_its_shaper()
    {
        // Two pairs are looked up, a filled and a hollow star in regular and two arrows in bold;
        // each pair must share one face object.
        var (star, arrow) = (Fonts.GlyphFor(0x2605, FontWeight.Regular, false), Fonts.GlyphFor(0x2192, FontWeight.Bold, false));
        var own = Fonts.GlyphFor('a', FontWeight.Regular, false);

        Assert.NotSame(own.Face, star.Face);
        Assert.Same(star.Face, Fonts.GlyphFor(0x2606, FontWeight.Regular, false).Face);
        Assert.Same(Shaper.For(star.Face), Shaper.For(Fonts.GlyphFor(0x2606, FontWeight.Regular, false).Face));
        Assert.Same(arrow.Face, Fonts.GlyphFor(0x2190, FontWeight.Bold, false).Face);
    }

    // Each row breaks as it did when every letter was set on its own.
    [Theory]
    [InlineData("AVAVA WAVE VAT", 90, "AVAVA |WAVE |VAT")]
    [InlineData("Today we try the yoke", 150, "Today we |try the |yoke")]
    [InlineData("well-known fact", 90, "well-|known |fact")]
    [InlineData("The first flight of the official staff", 150, "The first |flight of the |official |staff")]
    [InlineData("fluffy waffles fill the offices", 90, "fluffy |waffle|s fill |the |offices")]
    [InlineData("Fifty fine fjords, finally.", 150, "Fifty fine |fjords, |finally.")]
    [InlineData("mmm mmm\u00A0mmm", 150, "mmm |mmm\u00A0mm|m")]
    public void Lines_break_where_they_did_before_letters_were_shaped(string value, float width, string expected)
    {
        var lines = new Text(value).Wide(width).GetLetterBoxes().GroupBy(letter => letter.Line, letter => letter.Rune);
        Assert.Equal(expected, string.Join("|", lines.Select(line => string.Concat(line))));
    }

    private static SKTypeface KernedFace()
    {
        // Skia may answer with another family when this one is not installed, so the name is
        // checked before any width is compared.
        var face = SKTypeface.FromFamilyName("DejaVu Sans");
        Assert.Equal("DejaVu Sans", face.FamilyName);
        return face;
    }

    /// <summary>
    /// Tags are not read, so each character of the string counts as a letter.
    /// </summary>
    private static StyledLetter[] Letters(string text) => [.. Markup.Parse(text, readTags: false)];

    private static float Width(ShapedRun run) => run.Advances.Sum();

    private static byte[] Pixels(Text text) => Renderer.Snapshot(text).EncodePng();
}
