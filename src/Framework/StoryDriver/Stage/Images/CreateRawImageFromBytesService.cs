namespace Velora.StoryDriver;

/// <summary>Makes single pictures for the stage.</summary>
public static class CreateRawImageFromBytesService
{
    /// <summary>Usable from any thread. Bytes that are no picture give a blank one.</summary>
    public static Texture CreateTexture(byte[] bytes) => Texture.Decode(bytes) ?? Texture.Blank();

    public static INovelImage Create(string imageName, byte[] bytes, float preferedHeight) =>
        Create(imageName, CreateTexture(bytes), preferedHeight);

    /// <param name="preferedHeight">The picture's height on the stage; 0 keeps its height in pixels.</param>
    public static INovelImage Create(string imageName, Texture texture, float preferedHeight) =>
        new RawImage2D(imageName, texture, preferedHeight == 0 ? 1 : preferedHeight / texture.Height);
}
