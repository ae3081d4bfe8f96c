/*
 * Start only marks the effect busy; the next Update vibrates the device and ends it, so a flush in
 * between cancels the vibration.
 */
namespace Velora.StoryDriver;

/// <summary>Vibrates the device once.</summary>
public sealed class VibrationEffect : IEffect
{
    public bool IsBusy { get; private set; }

    public bool IsFlushable => false;

    public void Start(NovelContext context) => IsBusy = true;

    public void Update(NovelContext context)
    {
        if (IsBusy)
        {
            GameHost.Current.Container.Resolve<IDevice>().Vibrate();
            IsBusy = false;
        }
    }

    public void Flush(NovelContext context) => IsBusy = false;
}
