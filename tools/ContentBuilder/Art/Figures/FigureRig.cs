/*
 * Dresses a Figure by layering parameters from rig.yaml and wardrobe.yaml, then paints it in five
 * layers. The constructor reads both tables once, and everything else looks names up in them.
 * Parse checks words against the same tables that Draw indexes, so a misspelt name is reported at
 * its place in the source. Draw turns the face, hair and brows by the pose's tilt through
 * DrawOnHead, and leaves the body and front upright.
 */
using SkiaSharp;

namespace Velora.ContentBuilder.Art;

/// <summary>Dresses, poses and draws the cast, in the units of art/figure/figure.svg.</summary>
public sealed class FigureRig
{
    /// <summary>
    /// Height of the eyes in figure units. Callers scale and then translate by minus this value, so
    /// the eyes land exactly where they choose and zooming does not move them.
    /// </summary>
    public const float EyeLine = 285;

    private readonly DrawingLibrary drawings;
    private readonly Parameters defaults;
    private readonly Yaml rig;
    private readonly Dictionary<string, Yaml> wardrobe;

    public FigureRig(SourceTree sources, DrawingLibrary drawings, Parameters palette)
    {
        this.drawings = drawings;
        rig = sources.Get("art/figure/rig.yaml").ReadYaml();
        wardrobe = sources.Get("art/figure/wardrobe.yaml").ReadYaml().Entries.ToDictionary(entry => entry.Key, entry => entry.Value);
        defaults = palette.With(rig["defaults"]);
    }

    public IEnumerable<string> Codes => wardrobe.Keys;

    public IEnumerable<string> Expressions => KeysOf(rig["expressions"]);

    public IEnumerable<(string Alias, string Expression)> Aliases => rig["aliases"].Entries.Select(entry => (entry.Key, entry.Value.Text));

    /// <summary>The looks that stories may use; a composed picture may use any fashion in any pose.</summary>
    public IEnumerable<string> StoryLooks(string code) => wardrobe[code]["looks"].Items.Select(look => look.Text);

    /// <summary>Reads "2 smile 1_2 closed": a character's code, then any of an expression, a look and an eye state.</summary>
    public Figure Parse(string text, Location at)
    {
        var words = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        // The list pattern fails on blank text too, so that gets the same error as an unknown
        // code.
        if (words is not [var code, ..] || !wardrobe.TryGetValue(code, out var character))
        {
            throw at.Error($"expected a figure that starts with one of {string.Join(", ", Codes)}, found \"{text}\"");
        }

        // Pairs every fashion with every pose: 2 fashions and 3 poses make 6 looks.
        var looks = KeysOf(character["fashions"]).SelectMany(fashion => KeysOf(character["poses"]).Select(pose => $"{fashion}_{pose}"));
        var eyes = KeysOf(rig["eyes"]);
        // Kinds are tried in this order, so a word listed as both an expression and a look counts
        // as an expression. A second word of one kind replaces the first, and a kind left out
        // keeps the default from Figure.
        return words.Skip(1).Aggregate(new Figure(code), (figure, word) => word switch
        {
            _ when Expressions.Contains(word) => figure with { Expression = word },
            _ when eyes.Contains(word) => figure with { Eyes = word },
            _ when looks.Contains(word) => figure with { Look = word },
            _ => throw at.Error($"expected one of {string.Join(", ", [.. Expressions, .. eyes, .. looks])}, found \"{word}\""),
        });
    }

    public void Draw(SKCanvas canvas, Figure figure)
    {
        var look = figure.Look.Split('_');
        var character = wardrobe[figure.Code];
        var person = defaults.With(rig["builds"][character["build"].Text]).With(character);
        var body = person.With(character["fashions"][look[0]]).With(character["poses"][look[1]]);
        // Built on the person, not the body, so fashion and pose cannot alter the face or brows.
        var mood = person.With(rig["expressions"][figure.Expression]);
        var tilt = float.Parse(body["tilt"], CultureInfo.InvariantCulture);

        // Later layers cover earlier ones: brows stay visible over the hair, and the front covers
        // whatever of the head reaches it.
        drawings.Draw(canvas, "figure/figure#body", body);
        DrawOnHead(canvas, tilt, "figure/figure#face", mood.With(rig["eyes"][figure.Eyes]));
        DrawOnHead(canvas, tilt, "figure/figure#hair", body);
        DrawOnHead(canvas, tilt, "figure/figure#brows", mood);
        drawings.Draw(canvas, "figure/figure#front", body);
    }

    /// <summary>Turning here, not in the drawing, lets all looks share one rendering of each face.</summary>
    private void DrawOnHead(SKCanvas canvas, float tilt, string layer, Parameters parameters)
    {
        // Pivot of the head, 115 units below the eyes: a tilt of 5 degrees moves the eyes about 10
        // units sideways.
        const float NeckY = 400;
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.RotateDegrees(tilt, 0, NeckY);
        drawings.Draw(canvas, layer, parameters);
    }

    private static IEnumerable<string> KeysOf(Yaml map) => map.Entries.Select(entry => entry.Key);
}
