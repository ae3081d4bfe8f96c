namespace Velora.Resources;

/// <summary>One layer of a bundled object, as stored. Positions count from the parent's centre, y up.</summary>
public sealed record LayerData
{
    public string Name { get; init; } = "";

    public string? Picture { get; init; }

    /// <summary>Width and height; without them the layer is as large as its picture.</summary>
    public float[] Size { get; init; } = [];

    public float X { get; init; }

    public float Y { get; init; }

    public float Scale { get; init; } = 1;

    public float Rotation { get; init; }

    public float Alpha { get; init; } = 1;

    public LayerClip[] Clips { get; init; } = [];

    public LayerData[] Layers { get; init; } = [];
}
