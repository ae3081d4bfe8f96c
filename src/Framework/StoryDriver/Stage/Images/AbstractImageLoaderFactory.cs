namespace Velora.StoryDriver;

/// <summary>Knows where backgrounds, stills, cards and cut-ins are read from.</summary>
public abstract class AbstractImageLoaderFactory : Node
{
    /// <param name="preferedHeight">The picture's height on the stage; 0 keeps its height in pixels.</param>
    public abstract IAsyncLoader<INovelImage>? Create(string packageName, string imageName, float preferedHeight);
}
