using SkiaSharp;

namespace Velora.UI;

/// <summary>Shows a short sparkle wherever the player presses.</summary>
public sealed class TapEffectManager : Node
{
    private const float Seconds = 0.35f;
    private const float Reach = 44;
    private const int Sparks = 6;

    public TapEffectManager() => SortingOrder = Layer.TapEffect;

    public static TapEffectManager Instance => InstallBindings();

    public bool IsAvailableTapEffect { get; set; } = true;

    public static TapEffectManager InstallBindings() => Singleton.Of<TapEffectManager>();

    public void AddEffect(Vector2 screenPoint)
    {
        var effect = new Drawing(DrawSparkle).Sized(2 * Reach).Anchored(Anchor.BottomLeft, Anchor.BottomLeft, Anchor.Center);
        (effect.Position, effect.Scale) = (screenPoint, new Vector2(0.3f));
        Add(effect);
        effect.ScaleTo(1, Seconds);
        effect.RotateTo(25, Seconds);
        effect.FadeTo(0, Seconds).SetEase(Ease.InQuad).OnComplete(effect.Destroy);
    }

    protected override void OnCreate() => Host.Input.PointerWentDown += point =>
    {
        if (IsAvailableTapEffect)
        {
            AddEffect(point);
        }
    };

    private static void DrawSparkle(SKCanvas canvas, SKRect bounds, Shade shade)
    {
        using var ring = shade.Stroke(Palette.Brass, 2);
        using var spark = shade.Fill(Palette.Lantern);
        canvas.DrawCircle(0, 0, Reach * 0.65f, ring);
        for (var i = 0; i < Sparks; i++)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * i / Sparks);
            canvas.DrawCircle(cos * Reach, sin * Reach, i % 2 == 0 ? 4 : 2.5f, spark);
        }
    }
}
