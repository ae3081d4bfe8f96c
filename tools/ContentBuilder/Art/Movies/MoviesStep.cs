/*
 * Renders each movie as numbered JPEG frames and hands them to MovieFile with the soundtrack.
 * ReadShots lays the shots end to end on one time line, and Film paints the frame for a given time
 * from the shots visible then. Each frame is a recipe of its own, whose inputs are the movie's
 * fingerprint and the frame's index.
 */
using SkiaSharp;

namespace Velora.ContentBuilder.Art;

/// <summary>Films the shots of art/movies.yaml: each dissolves into the next, and the whole fades from and to black.</summary>
public sealed class MoviesStep : ContentStep
{
    private const string FrameSize = "540x960";
    private const int FramesPerSecond = 15;
    private const int Quality = 62;
    private const float DissolveSeconds = 0.3f;
    private const float FadeSeconds = 0.5f;

    public override IReadOnlyList<string> SharedCodeFolders => ["Audio"];

    public override void Declare(ContentPlan plan)
    {
        var studio = new Studio(plan.Sources);
        foreach (var movie in plan.Sources.Get("art/movies.yaml").ReadYaml().Items)
        {
            var shots = ReadShots(studio, movie["shots"]);
            var inputs = Fingerprint.Of(studio.Inputs.Append(movie));
            // The last shot's end is the movie's length: 10 seconds give 150 frames, numbered 0 to
            // 149. A movie needs at least one shot.
            var frames = Enumerable.Range(0, (int)MathF.Round(shots[^1].End * FramesPerSecond))
                .Select(index => plan.Recipe("frame", [inputs, index], () => Film(studio, shots, (float)index / FramesPerSecond)));
            var output = PictureCatalogue.OutputFor(movie["package"].Text, movie["path"].Text);
            plan.Add(output, MovieFile.Of(plan, [.. frames], FramesPerSecond, movie["soundtrack"].Text, movie.At), movie.At);
        }
    }

    private static List<Shot> ReadShots(Studio studio, Yaml lines)
    {
        var shots = new List<Shot>();
        foreach (var line in lines.Items)
        {
            var reader = new PictureReader(studio, line, studio.Palette);
            var seconds = reader.Number("seconds", 1);
            var to = reader.Optional("to");
            var first = reader.Read(FrameSize);
            // The last state differs from the first only in what "to" gives, so a shot without it
            // stands still.
            var last = first with
            {
                Zoom = to?.Optional("zoom")?.Float ?? first.Zoom,
                Pan = to?.Optional("pan")?.Float ?? first.Pan,
                Travel = to?.Optional("travel")?.Float ?? first.Travel,
            };
            // Each shot starts where the one before ends: lengths of 3 and 2 seconds give starts
            // of 0 and 3.
            shots.Add(new Shot(shots.LastOrDefault()?.End ?? 0, seconds, first, last));
        }

        return shots;
    }

    private static byte[] Film(Studio studio, List<Shot> shots, float time)
    {
        using var frame = Raster.Paint(shots[0].First.Width, shots[0].First.Height, canvas =>
        {
            // A shot appears 0.3 seconds early, painted over the one still running, and Shot.At
            // holds it in its first state until its start. At its start it is opaque, just as the
            // earlier shot drops out.
            foreach (var shot in shots.Where(shot => time > shot.Start - DissolveSeconds && time < shot.End))
            {
                // Only the alpha matters here: for a start at 3 seconds, time 2.85 gives 0.5.
                using var dissolve = new SKPaint { Color = Black(1 + ((time - shot.Start) / DissolveSeconds)) };
                canvas.SaveLayer(dissolve);
                new Composition(studio, shot.At(time)).Draw(canvas);
                canvas.Restore();
            }

            // Black covers the frame fully at time 0, half at 0.25 seconds and not at all from
            // 0.5, and returns likewise towards the end.
            canvas.DrawColor(Black(1 - (Math.Min(time, shots[^1].End - time) / FadeSeconds)), SKBlendMode.SrcOver);
        });
        return Raster.Jpeg(frame, Quality);
    }

    /// <summary>
    /// Callers pass values outside 0 to 1 and rely on this clamp.
    /// </summary>
    private static SKColor Black(float opacity) => SKColors.Black.WithAlpha((byte)(Math.Clamp(opacity, 0, 1) * byte.MaxValue));
}
