namespace Velora.StoryDriver;

/// <summary>An effect on one named layer. When that is missing or not a <typeparamref name="T"/>, it ends without a change.</summary>
public abstract class LayerEffectBase<T>(string layerName) : IEffect
    where T : class, ILayer
{
    private T? targetLayer;

    public string LayerName { get; } = layerName;

    public bool IsBusy { get; private set; }

    public virtual bool IsFlushable => true;

    public void Start(NovelContext context)
    {
        targetLayer = context.LayerManager.GetLayer<T>(LayerName);
        IsBusy = targetLayer is not null && StartInner(context, targetLayer);
    }

    public void Update(NovelContext context) => IsBusy = IsBusy && targetLayer is not null && UpdateInner(context, targetLayer);

    public void Flush(NovelContext context)
    {
        if (IsBusy && targetLayer is not null)
        {
            FlushInner(context, targetLayer);
            IsBusy = false;
        }
    }

    /// <summary>Whether the effect is busy after its start.</summary>
    protected virtual bool StartInner(NovelContext context, T layer) => true;

    /// <summary>Whether the effect is still busy.</summary>
    protected virtual bool UpdateInner(NovelContext context, T layer) => false;

    protected virtual void FlushInner(NovelContext context, T layer)
    {
    }
}
