/*
 * Fills the shop hub from the server and plays its entrance. Load refreshes the badges, then
 * requests the user data, and only on success sets the buttons, balances and badge; Reveal runs
 * the button animation after the base reveal has finished. The status and reward fields carry the
 * answer from RequestUserData to Load.
 */
namespace App.Shop;

/// <summary>The shop hub that the footer's shop tab opens: one button per shop and, while the server offers one, the reward page.</summary>
[Scene(SceneConst.Name.ShopScene)]
public sealed partial class ShopScene : FeatureScene
{
    public const string ButtonAnimationFade = "Fade";

    /// <summary>
    /// Both fields are assigned only after a successful request, so Load may read them as non-null
    /// only past its success check.
    /// </summary>
    private UserStatus? userStatus;
    private RewardInfo? rewardInfo;

    protected override SceneBars Bars => new(LocalizeKey.SceneTitle) { Footer = FooterController.SelectType.Shop };

    protected override string Music => BgmSoundCd.ShopTop;

    public static void ChangeScene() => SceneChange.To(SceneConst.Name.ShopScene);

    protected override IEnumerator Load()
    {
        // Comes first because the gem shop's badge at the end of Load is read from this manager's
        // flag.
        yield return UserBadgeManager.Instance.RefreshRequestCoroutine();
        var request = new ShopTopRequest();
        yield return RequestUserData(request);
        if (!request.IsSucceeded)
        {
            LeaveAsItStands();
            yield break;
        }

        buttonAnimator.Play(ButtonAnimationFade).Stop();
        ShowSubscriptionButton(userStatus!.SubscriptionInfo.SubscriptionFlg);
        // The hub shows free and purchased gems as one sum, so 120 free and 30 purchased read as
        // 150; the gem shop shows them apart.
        gemDisplay.Init(userStatus.PointFree + userStatus.PointPurchased, PointDisplayController.PointType.Total);
        goldDisplay.Init(userStatus.Gold, PointDisplayController.PointType.Gold);
        rewardButton.Initialize(rewardInfo!, ServerClock.Now);
        diaShopBadge.SetText(UserBadgeManager.Instance.ShopFlg.CurrentValue ? Badge.Exclamation : Badge.None);
    }

    protected override IEnumerator Reveal()
    {
        yield return base.Reveal();
        buttonAnimator.Play(ButtonAnimationFade);
    }

    /// <summary>A refusal or a failure is told by the request layer's notice, which leads to the title.</summary>
    private IEnumerator RequestUserData(ShopTopRequest request)
    {
        var (adId, iv) = ("", "");
        // The identifier and its vector arrive through the callback, so the request waits for this
        // step before it is sent with them.
        yield return AdUtility.GetEncipheredAdId((id, vector) => (adId, iv) = (id, vector));
        yield return request.Request(adId, iv);
        if (!request.IsSucceeded) yield break;

        userStatus = Api.GetUserClassData<UserStatus>();
        rewardInfo = Api.GetUserClassData<RewardInfo>();
    }

    /// <summary>
    /// Two separate comparisons rather than an either-or: a flag that is neither True nor False
    /// hides both buttons.
    /// </summary>
    private void ShowSubscriptionButton(UserStatus.Subscription.SubscriptionFlgType flag)
    {
        subscriptionCheckShopButton.Active = flag == UserStatus.Subscription.SubscriptionFlgType.True;
        subscriptionPurchaseShopButton.Active = flag == UserStatus.Subscription.SubscriptionFlgType.False;
    }

    public static class LocalizeKey
    {
        public const string SceneTitle = "SHOP_TITLE";
    }
}
