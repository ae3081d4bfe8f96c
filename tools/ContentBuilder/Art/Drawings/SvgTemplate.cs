/*
 * Expands a drawing recursively. Include looks up the drawing's parts and default values, Expand
 * drops the elements whose conditions fail, and ExpandShown copies the rest with placeholders
 * filled, turning each extra element into a plain group. ResolvePaints then swaps inline gradients
 * for references. All of these share one SvgDefinitions, which gathers definitions for the life of
 * the instance.
 */
using System.Xml;
using System.Xml.Linq;

namespace Velora.ContentBuilder.Art;

/// <summary>Expands one drawing, with its parameters and the extra elements that docs/pictures.md describes, to plain SVG.</summary>
internal sealed class SvgTemplate(DrawingLibrary library)
{
    public static readonly XNamespace Svg = "http://www.w3.org/2000/svg";

    private static readonly string[] Instructions = ["id", "if", "unless"];

    private readonly SvgDefinitions definitions = new();

    /// <summary>The document's origin lies <paramref name="margin"/> units inside its top left corner.</summary>
    public string Expand(string href, Parameters parameters, int margin)
    {
        var content = Include(href, parameters);
        // A margin of 100 gives a square of 300 with the origin at 100, 100, which leaves 200
        // units to the right and below.
        return new XElement(
            Svg + "svg",
            new XAttribute("width", margin * 3),
            new XAttribute("height", margin * 3),
            definitions.Element,
            Group($"translate({margin} {margin})", content)).ToString(SaveOptions.DisableFormatting);
    }

    private List<XElement> Include(string href, Parameters parameters)
    {
        var (defaults, parts) = library.Find(href);
        // Defaults fill only the names that the including scope has not set, so a caller's values
        // reach down through nested includes.
        var scope = defaults.Aggregate(parameters, (sum, value) => sum.WithDefault(value.Name.LocalName, value.Value));
        return [.. parts.SelectMany(part => Expand(part, scope))];
    }

    private List<XElement> Expand(XElement source, Parameters scope)
    {
        try
        {
            // A hidden element is never expanded, so parameters used only inside it need not
            // exist.
            return IsShown(source, scope) ? [ExpandShown(source, scope)] : [];
        }
        catch (FormatException error)
        {
            // Adds the source file and line to an error about a value; the element's document must
            // carry a SourceFile annotation.
            throw source.Document!.Annotation<SourceFile>()!.At(((IXmlLineInfo)source).LineNumber).Error(error.Message);
        }
    }

    /// <summary>
    /// An element shows when "if" is missing or fills to some text, and "unless" is missing or
    /// fills to nothing. With hat empty, if="{hat}" hides it.
    /// </summary>
    private static bool IsShown(XElement source, Parameters scope) =>
        scope.Fill(source.Attribute("if")?.Value ?? "always") != "" && scope.Fill(source.Attribute("unless")?.Value ?? "") == "";

    private XElement ExpandShown(XElement source, Parameters scope)
    {
        // The source stays unchanged because it may be expanded again with other values. Only
        // elements and attributes are carried over, not text.
        var element = new XElement(
            source.Name,
            source.Attributes()
                .Where(attribute => !Instructions.Contains(attribute.Name.LocalName))
                .Select(attribute => new XAttribute(attribute.Name, scope.Fill(attribute.Value))));
        // Takes the scope as an argument so that scatter can expand the children anew for each
        // copy.
        List<XElement> Children(Parameters inner) => [.. source.Elements().SelectMany(child => Expand(child, inner))];

        // The cases remove the attributes they use from the element, so those that remain, such as
        // transform, end up on the group.
        var content = source.Name.LocalName switch
        {
            "include" => IncludeWithArguments(element, scope),
            "mirror" => Mirror(Children(scope)),
            "repeat" => Repeat(element, Children(scope)),
            "scatter" => Scatter(element, scope, Children),
            "taper" => Strokes(element),
            "clip" => [new XElement(Svg + "g", new XAttribute("clip-path", definitions.Clip(Take(element, "d"))), Children(scope))],
            _ => null,
        };
        element.Name = content is null ? element.Name : Svg + "g";
        element.Add(content ?? Children(scope));
        // Runs after filling, since a gradient's colours may come from placeholders.
        ResolvePaints(element);
        return element;
    }

