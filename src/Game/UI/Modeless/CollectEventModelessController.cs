using App.Events;

namespace App.UI;

/// <summary>Announces the event items that the player has found, or could find here.</summary>
public sealed class CollectEventModelessController : ModelessLauncher
{
    public static CollectEventModelessController Instance => Singleton.Of<CollectEventModelessController>();

    /// <param name="shown">The event whose top page a banner's tap opens; without one a tap does nothing.</param>
    public IEnumerator Launch(string type, Texture? icon, EventRef? shown, Action? endCallback = null)
    {
        var info = new CollectItemInfoRequest().Request(type);
        return Launch(info, AnnounceItems(info, icon, shown), endCallback);
    }

    private static IEnumerator AnnounceItems(RequestTask info, Texture? icon, EventRef? shown)
    {
        Announce(info.Result<CollectItemInfo>().AcquisitionList.Select(entry =>
            new CollectEventModelessParam(entry.Title, entry.AcquisitionText, entry.GetFlg, icon, () => OpenEvent(shown))));
        yield break;
    }

    private static void OpenEvent(EventRef? shown)
    {
        if (shown is not null) EventScreens.Open(shown);
    }
}
