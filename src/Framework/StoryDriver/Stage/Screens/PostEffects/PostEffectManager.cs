namespace Velora.StoryDriver;

/// <summary>The post effects that stories can name.</summary>
public sealed class PostEffectManager(Node root, Node scene)
    : ScreenEffectManager<PostEffectController>(root, new()
    {
        ["bloom"] = () => new PostEffectBloomController(scene),
        ["dof"] = () => new PostEffectDOFController(scene),
    }), IPostEffectManager;
