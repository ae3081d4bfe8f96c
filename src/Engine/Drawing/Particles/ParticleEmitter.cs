using SkiaSharp;

namespace Velora.Engine;

/// <summary>Gives off small pictures that drift in straight lines and fade: rain, sparks, steam.</summary>
/// <param name="hasDepth">Some particles are farther away, and so smaller and slower.</param>
public sealed class ParticleEmitter(ParticleStyle style, bool hasDepth = false) : Node
{
    private const float FarthestScale = 0.5f;
    private const float SwayRadiansPerSecond = 1.6f;
    private const float StreakWidth = 0.025f;

    private readonly Color color = Color.TryParse(style.Color, out var parsed) ? parsed : Color.White;
    // An array of its own rather than a list: a list of a structure is compiled on its first use, which falls in a scene's first frame, and
    // the queries that a list invites allocate in every frame.
    private Particle[] particles = new Particle[16];
    private int count;
    private Texture? sprite;
    private ReducedLayer? reduced;
    private double time;
    private double nextBirth;

    /// <summary>The particles that are alive or, in a burst, yet to be born.</summary>
    public int Count => count;

    /// <summary>Particles drift out of the node's rectangle, and a streak reaches as far from its centre as it is long.</summary>
    protected internal override Rect PaintBounds => Extent(reachPerSize: 1) is { IsEmpty: false } extent
        ? base.PaintBounds.Union(new Rect(extent.Left, -extent.Bottom, extent.Width, extent.Height).Inset(-1))
        : base.PaintBounds;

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
        if (count > 0)
        {
            Invalidate();
        }

        CatchUp();
    }

    protected override void OnDestroy() => reduced?.Dispose();

    /// <summary>
    /// Puffs are large and have no edge, so they are drawn at a quarter of the size: there are many, and each covers much.
    /// </summary>
    protected internal override void OnDraw(SKCanvas canvas, SKRect bounds, Shade shade)
    {
        if (style.Shape != ParticleShape.Puff)
        {
            DrawParticles(canvas, shade);
            return;
        }

        // Only the part that the puffs cover is cleared, enlarged and laid over the screen: they seldom fill it.
        reduced ??= new ReducedLayer(4);
        if (reduced.Begin(canvas, Extent(MathF.Sqrt(2) / 2), isMoving: true) is { } small)
        {
            DrawParticles(small, shade);
            using var plain = new SKPaint();
            reduced.End(canvas, plain);
        }
    }

    private void DrawParticles(SKCanvas canvas, Shade shade)
    {
        using var paint = style.Shape == ParticleShape.Streak ? shade.Stroke(color, 1) : shade.ForImage(Color.White);
        var opaque = paint.ColorF;
        for (var i = 0; i < count; i++)
        {
            var particle = particles[i];
            if (particle.Birth > time)
            {
                continue;
            }

            var age = (float)(time - particle.Birth);
            var progress = age / particle.Life;
            paint.ColorF = opaque.WithAlpha(opaque.Alpha * style.Opacity * Math.Min(1, Math.Min(progress, 1 - progress) / style.Fade));
            Draw(canvas, particle, age, paint);
        }
    }

    /// <summary>Where the born particles are drawn, in the canvas's space, however they are turned.</summary>
    private SKRect Extent(float reachPerSize)
    {
        var extent = SKRect.Empty;
        for (var i = 0; i < count; i++)
        {
            if (particles[i].Birth <= time)
            {
                var (centre, size) = Placed(particles[i], (float)(time - particles[i].Birth));
                var reach = size * reachPerSize;
                var square = new SKRect(centre.X - reach, centre.Y - reach, centre.X + reach, centre.Y + reach);
                extent = extent.IsEmpty ? square : SKRect.Union(extent, square);
            }
        }

        return extent;
    }

    /// <summary>The particle's centre in the canvas's space, y down, and its size, at the age.</summary>
    private (SKPoint Centre, float Size) Placed(Particle particle, float age)
    {
        var place = particle.Start + particle.Velocity * age;
        var sway = style.Sway * MathF.Sin(particle.Phase + age * SwayRadiansPerSecond);
        return (new SKPoint(place.X + sway, -place.Y), particle.Size * float.Lerp(1, style.Growth, age / particle.Life));
    }

    private void Draw(SKCanvas canvas, Particle particle, float age, SKPaint paint)
    {
        var (centre, size) = Placed(particle, age);

        // Saved and restored by hand: an object to do so for each particle in every frame is most of what a shower of rain allocates.
        var saved = canvas.Save();
        canvas.Translate(centre.X, centre.Y);
        if (style.Shape == ParticleShape.Streak)
        {
            var trail = Vector2.Normalize(particle.Velocity) * size;
            paint.StrokeWidth = size * StreakWidth;
            paint.StrokeCap = SKStrokeCap.Butt;
            canvas.DrawLine(0, 0, -trail.X, trail.Y, paint);
        }
        else
        {
            sprite ??= ParticleSprite.Paint(style.Shape, color);
            canvas.RotateDegrees(particle.Spin * (age + particle.Phase));
            var area = SKRect.Create(-size / 2, -size / 2, size, size);
            canvas.DrawImage(sprite.Image, area, new SKSamplingOptions(SKFilterMode.Linear), paint);
        }

        canvas.RestoreToCount(saved);
    }

    private void CatchUp()
    {
        for (; style.Rate > 0 && nextBirth <= time; nextBirth += 1 / style.Rate)
        {
            Emit(nextBirth);
        }

        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            if (time < particles[i].Birth + particles[i].Life)
            {
                particles[kept++] = particles[i];
            }
        }

        count = kept;
    }

    private void Emit(double birth)
    {
        var nearness = hasDepth ? Sample([FarthestScale, 1]) : 1;
        if (count == particles.Length)
        {
            var grown = new Particle[2 * count];
            Array.Copy(particles, grown, count);
            particles = grown;
        }

        particles[count++] = new Particle(
            birth,
            Sample(style.Life),
            new Vector2(Sample(style.X), Sample(style.Y)),
            new Vector2(Sample(style.SpeedX), Sample(style.SpeedY)) * nearness,
            Sample(style.Size) * nearness,
            Sample(style.Spin),
            Sample([0, MathF.Tau]));
    }

    private float Sample(ReadOnlySpan<float> range) => float.Lerp(range[0], range[^1], Host.Random.NextSingle());

    private readonly record struct Particle(double Birth, float Life, Vector2 Start, Vector2 Velocity, float Size, float Spin, float Phase);
}
