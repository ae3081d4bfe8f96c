/*
 * Samples each curve at even distances, sets a point on either side at half the local width, and
 * joins both sides into a closed path. Outlines walks the curves, Outline builds one shape,
 * WidthAt gives the width along it and Cap rounds the ends. At least one width is needed.
 */
using SkiaSharp;

namespace Velora.ContentBuilder.Art;

/// <summary>Brush strokes: turns a curve and its widths, spread evenly along it, into an outline with round ends.</summary>
public static class Taper
{
    private const float StepLength = 5;
    private const int MinimumSteps = 10;
    private const int MaximumSteps = 48;

    /// <summary>One outline for each curve of the path data.</summary>
    public static IEnumerable<string> Outlines(string pathData, IReadOnlyList<float> widths)
    {
        // As an iterator, this throws only once the result is enumerated.
        using var path = SKPath.ParseSvgPathData(pathData) ?? throw new FormatException($"expected path data, found \"{pathData}\"");
        using var measure = new SKPathMeasure(path, forceClosed: false, resScale: 4);
        do
        {
            yield return Outline(measure, widths);
        }
        while (measure.NextContour());
    }

    private static string Outline(SKPathMeasure curve, IReadOnlyList<float> widths)
    {
        // A length of 100 gives 20 steps; 30 would give 6 and is raised to 10, and 1000 is held at
        // 48.
        var steps = Math.Clamp((int)(curve.Length / StepLength), MinimumSteps, MaximumSteps);
        var left = new List<SKPoint>();
        var right = new List<SKPoint>();
        for (var step = 0; step <= steps; step++)
        {
            var along = (float)step / steps;
            curve.GetPositionAndTangent(curve.Length * along, out var centre, out var tangent);
            var half = WidthAt(widths, along) / 2;
            // The tangent has length one, so turning it a quarter and scaling it gives the offset
            // to the edge.
            var across = new SKPoint(-tangent.Y * half, tangent.X * half);
            left.Add(centre + across);
            // Inserted in front so that the right side runs from end to start and the outline
            // continues round the tip.
            right.Insert(0, centre - across);
        }

        return $"M{Points(left)} {Cap(widths[^1], right[0])} L{Points(right)} {Cap(widths[0], left[0])}Z";
    }

    /// <summary>A Catmull-Rom spline through the widths, so that a stroke swells without corners.</summary>
    private static float WidthAt(IReadOnlyList<float> widths, float along)
    {
        // Widths 0, 10, 0 at a quarter of the way give position 0.5, index 0 and t 0.5, and a
        // width of 5.625. Beyond either end the last width repeats.
        var position = along * (widths.Count - 1);
        var index = (int)position;
        var t = position - index;
        float At(int offset) => widths[Math.Clamp(index + offset, 0, widths.Count - 1)];
        var (a, b, c, d) = (At(-1), At(0), At(1), At(2));
        // The spline can dip below zero beside a steep change, hence the floor.
        return Math.Max(0, b + (t / 2 * (c - a + (t * ((2 * a) - (5 * b) + (4 * c) - d + (t * ((3 * (b - c)) + d - a)))))));
    }

    /// <summary>
    /// A half circle across the end; below a width of 2 a straight edge closes it instead.
    /// </summary>
    private static string Cap(float width, SKPoint to) => width < 2 ? "" : $"A{width / 2:0.##} {width / 2:0.##} 0 0 0 {Points([to])}";

    private static string Points(IEnumerable<SKPoint> points) => string.Join(' ', points.Select(point => $"{point.X:0.##} {point.Y:0.##}"));
}
