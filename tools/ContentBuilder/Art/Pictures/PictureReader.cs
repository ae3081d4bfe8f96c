/*
 * Builds one Picture from one line and one row, and reports bad values at the line's location.
 * Values pass through Text, which fills in placeholders before Number, Colour, Choice and Parts
 * check the result, so a placeholder may stand for a number or a choice as well as for words.
 * Optional records each key that is asked for in knownKeys, and Read ends by comparing the line
 * with that set. A caller with keys of its own must therefore ask for them before calling Read.
 */
namespace Velora.ContentBuilder.Art;

/// <summary>Reads a picture from a line of YAML, with the line's placeholders filled from one row of a table.</summary>
public sealed class PictureReader(Studio studio, Yaml line, Parameters row)
{
    private const int LargestSide = 4096;

    private readonly HashSet<string> knownKeys = [];

    /// <summary>Reads the keys that are left; any key that nobody has asked for is a mistake.</summary>
    public Picture Read(string? size = null)
    {
        var picture = ReadSize(Text("size", size));
        // The value holds a place and, after a space, a light. An absent key gives one empty word,
        // which Among lets through as no place. The default light is checked like a written one,
        // so the palettes must define it.
        var place = Text("place", "").Split(' ');
        picture = picture with
        {
            Fill = Colour("fill"),
            Place = Among(place[0], studio.Drawings.NamesIn("places")),
            Light = Among(place.ElementAtOrDefault(1) ?? picture.Light, studio.Lights.Keys),
            Pan = Number("pan", picture.Pan),
            Focus = Number("focus", picture.Focus),
            Travel = Number("travel", picture.Travel),
            Blur = Number("blur", picture.Blur),
            Dim = Number("dim", picture.Dim),
            Behind = Parts("behind", "decor"),
            Over = Parts("over", "decor"),
            Accent = Colour("accent"),
            Figures = [.. (Optional("figures")?.Items ?? []).Select(figure => studio.Rig.Parse(row.Fill(figure.Text), figure.At))],
            Crop = Choice("crop", picture.Crop),
            Align = Choice("align", picture.Align),
            Tilt = Number("tilt", picture.Tilt),
            Zoom = Number("zoom", picture.Zoom),
            Icon = Parts("icon", "icons"),
            Title = Text("title", ""),
            Caption = Text("caption", ""),
            Ink = Colour("ink"),
            Letters = Choice("letters", picture.Letters),
            Outline = Choice("outline", picture.Outline),
            Frame = Choice("frame", picture.Frame),
        };
        // This has to follow the block above, whose calls fill knownKeys.
        foreach (var (key, _) in line.Entries)
        {
            Among(key, knownKeys);
        }

        return picture;
    }

    public Yaml? Optional(string key)
    {
        // The key is recorded even when the line lacks it, so the error for an unknown key can
        // list the ones that are accepted.
        knownKeys.Add(key);
        return line.Optional(key);
    }

    /// <summary>Without a fallback the key is required.</summary>
    public string Text(string key, string? fallback = null)
    {
        try
        {
            // The indexer is reached only when the key is absent and there is no fallback.
            return row.Fill(Optional(key)?.Text ?? fallback ?? line[key].Text);
        }
        catch (FormatException error)
        {
            throw line.At.Error(error.Message);
        }
    }

    /// <summary>
    /// An empty value, even one left by a placeholder, counts as absent and gives the fallback.
    /// </summary>
    public float Number(string key, float fallback) => Text(key, "") switch
    {
        "" => fallback,
        var text when float.TryParse(text, CultureInfo.InvariantCulture, out var number) => number,
        var text => throw line.At.Error($"expected a number for {key}, found \"{text}\""),
    };

    /// <summary>
    /// A side that is no whole number becomes 0 and fails the range check, as "ax200" does; "686"
    /// fails for having one side.
    /// </summary>
    private Picture ReadSize(string size) =>
        size.Split('x').Select(side => int.TryParse(side, out var pixels) ? pixels : 0).ToArray()
            is [> 0 and <= LargestSide and var width, > 0 and <= LargestSide and var height]
            ? new Picture(width, height)
            : throw line.At.Error($"expected a size such as 686x200, found \"{size}\"");

    /// <summary>
    /// The word is compared with the names first because Enum.Parse would also accept a number such
    /// as "7".
    /// </summary>
    private T Choice<T>(string key, T fallback) where T : struct, Enum =>
        Enum.Parse<T>(Among(Text(key, $"{fallback}").ToLowerInvariant(), Enum.GetNames<T>().Select(name => name.ToLowerInvariant())), true);

    private string Colour(string key) => Text(key, "") is var text && (text == "" || SkiaSharp.SKColor.TryParse(text, out _))
        ? text
        : throw line.At.Error($"expected a colour such as \"#d8b46e\" or \"{{plum}}\" for {key}, found \"{text}\"");

    private string Parts(string key, string drawing) =>
        string.Join(' ', Text(key, "").Split(' ').Select(part => Among(part, studio.Drawings.PartsOf(drawing))));

    /// <summary>
    /// An empty word passes because it means that nothing was chosen, which also lets Parts return
    /// an empty string for an absent key.
    /// </summary>
    private string Among(string word, IEnumerable<string> choices) => word == "" || choices.Contains(word)
        ? word
        : throw line.At.Error($"expected one of {string.Join(", ", choices)}, found \"{word}\"");
}
