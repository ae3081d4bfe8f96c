namespace App.Events;

/// <summary>What the banners of one answer show of its event: its item's icon, and the event that a tap opens while it is open.</summary>
/// <param name="Event">Null where no event is known; a tap then opens nothing.</param>
public sealed record CollectItemBanner(Texture? Icon, EventRef? Event, EventPeriod Period);

/// <summary>Announces the event items that the player has found, or could find here.</summary>
public sealed class CollectEventModelessController : ModelessLauncher
{
    public static CollectEventModelessController Instance => Singleton.Of<CollectEventModelessController>();

    /// <param name="banner">Given the answer, finds its event and the icon of its item, and hands them on.</param>
    public IEnumerator Launch(string type, Func<CollectItemInfo, Action<CollectItemBanner>, IEnumerator> banner, Action? endCallback = null)
    {
        // What a place has brought today holds on the screen that asks: a walk or a story paid after it changes the count.
        var screen = type == CollectItemInfoRequest.Type.Get ? null : GameHost.Current.Scenes.ActiveScene;
        var info = new CollectItemInfoRequest().Request(type);
        return Launch(info, AnnounceItems(info, banner, screen), endCallback);
    }

    private static IEnumerator AnnounceItems(
        RequestTask info, Func<CollectItemInfo, Action<CollectItemBanner>, IEnumerator> banner, Scene? screen)
    {
        var answer = info.Result<CollectItemInfo>();
        CollectItemBanner shown = new(null, null, default);
        yield return banner(answer, found => shown = found);
        var spends = Singleton.Of<CollectItemSpends>();
        var eventCd = shown.Event?.EventCd;
        var spentBefore = eventCd is null ? 0 : spends.Of(eventCd);
        Announce(answer.AcquisitionList.Select(Note));

        CollectEventModelessParam Note(CollectItemInfo.Acquisition entry) =>
            new(entry.Title, entry.AcquisitionText, entry.GetFlg, shown.Icon, () => OpenEvent(shown), IsSpentSince) { Screen = screen };

        // A find held back while the items were spent would tell of items that the page now shows as gone.
        bool IsSpentSince() => eventCd is not null && spends.Of(eventCd) != spentBefore;
    }

    /// <summary>A banner tapped once its event has ended opens nothing: the event can no longer be played.</summary>
    private static void OpenEvent(CollectItemBanner shown)
    {
        if (shown.Event is { } target && shown.Period.IsOpenAt(ServerClock.Now)) EventScreens.Open(target);
    }
}
