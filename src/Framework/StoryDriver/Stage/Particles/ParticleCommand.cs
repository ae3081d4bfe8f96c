namespace Velora.StoryDriver;

/// <summary>Adds a particle effect to a slot or, without an id, empties the slot.</summary>
/// <param name="layer">An image layer at whose picture the effect is placed; without one it is centred.</param>
public sealed class ParticleCommand(int slot, string? id = null, bool isRemoveOtherParticle = false, string? layer = null) : INovelCommand
{
    public bool IsAsync => false;

    public bool IsBusy { get; private set; }

    public bool IsFlushable => false;

    public void Start(NovelContext context) => IsBusy = true;

    public void Update(NovelContext context) => Flush(context);

    public void Flush(NovelContext context)
    {
        IsBusy = false;
        if (string.IsNullOrEmpty(id))
        {
            context.ParticleManager.RemoveAll(slot);
            return;
        }

        if (isRemoveOtherParticle)
        {
            context.ParticleManager.RemoveTargetOtherId(slot, id);
        }

        context.ParticleManager.Add(slot, id, context.LayerManager.GetLayer<IImageLayer>(layer ?? "")?.GetPosition());
    }
}
