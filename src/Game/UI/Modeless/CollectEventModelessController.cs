using App.Events;

namespace App.UI;

/// <summary>Announces the event items that the player has found, or could find here.</summary>
public sealed class CollectEventModelessController : ModelessLauncher
{
    public static CollectEventModelessController Instance => Singleton.Of<CollectEventModelessController>();

    public IEnumerator Launch(string type = CollectItemInfoRequest.Type.Get, Texture? icon = null, Action? endCallback = null)
    {
        var info = new CollectItemInfoRequest().Request(type);
        return Launch(info, AnnounceItems(info, icon), endCallback);
    }

    private static IEnumerator AnnounceItems(RequestTask info, Texture? icon)
    {
        Announce(info.Result<CollectItemInfo>().AcquisitionList.Select(entry =>
            new CollectEventModelessParam(entry.Title, entry.AcquisitionText, entry.GetFlg, icon, OpenEvent)));
        yield break;
    }

    private static void OpenEvent() => EventScreens.Open(new EventRef(EventKind.CollectEvent, CollectEventManager.Instance.EventCd));
}
