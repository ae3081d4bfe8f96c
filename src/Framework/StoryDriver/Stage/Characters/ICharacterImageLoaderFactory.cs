namespace Velora.StoryDriver;

/// <summary>Knows where character pictures are read from.</summary>
public interface ICharacterImageLoaderFactory
{
    IAsyncLoader<INovelImage> Create(string imageName, int distance, string sizeCd, Node? charaParent = null);
}
