namespace Velora.StoryDriver;

/// <summary>
/// An image layer outside the master, drawn by a camera of its own. It shares the master's colour but is not told when that
/// changes: it catches up at its own next colour operation or picture.
/// </summary>
public sealed class BackgroundLayer(string name, Node camera, MasterLayer masterLayer, ScalingLayer scalingLayer)
    : ImageLayer(new ImageLayerInfo(name), camera, scalingLayer, masterLayer.Property)
{
    private readonly Node camera = camera;
    private readonly ScalingLayer scalingLayer = scalingLayer;

    public void OptimizeAspect() => scalingLayer.Optimize(force: false);

    public void ExpandAspect() => scalingLayer.Expand(force: false);

    public override void Show()
    {
        base.Show();
        camera.Visible = true;
    }

    public override void Hide()
    {
        base.Hide();
        camera.Visible = false;
    }
}
