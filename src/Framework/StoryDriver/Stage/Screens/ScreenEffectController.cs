namespace Velora.StoryDriver;

/// <summary>A treatment of the whole screen, with named states that fade it in and out.</summary>
public abstract class ScreenEffectController : Node
{
    private readonly Animator animator = new();
    private readonly List<string> stateNames = [];

    protected ScreenEffectController() => Add(animator);

    public string Key { get; private set; } = "";

    /// <summary>By effect number.</summary>
    public IReadOnlyList<string> StateNames => stateNames;

    public void Init(string objKey) => Name = Key = objKey;

    public void Play(string stateName) => animator.Play(stateName);

    /// <summary>A number outside <see cref="StateNames"/> plays nothing.</summary>
    public void Play(int effectNo)
    {
        if (stateNames.ElementAtOrDefault(effectNo) is { } stateName)
        {
            Play(stateName);
        }
    }

    /// <summary>Adds the state of the next effect number, which moves a level between two values. The first is the one at rest.</summary>
    protected void AddState(string name, float from, float to, float seconds, Action<float> showLevel)
    {
        if (stateNames.Count == 0)
        {
            showLevel(to);
        }

        stateNames.Add(name);
        animator.AddClips(new Clip(name, seconds).Track(0, seconds, t => showLevel(float.Lerp(from, to, t)), Ease.InOutSine));
    }
}

/// <summary>A treatment computed from the drawn scene.</summary>
public abstract class PostEffectController : ScreenEffectController;

/// <summary>An overlay through which the scene is seen.</summary>
public abstract class ViewModeEffectController : ScreenEffectController;
