namespace Velora.StoryDriver;

/// <summary>An animation loader factory that lives in the tree, and whose loaders end with it.</summary>
public abstract class AbstractAnimationLoaderFactory : Node, IAnimationLoaderFactory
{
    public abstract IAnimationLoader? Create(string animationId);
}
