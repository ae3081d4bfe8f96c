namespace App.Social;

public sealed partial class FriendListCellItem
{
    /// <summary>The search result: the leader is the deck's first card, and the charm the sum of the deck's cards.</summary>
    public void Setup(FriendStatus info, TitleMst? titleMst)
    {
        var leader = info.GetLeaderCardInfo();
        var shown = new Shown(
            info, leader?.CardCd ?? "", leader?.SynthesisCount ?? 0, info.FriendSearchCode, info.GetDeckCharmParameter(),
            leader?.ChangeIllustFlg == true);
        Fill(shown, titleMst);
        (FriendInfo, FriendStatus) = (null, info);
        ShowButtonsOf(Type.List, info);
    }

    /// <summary>
    /// The row of the follow confirmation, from the pictures that its opener holds already. Its avatar and leader card are only
    /// pictures there: the confirmation leads nowhere else.
    /// </summary>
    public void Setup(FriendStatus info, Texture? avatarTexture, Texture? partnerTexture)
    {
        Fill(new Shown(info, "", 0, "", info.GetDeckCharmParameter(), false), titleMst: null);
        AvatarImageButton.Interactable = LeaderCardThumbnailButton.Interactable = false;
        if (partnerTexture is not null) ShowLeader(partnerTexture, info.GetLeaderCardInfo()?.SynthesisCount ?? 0);
        if (avatarTexture is not null) ShowAvatar(avatarTexture);
        (FriendInfo, FriendStatus) = (null, info);
        ShowButtonsOf(Type.List, info);
    }

    private Row? titleRow;

    /// <summary>The player's two titles, index = position - 1.</summary>
    public IReadOnlyList<SetTitleFrame> SetTitleFrameList => TitleFrames;

    private SetTitleFrame[] TitleFrames => field ??= ProfileTitleFrames.Small(ProfileTitleFrames.RowHeight);

    private Row TitleRow => titleRow ??= new Row(Space.XS) { TitleFrames.Select(frame => frame.Grow()) };

    /// <summary>The player the row shows, whichever kind of record it came from.</summary>
    public BaseUserStatus? Player => (BaseUserStatus?)FriendInfo ?? FriendStatus;

    /// <summary>A row without a title master, as the card rental's, leaves the frames as they are.</summary>
    partial void FillTitles(List<ProfileTitle> titles, TitleMst? titleMst)
    {
        if (titleMst is not null) ProfileTitleFrames.Show(TitleFrames, titles, titleMst, packageLoadImageCache);
    }

    /// <summary>Shows the buttons and the mark for the player's follow flags, once they have changed.</summary>
    public void RefreshFollow()
    {
        if (Player is { } player) ShowFollowButtons(player);
    }
}
