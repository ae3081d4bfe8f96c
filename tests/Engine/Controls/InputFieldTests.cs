/*
 * Checks how an input field edits, limits, composes, hides and gives up its text, driven by
 * simulated keys and pointer. A test first calls ShowFocused, which shows a field around the
 * shared label and clicks it, then sends keys and steps a frame so that they take effect. The
 * field's Value holds the text, while the label holds what is displayed.
 */
using static Velora.Engine.EditKey;

namespace Velora.Engine.Tests;

public sealed class InputFieldTests : ControlTest
{
    private readonly Text label = new();

    private Keyboard Keys => Keyboard.Of(Host);

    /// <summary>
    /// Each expected value marks the caret with a bar. In the first case WordLeft goes from 11 to
    /// 6, Left to 5, and Backspace takes the t at 4. In the fourth, Left passes e and its accent as
    /// one, and Backspace removes both halves of the emoji's surrogate pair.
    /// </summary>
    [Theory]
    [InlineData("night train", new[] { WordLeft, Left, Backspace }, "nigh| train")]
    [InlineData("night train", new[] { LineStart, DeleteWord, Delete }, "|train")]
    [InlineData("night train", new[] { SelectAll, Cut, Paste, Paste }, "night trainnight train|")]
    [InlineData("a🚂e\u0301", new[] { Left, Backspace }, "a|e\u0301")]
    [InlineData("", new[] { Backspace, Delete, Left, Right, Up, WordRight }, "|")]
    [InlineData("one\ntwo\nsix", new[] { Up, Up, LineEnd, Enter }, "one\n|\ntwo\nsix")]
    [InlineData("one\n", new[] { TextStart, Down }, "one\n|")]
    public void Keys_edit_by_whole_characters_words_and_lines(string typed, EditKey[] keys, string expected)
    {
        var field = ShowFocused(isMultiline: true);

        Keys.Type(typed);
        Array.ForEach(keys, key => Keys.Press(key));
        Keys.Type("|");
        Step();

        Assert.Equal(expected, field.Value);
    }

    /// <summary>
    /// The emoji takes two UTF-16 units, so after four letters it would end at 6, over the limit of
    /// 5, and is left out whole. A line break pair becomes one space, and the null character is
    /// dropped.
    /// </summary>
    [Theory]
    [InlineData("abcdefg", "abcde")]
    [InlineData("abcd🚂", "abcd")]
    [InlineData("a\r\nb\0", "a b")]
    public void A_single_line_takes_only_what_fits_and_can_be_shown(string typed, string expected)
    {
        var field = ShowFocused();
        field.CharacterLimit = 5;

        Keys.Type(typed);
        Step();

        Assert.Equal(expected, field.Value);
    }

    [Fact]
    public void A_composition_is_shown_but_counts_only_once_it_is_committed()
    {
        var field = ShowFocused();
        var reported = new List<string>();
        field.ValueChanged += reported.Add;

        Keys.Type("caf");
        Keys.Compose("´");
        // While a composition is open, Backspace leaves the committed text alone, so neither it
        // nor the accent shows up in the reports.
        Keys.Press(Backspace);
        Step();
        Assert.Equal("caf´", label.Value);

        Keys.Type("é");
        Step();
        Assert.Equal(["caf", "café"], reported);
    }

    [Fact]
    public void Letters_that_would_join_in_a_ligature_keep_their_own_widths_for_the_caret()
    {
        ShowFocused();
        Keys.Type("fi");
        Step();

        var letters = label.GetLetterBoxes();
        Assert.Equal(label.MeasureText("f").X, letters[0].Box.Width, 2);
        Assert.Equal(label.MeasureText("i").X, letters[1].Box.Width, 2);
    }

    [Fact]
    public void Dragging_selects_and_the_caret_stays_in_view()
    {
        var field = ShowFocused();
        field.Value = "night train";
        var letters = label.GetLetterBoxes();

        // Letter 6 is the t of train; one unit left of its centre puts the caret before it.
        Pull(label.ToScreen(letters[6].Box.Center - Vector2.UnitX), 150, 0);
        Release();
        Assert.Equal("train", field.SelectedText);

        Keys.Type(new string('w', 40) + "   ");
        Step();
        Assert.True(field.ScreenRect.Contains(field.CaretScreenRect.Center));
    }

    [Fact]
    public void A_password_is_neither_shown_nor_copied()
    {
        ShowFocused().IsPassword = true;

        Keys.Type("abc");
        Keys.Press(SelectAll);
        Keys.Press(Copy);
        Step();

        Assert.Equal(("•••", ""), (label.Value, Host.Container.Resolve<IClipboard>().Text));
    }

    [Fact]
    public void The_focus_moves_on_with_tab_and_ends_with_enter_a_click_elsewhere_or_hiding()
    {
        var first = ShowFocused();
        var second = Show(new InputField(new Text()).Sized(300, 80).At(Anchor.Top));
        // Hiding comes last, because nothing makes the field active again afterwards.
        Action[] endings = [() => Keys.Press(Enter), () => Click(Vector2.One), () => first.Active = false];

        Keys.Press(Tab);
        Step();
        Assert.Equal((false, true), (first.IsFocused, second.IsFocused));

        foreach (var end in endings)
        {
            first.Focus();
            end();
            Step();
            Assert.Null(Keys.Focused);
        }
    }

    private InputField ShowFocused(bool isMultiline = false)
    {
        Host.Container.Bind<IClipboard>(new MemoryClipboard());
        var field = Show(new InputField(label, isMultiline: isMultiline).Sized(300, isMultiline ? 200 : 80));
        Click(field.ScreenRect.Center);
        return field;
    }
}
