/*
 * Checks how written story text becomes letters and how those letters are broken into lines. The
 * mark-up tests build a NovelString from the shared variables and compare what it writes back, in
 * whole or as a leading run, or look at the ruby carried by its letters. The line tests size a
 * Text by its own measured letters, so the expected breaks do not rest on any fixed width.
 */
using Velora.Engine;
using Velora.StoryDriver;

namespace Velora.Framework.Tests;

public sealed class NovelStringTests
{
    /// <summary>
    /// A name without an entry here, such as MISSING in a case below, is replaced by nothing.
    /// </summary>
    private readonly BlackBoard variables = new(new() { ["NAME"] = "Wren", ["LOUD"] = "<b>no</b>" });

    [Theory]
    [InlineData("a\\n\nb\n", "a\nb")]
    [InlineData("%NAME%, %LOUD%%MISSING%!", "Wren, <b>no</b>!")]
    [InlineData("5%% or 6% of %a b%", "5% or 6% of %a b%")]
    [InlineData("<u>a</u>>b<size=x>c<never closed", "abc")]
    [InlineData("<color=#0000FF>a</color><color=00ff0080>b", "<color=#0000FF>a</color><color=#00FF0080>b</color>")]
    [InlineData("<color=#FFFFFF>a<color=#00FFFFFF>b", "a<color=#00FFFFFF>b</color>")]
    [InlineData("<size=40>a<size=20>b</size>c", "<size=40>a</size><size=20>b</size>c")]
    [InlineData("<b>a<color=#FF0000>b</b>c", "<b>a<color=#FF0000>b</color></b><color=#FF0000>c</color>")]
    public void Mark_up_is_read_and_written_back(string written, string expected) =>
        Assert.Equal(expected, NovelString.Create(written, variables).ToString());

    [Fact]
    public void A_leading_run_closes_its_tags() => Assert.Equal("a<i>b</i>", NovelString.Create("a<i>bc</i>", variables).ToString(2));

    [Theory]
    [InlineData("<3")]
    [InlineData("<b>x</b>")]
    [InlineData("<size=99>")]
    public void The_readers_name_is_never_mark_up(string name)
    {
        variables.Set(BlackBoard.NameKey, name);

        var page = NovelString.Create("Hello, %NAME%. Sit.", variables);

        // The page is read as mark-up a second time here, so a name such as "<b>x</b>" would lose
        // its tags if it were written back as it stands.
        Assert.Equal($"Hello, {name}. Sit.", new Text(page.ToString()).PlainText);
    }

    [Theory]
    [InlineData("x<ruby=r>a</ruby>", 1, false)]
    [InlineData("x<ruby=r>abc</ruby>", 2, false)]
    [InlineData("x<ruby=r>abcd</ruby>", 2, true)]
    [InlineData("x<ruby=r>abcd", -1, false)]
    [InlineData("</ruby><ruby=r></ruby>", -1, false)]
    public void Ruby_goes_to_the_middle_of_its_span(string written, int index, bool isOffset)
    {
        var letters = NovelString.Create(written, variables).ToLetterArray();

        // The span starts at index 1. Three letters have their middle on index 2; four have it
        // between indexes 2 and 3, so the ruby sits on 2 and is offset. A span that is empty or
        // never closed gives no ruby, hence -1.
        Assert.Equal(index, Array.FindIndex(letters, letter => letter.Attribute.RubyText == "r"));
        Assert.Equal(isOffset, letters.Any(letter => letter.Attribute.IsRubyOffsetX));
    }

    [Theory]
    [InlineData("mm<b>mm</b>m", "mm<b>m\nm</b>m")]
    [InlineData("mmm?!m", "mmm?\n!m")]
    [InlineData("mm\nmmm", "mm\nmmm")]
    public void Lines_break_between_letters_and_one_closing_mark_may_hang(string message, string expected)
    {
        var text = new Text();
        // Room for three letters and not for a fourth; the spare unit keeps the third from hanging
        // on an exact fit.
        text.Width = text.MeasureText("mmm").X + 1;

        new Hyphenator().UpdateText(text, message);

        Assert.Equal(expected, text.Value);
    }

    [Fact]
    public void Letters_are_measured_again_when_the_type_changes()
    {
        var text = new Text();
        text.Width = text.MeasureText("mmm").X + 1;
        var hyphenator = new Hyphenator();
        hyphenator.UpdateText(text, "mmmm");
        Assert.Equal("mmm\nm", text.Value);

        // The same hyphenator gets the same message, so widths remembered from the smaller type
        // would give "mmm\nm" again. At double size two letters need the room of four, and only
        // one fits a line.
        text.FontSize *= 2;
        hyphenator.UpdateText(text, "mmmm");
        Assert.Equal("m\nm\nm\nm", text.Value);
    }
}
