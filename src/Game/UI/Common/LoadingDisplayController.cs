namespace App.UI;

public enum FadeStatus
{
    /// <summary>The cover is becoming opaque.</summary>
    FadeOut,
    FadeOutEnded,

    /// <summary>The cover is becoming clear.</summary>
    FadeIn,
    FadeInEnded,
    None,
}

/// <summary>
/// The full-screen cover under which every scene change passes. Callbacks run at the end of the frame in which a fade ends.
/// </summary>
public sealed class LoadingDisplayController : Node
{
    private const float FadeTime = 0.5f;
    private const float ClockFadeAwayTime = 1f / 3;
    private const float Tolerance = 0.0001f;

    private readonly Shape cover = new Shape(Palette.Night) { Alpha = 0 }.Solid().Hidden();
    private readonly Node clock =
        new Column(Space.S, Align.Center) { new LoadingClock(), Label.Caption("LOADING") }.At(Anchor.Center).Hidden();
    private readonly List<Action> callbacks = [];
    private FadeStatus status = FadeStatus.None;
    private bool showsLoading;
    private float fadeTime = FadeTime;

    public LoadingDisplayController() => this.Ordered(Layer.Cover).Holding(cover, clock.With(node => node.Alpha = 0));

    /// <summary>A fade is running or has ended in this frame.</summary>
    public bool IsShowing => status != FadeStatus.None;

    public bool IsCovering => cover.Active;

    public bool IsOpaque => cover.Alpha >= 1;

    /// <summary>The loading clock is up in full over the cover.</summary>
    public bool ShowsClock => clock.Active && clock.Alpha >= 1;

    /// <param name="seconds">How long the cover takes to become opaque.</param>
    public void Show(Action? callback = null, bool showLoading = true, bool withoutFade = false, float seconds = FadeTime)
    {
        showsLoading = showLoading;
        fadeTime = seconds;
        cover.IsHitTarget = true;
        ChangeAlphas(withoutFade ? 1 : 0, withoutFade ? 1 : 0);
        Request(FadeStatus.FadeOut, FadeStatus.FadeOutEnded, callback);
    }

    /// <param name="letsTapsThrough">
    /// The screen beneath takes taps from the first frame of the fade, for a screen whose controls work as soon as they are drawn.
    /// </param>
    public void Close(Action? callback = null, bool withoutFade = false, bool letsTapsThrough = false)
    {
        fadeTime = FadeTime;
        cover.IsHitTarget = !letsTapsThrough;
        ChangeAlphas(withoutFade ? -1 : 0, withoutFade ? -1 : 0);
        Request(FadeStatus.FadeIn, FadeStatus.FadeInEnded, callback);
    }

    /// <summary>While it fades, and while the clock comes up over a full cover.</summary>
    protected override double NextUpdateDue =>
        status == FadeStatus.None && (!IsOpaque || clock.Alpha >= (showsLoading ? 1 : 0)) ? double.PositiveInfinity : 0;

    protected override void OnLateUpdate()
    {
        if (status == FadeStatus.FadeOut)
        {
            StepCovering();
        }
        else if (status == FadeStatus.FadeIn)
        {
            StepUncovering();
        }
        else if (IsOpaque)
        {
            ChangeAlphas(0, Time.DeltaTime / FadeTime);
        }

        if (status is FadeStatus.FadeOutEnded or FadeStatus.FadeInEnded)
        {
            RunCallbacks();
        }
    }

    private void Request(FadeStatus fade, FadeStatus ended, Action? callback)
    {
        if (status == ended)
        {
            callback?.Invoke();
            return;
        }

        cover.Active = clock.Active = true;
        status = fade;
        if (callback is not null)
        {
            callbacks.Add(callback);
        }
    }

    /// <summary>The clock comes up with the cover, so that a screen that loads under it never sits behind a blank cover.</summary>
    private void StepCovering()
    {
        ChangeAlphas(Time.DeltaTime / fadeTime, Time.DeltaTime / fadeTime);
        if (cover.Alpha > 1 - Tolerance)
        {
            ChangeAlphas(1, 1);
            status = FadeStatus.FadeOutEnded;
        }
    }

    private void StepUncovering()
    {
        ChangeAlphas(-Time.DeltaTime / FadeTime, -Time.DeltaTime / ClockFadeAwayTime);
        if (cover.Alpha < Tolerance)
        {
            ChangeAlphas(-1, -1);
            cover.Active = clock.Active = false;
            status = FadeStatus.FadeInEnded;
        }
    }

    /// <summary>A callback may ask for the opposite fade; that one keeps its own callbacks and goes on.</summary>
    private void RunCallbacks()
    {
        var ended = status;
        var due = callbacks.ToList();
        callbacks.Clear();
        // A callback is the code of whoever asked for the fade, which the cover does not know: it answers for the whole tree.
        due.ForEach(callback => Host.RunHandler(Host.Root, callback));
        status = status == ended ? FadeStatus.None : status;
    }

    private void ChangeAlphas(float coverChange, float clockChange)
    {
        cover.Alpha = Math.Clamp(cover.Alpha + coverChange, 0, 1);
        clock.Alpha = showsLoading ? Math.Clamp(clock.Alpha + clockChange, 0, 1) : 0;
    }
}
