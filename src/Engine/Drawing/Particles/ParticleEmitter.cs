using SkiaSharp;

namespace Velora.Engine;

/// <summary>Gives off small pictures that drift in straight lines and fade: rain, sparks, steam.</summary>
/// <param name="hasDepth">Some particles are farther away, and so smaller and slower.</param>
public sealed class ParticleEmitter(ParticleStyle style, bool hasDepth = false) : Node
{
    private const float FarthestScale = 0.5f;
    private const float SwayRadiansPerSecond = 1.6f;
    private const float StreakWidth = 0.25f;

    private readonly Texture sprite = ParticleSprite.Paint(style.Shape, Color.TryParse(style.Color, out var color) ? color : Color.White);
    private readonly List<Particle> particles = [];
    private double time;
    private double nextBirth;

    /// <summary>The particles that are alive or, in a burst, yet to be born.</summary>
    public int Count => particles.Count;

    protected override void OnCreate()
    {
        for (var i = 0; i < style.Burst; i++)
        {
            Emit(style.BurstSeconds * i / style.Burst);
        }

        nextBirth = -style.Life[^1];
        CatchUp();
    }

    protected override void OnUpdate()
    {
        time += Time.DeltaTime;
        if (particles.Count > 0)
        {
            Invalidate();
        }

        CatchUp();
    }

    protected internal override void OnDraw(SKCanvas canvas, SKRect bounds, Shade shade)
    {
        using var paint = shade.ForImage(Color.White);
        var opacity = style.Opacity * shade.Tint.A;
        foreach (var particle in particles.Where(particle => particle.Birth <= time))
        {
            var age = (float)(time - particle.Birth);
            var progress = age / particle.Life;
            paint.Color = Color.White.WithAlpha(opacity * Math.Min(1, Math.Min(progress, 1 - progress) / style.Fade)).ToSkia();
            Draw(canvas, particle, age, paint);
        }
    }

    private void Draw(SKCanvas canvas, Particle particle, float age, SKPaint paint)
    {
        var place = particle.Start + particle.Velocity * age;
        var sway = style.Sway * MathF.Sin(particle.Phase + age * SwayRadiansPerSecond);
        var height = particle.Size * float.Lerp(1, style.Growth, age / particle.Life);
        var width = style.Shape == ParticleShape.Streak ? height * StreakWidth : height;

        var saved = canvas.Save();
        canvas.Translate(place.X + sway, -place.Y);
        canvas.RotateDegrees(style.Shape == ParticleShape.Streak ? Heading(particle.Velocity) : particle.Spin * (age + particle.Phase));
        canvas.DrawImage(sprite.Image, SKRect.Create(-width / 2, -height / 2, width, height), new SKSamplingOptions(SKFilterMode.Linear), paint);
        canvas.RestoreToCount(saved);
    }

    private static float Heading(Vector2 velocity) => float.RadiansToDegrees(MathF.Atan2(-velocity.X, -velocity.Y));

    private void CatchUp()
    {
        for (; style.Rate > 0 && nextBirth <= time; nextBirth += 1 / style.Rate)
        {
            Emit(nextBirth);
        }

        particles.RemoveAll(particle => time >= particle.Birth + particle.Life);
    }

    private void Emit(double birth)
    {
        var nearness = hasDepth ? Sample([FarthestScale, 1]) : 1;
        particles.Add(new Particle(
            birth,
            Sample(style.Life),
            new Vector2(Sample(style.X), Sample(style.Y)),
            new Vector2(Sample(style.SpeedX), Sample(style.SpeedY)) * nearness,
            Sample(style.Size) * nearness,
            Sample(style.Spin),
            Sample([0, MathF.Tau])));
    }

    private float Sample(ReadOnlySpan<float> range) => float.Lerp(range[0], range[^1], Host.Random.NextSingle());

    private readonly record struct Particle(double Birth, float Life, Vector2 Start, Vector2 Velocity, float Size, float Spin, float Phase);
}
