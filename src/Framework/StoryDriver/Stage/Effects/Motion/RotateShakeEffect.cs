/*
 * Each update turns the layer between two neighbouring turning points, restarting one shared timer
 * for each phase; once the swings are done, or on a flush, the rotation becomes zero.
 */
namespace Velora.StoryDriver;

/// <summary>Rocks a layer: each swing goes to the left, back, to the right and back, and each quarter takes <c>duration</c>.</summary>
public sealed class RotateShakeEffect(string layerName, float degree, int count, float duration)
    : LayerEffectBase<ITransformableLayer>(layerName)
{
    private const int PhasesPerSwing = 4;

    /// <summary>
    /// The fifth entry lets phase 3 read its end at phase + 1.
    /// </summary>
    private static readonly float[] TurningPoints = [0, 1, 0, -1, 0];

    private readonly DurationFunction phaseTime = new(duration);
    private int phasesDone;

    public RotateShakeEffect(string layerName, Argument arg)
        : this(layerName, arg.Degree, arg.Count, arg.Duration)
    {
    }

    protected override bool StartInner(NovelContext context, ITransformableLayer layer)
    {
        layer.Show();
        return true;
    }

    protected override bool UpdateInner(NovelContext context, ITransformableLayer layer)
    {
        var phase = phasesDone % PhasesPerSwing;
        phaseTime.Update(Time.DeltaTime);
        // With 10 degrees, halfway through phase 2 this gives 10 * lerp(0, -1, 0.5) = -5.
        var angle = degree * float.Lerp(TurningPoints[phase], TurningPoints[phase + 1], phaseTime.Value);
        if (phaseTime.IsFinished)
        {
            phaseTime.Reset();
            phasesDone++;
        }

        // A count of 2 ends when phasesDone reaches 8; a count of 0 ends on the first update.
        var isSwinging = phasesDone < count * PhasesPerSwing;
        layer.SetRotation(new Vector3(0, 0, isSwinging ? angle : 0));
        return isSwinging;
    }

    protected override void FlushInner(NovelContext context, ITransformableLayer layer) => layer.SetRotation(Vector3.Zero);

    public sealed record Argument(float Degree, int Count, float Duration);
}
