using App.Social;

namespace App.Events;

/// <summary>
/// What the rows of one ranking screen share: the avatar loader and picture cache, the masters they read, and the card detail that
/// a leader card opens. A screen makes one and hands it to its list and its border modal.
/// </summary>
public sealed class EventRankingRowContext : Node
{
    private CardMst cards = new();
    private TitleMst titles = new();

    public EventRankingRowContext() => Add(Thumbnails, Images, CardDetail, ProfileAvatarController.DrawsOwnPicture(Thumbnails));

    public ThumbnailLoader Thumbnails { get; } = new(Texture.Blank());

    public PackageLoadImageCacheManager Images { get; } = new();

    public CardSimpleDetailModalController CardDetail { get; } = new();

    /// <summary>The masters as the screen's load answered them; read at each fill.</summary>
    public void SetMasters(CardMst cardMst, TitleMst titleMst) => (cards, titles) = (cardMst, titleMst);

    public CardMst Cards() => cards;

    public TitleMst Titles() => titles;

    /// <summary>The player's own row opens the player's own profile.</summary>
    public void OpenProfile(string friendSearchCode)
    {
        if (friendSearchCode == "") return;

        if (friendSearchCode == UserConfig.GetFrinendSearchCode()) MyProfileSceneController.ChangeScene();
        else FriendProfileSceneController.ChangeScene(friendSearchCode);
    }

    /// <summary>A leader card that the master lacks opens nothing.</summary>
    public void ShowLeaderCard(RankedPlayer.CardInfo? leader)
    {
        if (leader is null || cards.GetByCardCd(leader.CardCode) is not { } card) return;

        CardDetail.Show(card, leader.Parameter, null, PlayerRowCell.ChangesIllustration(card, leader.SynthesisCount));
    }
}
