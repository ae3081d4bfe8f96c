namespace Velora.StoryDriver;

/// <summary>Starts or stops a sound without waiting for its end. A delayed start waits beside the story; a tap starts it at once.</summary>
public sealed class SoundCommand : NovelCommand
{
    /// <summary>Seconds of the fade-out that is used when no effect is given.</summary>
    public const float StopSpeed = 0.2f;

    private readonly Action<NovelContext, SoundFadeSetting?> act;
    private readonly ISoundEffect effect;
    private readonly DurationFunction delay;

    private SoundCommand(ISoundEffect? effect, float delay, Action<NovelContext, SoundFadeSetting?> act)
    {
        (this.effect, this.delay, this.act) = (effect ?? new FadeOut(StopSpeed), new DurationFunction(delay), act);
        IsBusy = true;
        IsAsync = IsFlushable = delay != 0;
    }

    public static SoundCommand Play(
        SoundChannelKind kind, string sourceName, ISoundEffect? effect = null, float delay = 0, bool willLoop = false) =>
        new(effect, delay, (context, fade) =>
        {
            context.SoundSystem.Play(kind, sourceName, willLoop, fade);
            if (kind == SoundChannelKind.Voice)
            {
                context.UiController.ShowVoiceIcon(sourceName);
            }
        });

    /// <summary>Without a name, the whole channel stops.</summary>
    public static SoundCommand Stop(SoundChannelKind kind, string? sourceName = null, ISoundEffect? effect = null) =>
        new(effect, delay: 0, (context, fade) =>
        {
            if (string.IsNullOrEmpty(sourceName))
            {
                context.SoundSystem.Stop(kind, stopImmediately: fade is null);
            }
            else
            {
                context.SoundSystem.Stop(kind, sourceName, stopImmediately: fade is null);
            }
        });

    public override void Update(NovelContext context)
    {
        delay.Update(Time.DeltaTime);
        if (delay.IsFinished)
        {
            Finish(context, effect);
        }
    }

    public override void Flush(NovelContext context) => Finish(context, new NoEffect());

    private void Finish(NovelContext context, ISoundEffect how)
    {
        if (IsBusy)
        {
            IsBusy = false;
            act(context, how.FindEffect());
        }
    }
}
