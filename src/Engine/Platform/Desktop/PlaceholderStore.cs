namespace Velora.Engine;

/// <summary>A store that sells nothing: a sheet that names the product and says that it cannot be bought on this computer.</summary>
internal sealed class PlaceholderStore(SystemOverlay overlay) : IStore
{
    public void Buy(StoreProduct product, Action<StoreAnswer> answered)
    {
        if (overlay.IsShowing)
        {
            answered(StoreAnswer.Unavailable);
            return;
        }

        overlay.Present(new PlaceholderStoreSheet(product, close: overlay.Dismiss), dismissed: () => answered(StoreAnswer.Unavailable));
    }
}
