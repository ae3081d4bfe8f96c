using SkiaSharp;

namespace Velora.ContentBuilder.Art;

/// <summary>Everything that pictures are made from: the drawings, the palettes and the figures of the cast.</summary>
public sealed class Studio
{
    public Studio(SourceTree sources)
    {
        var palettes = sources.Get("art/palettes.yaml").ReadYaml();
        Drawings = new DrawingLibrary(sources);
        Palette = Parameters.Empty.With(palettes["common"]);
        Lights = palettes["lights"].Entries.ToDictionary(light => light.Key, light => Palette.With(light.Value));
        Rig = new FigureRig(sources, Drawings, Palette);
        Inputs = [.. sources.Find("art/**/*.svg"), .. sources.Find("art/figure/*.yaml"), palettes];
    }

    public DrawingLibrary Drawings { get; }

    public Parameters Palette { get; }

    public IReadOnlyDictionary<string, Parameters> Lights { get; }

    public FigureRig Rig { get; }

    /// <summary>The sources on which every picture depends.</summary>
    public IReadOnlyList<object> Inputs { get; }

    public SKColor Colour(string name) => Parameters.ParseColour(Palette[name]);
}
