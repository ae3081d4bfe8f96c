namespace Velora.Engine;

/// <summary>The motion of a scroll view along one axis: following a drag, gliding on, and springing back from beyond an end.</summary>
internal sealed class ScrollAxis
{
    /// <summary>The share of its speed that a glide keeps after one second.</summary>
    private const float SpeedKeptPerSecond = 0.12f;

    /// <summary>The share of an overshoot that is left after one second.</summary>
    private const float OvershootKeptPerSecond = 0.00001f;

    private const float RestingSpeed = 12;
    private const float RestingOvershoot = 0.5f;

    private float dragOrigin;
    private float offsetLastFrame;
    private float rangeLastFrame;

    /// <summary>How far the content is scrolled from its start: 0 to <see cref="Range"/>, and beyond while it is stretched.</summary>
    public float Offset { get; private set; }

    /// <summary>Units of offset a second.</summary>
    public float Velocity { get; set; }

    public float ViewLength { get; private set; }

    /// <summary>How much longer the content is than the view.</summary>
    public float Range { get; private set; }

    public float Fraction => Range > 0 ? Offset / Range : 0;

    private float Overshoot => Offset - Clamp(Offset);

    public void Measure(float offset, float viewLength, float contentLength)
    {
        Offset = offset;
        ViewLength = viewLength;
        Range = Math.Max(0, contentLength - viewLength);
    }

    public void JumpTo(float offset)
    {
        Offset = Clamp(offset);
        Velocity = 0;
    }

    /// <summary>Moves no further than it takes to show a span of the content; of one that is too long, its start.</summary>
    public void Reveal(float start, float end) => JumpTo(Math.Min(start, Math.Max(Offset, end - ViewLength)));

    public void BeginDrag()
    {
        dragOrigin = offsetLastFrame = Offset;
        Velocity = 0;
    }

    public void Drag(float distance, ScrollMovement movement)
    {
        var wanted = Range > 0 ? dragOrigin + distance : 0;
        var inside = Clamp(wanted);
        Offset = movement == ScrollMovement.Elastic ? inside + Stretch(wanted - inside) : inside;
    }

    /// <summary>Keeps a smoothed speed during a drag, for the glide that follows it.</summary>
    public void TrackSpeed(float seconds)
    {
        Velocity = float.Lerp(Velocity, (Offset - offsetLastFrame) / seconds, 0.5f);
        offsetLastFrame = Offset;
    }

    public void Glide(float seconds, ScrollMovement movement)
    {
        var isStretched = Overshoot != 0;
        var hasShrunk = Range < rangeLastFrame;
        rangeLastFrame = Range;
        Velocity *= MathF.Pow(isStretched ? OvershootKeptPerSecond * OvershootKeptPerSecond : SpeedKeptPerSecond, seconds);
        if (Math.Abs(Velocity) < RestingSpeed)
        {
            Velocity = 0;
        }

        Offset += Velocity * seconds;
        if (Overshoot == 0)
        {
            return;
        }

        var remaining = Overshoot * MathF.Pow(OvershootKeptPerSecond, seconds);
        if (movement == ScrollMovement.Clamped || hasShrunk || Math.Abs(remaining) < RestingOvershoot)
        {
            JumpTo(Offset);
            return;
        }

        Offset = Clamp(Offset) + remaining;
    }

    private float Clamp(float offset) => Math.Clamp(offset, 0, Range);

    // Follows the pointer at half speed at first, and never gets further than half the view.
    private float Stretch(float pull) => pull == 0 ? 0 : pull * ViewLength / (2 * (ViewLength + Math.Abs(pull)));
}
