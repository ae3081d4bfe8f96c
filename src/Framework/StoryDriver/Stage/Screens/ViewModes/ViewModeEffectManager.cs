namespace Velora.StoryDriver;

/// <summary>The view modes that stories can name.</summary>
public sealed class ViewModeEffectManager(Node root)
    : ScreenEffectManager<ViewModeEffectController>(root, new()
    {
        ["cinemascope"] = () => new ViewModeEffectCinemascopeController(),
        ["dream"] = () => new ViewModeEffectDreamController(),
        ["eyelid"] = () => new ViewModeEffectEyelidController(),
        ["fade"] = () => new ViewModeEffectFadeController(),
    }), IViewModeEffectManager;
