namespace App.UI;

/// <summary>The rewarded ad of one place in the game: asks whether one is on offer, shows it, and collects its reward.</summary>
/// <param name="place">One of <see cref="AdNetworkAppLovinMst.Type"/>.</param>
public sealed class RewardedAd(string place) : Node
{
    private readonly TextModalController notice = [];
    private string adUnitId = "";
    private string adNetworkCd = "";

    /// <summary>The server has granted the reward and the cached answers hold it. Input is locked.</summary>
    public event Action? Rewarded;

    /// <summary>
    /// A refusal of the reward's claim, for a caller that shows it in its own way. Without a listener the server's message is shown.
    /// Input stays locked until the caller's message opens.
    /// </summary>
    public event Action<WWWRecoverableError>? Refused;

    /// <summary>The last claim of the reward, whose answers hold what it granted.</summary>
    public RequestTask? Claim { get; private set; }

    /// <summary>Whether the last <see cref="Query"/> was answered; when not, an error notice is showing.</summary>
    public bool IsKnown { get; private set; }

    public bool IsOffered => adNetworkCd != "" && adUnitId != "";

    private static ApiRequestManager Api => ApiRequestManager.Instance;

    private static SystemSoundManager Sound => SystemSoundManager.Instance;

    public IEnumerator Query()
    {
        IsKnown = false;
        Listen();
        var units = new AdNetworkAppLovinMstRequest();
        yield return units.Request();
        if (!units.IsSucceeded) yield break;

        adUnitId = Api.GetMasterClassData<AdNetworkAppLovinMst>().AdNetworkList.Find(unit => unit.Type == place)?.GetAdUnitId() ?? "";
        var offer = new AdNetworkGetRequest();
        var offered = offer.Request(place);
        yield return offered;
        if (!offer.IsSucceeded) yield break;

        (adNetworkCd, IsKnown) = (offered.Result<AdNetworkGet>().AdnetworkCd, true);
        if (IsOffered) EnsureLoaded();
    }

    /// <summary>Takes the offer that the caller's own load brought, in place of <see cref="Query"/>, and listens for the ad.</summary>
    public void Offer(AdNetworkAppLovinMst units, AdNetworkGet offer)
    {
        Listen();
        adUnitId = units.AdNetworkList.Find(unit => unit.Type == place)?.GetAdUnitId() ?? "";
        (adNetworkCd, IsKnown) = (offer.AdnetworkCd, true);
        if (IsOffered) EnsureLoaded();
    }

    /// <summary>Takes over the events of every rewarded ad, which ends whatever listened to them before.</summary>
    public void Listen() => Listen(adInfo => StartTask(Collect(adInfo)));

    /// <summary>As <see cref="Listen()"/>, for a screen that claims the reward itself with the ad's description.</summary>
    public void Listen(Action<string> onReward)
    {
        AdUtility.ResetOnRewardedAdEvent();
        AdUtility.OnRewardedAdDisplayedEvent += unit => Log.Info($"OnRewardedAdDisplayedEvent : {unit}");
        AdUtility.OnRewardedAdHiddenEvent += _ => Sound.RestoreBgm();
        AdUtility.OnRewardedAdFailedToDisplayEvent += (unit, errorCode) =>
        {
            Log.Info($"OnRewardedAdFailedToDisplayEvent : {unit} : {errorCode}");
            Sound.RestoreBgm();
        };
        AdUtility.OnRewardedAdReceivedRewardEvent += (unit, reward, adInfo) =>
        {
            Log.Info($"OnRewardedAdReceivedRewardEvent : {unit} : {reward} : {adInfo}");
            Sound.RestoreBgm();
            onReward(adInfo);
        };
    }

    /// <summary>An ad that is not ready starts loading, and the player taps again.</summary>
    public void Show()
    {
        if (!EnsureLoaded()) return;

        Sound.StopBgm(stopImmediately: true);
        Sound.StopVoice();
        AdUtility.ShowRewardedAd(adUnitId);
    }

    /// <summary>Shows an ad of the given unit, for a screen that offers the ads of several places.</summary>
    public void Show(string unitId)
    {
        adUnitId = unitId;
        Show();
    }

    protected override void OnCreate() => Add(notice);

    private bool EnsureLoaded()
    {
        var isReady = AdUtility.IsRewardedAdReady(adUnitId);
        if (!isReady) AdUtility.LoadRewardedAd(adUnitId);
        return isReady;
    }

    private IEnumerator Collect(string adInfo)
    {
        using var hold = this.HoldInput("collecting the ad's reward");
        var request = new AdNetworkSaveRequest();
        yield return Claim = request.Request(adNetworkCd, place, adInfo).OnRecoverable(ShowRefusal);
        if (request.IsSucceeded) Rewarded?.Invoke();
    }

    private void ShowRefusal(WWWRecoverableError error)
    {
        if (Refused is { } refused)
        {
            refused(error);
        }
        else
        {
            notice.ShowNotice(Localize.Text("REFUSED_TITLE"), error.Message);
        }
    }
}
