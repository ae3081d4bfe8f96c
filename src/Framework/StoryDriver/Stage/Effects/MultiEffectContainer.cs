/*
 * Start begins and updates each effect in list order; afterwards Update and Flush reach only the
 * effects still busy, and the container is done when none is.
 */
namespace Velora.StoryDriver;

/// <summary>Runs several effects at once. Each takes its first step before the next one starts.</summary>
public sealed class MultiEffectContainer(IList<IEffect> effects) : IEffect
{
    public IEnumerable<IEffect> Effects => effects;

    public bool IsBusy => BusyEffects.Any();

    public bool IsFlushable => effects.All(effect => effect.IsFlushable);

    private IEnumerable<IEffect> BusyEffects => effects.Where(effect => effect.IsBusy);

    public void Start(NovelContext context)
    {
        foreach (var effect in effects)
        {
            effect.Start(context);
            effect.Update(context);
        }
    }

    /// <summary>
    /// The list is taken first, so which effects are busy is settled before any of them runs.
    /// </summary>
    public void Update(NovelContext context) => BusyEffects.ToList().ForEach(effect => effect.Update(context));

    public void Flush(NovelContext context) => BusyEffects.ToList().ForEach(effect => effect.Flush(context));
}
