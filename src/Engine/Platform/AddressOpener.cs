namespace Velora.Engine;

/// <summary>The one way in which an address leaves the game for the system's browser.</summary>
public sealed class AddressOpener(Action<Uri> launch)
{
    public static AddressOpener Instance => GameHost.Current.Container.Resolve<AddressOpener>();

    /// <summary>Refuses everything but absolute http and https addresses, since pages and servers choose them.</summary>
    public bool Open(string? address)
    {
        if (WebAddress.Parse(address) is not { } uri)
        {
            Log.Warning($"Not a web address, so not opened: {address}");
            return false;
        }

        launch(uri);
        return true;
    }
}
