using SkiaSharp;

namespace App.Events;

/// <summary>
/// The burst of sparks where a marker was tapped. Each code names one or more bursts, one of which plays at random; a burst is moved
/// and played again for every tap rather than copied.
/// </summary>
public sealed class TouchGameMarkerEffect : Node
{
    public const string DefaultEffectCd = "1";

    private readonly TouchParticle[] particlePatterns;

    public TouchGameMarkerEffect()
    {
        particlePatterns =
        [
            new(DefaultEffectCd, new SparkBurst(Palette.Lantern, 10)),
            new(DefaultEffectCd, new SparkBurst(Palette.RoseLight, 8)),
        ];
        foreach (var pattern in particlePatterns) Add(pattern.Particle.Hidden());
    }

    public void Show(float pointX, float pointY, float pointZ = 0) => Show(DefaultEffectCd, pointX, pointY, pointZ);

    /// <param name="pointZ">Kept for callers that give a depth; the screen is flat.</param>
    public void Show(string code, float pointX, float pointY, float pointZ = 0)
    {
        if (particlePatterns.Where(pattern => pattern.Code == code).Select(pattern => pattern.Particle).Sample() is not { } chosen) return;

        chosen.Position = new(pointX, pointY);
        chosen.Play();
    }

    /// <summary>A code and the burst it names.</summary>
    public readonly record struct TouchParticle(string Code, SparkBurst Particle);

    /// <summary>Sparks that fly out from a point and fade.</summary>
    public sealed class SparkBurst : Node
    {
        private const float Seconds = 0.6f;
        private const float Reach = 130;

        private readonly Color color;
        private readonly int sparks;
        private float progress;

        public SparkBurst(Color color, int sparks)
        {
            (this.color, this.sparks) = (color, sparks);
            Add(new Drawing(Draw) { Reach = 0 }.Fill());
            this.Sized(2 * Reach).At(Anchor.Center);
            IsHitTarget = false;
        }

        public void Play()
        {
            this.KillTweens();
            Active = true;
            this.TweenValue(0, 1, Seconds, value =>
            {
                progress = value;
                Invalidate();
            }).SetEase(Ease.OutCubic).OnComplete(() => Active = false);
        }

        private void Draw(SKCanvas canvas, SKRect bounds, Shade shade)
        {
            using var paint = shade.Fill(color.WithAlpha(1 - progress));
            var centre = new SKPoint(bounds.MidX, bounds.MidY);
            for (var i = 0; i < sparks; i++)
            {
                var angle = (i + 0.5f) * MathF.Tau / sparks;
                var distance = Reach * progress * (i % 2 == 0 ? 1 : 0.7f);
                canvas.DrawCircle(centre.X + (MathF.Cos(angle) * distance), centre.Y + (MathF.Sin(angle) * distance), 9 * (1 - (progress / 2)), paint);
            }
        }
    }
}
