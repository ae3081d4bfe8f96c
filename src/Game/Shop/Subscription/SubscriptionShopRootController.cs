namespace App.Shop;

/// <summary>
/// The pass's own page: for a member its dates and a notice, for anyone else its price and what it gives, with the daily bonus's
/// preview and check, the continuation bonus, help, terms, legal notices and the contact form. The age check comes first.
/// </summary>
[Scene(SceneConst.Name.SubscriptionShopScene)]
public sealed partial class SubscriptionShopRootController : FeatureScene
{
    private const string NotOnSaleKey = "SUBSCRIPTION_SHOP_BEFORE_NOT_ON_SALE";

    private UserStatus userStatus = new();
    private ShopListBillingProduct.BillingProductInfo? subscriptionData;
    private bool isSubscribed;
    private bool loadFailed;

    /// <summary>The codes that this screen's own notices show.</summary>
    public enum SubscriptionShopErrorCode
    {
        ErrorCommunication = 17000,
    }

    public static class LocalizeKey
    {
        public const string SceneBeforeTitle = "SUBSCRIPTION_SHOP_BEFORE_TITLE";
        public const string SceneBeforePurchase = "SUBSCRIPTION_SHOP_BEFORE_PURCHASE";
        public const string SceneBeforeDescription = "SUBSCRIPTION_SHOP_BEFORE_DESCRIPTION_ANDROID";
        public const string SceneAfterTitle = "SUBSCRIPTION_SHOP_AFTER_TITLE";
        public const string SceneAfterDateStart = "SUBSCRIPTION_SHOP_AFTER_PURCHASE_DATE_START";
        public const string SceneAfterDateEnd = "SUBSCRIPTION_SHOP_AFTER_PURCHASE_DATE_END";
        public const string SceneAfterNotice = "SUBSCRIPTION_SHOP_AFTER_PURCHASE_NOTICE_ANDROID";
        public const string TermsOfServiceTitle = "SUBSCRIPTION_SHOP_TERMS_OF_SERVICE_TITLE";
        public const string OrdinancesTitle = "SUBSCRIPTION_SHOP_BEFORE_ORDINANCES_TITLE";
        public const string ContinuationBonusCheckTitle = "SUBSCRIPTION_SHOP_AFTER_PURCHASE_CONTINUATION_BONUS_CHECK_TITLE";
        public const string ErrorTitle = "SUBSCRIPTION_SHOP_ERROR_TITLE";
        public const string ErrorContent01 = "SUBSCRIPTION_SHOP_ERROR_01_CONTENT";
        public const string Yes = "YES";
    }

    public bool IsSubscribed => isSubscribed;

    protected override SceneBars Bars => new(TitleKey) { OnHelp = OnClickHelpButton, Footer = FooterController.SelectType.Shop };

    protected override string Music => BgmSoundCd.ShopOther;

    private string TitleKey => isSubscribed ? LocalizeKey.SceneAfterTitle : LocalizeKey.SceneBeforeTitle;

    public static void ChangeScene() => SceneChange.To(SceneConst.Name.SubscriptionShopScene);

    /// <summary>The age check passed: the screen is shown, after a fade when the check's dialogs were in front of it.</summary>
    public void OnAgreeTerms(bool isFade)
    {
        if (isFade) StartTask(Uncover());

        // The check's last dialog calls back as it closes, within its fade: the lock lives as long as this routine.
        IEnumerator Uncover()
        {
            using var hold = this.HoldInput("showing the pass after the age check");
            yield return CommonUI.FadeOutAndWait();
            yield return CommonUI.FadeInAndWait();
        }
    }

    public void OnDeclineModal()
    {
        var scenes = AppSceneManager.Instance;
        if (scenes.GetCurrentSceneHistory() is { } current) scenes.DeleteSceneHistory(current.SceneName);
        ShopScene.ChangeScene();
    }

    /// <summary>The set-up stops at the first load that fails, and the screen then shows only its own notice.</summary>
    protected override IEnumerator Load()
    {
        yield return RequestUserApi(new UserStatusRequest().Request());
        if (loadFailed) yield break;

        userStatus = Api.GetUserClassData<UserStatus>();
        var products = new ShopListBillingProductRequest().Request(ShopListBillingProduct.PurchaseType.Subscription);
        yield return RequestUserApi(products);
        if (loadFailed) yield break;

        subscriptionData = products.Result<ShopListBillingProduct>().BillingProducts
            .FirstOrDefault(product => product.ProductType != ShopListBillingProduct.PurchaseType.Point);
        isSubscribed = userStatus.SubscriptionInfo.SubscriptionFlg == UserStatus.Subscription.SubscriptionFlgType.True;
        ShowFace();
    }

    protected override IEnumerator Reveal()
    {
        if (loadFailed)
        {
            (purchaseAfterObject.Active, purchaseBeforeObject.Active) = (false, false);
            CommonUI.HideHeaderFooter();
            yield return CommonUI.FadeInAndWait();
            OnError();
            yield break;
        }

        yield return base.Reveal();
        if (MinorsController.IsAgreed(Const.MinorEulaVersion))
        {
            OnAgreeTerms(false);
            yield break;
        }

        minorsDialog.SetData(Const.MinorEulaVersion, Api.DateTime, () => OnAgreeTerms(true), OnDeclineModal);
        minorsDialog.Show();
    }

