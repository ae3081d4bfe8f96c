/*
 * Runs the ad, push, banner and advertising-id code on a connected host and settles how the
 * outside services answer. DesktopServices.Install comes first where it is used; a test may then
 * bind its own object over an installed service, before the code under test asks for it. Run
 * drives a routine to its end, Start leaves it going, and RunUntil advances the game until a
 * condition holds. FailingAds and LateAdvertisingId leave the time of an answer to the test.
 */
using App.UI;
using Velora.Core;
using Velora.Engine;
using Velora.Http;
using Velora.LocalServer;

namespace Velora.Game.Tests;

public sealed class OutsideServicesTests : IDisposable
{
    private readonly ConnectedHost game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Failed_ad_loads_are_retried_ever_more_slowly_until_one_succeeds()
    {
        DesktopServices.Install(game.Host, _ => { });
        var ads = new FailingAds();
        game.Host.Container.Bind<IRewardedAds>(ads);
        AdUtility.Initialize(WWWClientConf.Instance);
        // The second call must not subscribe again: a failure heard twice would load twice, and
        // the count of 8 below would not hold.
        AdUtility.Initialize(WWWClientConf.Instance);

        // The wait doubles from 2 s and stops at 64, so the seventh failure does not wait 128. A
        // successful load puts it back to 2.
        Assert.Equal([2, 4, 8, 16, 32, 64, 64], Enumerable.Range(0, 7).Select(_ => SecondsToRetry()));
        ads.Report(new AdNotice.Loaded("unit"));
        Assert.Equal(2, SecondsToRetry());
        Assert.Equal(8, ads.Loads);

        // Notes the load count and the time before reporting a failure, then runs until another
        // load is asked for. Rounding absorbs the part of a second lost to whole frames.
        int SecondsToRetry()
        {
            var (loads, start) = (ads.Loads, Time.Seconds);
            ads.Report(new AdNotice.LoadFailed("unit"));
            game.RunUntil(() => ads.Loads > loads);
            return (int)Math.Round(Time.Seconds - start);
        }
    }

    [Fact]
    public void A_reward_reaches_only_the_current_screen_and_the_next_ad_is_ready()
    {
        DesktopServices.Install(game.Host, _ => { });
        var rewards = new List<string>();
        AdUtility.Initialize(WWWClientConf.Instance);
        AdUtility.OnRewardedAdReceivedRewardEvent += (_, _, _) => rewards.Add("earlier screen");
        // Handlers stay on AdUtility from one screen to the next until this call; without it
        // "earlier screen" would be in the list too.
        AdUtility.ResetOnRewardedAdEvent();
        AdUtility.OnRewardedAdReceivedRewardEvent += (_, _, info) => rewards.Add(info);
        AdUtility.LoadRewardedAd("unit");
        AdUtility.ShowRewardedAd("unit");
        game.RunUntil(() => Time.Seconds > 5);
        game.Host.Container.Resolve<INativeDialogs>().Dismiss();

        Assert.Equal(["adUnitId: unit, network: local, creativeId: placeholder"], rewards);
        // The test asks for one load, so an ad that is ready now was loaded by the game itself
        // after the first was shown.
        Assert.True(AdUtility.IsRewardedAdReady("unit"));
        Assert.DoesNotContain(UserIdentifier.GetUUID(), game.Host.Files.ReadAllText("telemetry.log"));
    }

    [Theory]
    [InlineData("token", 0)]
    [InlineData("nowhere", 1)]
    public void A_push_registration_ends_either_way(string address, int expectedErrors)
    {
        DesktopServices.Install(game.Host, _ => { });
        // Binds a changed copy of the settings; the current settings object is not edited.
        game.Host.Container.Bind(AppSettings.Current with { PushTokenUrl = address });
        var errors = new List<LogEntry>();
        game.Host.Logger.Written += errors.Add;
        game.Run(OrrinUtil.GetFCMToken());
        game.Run(OrrinUtil.SendFCMToken(Const.ContentCode));
        Assert.NotEmpty(OrrinUtil.FCMToken);
        // The handler filters nothing, so whatever entry Written raises is counted. A failed
        // sending costs one entry and still leaves the token in place.
        Assert.Equal(expectedErrors, errors.Count);
    }

