/*
 * Start looks the layer up by name and marks the command busy only if it exists. The first Update
 * or Flush then performs the action once and ends the command. Act pairs the kind with the layer's
 * type, so an unsupported pair matches no case and changes nothing.
 */
namespace Velora.StoryDriver;

/// <summary>Does one thing to a layer, at once. A layer that is missing, or cannot do it, is left alone.</summary>
/// <param name="position">For <see cref="Kind.SetPosition"/>; by default the layer's origin.</param>
public sealed class LayerCommand(string layerName, LayerCommand.Kind kind, ImagePosition? position = null) : NovelCommand
{
    private ILayer? layer;

    public enum Kind
    {
        None,
        Show,
        Hide,
        Clear,
        SetPosition,
        AspectOptimize,
        AspectHeightFit,
        ResetScale,
        ResetPosition,
    }

    public override void Start(NovelContext context)
    {
        layer = context.LayerManager.GetLayer<ILayer>(layerName);
        IsBusy = layer is not null;
    }

    public override void Update(NovelContext context) => Flush(context);

    public override void Flush(NovelContext context)
    {
        if (IsBusy)
        {
            // Cleared before acting, so a further Flush does nothing.
            IsBusy = false;
            Act();
        }
    }

    private void Act()
    {
        switch (kind, layer)
        {
            case (Kind.Show, { } any):
                any.Show();
                break;
            case (Kind.Hide, { } any):
                any.Hide();
                break;
            case (Kind.Clear, { } any):
                ClearLayerService.Clear(any);
                break;
            case (Kind.SetPosition, IImageLayer pictured):
                // Needs an image layer, because placement uses the picture's rectangle within the
                // parent's; the present depth is kept. With the default position and an origin of
                // (0.25, 0), a parent 1600 wide and a picture whose Left is -200 give x = 400 +
                // 200 = 600 and y = 0.
                pictured.SetPosition((position ?? ImagePosition.Origin).Locate(pictured, pictured.Parent, pictured.GetPosition().Z));
                break;
            case (Kind.AspectOptimize, BackgroundLayer background):
                background.OptimizeAspect();
                break;
            case (Kind.AspectHeightFit, BackgroundLayer background):
                background.ExpandAspect();
                break;
            case (Kind.ResetScale, ITransformableLayer transformable):
                transformable.SetScale(Vector3.One);
                break;
            case (Kind.ResetPosition, ITransformableLayer transformable):
                // Goes to the stage's centre, not to the layer's origin as the default SetPosition
                // does, and also works on the master.
                transformable.SetPosition(Vector3.Zero);
                break;
        }
    }
}
