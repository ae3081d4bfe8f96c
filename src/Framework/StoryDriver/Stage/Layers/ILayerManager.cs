namespace Velora.StoryDriver;

/// <summary>Finds the stage's layers by name.</summary>
public interface ILayerManager
{
    ILayer MasterLayer { get; }

    /// <summary>Null when no layer has the name, or that layer is not a <typeparamref name="T"/>.</summary>
    T? GetLayer<T>(string layerName)
        where T : class, ILayer;

    void ApplyMasterColorProperty(ColorProperty property);
}
