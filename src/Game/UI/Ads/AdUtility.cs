/*
 * Reports events to attribution and analytics, and starts the rewarded ads. Initialize comes
 * first: it stores the configuration whose user id goes with attribution events, reports the
 * launch, asks for the attribution id and starts the ad service. The event methods all end in
 * Track, which serves both services. What must be remembered between calls sits in one Tracking
 * object in the container.
 */
namespace App.UI;

/// <summary>The one door to attribution and analytics, and to rewarded ads.</summary>
public static partial class AdUtility
{
    private const string UserIdParameter = "opensocial_user_id";

    private static Tracking State => GameHost.Current.Container.GetOrBind(() => new Tracking());

    private static IAttribution Attribution => GameHost.Current.Container.Resolve<IAttribution>();

    /// <summary>Every call reports a launch; the ad service is started by the first.</summary>
    public static void Initialize(WWWClientConf conf)
    {
        var settings = AppSettings.Current.Ads;
        // Stored before the launch is tracked, because Track reads the user id from it.
        State.Conf = conf;
        Attribution.Start(settings.AttributionAppToken);
        Track(settings.LaunchEventToken, FirebaseAnalyticsConfig.Launch);
        // No callback is needed: the call is made so that the id is stored for the overload
        // without parameters.
        GetAdjustAdId(null);
        StartRewardedAds(settings.MediationKey);
    }

    public static AuthorizationStatus GetAppTrackingAuthorizationStatus() => Attribution.TrackingAuthorization;

    public static void RequestTrackingAuthorization(Action<AuthorizationStatus> callback) =>
        Attribution.RequestTrackingAuthorization(callback);

    /// <summary>The attribution id as it was last reported; empty before <see cref="Initialize"/>.</summary>
    public static string GetAdjustAdId() => State.AttributionId;

    public static void GetAdjustAdId(Action<string>? callback) => Attribution.GetAttributionId(id =>
    {
        State.AttributionId = id;
        callback?.Invoke(id);
    });

    public static void GetAdId(Action<string> callback) => Attribution.GetAdvertisingId(callback);

    public static void TrackEndTutorial() => Track(AppSettings.Current.Ads.TutorialEndEventToken, FirebaseAnalyticsConfig.TutorialClear);

    /// <summary>
    /// Track skips attribution only for null, so an empty token is turned into null; the analytics
    /// event is sent either way, such as "cc0012" for the code "12".
    /// </summary>
    public static void TrackCharaSave(CharaMst.Chara chara) =>
        Track(chara.AdToken is "" ? null : chara.AdToken, FirebaseAnalyticsConfig.GetChangeCharacterEventName(chara.CharaCd));

    public static void SetAnalytics(AnalyticsLog.Analytics analytics) => Track(analytics.AdjustToken, analytics.EventName);

    public static void TrackGemShopBanner() => Track(attributionToken: null, FirebaseAnalyticsConfig.ClickGemShopBunner);

    private static void Track(string? attributionToken, string eventName)
    {
        // Before Initialize there is no configuration, and the user id is sent as empty text.
        if (attributionToken is not null) Attribution.TrackEvent(attributionToken, UserIdParameter, State.Conf?.Uuid ?? "");

        GameHost.Current.Container.Resolve<IAnalytics>().LogEvent(eventName);
    }

    private sealed class Tracking
    {
        public WWWClientConf? Conf { get; set; }

        public string AttributionId { get; set; } = "";

        public bool IsRewardedAdInitialized { get; set; }

        /// <summary>Failed loads in a row, of whichever ad units.</summary>
        public int RewardedRetryAttempt { get; set; }
    }
}
