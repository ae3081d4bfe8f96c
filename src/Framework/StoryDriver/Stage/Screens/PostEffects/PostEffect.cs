/*
 * Points the start and flush logic inherited from ScreenSwitchEffect at the context's post effect
 * manager, leaving view modes alone.
 */
namespace Velora.StoryDriver;

/// <summary>Switches the post effect.</summary>
public sealed class PostEffect(string layerName, string? type, int effect) : ScreenSwitchEffect(layerName, type, effect)
{
    protected override IScreenEffectManager<ScreenEffectController> ManagerOf(NovelContext context) => context.PostEffectManager;
}
