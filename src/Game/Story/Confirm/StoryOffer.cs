namespace App.Story;

/// <summary>A story put before the player, with what they have to pay for it and the verdict of the cost check.</summary>
public sealed record StoryOffer(
    UserChapterStatus Chapter, UserStoryList Balances, VerifyStoryCostService.Result Verdict, Action<ConfirmModalResult> Callback)
{
    /// <summary>The letter or the card that waits at the chapter's end.</summary>
    public ModalItemInfo? Item { get; init; }

    /// <summary>The route that reading this chapter would choose.</summary>
    public string? DecidingRoute { get; init; }

    /// <summary>Takes the balances after each rewarded ad.</summary>
    public Action<UserStoryList>? AdvertisingCallback { get; init; }

    /// <summary>A point-of-view story is bought for later rather than read now, and the shop is out of reach.</summary>
    public bool IsPurchaseOnly { get; init; }
}
