/*
 * Builds the node tree of the panel challenge scene: a holder that the loaded tabs are added to,
 * followed by the ad and the modals.
 */
namespace App.StoryResults;

public sealed partial class PanelChallengeSceneController
{
    private readonly RewardedAd ad = new(AdNetworkAppLovinMst.Type.PanelChallenge);
    private readonly Node tabHolder = [];
    private readonly ItemDetailModalController itemDetail = new();
    private readonly BasicWebViewModalController helpModal = new();
    private readonly RewardPopupController completePopup = new();
    private readonly TextModalController refusal = new();
    private PanelChallengeModalController? modalField;

    /// <summary>
    /// Created on first read, because a field initializer cannot use the other instance fields it
    /// takes; later reads return that same object.
    /// </summary>
    private PanelChallengeModalController modals => modalField ??= new PanelChallengeModalController(ad, completePopup, refusal);

    protected override Node Layout() => new Page(Backdrop.Library)
    {
        tabHolder,
        ad, modals, itemDetail, helpModal, completePopup, refusal,
    };
}
