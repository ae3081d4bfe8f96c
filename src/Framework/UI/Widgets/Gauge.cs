/*
 * Draws a progress bar in two layers: a full-width track coloured for the ground it stands on,
 * then a gradient fill as wide as FillAmount says.
 */
using SkiaSharp;

namespace Velora.UI;

/// <summary>A thin rounded bar that fills from the left.</summary>
public class Gauge : Node
{
    public Gauge(float height = 16) => Height = height;

    /// <summary>From 0 to 1.</summary>
    public float FillAmount { get; set => SetLook(ref field, float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1)); }

    public Color From { get; set => SetLook(ref field, value); } = Palette.Rose;

    public Color To { get; set => SetLook(ref field, value); } = Palette.RoseDeep;

    protected override void OnDraw(SKCanvas canvas, SKRect bounds, Shade shade)
    {
        var radius = bounds.Height / 2;
        using var track = shade.Fill(Surface.GroundOf(this) == Ground.Light ? Palette.SandDeep : Palette.Ivory.WithAlpha(0.2f));
        canvas.DrawRoundRect(bounds, radius, radius, track);
        if (FillAmount <= 0)
        {
            return;
        }

        // Both end points lie on the left edge, so the colour runs from top to bottom, whatever
        // the fill.
        using var gradient = SKShader.CreateLinearGradient(
            bounds.Location, new SKPoint(bounds.Left, bounds.Bottom), [shade.Apply(From), shade.Apply(To)], SKShaderTileMode.Clamp);
        using var fill = new SKPaint { IsAntialias = true, Shader = gradient };
        // At least as wide as the bar is high, so both ends stay round: at 200 by 16, an amount of
        // 0.05 gives 16, not 10.
        var width = Math.Max(bounds.Height, bounds.Width * FillAmount);
        canvas.DrawRoundRect(SKRect.Create(bounds.Left, bounds.Top, width, bounds.Height), radius, radius, fill);
    }
}