    /// <summary>
    /// Being switched off wins over a bad address. A stalled answer ends as a timeout, and valid
    /// JSON of the wrong shape as a format error, apart from other failures.
    /// </summary>
    [Theory]
    [InlineData(false, "nowhere", AmRoundBannerRequest.Status.RoundDisable)]
    [InlineData(true, "nowhere", AmRoundBannerRequest.Status.OtherError)]
    [InlineData(true, "silent", AmRoundBannerRequest.Status.TimeoutError)]
    [InlineData(true, "garbled", AmRoundBannerRequest.Status.DataFormatError)]
    public void A_banner_that_cannot_be_had_is_reported_once(bool isEnabled, string site, AmRoundBannerRequest.Status expected)
    {
        game.Server.Faults.Add("/silent/", Fault.Stall);
        game.Server.Faults.Add("/garbled/", Fault.Body("""{"content":{"code":"a"}}"""));
        var request = new AmRoundBannerRequest();
        var statuses = new List<AmRoundBannerRequest.Status>();
        request.Initialize(isEnabled, $"{game.Server.BaseUrl}{site}/");
        // Success and failure go into the same list, so a second report of either kind would break
        // the assertion.
        game.Run(request.RequestRoundBanner(_ => statuses.Add(AmRoundBannerRequest.Status.Success), statuses.Add));
        Assert.Equal([expected], statuses);
    }

    [Fact]
    public void An_advertising_id_that_comes_at_once_costs_no_frame_and_one_that_comes_later_is_waited_for()
    {
        DesktopServices.Install(game.Host, _ => { });
        var enciphered = new List<string>();
        // No frame is run between the start and this check, so the routine must finish inside
        // Start itself.
        Assert.True(game.Start(AdUtility.GetEncipheredAdId((id, _) => enciphered.Add(id))).IsDone);

        // The installed service is resolved before the new one is bound; the other way round, the
        // wrapper would wrap itself.
        var late = new LateAdvertisingId(game.Host.Container.Resolve<IAttribution>());
        game.Host.Container.Bind<IAttribution>(late);
        var waiting = game.Start(AdUtility.GetEncipheredAdId((id, _) => enciphered.Add(id)));
        var asked = Time.FrameCount;
        game.RunUntil(() => Time.FrameCount > asked + 2);
        Assert.False(waiting.IsDone);
        late.Answer();
        game.RunUntil(() => waiting.IsDone);

        Assert.Equal(2, enciphered.Count(id => id.Length > 0));
    }

    /// <summary>
    /// Load just counts, and nothing is ever ready; the outcome of a load comes when the test calls
    /// Report.
    /// </summary>
    private sealed class FailingAds : IRewardedAds
    {
        public event Action<AdNotice>? Notified;

        public int Loads { get; private set; }

        public void Report(AdNotice notice) => Notified?.Invoke(notice);

        public void Start(string key, Action started) => started();

        public void Load(string adUnitId) => Loads++;

        public bool IsReady(string adUnitId) => false;

        public void Show(string adUnitId) => Report(new AdNotice.DisplayFailed(adUnitId, ErrorCode: 1));
    }

    /// <summary>Answers with the advertising id only when told to; everything else as the service it stands in front of.</summary>
    private sealed class LateAdvertisingId(IAttribution inner) : IAttribution
    {
        private Action<string>? waiting;

        public AuthorizationStatus TrackingAuthorization => inner.TrackingAuthorization;

        /// <summary>
        /// Needs an earlier GetAdvertisingId, which stores the callback; until then there is none
        /// to pass on. A later request replaces the stored one.
        /// </summary>
        public void Answer() => inner.GetAdvertisingId(waiting!);

        public void Start(string appToken) => inner.Start(appToken);

        public void TrackEvent(string token, string parameterName, string parameterValue) =>
            inner.TrackEvent(token, parameterName, parameterValue);

        public void RequestTrackingAuthorization(Action<AuthorizationStatus> answered) => inner.RequestTrackingAuthorization(answered);

        public void GetAttributionId(Action<string> received) => inner.GetAttributionId(received);

        public void GetAdvertisingId(Action<string> received) => waiting = received;
    }
}