    private void ResolvePaints(XElement element)
    {
        foreach (var paint in element.Attributes("fill").Concat(element.Attributes("stroke")))
        {
            paint.Value = definitions.Paint(paint.Value);
        }

        // True opacity needs an offscreen layer for each shape, which makes a starry sky take seconds.
        if (element.Attribute("opacity") is { } opacity)
        {
            // Both values are inherited, so a child with its own opacity replaces that of its
            // group instead of multiplying it.
            element.SetAttributeValue("fill-opacity", opacity.Value);
            element.SetAttributeValue("stroke-opacity", opacity.Value);
            opacity.Remove();
        }
    }

    private List<XElement> IncludeWithArguments(XElement element, Parameters scope)
    {
        var href = Take(element, "href");
        // Transform and stroke stay on the group; everything else becomes a parameter. The list
        // must be made before the removal, or the lazy query would find nothing afterwards.
        var arguments = element.Attributes().Where(attribute => attribute.Name.LocalName is not ("transform" or "stroke")).ToList();
        arguments.Remove();
        return Include(href, arguments.Aggregate(scope, (sum, argument) => sum.With(argument.Name.LocalName, argument.Value)));
    }

    private static List<XElement> Mirror(List<XElement> content) => [.. content, Group("scale(-1 1)", Copy(content))];

    private static List<XElement> Repeat(XElement element, List<XElement> content)
    {
        var step = Take(element, "step");
        var count = (int)TakeNumbers(element, "count")[0];
        // Copy number n applies the step n times: with rotate(30) the copies stand at 0, 30 and 60
        // degrees.
        return [.. Enumerable.Range(0, count).Select(index => Group(string.Concat(Enumerable.Repeat(step, index)), Copy(content)))];
    }

    private static List<XElement> Scatter(XElement element, Parameters scope, Func<Parameters, List<XElement>> content)
    {
        var count = (int)TakeNumbers(element, "count")[0];
        var box = TakeNumbers(element, "box");
        var scale = TakeNumbers(element, "scale", "1");
        var spin = TakeNumbers(element, "spin", "0")[0];
        var choices = Take(element, "pick", "any").Split(' ');
        // A seed taken from the count and box makes each build scatter alike; changing either one
        // rearranges all the copies.
        var random = new Random(count + (int)box.Sum());
        float Between(float from, float to) => float.Lerp(from, to, random.NextSingle());
        // The box is x, y, width and height. Each copy draws its random numbers in a fixed order
        // (x, y, spin, scale, pick), so an added or moved draw shifts all that follow. A single
        // scale number serves as both ends of the range.
        return
        [
            .. Enumerable.Range(0, count).Select(_ => Group(
                $"translate({box[0] + Between(0, box[2])} {box[1] + Between(0, box[3])}) "
                    + $"rotate({Between(-spin, spin):0.#}) scale({Between(scale[0], scale[^1])})",
                content(scope.With("pick", choices[random.Next(choices.Length)])))),
        ];
    }

    private static List<XElement> Strokes(XElement element) =>
    [
        .. Taper.Outlines(Take(element, "d"), TakeNumbers(element, "width"))
            .Select(outline => new XElement(Svg + "path", new XAttribute("d", outline))),
    ];

    private static XElement Group(string transform, IEnumerable<XElement> content) =>
        new(Svg + "g", transform == "" ? null : new XAttribute("transform", transform), content);

    private static IEnumerable<XElement> Copy(List<XElement> content) => content.Select(element => new XElement(element));

    /// <summary>
    /// Reads an attribute and removes it, so that it does not reach the SVG output.
    /// </summary>
    private static string Take(XElement element, string name, string? fallback = null)
    {
        var value = element.Attribute(name)?.Value ?? fallback ?? throw new FormatException($"expected the attribute \"{name}\"");
        element.SetAttributeValue(name, null);
        return value;
    }

    /// <summary>
    /// Numbers are parted by exactly one space; an empty or malformed one raises a FormatException,
    /// which Expand reports with its line.
    /// </summary>
    private static float[] TakeNumbers(XElement element, string name, string? fallback = null) =>
        [.. Take(element, name, fallback).Split(' ').Select(number => float.Parse(number, CultureInfo.InvariantCulture))];
}