    /// <summary>
    /// One of the set-up's loads. Any failed answer is this screen's to tell, in place of the common notice; one that a notice of the
    /// connection took over leaves the entry covered, as that notice leads on.
    /// </summary>
    private IEnumerator RequestUserApi(RequestTask task)
    {
        yield return task.OnAnyFailure(_ => loadFailed = true);
        if (!task.Request.IsSucceeded && !loadFailed) AbandonEntry();
    }

    /// <summary>The pass could not be loaded: the only way on is the title.</summary>
    private void OnError()
    {
        var message = Localize.Format(LocalizeKey.ErrorContent01, (int)SubscriptionShopErrorCode.ErrorCommunication);
        ShowMessageModal(
            ButtonLayout.OneP1,
            message,
            Localize.Text(LocalizeKey.ErrorTitle),
            Localize.Text(LocalizeKey.Yes),
            ChengeToTitleScene);
    }

    private void ChengeToTitleScene() => CommonUI.FadeOut(CommonUI.GotoTitleScene);

    /// <summary>Without buttons the dialog has its close button; the callback runs once the dialog has closed.</summary>
    private void ShowMessageModal(ButtonLayout layout, string message, string title, string positiveText, Action? callback)
    {
        if (layout == ButtonLayout.OneP1)
        {
            messageModal.ShowMessageOneButton(ModalSize.Small, title, message, positiveText, callback, isFit: true);
        }
        else
        {
            messageModal.ShowMessage(ModalSize.Small, title, message, callback, isFit: true);
        }

        CommonUI.HideConnectingDisplay();
    }

    private void ShowFace()
    {
        (purchaseAfterObject.Active, purchaseBeforeObject.Active) = (isSubscribed, !isSubscribed);
        var pass = userStatus.SubscriptionInfo;
        purchaseDateStartText.Value = UnixTime.DateTimeToFormat(pass.StartedAt, Localize.Text(LocalizeKey.SceneAfterDateStart));
        purchaseDateEndText.Value = UnixTime.DateTimeToFormat(pass.EndedAt, Localize.Text(LocalizeKey.SceneAfterDateEnd));
        afterNoticeText.Key = LocalizeKey.SceneAfterNotice;
        // Without the product there is no price to show, and nothing to buy.
        if (subscriptionData is not { } product)
        {
            purchaseButton.Active = false;
            beforeDescriptionText.Key = NotOnSaleKey;
            return;
        }

        purchaseButton.ButtonText.Format(LocalizeKey.SceneBeforePurchase, product.Price);
        beforeDescriptionText.Format(LocalizeKey.SceneBeforeDescription, product.Price);
    }

    private void OnClickTermsOfServiceButton() => OpenPage(UrlConst.Name.SubscriptionTermsOfServiceUrl, LocalizeKey.TermsOfServiceTitle);

    private void OnClickOrdinancesButton() => OpenPage(UrlConst.Name.OrdinancesUrl, LocalizeKey.OrdinancesTitle);

    private void OnClickContinuationBonusCheckButton() =>
        OpenPage(UrlConst.Name.TutorialSubscriptionBonusUrl, LocalizeKey.ContinuationBonusCheckTitle);

    private void OnClickHelpButton() => OpenPage(UrlConst.Name.TutorialSubscriptionUrl, TitleKey);

    private void OnClickDailyBonusPreviewButton() => loginBonus.SetupAndShowPopup(false, true, null);

    private void OnClickDailyBonusCheckButton() => loginBonus.SetupAndShowPopup(false, false, null);

    private void OnClickTokushohoPopup() => tokushohoPopupController.SetupToShow(TokushohoPopupController.TokushohoType.Subscription);

    /// <summary>The age check first, while no consent is on record; then the platform's store, which changes nothing here.</summary>
    private void OnClickPurchaseButton()
    {
        if (subscriptionData is not { } pass) return;

        StorePurchase.Buy(minorsDialog, new GemShopData(pass).AsStoreProduct(), OnDeclineModal);
    }

    private void OnClickContactUsButton()
    {
        StartTask(OpeningContactForm());

        IEnumerator OpeningContactForm()
        {
            using var hold = this.HoldInput("opening the contact form");
            yield return new UserContactUsRequest().Request(isAppVersionUpCheck: true)
                .OnSucceeded(() => Services.Resolve<IHomeLinks>().OpenContactForm(Api.GetUserClassData<UserContactUs>()))
                .OnRecoverable(error => ShowRefusal(error));
        }
    }

    private void OpenPage(string urlKey, string titleKey)
    {
        basicWebViewModalController.Initialize(Localize.Format(urlKey, WWWClientConf.Instance.WebviewSiteUrl), Localize.Text(titleKey));
        basicWebViewModalController.Show();
    }
}
