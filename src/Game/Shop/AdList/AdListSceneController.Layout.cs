/*
 * Holds the widgets of the ad list's page and arranges them: a lead text, a two-column grid and
 * the reward offer share one scroll view. The grid starts empty and the offer hidden, until
 * CoSetButton fills them after the load. The ad and the dialogs are placed beside the scroll view,
 * so they belong to the page without being part of its scrolled column.
 */
namespace App.Shop;

public sealed partial class AdListSceneController
{
    private readonly RewardedAd rewardedAd = new(AdNetworkAppLovinMst.Type.Story);
    private readonly AdlistStoryConfirmModalController storyConfirm = new();
    private readonly AdlistMinigameConfirmModalController minigameConfirm = new();
    private readonly AdlistMinigameRewardModalController minigameReward = new();
    private readonly RewardPopupController roulettePopup = new();
    private readonly PurchaseNotices purchaseNotices = new();
    private readonly BasicWebViewModalController helpModal = new();
    private readonly Grid adListCellItemParent = new(columns: 2, Space.M);
    private readonly RewardOfferButton rewardButton = new RewardOfferButton().Hidden();

    protected override Node Layout() => new Page(Backdrop.Viaduct)
    {
        new ScrollView(new Column(Space.M, Align.Stretch)
        {
            Panel.Card(Label.Body("ADLIST_LEAD").Centered()).Padded(Space.M),
            adListCellItemParent,
            rewardButton,
        }),
        rewardedAd, storyConfirm, minigameConfirm, minigameReward, roulettePopup, purchaseNotices, helpModal,
    };
}
