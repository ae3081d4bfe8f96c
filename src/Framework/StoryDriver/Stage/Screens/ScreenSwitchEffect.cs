namespace Velora.StoryDriver;

/// <summary>
/// Plays a numbered state of a screen treatment. An empty type removes the treatment; number 0 leaves things as they are.
/// </summary>
public abstract class ScreenSwitchEffect(string layerName, string? type, int effectNo) : LayerEffectBase<ILayer>(layerName)
{
    protected abstract IScreenEffectManager<ScreenEffectController> ManagerOf(NovelContext context);

    protected override bool StartInner(NovelContext context, ILayer layer)
    {
        if (string.IsNullOrEmpty(type))
        {
            ManagerOf(context).RemoveAll();
        }
        else if (effectNo != 0)
        {
            ManagerOf(context).Add(type)?.Play(effectNo);
        }

        return true;
    }

    protected override void FlushInner(NovelContext context, ILayer layer) => ManagerOf(context).RemoveAll();
}
