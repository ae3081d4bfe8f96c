namespace Velora.StoryDriver;

/// <summary>Loads a background or a cut-in onto an image layer, where it waits to be shown. A tap cannot complete it.</summary>
/// <param name="preferedHeight">The picture's height on the stage; 0 keeps its height in pixels.</param>
/// <param name="isCutin">Only a cut-in is placed at <paramref name="position"/> and <paramref name="zIndex"/>.</param>
public sealed class ImageCommand(
    string layerName,
    string packageName,
    string imageName,
    int zIndex,
    ImagePosition position,
    float brightness,
    float preferedHeight,
    bool enableColorConversion,
    bool isCutin) : INovelCommand
{
    private IImageLayer? layer;
    private IAsyncLoader<INovelImage>? loader;

    public bool IsAsync => false;

    public bool IsBusy => loader is not null;

    public bool IsFlushable => false;

    public void Start(NovelContext context)
    {
        layer = context.LayerManager.GetLayer<IImageLayer>(layerName);
        loader = layer is null ? null : context.RawImageLoaderFactory?.Create(packageName, imageName, preferedHeight);
        if (loader is not null && layer?.HasImage(loader.AssetName) == true)
        {
            Finish(layer.GetImage());
        }

        loader?.Load();
    }

    public void Update(NovelContext context)
    {
        if (loader is { IsLoading: false })
        {
            Finish(loader.Loaded);
        }
    }

    public void Flush(NovelContext context)
    {
    }

    private void Finish(INovelImage? image)
    {
        if (layer is not null && image is not null)
        {
            SetUp(layer, image);
        }

        loader?.DestroySelf();
        loader = null;
    }

    private void SetUp(IImageLayer target, INovelImage image)
    {
        target.SetImage(image);
        image.EnableColorConversion(enableColorConversion);
        if (isCutin)
        {
            target.SetPosition(position.Locate(target, target.Parent, zIndex));
        }

        target.SetBrightness(brightness);
        target.SetUvScrollVelocity(0, 0);
    }
}
