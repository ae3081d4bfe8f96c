namespace App.Gacha;

/// <summary>One effect of the draw: an object with the clip that it plays, which is watched until it has played.</summary>
public sealed class GachaEffect : Node
{
    private readonly Animator animator = new();

    /// <param name="startsOnActivation">The clip plays by itself when the effect is switched on, and nobody waits for it.</param>
    public GachaEffect(string name, Clip clip, bool startsOnActivation = false)
    {
        Name = name;
        ClipName = clip.Name;
        StartsOnActivation = startsOnActivation;
        animator.AddClips(clip);
        this.Fill().Hidden().Add(animator);
    }

    public string ClipName { get; }

    public bool StartsOnActivation { get; }

    public bool IsPlaying => animator.IsPlaying;

    public void Play() => animator.Play(ClipName);

    protected override void OnEnable()
    {
        if (StartsOnActivation) Play();
    }
}
