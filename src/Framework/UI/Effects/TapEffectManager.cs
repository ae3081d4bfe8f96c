using SkiaSharp;

namespace Velora.UI;

/// <summary>Shows a short sparkle wherever the player presses.</summary>
public sealed class TapEffectManager : Node
{
    private const float Seconds = 0.35f;
    private const float Reach = 44;

    // Where the stars of a sparkle stand, as fractions of the reach, and how large each is: one large and two small, set off unevenly.
    private static readonly (float X, float Y, float Size)[] Stars = [(0, 0, 0.62f), (0.62f, 0.5f, 0.26f), (-0.58f, -0.42f, 0.2f)];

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
        effect.FadeTo(0, Seconds).SetEase(Ease.InQuad).OnComplete(effect.Destroy);
    }

    protected override void OnCreate() => Host.Input.PointerWentDown += point =>
    {
        if (IsAvailableTapEffect)
        {
            AddEffect(point);
        }
    };

    /// <summary>Four-pointed stars, unevenly placed: a ring of dots or of rays would read as a wait.</summary>
    private static void DrawSparkle(SKCanvas canvas, SKRect bounds, Shade shade)
    {
        using var paint = shade.Fill(Palette.Lantern);
        foreach (var (x, y, size) in Stars)
        {
            using var star = Star(new Vector2(x, y) * Reach, size * Reach);
            canvas.DrawPath(star, paint);
        }
    }

    /// <summary>A star whose points lie at the radius and whose sides curve in towards its centre.</summary>
    private static SKPath Star(Vector2 centre, float radius)
    {
        const float Waist = 0.16f;
        Vector2[] tips = [new(0, -1), new(1, 0), new(0, 1), new(-1, 0)];
        using var outline = new SKPathBuilder();
        outline.MoveTo(PointAt(centre + tips[0] * radius));
        for (var i = 1; i <= tips.Length; i++)
        {
            var (from, to) = (tips[i - 1], tips[i % tips.Length]);
            outline.QuadTo(PointAt(centre + (from + to) * radius * Waist), PointAt(centre + to * radius));
        }

        return outline.Detach();
    }

    private static SKPoint PointAt(Vector2 point) => new(point.X, point.Y);
}
