/*
 * Plays the ad service by keeping a set of loaded unit ids and presenting a `PlaceholderAdView` on
 * the shared overlay. A showing reports Displayed, then Rewarded if the countdown ran out, then
 * Hidden.
 */
namespace Velora.Engine;

/// <summary>An ad service without ads: a short placeholder that rewards whoever waits it out.</summary>
internal sealed class PlaceholderAds(SystemOverlay overlay) : IRewardedAds
{
    private const int NotLoadedError = -1;

    private readonly HashSet<string> loaded = [];

    public event Action<AdNotice>? Notified;

    public void Start(string key, Action started) => started();

    public void Load(string adUnitId)
    {
        loaded.Add(adUnitId);
        Notified?.Invoke(new AdNotice.Loaded(adUnitId));
    }

    public bool IsReady(string adUnitId) => loaded.Contains(adUnitId);

    public void Show(string adUnitId)
    {
        // The order matters: while the overlay is busy, `Remove` is not reached and the ad stays
        // loaded. Otherwise showing uses up the load, and the unit needs another `Load` before its
        // next showing.
        if (overlay.IsShowing || !loaded.Remove(adUnitId))
        {
            Notified?.Invoke(new AdNotice.DisplayFailed(adUnitId, NotLoadedError));
            return;
        }

        var view = new PlaceholderAdView(close: overlay.Dismiss);
        overlay.Present(view, dismissed: () =>
        {
            // Runs after the overlay has cleared its current view, so a handler may present
            // something new from here.
            if (view.IsWatched) Notified?.Invoke(new AdNotice.Rewarded(adUnitId, Reward: "1", Network: "local", CreativeId: "placeholder"));

            Notified?.Invoke(new AdNotice.Hidden(adUnitId));
        });
        Notified?.Invoke(new AdNotice.Displayed(adUnitId));
    }
}
