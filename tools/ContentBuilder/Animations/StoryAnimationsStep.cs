/*
 * Declares one package that holds the story animations, converted from YAML to JSON, next to PNG
 * pictures painted from the SVG files of the same folder. Entries keep their source's name and
 * change only the extension.
 */
using System.Text;
using Svg.Skia;
using Velora.ContentBuilder.Art;

namespace Velora.ContentBuilder.Animations;

/// <summary>Bundles the story animations with the drawings that they move.</summary>
public sealed class StoryAnimationsStep : ContentStep
{
    public override IReadOnlyList<string> SharedCodeFolders => ["Art"];

    public override void Declare(ContentPlan plan)
    {
        var objects = plan.Sources.Find("stage/animations/*.yaml")
            .Select(file => ($"{file.Name}.json", Recipe.Of(file.ReadYaml().ToJson()!.ToJsonString())));
        // Draw sits inside the recipe, so declaring the plan paints nothing yet.
        var pictures = plan.Sources.Find("stage/animations/*.svg")
            .Select(file => ($"{file.Name}.png", plan.Recipe(file.Name, [file], () => Draw(file))));
        plan.Add(Output.Package("PackagePrefabStoryEffect", "/story_effect"), Recipe.Zip([.. objects, .. pictures]));
    }

    private static byte[] Draw(SourceFile file)
    {
        using var svg = new SKSvg();
        var drawing = svg.FromSvg(Encoding.UTF8.GetString(file.Bytes)) ?? throw file.At().Error("expected an SVG drawing");
        // The picture takes its size from the drawing's bounds, with fractions of a pixel cut off.
        using var image = Raster.Paint((int)drawing.CullRect.Width, (int)drawing.CullRect.Height, canvas => canvas.DrawPicture(drawing));
        return Raster.Png(image);
    }
}
