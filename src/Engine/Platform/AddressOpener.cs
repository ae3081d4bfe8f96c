namespace Velora.Engine;

/// <summary>The one way in which an address leaves the game for the system's browser.</summary>
/// <param name="launch">Hands the address over, and tells whether a browser took it.</param>
public sealed class AddressOpener(Func<Uri, bool> launch)
{
    public static AddressOpener Instance => GameHost.Current.Container.Resolve<AddressOpener>();

    /// <summary>A checked address that no browser took, so that the player can be told.</summary>
    public event Action<Uri>? LaunchFailed;

    /// <summary>Refuses everything but absolute http and https addresses, since pages and servers choose them.</summary>
    /// <returns>Whether a browser took the address.</returns>
    public bool Open(string? address)
    {
        if (WebAddress.Parse(address) is not { } uri)
        {
            Log.Warning($"Not a web address, so not opened: {address}");
            return false;
        }

        if (launch(uri)) return true;

        LaunchFailed?.Invoke(uri);
        return false;
    }
}
