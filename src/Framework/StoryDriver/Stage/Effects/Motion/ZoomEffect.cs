/*
 * Construction turns the zooms into a queue of moves, each with its own start, end, easing and
 * timer, so the zooms are read only once. Updates run the move at the front until its time is up,
 * then drop it, and the effect ends with the queue. A flush, if one is made, skips to the end of
 * the last move.
 */
namespace Velora.StoryDriver;

/// <summary>
/// Plays a scene's camera moves one after another. On the master layer it moves and scales each picture. A tap cannot complete
/// it.
/// </summary>
public sealed class ZoomEffect(string layerName, IEnumerable<IZoom> arg) : LayerEffectBase<ITransformableLayer>(layerName)
{
    private readonly Queue<Move> moves = Plan(arg);

    public enum EasingEffect
    {
        Linear,
        EaseIn,
        EaseOut,
    }

    public override bool IsFlushable => false;

    /// <summary>
    /// With an empty plan the effect is never busy, so Peek and Last always find a move.
    /// </summary>
    protected override bool StartInner(NovelContext context, ITransformableLayer layer) => moves.Count > 0;

    protected override bool UpdateInner(NovelContext context, ITransformableLayer layer)
    {
        var move = moves.Peek();
        // Dropping a finished move takes an update of its own, in which the layer is not touched.
        if (move.Duration.IsFinished)
        {
            moves.Dequeue();
            return moves.Count > 0;
        }

        move.Duration.Update(Time.DeltaTime);
        Apply(layer, move);
        return true;
    }

    protected override void FlushInner(NovelContext context, ITransformableLayer layer)
    {
        // Earlier moves can be skipped, since each step sets position and scale outright.
        var last = moves.Last();
        last.Duration.Flush();
        Apply(layer, last);
    }

    private static Queue<Move> Plan(IEnumerable<IZoom> zooms)
    {
        var planned = new Queue<Move>();
        // Position 0, 0 and scale 1 stand in for values the first zoom leaves out.
        var camera = Vector3.UnitZ;
        foreach (var zoom in zooms)
        {
            // The data tells where the camera goes; sideways, the pictures go the other way.
            var start = Override(camera, -zoom.ZoomStartX, zoom.ZoomStartY, zoom.ZoomStartScale);
            // NaN means unchanged: after a target x of 100 the camera is at -100, and a next zoom
            // with NaN for its start x begins there.
            camera = Override(start, -zoom.ZoomTargetX, zoom.ZoomTargetY, zoom.ZoomTargetScale);
            planned.Enqueue(new Move(start, camera, EasingOf((EasingEffect)zoom.ZoomEffect), new(zoom.ZoomDuration)));
        }

        return planned;
    }

    private static Vector3 Override(Vector3 camera, float x, float y, float scale) =>
        new(float.IsNaN(x) ? camera.X : x, float.IsNaN(y) ? camera.Y : y, float.IsNaN(scale) ? camera.Z : scale);

    private static IEasingMap EasingOf(EasingEffect effect) => effect switch
    {
        EasingEffect.EaseIn => new EaseInExpo(),
        EasingEffect.EaseOut => new EaseOutExpo(),
        _ => new Linear(),
    };

    private void Apply(ITransformableLayer layer, Move move)
    {
        var camera = Easing.Interpolate(move.EasingMap, move.Start, move.End, move.Duration);
        var (position, scale) = (camera with { Z = 0 }, new Vector3(camera.Z, camera.Z, 1));
        if (LayerName == LayerNames.Screen)
        {
            layer.SetPositionChildrens(position);
            layer.SetScaleChildrens(scale);
        }
        else
        {
            layer.SetPosition(position);
            layer.SetScale(scale);
        }
    }

    /// <summary>Both ends hold the position in x and y, and the scale in z.</summary>
    private sealed record Move(Vector3 Start, Vector3 End, IEasingMap EasingMap, DurationFunction Duration);
}
