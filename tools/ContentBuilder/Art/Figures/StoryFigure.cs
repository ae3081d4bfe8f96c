using System.Text.Json.Nodes;
using SkiaSharp;

namespace Velora.ContentBuilder.Art;

/// <summary>A figure for the story stage, as PNGs: a body, and an atlas of face patches that cover the body's face.</summary>
public sealed class StoryFigure(FigureRig rig)
{
    private const int Width = 720;
    private const int Height = 1400;
    private const float Scale = 1.14f;

    // At this height the stage's tables keep the face in view from both the medium and the short distance.
    private const float EyeLine = 360;

    // Keeps filtering from bleeding one patch into the next.
    private const int Gutter = 2;

    // Inside the face whatever the tilt, and clear of hats and collars: all fashions share one atlas.
    private const string FaceOutline = "M-96 226 H96 V300 L66 346 L24 384 H-24 L-66 346 L-96 300Z";

    private static readonly SKRectI Patch = SKRectI.Create(240, 280, 240, 200);

    private static readonly (string Eyes, string Suffix)[] EyeStates = [("open", ""), ("half", "_bh"), ("closed", "_bl")];

    public byte[] Body(Figure figure)
    {
        using var image = Raster.Paint(Width, Height, canvas =>
        {
            ToFigureUnits(canvas);
            rig.Draw(canvas, figure);
            FadeHem(canvas);
        });
        return Raster.Png(image);
    }

    public byte[] FaceAtlas(string code, string pose)
    {
        var frames = Frames().ToList();
        using var image = Raster.Paint(frames[^1].Cell.Right + Gutter, frames[^1].Cell.Bottom + Gutter, canvas =>
        {
            foreach (var frame in frames)
            {
                DrawPatch(canvas, frame.Cell, new Figure(code, $"1_{pose}", frame.Expression, frame.Eyes));
            }
        });
        return Raster.Png(image);
    }

    public string FaceFrames(string code, string pose)
    {
        var frames = new JsonObject();
        foreach (var (name, expression) in rig.Expressions.Select(name => (name, name)).Concat(rig.Aliases))
        {
            foreach (var frame in Frames().Where(frame => frame.Expression == expression))
            {
                frames[$"{code}_0_{pose}_{name}{frame.Suffix}.png"] = new JsonObject
                {
                    ["frame"] = Describe(frame.Cell),
                    ["spriteSourceSize"] = Describe(Patch),
                    ["sourceSize"] = new JsonObject { ["w"] = Width, ["h"] = Height },
                };
            }
        }

        return new JsonObject { ["frames"] = frames }.ToJsonString();
    }

    private IEnumerable<(string Expression, string Eyes, string Suffix, SKRectI Cell)> Frames() =>
        rig.Expressions.SelectMany((expression, row) =>
            EyeStates.Select((state, column) => (expression, state.Eyes, state.Suffix, Cell(row, column))));

    private static SKRectI Cell(int row, int column) =>
        SKRectI.Create(Gutter + (column * (Patch.Width + Gutter)), Gutter + (row * (Patch.Height + Gutter)), Patch.Width, Patch.Height);

    private void DrawPatch(SKCanvas canvas, SKRectI cell, Figure figure)
    {
        using var restore = new SKAutoCanvasRestore(canvas);
        using var outline = SKPath.ParseSvgPathData(FaceOutline);
        canvas.ClipRect(cell);
        canvas.Translate(cell.Left - Patch.Left, cell.Top - Patch.Top);
        ToFigureUnits(canvas);
        canvas.ClipPath(outline);
        rig.Draw(canvas, figure);
    }

    private static void ToFigureUnits(SKCanvas canvas)
    {
        canvas.Translate(Width / 2f, EyeLine);
        canvas.Scale(Scale);
        canvas.Translate(0, -FigureRig.EyeLine);
    }

    /// <summary>From afar the picture's lower edge is on screen, and must not look cut off.</summary>
    private static void FadeHem(SKCanvas canvas)
    {
        const int HemHeight = 70;
        canvas.ResetMatrix();
        using var fade = SKShader.CreateLinearGradient(
            new(0, Height - HemHeight), new(0, Height), [SKColors.Transparent, SKColors.Black], SKShaderTileMode.Clamp);
        using var eraser = new SKPaint { Shader = fade, BlendMode = SKBlendMode.DstOut };
        canvas.DrawRect(0, Height - HemHeight, Width, HemHeight, eraser);
    }

    private static JsonObject Describe(SKRectI area) =>
        new() { ["x"] = area.Left, ["y"] = area.Top, ["w"] = area.Width, ["h"] = area.Height };
}
