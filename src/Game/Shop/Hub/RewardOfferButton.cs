namespace App.Shop;

/// <summary>The button that opens the server's offer page in the browser, shown while the offer runs.</summary>
public sealed class RewardOfferButton : Node
{
    private readonly CommonButton button;
    private RewardInfo? rewardInfo;

    public RewardOfferButton() => Add(button = Button.Secondary("SHOP_REWARD_BUTTON", OnClickRewardButton, "gift").Named("reward offer"));

    /// <summary>Hides the button unless the offer has a code and a page and runs at <paramref name="timestamp"/>.</summary>
    public void Initialize(RewardInfo info, long timestamp)
    {
        rewardInfo = info;
        Active = info.IsEnable(timestamp);
    }

    /// <summary>The page is the server's to choose, so only a web address is opened.</summary>
    public void OnClickRewardButton() => AddressOpener.Instance.Open(rewardInfo?.RewardParam);
}
