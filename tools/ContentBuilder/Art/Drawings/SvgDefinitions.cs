/*
 * Turns inline gradients and clip paths into elements under one defs element, and returns the
 * url(#..) text that points to them. Paint and Clip both go through Reference, which creates a
 * definition the first time a text is seen and returns the same reference after that. SvgTemplate
 * places Element in the finished drawing, where those references resolve.
 */
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Velora.ContentBuilder.Art;

/// <summary>Collects the gradients and clip paths that a drawing writes inline, and hands out references to them.</summary>
internal sealed partial class SvgDefinitions
{
    private static readonly XNamespace Svg = SvgTemplate.Svg;

    private readonly Dictionary<string, string> references = [];

    public XElement Element { get; } = new(Svg + "defs");

    /// <summary>Resolves down(..), across(..), linear(x1 y1 x2 y2, ..) and glow(..); any other paint is returned as it is.</summary>
    public string Paint(string paint)
    {
        var match = Gradient().Match(paint);
        // Without a match the group is empty and this yields one empty string, which goes unused
        // because the paint is returned as it is.
        var arguments = match.Groups[2].Value.Split(',', StringSplitOptions.TrimEntries);
        return match.Success ? Reference(paint, () => CreateGradient(match.Groups[1].Value, arguments)) : paint;
    }

    public string Clip(string pathData) =>
        Reference(pathData, () => new XElement(Svg + "clipPath", new XElement(Svg + "path", new XAttribute("d", pathData))));

    private string Reference(string key, Func<XElement> create)
    {
        if (!references.TryGetValue(key, out var reference))
        {
            var definition = create();
            // The id comes from the count before this entry is stored, and the reference below is
            // built before the store too, so both have the same number: d0 for the first
            // definition, d1 for the next.
            definition.SetAttributeValue("id", $"d{references.Count}");
            Element.Add(definition);
            references[key] = reference = $"url(#d{references.Count})";
        }

        return reference;
    }

    /// <summary>
    /// The coordinates of down and across are fractions of the painted shape's box; those of linear
    /// are drawing units. In linear(0 0 0 90, #fff, #000) the first argument is the line and the
    /// other two are stops.
    /// </summary>
    private static XElement CreateGradient(string kind, string[] arguments) => kind switch
    {
        "down" => Linear("0 0 0 1", "objectBoundingBox", arguments),
        "across" => Linear("0 0 1 0", "objectBoundingBox", arguments),
        "linear" => Linear(arguments[0], "userSpaceOnUse", arguments[1..]),
        _ => Glow(ParseStop(arguments[0])),
    };

    /// <summary>
    /// Stops are spread evenly, three of them at 0, 0.5 and 1. At least two are needed, as the
    /// offset divides by one less than their number.
    /// </summary>
    private static XElement Linear(string line, string units, string[] stops) => new(
        Svg + "linearGradient",
        new XAttribute("gradientUnits", units),
        line.Split(' ').Zip(["x1", "y1", "x2", "y2"], (value, name) => new XAttribute(name, value)),
        stops.Select(ParseStop).Select((stop, index) => Stop((float)index / (stops.Length - 1), stop.Colour, stop.Opacity)));

    /// <summary>
    /// Fades outwards in one colour: a centre opacity of 0.5 falls to 0.31, 0.09 and then 0 at the
    /// rim.
    /// </summary>
    private static XElement Glow((string Colour, float Opacity) centre) => new(
        Svg + "radialGradient",
        Stop(0, centre.Colour, centre.Opacity),
        Stop(0.35f, centre.Colour, centre.Opacity * 0.62f),
        Stop(0.7f, centre.Colour, centre.Opacity * 0.18f),
        Stop(1, centre.Colour, 0));

    /// <summary>A stop is a colour, or colour/opacity.</summary>
    private static (string Colour, float Opacity) ParseStop(string stop) =>
        stop.Split('/') is [var colour, var opacity] ? (colour, float.Parse(opacity, CultureInfo.InvariantCulture)) : (stop, 1);

    private static XElement Stop(float offset, string colour, float opacity) =>
        new(Svg + "stop", new XAttribute("offset", offset), new XAttribute("stop-color", colour), new XAttribute("stop-opacity", opacity));

    [GeneratedRegex(@"^(down|across|linear|glow)\((.*)\)$")]
    private static partial Regex Gradient();
}
