namespace Velora.Resources;

/// <summary>An object from an asset bundle with its pictures decoded, from which any number of nodes can be made.</summary>
public sealed class ObjectTemplate(LayerData root, IReadOnlyDictionary<string, Texture> pictures)
{
    public string Name => root.Name;

    public AnimatedLayer Instantiate() => new(root, pictures);
}
