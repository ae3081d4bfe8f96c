/*
 * Shows one player in the like lists. The constructor builds the whole row once, and Setup refills
 * the same nodes for whichever player is given, so everything that depends on the player must be
 * set there on each call. Pictures load through callbacks and stay transparent until their texture
 * arrives. The cell only displays: its three buttons are public and get their click handlers from
 * outside, and UserInfo tells which player the row stands for.
 */
namespace App.Social;

/// <summary>One player of the like lists: who, their leader card and titles, when the like was, and the like to send.</summary>
public sealed class LikeListCellItem : Surface
{
    /// <summary>
    /// The constructor fixes the row at this height, so the contents have to fit within it.
    /// </summary>
    public const float RowHeight = 232;

    public static readonly Color ActiveColor = Color.White;
    /// <summary>
    /// White with no opacity: it hides a picture without removing its texture or changing the
    /// layout.
    /// </summary>
    public static readonly Color InactiveColor = Color.White.WithAlpha(0);

    private readonly ThumbnailLoader thumbnailLoader;
    private readonly PackageLoadImageCacheManager packageLoadImageCache;
    private readonly Picture avatarImage = new(PictureFit.Cover) { Color = InactiveColor };
    private readonly Picture partnerImage = new(PictureFit.Cover) { Color = InactiveColor };
    private readonly ClearAwardIcon clearAwardIcon = new(36);
    private readonly CommonText nickNameText = Label.Strong().OneLine().Literal();
    private readonly CommonText profileText = Label.Caption().Literal();
    private readonly CommonText likeDateTimeText = Label.Caption().OneLine();
    private readonly Node likeDateTimeObject;
    private readonly CommonText lastLoginText = Label.Caption().OneLine();
    /// <summary>
    /// The same frames are placed in the row once and refilled by each Setup.
    /// </summary>
    private readonly SetTitleFrame[] setTitleFrameList = ProfileTitleFrames.Small(ProfileTitleFrames.RowHeight);

    public LikeListCellItem(ThumbnailLoader thumbnailLoader, PackageLoadImageCacheManager packageLoadImageCache)
        : base(Palette.Ivory, Ground.Light)
    {
        (this.thumbnailLoader, this.packageLoadImageCache) = (thumbnailLoader, packageLoadImageCache);
        (StrokeColor, CornerRadius) = (Palette.Brass, Space.Corner);
        AvatarImageButton = Button.Bare(null, Panel.Frame(new AtlasImage("person", 56).At(Anchor.Center), avatarImage.Fill()).Fill())
            .Sized(112).Named("avatar");
        PartnerImageButton = Button.Bare(null, Panel.Frame(partnerImage.Fill()).Fill()).Sized(100).Named("leader card");
        LikeSendButton = Button.Positive("", null, "heart").Compact().Named("like");
        likeDateTimeObject = new Row(Space.XS, Align.Center) { new AtlasImage("heart_filled", 24), likeDateTimeText };
        this.Tall(RowHeight).Padded(Space.S).Add(new Row(Space.S, Align.Center)
        {
            AvatarImageButton,
            new Column(4)
            {
                new Row(Space.XS, Align.Center) { clearAwardIcon, nickNameText.Grow() },
                profileText.Grow(),
                new Row(Space.XS) { setTitleFrameList.Select(frame => frame.Grow()) },
                new Row(Space.S, Align.Center) { likeDateTimeObject, new Spacer(), lastLoginText },
            }.Grow(),
            new Column(Space.XS, Align.Center) { PartnerImageButton, LikeSendButton }.Wide(150),
        });
    }

    /// <summary>The three lists; each has a cell of its own kind.</summary>
    public enum Type
    {
        Received,
        Send,
        /// <summary>
        /// Has no time of a like to show, so Setup hides that part of the row.
        /// </summary>
        MutualFollow,
    }

    public CommonButton AvatarImageButton { get; }

    public CommonButton PartnerImageButton { get; }

    /// <summary>Labelled with the player's likes received; off for one who cannot be liked now.</summary>
    public CommonButton LikeSendButton { get; }

    /// <summary>
    /// Starts as an empty status, so it can be read before the first Setup without a null check.
    /// </summary>
    public LikeUserStatus UserInfo { get; private set; } = new();

    public void Setup(LikeUserStatus info, Type type, TitleMst titleMst)
    {
        var leader = info.LeaderCardInfo;
        // Hidden before the check on the card, because the cell may still hold the last player's
        // picture. Otherwise that picture would stay until the new one loads, or for good if this
        // player has no leader card.
        partnerImage.Color = InactiveColor;
        if (leader.CardCd != "")
        {
            packageLoadImageCache.LoadTexture<PackageTextureCard>(
                texture => (partnerImage.Texture, partnerImage.Color) = (texture, ActiveColor),
                PackageTextureCard.GetThumbnailPath(leader.CardCd, leader.ChangeIllustFlg));
        }

        // Hidden for the same reason; the new texture and full colour are then set together.
        avatarImage.Color = InactiveColor;
        thumbnailLoader.LoadTexture2DSimple(
            Const.ThumbnailSmallUrlPath, info.FriendSearchCode, texture => (avatarImage.Texture, avatarImage.Color) = (texture, ActiveColor));
        clearAwardIcon.SetClearCount(info.ClearCharaCount);
        nickNameText.Value = info.Nickname;
        profileText.Value = FriendListCellItem.ShortIntroduction(info.Introduction);
        likeDateTimeObject.Active = type != Type.MutualFollow;
        // A received like is dated by ReceivedLikeAt and a sent one by SendLikeAt. The mutual list
        // also falls to SendLikeAt, but its text is in the node just hidden.
        var likedAt = type == Type.Received ? info.ReceivedLikeAt : info.SendLikeAt;
        likeDateTimeText.Value = UnixTime.ToDateTimeNoWeekString(UnixTime.FromUnixTime(likedAt));
        lastLoginText.Value = AppUnixTime.GetLastLoginTime(info.LastLogin);
        LikeSendButton.ButtonText.Format("NUM_COMMA", info.TotalReceivedLikeCount);
        // SendLikeFlg set means that the button is off. It is read only here, so a later change of
        // the flag needs the button updated or Setup run again.
        LikeSendButton.Interactable = !info.SendLikeFlg;
        ProfileTitleFrames.Show(setTitleFrameList, info.TitleList, titleMst, packageLoadImageCache);
        UserInfo = info;
    }
}
