namespace Velora.StoryDriver;

/// <summary>Shows a story text, broken into lines, with its ruby. At any size of type, its lines hold what those of a page do.</summary>
public sealed class NovelTextArea : Node
{
    private const float WidthInEms = 20;
    private const float LineSpacing = 1.62f;
    private const float RubyScale = 0.56f;

    private readonly CommonText text = Label.Body();
    private readonly Node rubyParent = [];
    private readonly Hyphenator hyphenator = new();

    public NovelTextArea(float fontSize)
    {
        // A long name can push a full page onto a further line; the type then shrinks rather than leave the window.
        (text.FontSize, text.MinFontSize) = (fontSize, fontSize * 0.75f);
        (text.LineSpacing, text.VerticalAlign) = (LineSpacing, Align.Start);
        this.Wide(fontSize * WidthInEms).Add(text, rubyParent.Fill());
    }

    public float HeightOf(int lines) => lines * text.FontSize * LineSpacing;

    /// <summary>How far ruby over the first line reaches above the area.</summary>
    public float RubyOverhang => text.FontSize * RubyScale;

    public void SetText(NovelString whole) => SetText(whole.ToString(), whole.ToLetterArray());

    /// <summary>Shows a leading run of the letters, and places each ruby the first time that its letter is among them.</summary>
    public void SetText(string message, NovelLetter[] letters)
    {
        hyphenator.UpdateText(text, message);
        for (var i = 0; i < letters.Length; i++)
        {
            if (letters[i].Attribute is { RubyText: not "", IsViewRuby: false } ruby && SetRubyText(i, ruby.RubyText, ruby.IsRubyOffsetX))
            {
                letters[i] = letters[i] with { Attribute = ruby with { IsViewRuby = true } };
            }
        }
    }

    public void Clear() => text.Value = "";

    public void ClearRubyText() => rubyParent.DestroyChildren();

    private bool SetRubyText(int num, string ruby, bool isOffsetX)
    {
        var boxes = BoxOfEachLetter();
        if (num >= boxes.Length)
        {
            Log.Info($"A character count out of range: {num} of {boxes.Length}");
            return false;
        }

        var (box, area) = (boxes[num], text.LocalRect);
        var label = Label.Body().Saying(ruby).Toned(Tone.Accent).Named("Ruby").Anchored(Anchor.TopLeft, Anchor.TopLeft, Anchor.Bottom);
        (label.FontSize, label.LineSpacing, label.Wrap) = (text.FontSize * RubyScale, 1, false);
        label.Position = new Vector2((isOffsetX ? box.Right : box.Center.X) - area.Left, box.Center.Y + text.FontSize / 2 - area.Top);
        rubyParent.Add(label);
        return true;
    }

    /// <summary>Line breaks are no letters, and a character beyond the basic plane is two.</summary>
    /// <remarks>Counted and filled by loops: ahead-of-time code holds no query or list over boxes, and the first ruby of a story
    /// would compile dozens of methods for them.</remarks>
    private Rect[] BoxOfEachLetter()
    {
        var letters = text.GetLetterBoxes();
        var count = 0;
        foreach (var letter in letters)
        {
            count += UnitsOf(letter);
        }

        var boxes = new Rect[count];
        var filled = 0;
        foreach (var letter in letters)
        {
            for (var unit = UnitsOf(letter); unit > 0; unit--)
            {
                boxes[filled++] = letter.Box;
            }
        }

        return boxes;

        static int UnitsOf(LetterBox letter) => letter.Rune.Value == '\n' ? 0 : letter.Rune.Utf16SequenceLength;
    }
}
