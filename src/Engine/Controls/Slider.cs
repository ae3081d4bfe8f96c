namespace Velora.Engine;

/// <summary>A number between two bounds, chosen by pressing or dragging along a track. The three parts bring the look.</summary>
public class Slider : Pressable, IDragHandler
{
    private readonly Node track;
    private readonly Node fill;
    private readonly Node handle;
    private float value;

    /// <param name="track">Runs the slider's whole width, at its own height.</param>
    /// <param name="fill">Covers the track from the left end to the handle.</param>
    /// <param name="handle">Keeps its own size.</param>
    public Slider(Node track, Node fill, Node handle)
    {
        (this.track, this.fill, this.handle) = (track, fill, handle);
        Add(track, fill, handle);
    }

    public event Action<float>? ValueChanged;

    /// <summary>Changing a bound pulls the value inside without <see cref="ValueChanged"/>.</summary>
    public float MinValue { get; set => SetBound(ref field, value); }

    /// <inheritdoc cref="MinValue"/>
    public float MaxValue { get; set => SetBound(ref field, value); } = 1;

    public bool WholeNumbers { get; set; }

    public float Value
    {
        get => value;
        set
        {
            if (SetLayout(ref this.value, Allowed(value)))
            {
                ValueChanged?.Invoke(this.value);
            }
        }
    }

    /// <summary>From 0 at the least value to 1 at the greatest.</summary>
    public float NormalizedValue
    {
        get => MaxValue > MinValue ? (value - MinValue) / (MaxValue - MinValue) : 0;
        set => Value = float.Lerp(MinValue, MaxValue, value);
    }

    public void SetValueWithoutNotify(float newValue) => SetLayout(ref value, Allowed(newValue));

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        OnDrag(pointer);
    }

    public void OnDrag(PointerEvent pointer)
    {
        var travel = Travel(LocalRect.Inset(Padding));
        if (IsInteractableInHierarchy && travel.Width > 0)
        {
            NormalizedValue = (ToLocal(pointer.Position).X - travel.Left) / travel.Width;
        }
    }

    protected override void ArrangeContent(Rect area)
    {
        var travel = Travel(area);
        var grip = area.Center with { X = travel.Left + travel.Width * NormalizedValue };
        var bar = Rect.Around(area.Center, area.Size with { Y = track.Measure().Y });
        track.Arrange(bar);
        fill.Arrange(bar with { Width = grip.X - bar.Left });
        handle.Arrange(Rect.Around(grip, handle.Measure()));
    }

    /// <summary>Where the handle's middle can be.</summary>
    private Rect Travel(Rect area) => area.Inset(Insets.Symmetric(handle.Measure().X / 2, 0));

    private float Allowed(float wanted) =>
        float.MaxNumber(MinValue, Math.Min(MaxValue, WholeNumbers ? MathF.Round(wanted, MidpointRounding.AwayFromZero) : wanted));

    private void SetBound(ref float bound, float newBound)
    {
        SetLayout(ref bound, newBound);
        SetValueWithoutNotify(value);
    }
}
