/*
 * Loads and shows rewarded ads, and passes the ad service's notices on to the screen that listens.
 * The public events store their listeners in one RewardedHandlers object held by the container,
 * and OnAdNotice looks that object up for each notice. Binding a new object therefore drops all
 * earlier listeners at once. The service itself is subscribed to only once, and loading again
 * after a failure or a closed ad happens here, not in the screens.
 */
namespace App.UI;

public static partial class AdUtility
{
    private const int MaxRetryExponent = 6;

    public static event Action<string> OnRewardedAdDisplayedEvent
    {
        add => Handlers.Displayed += value;
        remove => Handlers.Displayed -= value;
    }

    public static event Action<string> OnRewardedAdHiddenEvent
    {
        add => Handlers.Hidden += value;
        remove => Handlers.Hidden -= value;
    }

    public static event Action<string> OnRewardedAdClickedEvent
    {
        add => Handlers.Clicked += value;
        remove => Handlers.Clicked -= value;
    }

    /// <summary>The ad unit and the service's error code.</summary>
    public static event Action<string, int> OnRewardedAdFailedToDisplayEvent
    {
        add => Handlers.FailedToDisplay += value;
        remove => Handlers.FailedToDisplay -= value;
    }

    /// <summary>The ad unit, the reward, and a description of the ad for the game server.</summary>
    public static event Action<string, string, string> OnRewardedAdReceivedRewardEvent
    {
        add => Handlers.ReceivedReward += value;
        remove => Handlers.ReceivedReward -= value;
    }

    private static IRewardedAds Ads => GameHost.Current.Container.Resolve<IRewardedAds>();

    /// <summary>
    /// Looked up afresh at each use, never cached, so that a reset takes effect at once.
    /// </summary>
    private static RewardedHandlers Handlers => GameHost.Current.Container.GetOrBind(() => new RewardedHandlers());

    public static void LoadRewardedAd(string adUnitId) => Ads.Load(adUnitId);

    public static bool IsRewardedAdReady(string adUnitId) => Ads.IsReady(adUnitId);

    public static void ShowRewardedAd(string adUnitId) => Ads.Show(adUnitId);

    /// <summary>A screen that offers an ad calls this first, so that the handlers of earlier screens never fire.</summary>
    public static void ResetOnRewardedAdEvent() => GameHost.Current.Container.Bind(new RewardedHandlers());

    private static void StartRewardedAds(string key)
    {
        // Initialize may run again; without this check OnAdNotice would be subscribed twice and
        // each reward reported twice.
        if (State.IsRewardedAdInitialized) return;

        State.IsRewardedAdInitialized = true;
        Ads.Start(key, started: () => Ads.Notified += OnAdNotice);
    }

    private static void OnAdNotice(AdNotice notice)
    {
        var unit = notice.AdUnitId;
        switch (notice)
        {
            case AdNotice.Loaded:
                // A single success, of whichever unit, brings the next failure back to the
                // shortest wait.
                State.RewardedRetryAttempt = 0;
                break;
            case AdNotice.LoadFailed:
                // The wait doubles with each failure in a row: 2 seconds after the first, 4 after
                // the second, and 64 from the sixth on, where the exponent stops growing.
                var seconds = 1 << Math.Min(MaxRetryExponent, ++State.RewardedRetryAttempt);
                GameHost.Current.Persistent.After(seconds, () => LoadRewardedAd(unit));
                break;
            case AdNotice.DisplayFailed failed:
                // The next ad is requested before the listeners run, so loading goes on even if no
                // screen listens.
                LoadRewardedAd(unit);
                Handlers.FailedToDisplay?.Invoke(unit, failed.ErrorCode);
                break;
            case AdNotice.Displayed:
                Handlers.Displayed?.Invoke(unit);
                break;
            case AdNotice.Clicked:
                Handlers.Clicked?.Invoke(unit);
                break;
            case AdNotice.Hidden:
                LoadRewardedAd(unit);
                Handlers.Hidden?.Invoke(unit);
                break;
            case AdNotice.Rewarded ad:
                // The reward is only reported here; the listener has to claim it. The text
                // identifies the ad for that claim.
                Handlers.ReceivedReward?.Invoke(unit, ad.Reward, $"adUnitId: {unit}, network: {ad.Network}, creativeId: {ad.CreativeId}");
                break;
        }
    }

    private sealed class RewardedHandlers
    {
        public Action<string>? Displayed { get; set; }

        public Action<string>? Hidden { get; set; }

        public Action<string>? Clicked { get; set; }

        public Action<string, int>? FailedToDisplay { get; set; }

        public Action<string, string, string>? ReceivedReward { get; set; }
    }
}
