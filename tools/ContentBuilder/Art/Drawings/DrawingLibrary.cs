/*
 * Loads the SVG files once, when the library is built, and renders them on demand. Draw looks up a
 * rendering by reference and parameters, and on a miss Render expands the template and hands the
 * text to the SVG renderer. Find resolves a reference to its elements and the file's defaults.
 */
using System.Collections.Concurrent;
using System.Xml;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Velora.ContentBuilder.Art;

/// <summary>The SVG drawings under content/art, named "file" or "file#part". Safe to use from several threads.</summary>
public sealed class DrawingLibrary
{
    // Drawings are centred on x = 0, and a document shows nothing left of its own edge.
    private const int Margin = 1500;

    private readonly Dictionary<string, XElement> files;
    /// <summary>
    /// GetOrAdd may call its factory twice when threads race, but only one Lazy is stored and used,
    /// so a key is rendered once.
    /// </summary>
    private readonly ConcurrentDictionary<string, Lazy<SKSvg>> rendered = new();

    public DrawingLibrary(SourceTree sources) =>
        files = sources.Find("art/**/*.svg").ToDictionary(file => Path.ChangeExtension(file.PathBelow(1), null), Parse);

    public IEnumerable<string> NamesIn(string folder) =>
        files.Keys.Where(name => name.StartsWith($"{folder}/", StringComparison.Ordinal)).Select(name => name[(folder.Length + 1)..]);

    public IEnumerable<string> PartsOf(string file) => files[file].Elements().Attributes("id").Select(id => id.Value);

    public void Draw(SKCanvas canvas, string href, Parameters parameters)
    {
        var svg = rendered.GetOrAdd($"{href}\n{parameters.Key}", _ => new(() => Render(href, parameters))).Value;
        // Takes back the margin that Render added, so the drawing's own zero point lands on the
        // canvas origin.
        canvas.DrawPicture(svg.Picture, -Margin, -Margin);
    }

    /// <summary>After the #, any number of parts may be named, separated by spaces.</summary>
    internal (IEnumerable<XAttribute> Defaults, IEnumerable<XElement> Parts) Find(string href)
    {
        var names = href.Split('#');
        var root = files.GetValueOrDefault(names[0]) ?? throw new FormatException($"expected the drawing art/{names[0]}.svg");
        var defaults = root.Elements(SvgTemplate.Svg + "defaults").ToList();
        XElement Part(string id) => root.Elements().FirstOrDefault(part => part.Attribute("id")?.Value == id)
            ?? throw new FormatException($"expected one of {string.Join(", ", PartsOf(names[0]))}, found \"{id}\"");

        // Without a # the whole drawing is taken except its defaults. Named parts are looked up
        // only as the result is enumerated, so an unknown id throws there and not in this method.
        var parts = names is [_, var ids]
            ? ids.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Part)
            : root.Elements().Except(defaults);
        return (defaults.Attributes(), parts);
    }

    private SKSvg Render(string href, Parameters parameters)
    {
        var svg = new SKSvg();
        svg.FromSvg(new SvgTemplate(this).Expand(href, parameters, Margin));
        return svg;
    }

    private static XElement Parse(SourceFile file)
    {
        try
        {
            // Line numbers and the source file stay attached to the tree, so that a position can
            // still be found after parsing.
            var document = XDocument.Parse(file.Text, LoadOptions.SetLineInfo);
            document.AddAnnotation(file);
            return document.Root!;
        }
        catch (XmlException error)
        {
            throw file.At(error.LineNumber).Error($"expected well-formed SVG: {error.Message}");
        }
    }
}
