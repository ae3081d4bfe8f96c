namespace Velora.UI;

/// <summary>An animation of the node it is added to. Unless told otherwise it starts by itself and goes back and forth for ever.</summary>
public abstract class TweenAnimationBase : Node
{
    private Tween? tween;

    protected TweenAnimationBase() => IgnoreLayout = true;

    public event Action? OnComplete;

    public bool PlayAutomatically { get; init; } = true;

    /// <summary>The seconds of one way.</summary>
    public float Duration { get; init; } = 1;

    public Easing EaseType { get; init; } = Ease.Linear;

    public int Loops { get; init; } = Tween.Forever;

    /// <summary>When off, every loop starts from the beginning.</summary>
    public bool Yoyo { get; init; } = true;

    private Action<float>? Apply { get; set; }

    /// <summary>Plays from the value that the node had when it was first played, so a replay never narrows the swing.</summary>
    public void Play()
    {
        if (Parent is not { } target)
        {
            return;
        }

        tween?.Kill();
        Apply ??= Begin(target);
        tween = this.TweenValue(0, 1, Duration, Apply).SetEase(EaseType).SetLoops(Loops, Yoyo).OnComplete(() => OnComplete?.Invoke());
    }

    /// <summary>Reads the starting value and gives what applies a progress from 0 to 1.</summary>
    protected abstract Action<float> Begin(Node target);

    protected override void OnStart()
    {
        if (PlayAutomatically)
        {
            Play();
        }
    }
}
