namespace Velora.Resources;

/// <summary>
/// A zip of named objects and their pictures. Usable from any thread; damage surfaces as <see cref="InvalidDataException"/>.
/// </summary>
public sealed class AssetBundle(byte[] bytes)
{
    private readonly MediaArchive archive = new(bytes);

    /// <summary>Null when the bundle holds no such object. The template needs the bundle no longer.</summary>
    public ObjectTemplate? LoadAsset(string name)
    {
        if (!archive.Contains($"{name}.json"))
        {
            return null;
        }

        var root = archive.ReadJson<LayerData>($"{name}.json") with { Name = name };
        return new ObjectTemplate(root, PicturesOf(root).Distinct().ToDictionary(picture => picture, Decode));
    }

    private static IEnumerable<string> PicturesOf(LayerData layer) =>
        layer.Layers.SelectMany(PicturesOf).Append(layer.Picture).OfType<string>();

    private Texture Decode(string picture) =>
        Texture.Decode(archive.Read(picture)) ?? throw new InvalidDataException($"'{picture}' is no picture.");
}
