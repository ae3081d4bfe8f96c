/*
 * Points the start and flush logic inherited from ScreenSwitchEffect at the context's view mode
 * manager, leaving post effects alone.
 */
namespace Velora.StoryDriver;

/// <summary>Switches the view mode.</summary>
public sealed class ViewModeEffect(string layerName, string? type, int effect) : ScreenSwitchEffect(layerName, type, effect)
{
    protected override IScreenEffectManager<ScreenEffectController> ManagerOf(NovelContext context) => context.ViewModeEffectManager;
}
