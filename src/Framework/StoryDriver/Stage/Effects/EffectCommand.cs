namespace Velora.StoryDriver;

/// <summary>Runs an effect beside the story, or holds the story for it.</summary>
public sealed class EffectCommand(IEffect effect, bool isAsync) : INovelCommand
{
    public IEffect Effect => effect;

    public bool IsAsync => isAsync;

    public bool IsBusy => effect.IsBusy;

    public bool IsFlushable => effect.IsFlushable;

    public void Start(NovelContext context) => effect.Start(context);

    public void Update(NovelContext context) => effect.Update(context);

    public void Flush(NovelContext context) => effect.Flush(context);
}
