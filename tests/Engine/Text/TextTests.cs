/*
 * Checks Text from its mark-up to its pixels: which tags are read, where lines break, how far it
 * shrinks, and what happens to letters that cannot be shown. Most checks compare letter boxes, or
 * compare two texts that must look alike, so few depend on exact measures of the font.
 */
using System.Globalization;

namespace Velora.Engine.Tests;

public sealed class TextTests
{
    /// <summary>
    /// An unknown tag and a lone bracket stay as letters, and with rich text off even known tags
    /// do.
    /// </summary>
    [Theory]
    [InlineData("<b>a</b><color=#F00>b</color><size=40>c</size>", true, "abc")]
    [InlineData("1 < 2 <unknown>", true, "1 < 2 <unknown>")]
    [InlineData("<b>a</b>", false, "<b>a</b>")]
    public void Only_known_tags_are_mark_up(string value, bool richText, string expected) =>
        Assert.Equal(expected, new Text(value) { RichText = richText }.PlainText);

    /// <summary>A hostile name reads as it is written, alone or set into mark-up, and its brackets take no letter that no font has.</summary>
    [Theory]
    [InlineData("{0}", true)]
    [InlineData("{0}", false)]
    [InlineData("<i>To {0}</i>", true)]
    public void Plain_words_show_as_written_in_any_text(string sentence, bool richText)
    {
        const string name = "<b>Ivo</b><size=90><a href=x>";
        var text = new Text(string.Format(CultureInfo.InvariantCulture, sentence, Text.Plain(name))) { RichText = richText };
        // The sentence loses its own italic tags before the name is put in, so the tags within the
        // name must survive in the plain text.
        Assert.Equal(string.Format(CultureInfo.InvariantCulture, sentence.Replace("<i>", "").Replace("</i>", ""), name), text.PlainText);
        Assert.Equal("", text.MissingLetters);
        Assert.False(text.HasLinks);
    }

    [Theory]
    [InlineData("mmm mmm mmm", "mmm mmm |mmm")]
    [InlineData("mmm mmm\u00A0mmm", "mmm |mmm\u00A0mmm")]
    [InlineData("mmmmmmmmmm", "mmmmmmm|mmm")]
    [InlineData("m\nm", "m\n|m")]
    public void Lines_break_between_words_and_inside_one_only_when_they_must(string value, string expected)
    {
        // At this width seven letters m fit on a line, so ten break as seven and three. A line
        // feed belongs to the line it ends.
        var lines = new Text(value).Wide(190).GetLetterBoxes().GroupBy(letter => letter.Line, letter => letter.Rune);
        Assert.Equal(expected, string.Join("|", lines.Select(line => string.Concat(line))));
    }

    [Fact]
    public void A_text_shrinks_to_fit_but_no_further_than_its_least_size()
    {
        // Wrapping is off, so shrinking is the only way to fit. At 200 wide a size of 20 or more
        // is enough; at 100 even the least size is too wide.
        var text = new Text("The Glass Viaduct") { Wrap = false, MinFontSize = 20 }.Sized(200, 40);
        Assert.False(text.Overflows);
        text.Width = 100;
        Assert.True(text.Overflows);
    }

    /// <summary>
    /// A letter that no font has, as a player may type, takes the width of nothing and draws nothing: the words around it close up
    /// rather than stand apart across a blank, and it is still told as missing.
    /// </summary>
    [Theory]
    [InlineData("stars \U0010FFFD till", "stars  till")]
    [InlineData("roof\U000F0001\U000F0002dawn", "roofdawn")]
    public void A_letter_that_no_font_has_takes_no_room(string value, string without)
    {
        var text = new Text(value).Sized(600, 40);
        // The same words without the letter serve as the measure: width, place of the last letter
        // and picture must all agree. In the first row both spaces around the letter remain.
        var closed = new Text(without).Sized(600, 40);
        Assert.Equal(closed.MeasureText(without).X, text.MeasureText(value).X, 0.01f);
        Assert.Equal(closed.GetLetterBoxes()[^1].Box.Left, text.GetLetterBoxes()[^1].Box.Left, 0.01f);
        Assert.NotEqual("", text.MissingLetters);
        Assert.Equal(Renderer.Snapshot(closed).EncodePng(), Renderer.Snapshot(text).EncodePng());
    }

    [Fact]
    public void A_link_is_found_under_its_own_letters_and_a_lone_surrogate_does_no_harm()
    {
        var text = new Text("see\uD800 <a href=terms>this</a>").Sized(300, 40);
        var letters = text.GetLetterBoxes();
        // The last letter is the s of "this", inside the link, and the first is the s of "see",
        // outside it. Box centres are turned into screen points because LinkAt expects those.
        Assert.Equal("terms", text.LinkAt(text.ToScreen(letters[^1].Box.Center)));
        Assert.Null(text.LinkAt(text.ToScreen(letters[0].Box.Center)));
        // Drawing has to get through the lone surrogate as well, and the picture keeps the text's
        // width.
        Assert.Equal(300, Renderer.Snapshot(text).Width);
    }

    [Fact]
    public void A_text_drawn_again_shows_its_new_letters_and_only_those_that_are_visible()
    {
        var text = new Text("ii") { Wrap = false }.Sized(200, 40);
        // Counting twice draws the same text twice, so ink left over from an earlier drawing would
        // show as a difference.
        var (two, again) = (Ink.Count(text), Ink.Count(text));
        text.Value = "mm";
        var wider = Ink.Count(text);
        text.VisibleLetters = 1;

        Assert.Equal(two, again);
        Assert.True(wider > two);
        // One m must leave some ink, but less than the two did.
        Assert.InRange(Ink.Count(text), 1, wider - 1);
    }
}
