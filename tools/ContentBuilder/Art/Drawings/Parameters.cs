/*
 * Keeps named texts in an immutable map and substitutes them into other texts. Fill hands each
 * placeholder it finds to Evaluate, which reads the name through the indexer; the indexer fills
 * the value in turn, so a value may hold placeholders of its own. Where a percentage follows the
 * name, both texts are parsed as colours and mixed. The With methods return a new instance, so a
 * scope can be extended without touching the one it came from.
 */
using System.Collections.Immutable;
using System.Text.RegularExpressions;
using SkiaSharp;

namespace Velora.ContentBuilder.Art;

/// <summary>Named values that fill placeholders: {coat}, lighter {coat+20}, darker {coat-20}, mixed {skin~rose:20}.</summary>
public sealed partial class Parameters
{
    // Shadows lean to plum and lights to cream, which keeps all drawings in one palette.
    private const string Shadow = "#120c28";
    private const string Light = "#fffaf0";

    private readonly ImmutableDictionary<string, string> values;

    private Parameters(ImmutableDictionary<string, string> values) => this.values = values;

    public static Parameters Empty { get; } = new(ImmutableDictionary<string, string>.Empty);

    /// <summary>Equal for equal contents.</summary>
    public string Key => string.Join('\n', values.Select(pair => $"{pair.Key}={pair.Value}").Order(StringComparer.Ordinal));

    /// <summary>
    /// Values are filled when read, not when set: if coat is "{base}", a later With("base", ..)
    /// also changes coat.
    /// </summary>
    public string this[string name] =>
        values.TryGetValue(name, out var value) ? Fill(value) : throw new FormatException($"expected a value for {{{name}}}");

    public Parameters With(string name, string value) => new(values.SetItem(name, value));

    public Parameters With(Parameters others) => new(values.SetItems(others.values));

    /// <summary>Adds the texts of a map; its lists and maps are not parameters.</summary>
    public Parameters With(Yaml? map) => (map?.Entries ?? [])
        .Where(entry => !entry.Value.IsMap && !entry.Value.IsList)
        .Aggregate(this, (sum, entry) => sum.With(entry.Key, entry.Value.Text));

    /// <summary>
    /// A name that is already set keeps its value, even an empty one.
    /// </summary>
    public Parameters WithDefault(string name, string value) => values.ContainsKey(name) ? this : With(name, value);

    public string Fill(string text) => text.Contains('{') ? Placeholder().Replace(text, Evaluate) : text;

    public static SKColor ParseColour(string text) =>
        SKColor.TryParse(text, out var colour) ? colour : throw new FormatException($"expected a colour such as #d8b46e, found \"{text}\"");

    private string Evaluate(Match match)
    {
        var value = this[match.Groups["name"].Value];
        if (!match.Groups["percent"].Success)
        {
            return value;
        }

        // With coat at #000000, {coat+20} moves each channel 20% towards Light and gives #333230.
        // Without a sign, the text after ~ is a literal colour if it starts with #, otherwise
        // another parameter's name.
        var other = match.Groups["sign"].Value switch
        {
            "+" => Light,
            "-" => Shadow,
            _ => match.Groups["other"].Value is ['#', ..] literal ? literal : this[match.Groups["other"].Value],
        };
        return Mix(ParseColour(value), ParseColour(other), int.Parse(match.Groups["percent"].Value) / 100f);
    }

    private static string Mix(SKColor from, SKColor to, float share)
    {
        int Channel(byte a, byte b) => (int)MathF.Round(float.Lerp(a, b, share));
        return $"#{Channel(from.Red, to.Red):x2}{Channel(from.Green, to.Green):x2}{Channel(from.Blue, to.Blue):x2}";
    }

    [GeneratedRegex(@"\{(?<name>\w+)(?:(?:(?<sign>[+-])|~(?<other>#?\w+):)(?<percent>\d+))?\}")]
    private static partial Regex Placeholder();
}
