using System.Text;

namespace Velora.StoryDriver;

/// <summary>A story text as letters, any leading run of which can be written as rich text. It serves one showing only.</summary>
public sealed class NovelString(NovelLetter[] letters)
{
    /// <summary>The empty pair of tags keeps a text from reading the bracket and what follows it as a tag.</summary>
    private const string LiteralTagOpen = "<<b></b>";

    public int Length => letters.Length;

    public static NovelString Create(string text, BlackBoard parameters) => new(TextParser.Parse(WithLineFeeds(text), parameters));

    /// <summary>Story data writes a line break as a backslash and an n.</summary>
    public static string WithLineFeeds(string text) => text.Replace(@"\n", "\n", StringComparison.Ordinal);

    /// <summary>The letters themselves: a text area notes in them which ruby it has placed.</summary>
    public NovelLetter[] ToLetterArray() => letters;

    public override string ToString() => ToString(Length);

    /// <remarks>A page writes its leading run again for every letter that it shows, so this walks the letters without queries.</remarks>
    public string ToString(int numLetters)
    {
        var text = new StringBuilder();
        var (open, wanted) = (new List<Tag>(), new List<Tag>());
        NovelLetterAttribute? style = null;
        foreach (var letter in letters.AsSpan(0, Math.Clamp(numLetters, 0, Length)))
        {
            text.Append(letter.Crlf ? "\n" : "");
            // Letters in a row mostly share their style, and then their tags are open already.
            if (letter.Attribute != style)
            {
                style = letter.Attribute;
                wanted.Clear();
                wanted.AddRange(TagsOf(style));
                SwitchTags(text, open, wanted);
            }

            if (letter.Letter == '<')
            {
                text.Append(LiteralTagOpen);
            }
            else
            {
                text.Append(letter.Letter);
            }
        }

        wanted.Clear();
        SwitchTags(text, open, wanted);
        return text.ToString();
    }

    private static IEnumerable<Tag> TagsOf(NovelLetterAttribute style)
    {
        if (style.Size != NovelLetterAttribute.DefaultSize)
        {
            yield return new Tag("size", $"={style.Size}");
        }

        if (style.HasAlpha || style.Color != NovelLetterAttribute.DefaultColor)
        {
            yield return new Tag("color", style.HasAlpha ? $"=#{style.Color:X8}" : $"=#{style.Color:X6}");
        }

        if (style.Bold)
        {
            yield return new Tag("b");
        }

        if (style.Italic)
        {
            yield return new Tag("i");
        }
    }

    /// <summary>Tags must nest, so those opened after one that ends are closed with it and opened again.</summary>
    private static void SwitchTags(StringBuilder text, List<Tag> open, List<Tag> wanted)
    {
        while (!IsAllWanted(open, wanted))
        {
            text.Append($"</{open[^1].Name}>");
            open.RemoveAt(open.Count - 1);
        }

        foreach (var tag in wanted)
        {
            if (!open.Contains(tag))
            {
                text.Append($"<{tag.Name}{tag.Argument}>");
                open.Add(tag);
            }
        }
    }

    private static bool IsAllWanted(List<Tag> open, List<Tag> wanted)
    {
        foreach (var tag in open)
        {
            if (!wanted.Contains(tag))
            {
                return false;
            }
        }

        return true;
    }

    private readonly record struct Tag(string Name, string Argument = "");
}
