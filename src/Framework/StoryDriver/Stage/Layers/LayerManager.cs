namespace Velora.StoryDriver;

/// <summary>Keeps the stage's layers, and passes the master's colour and rotation on to the image layers below it.</summary>
public sealed class LayerManager : ILayerManager
{
    private readonly Dictionary<string, ILayer> layerTable = [];
    private readonly Dictionary<string, ImageLayer> childLayers;

    /// <param name="masterContents">The node under which the image layers put their pictures.</param>
    public LayerManager(ScalingLayer scalingLayer, Node masterContents, IEnumerable<ImageLayerInfo> imageLayers)
    {
        MasterLayer = new MasterLayer(this, scalingLayer, masterContents);
        Register(MasterLayer);
        childLayers = imageLayers.ToDictionary(
            info => info.Name, info => new ImageLayer(info, masterContents, MasterLayer, MasterLayer.Property));
    }

    public MasterLayer MasterLayer { get; }

    ILayer ILayerManager.MasterLayer => MasterLayer;

    public void Register(ILayer layer) => layerTable.Add(layer.Name, layer);

    public T? GetLayer<T>(string layerName)
        where T : class, ILayer => (layerTable.GetValueOrDefault(layerName) ?? childLayers.GetValueOrDefault(layerName)) as T;

    public void ApplyMasterColorProperty(ColorProperty property)
    {
        foreach (var layer in childLayers.Values)
        {
            layer.ApplyMaster(property);
        }
    }

    public void ApplyMasterRotation(Vector3 rotation)
    {
        foreach (var layer in childLayers.Values)
        {
            layer.SetRotation(rotation);
        }
    }
}
