/*
 * Builds its whole node tree once in the constructor and fills it with one player's data in Setup.
 * The three buttons get no action here: the owner assigns their clicks and can read the player
 * back from UserInfo. Text is written at once, while the avatar and the leader card come later
 * through the two loaders, which the owner passes in. Both pictures are therefore hidden at the
 * start of each Setup and revealed by their callbacks.
 */
using System.Globalization;

namespace App.Social;

/// <summary>One row of a ranking: the place with its badge, the player, their leader card and titles, and the score.</summary>
public sealed class RankingListCellItem : Surface
{
    public const float RowHeight = 236;

    public static readonly Color ActiveColor = Color.White;
    /// <summary>
    /// White at zero alpha hides the avatar without deactivating it, so the person icon lying
    /// beneath it shows through until the picture arrives.
    /// </summary>
    public static readonly Color InactiveColor = Color.White.WithAlpha(0);

    private readonly ThumbnailLoader thumbnailLoader;
    private readonly PackageLoadImageCacheManager packageLoadImageCache;
    private readonly Picture avatarImage = new(PictureFit.Cover) { Color = InactiveColor };
    private readonly CardThumbnail leaderCardThumbnail = new CardThumbnail().Hidden();
    private readonly CommonText rankingText = Label.Title().OneLine().Centered();
    private readonly CommonText statusCountText = Label.Strong().OneLine();
    private readonly CommonText introductionText = Label.Caption().Literal();
    private readonly CommonText nickNameText = Label.Strong().OneLine().Literal();
    private readonly ClearAwardIcon clearAwardIcon = new(36);
    private readonly SetTitleFrame[] setTitleFrameList = ProfileTitleFrames.Small(ProfileTitleFrames.RowHeight);

    public RankingListCellItem(ThumbnailLoader thumbnailLoader, PackageLoadImageCacheManager packageLoadImageCache)
        : base(Palette.Ivory, Ground.Light)
    {
        (this.thumbnailLoader, this.packageLoadImageCache) = (thumbnailLoader, packageLoadImageCache);
        (StrokeColor, CornerRadius) = (Palette.Brass, Space.Corner);
        // The order of these children is the order of Rank: the plain number at index 0, then the
        // badges for places 1 to 3. Change the two together.
        RankBadgeToggle = new SwitchToggle(rankingText, Badge("trophy", "1"), Badge("trophy", "2"), Badge("trophy", "3"));
        AvatarImageButton = Button.Bare(null, Panel.Frame(new AtlasImage("person", 56).At(Anchor.Center), avatarImage.Fill()).Fill())
            .Sized(104).Named("avatar");
        LeaderCardThumbnailButton = Button.Bare(null, leaderCardThumbnail.Fill()).Sized(100).Named("leader card");
        // Laid over the name, introduction and titles as the last child of the middle node, so a
        // tap anywhere on that text opens the profile. The avatar and the leader card stand beside
        // it and keep their own taps.
        ProfileButton = Button.Bare(null).Named("profile");
        this.Tall(RowHeight).Padded(Space.S).Add(new Row(Space.S, Align.Center)
        {
            new Node { RankBadgeToggle }.Sized(72),
            AvatarImageButton,
            new Node
            {
                new Column(4)
                {
                    new Row(Space.XS, Align.Center) { clearAwardIcon, nickNameText.Grow(), new AtlasImage("heart", 24), statusCountText },
                    introductionText.Grow(),
                    new Row(Space.XS) { setTitleFrameList.Select(frame => frame.Grow()) },
                },
                ProfileButton.Fill(),
            }.Grow(),
            LeaderCardThumbnailButton,
        });
    }

    /// <summary>The badges of the first three places; others show their number.</summary>
    public enum Rank
    {
        /// <summary>
        /// Must stay 0, with the three places following as 1 to 3, because Setup uses a player's
        /// rank directly as the toggle's index.
        /// </summary>
        Other,
        First,
        Second,
        Third,
    }

    public SwitchToggle RankBadgeToggle { get; }

    public CommonButton AvatarImageButton { get; }

    public CommonButton LeaderCardThumbnailButton { get; }

    public CommonButton ProfileButton { get; }

    /// <summary>
    /// Starts as an empty record, so it can be read before Setup without a null check.
    /// </summary>
    public RankingList.RankingInfo.UserInfo UserInfo { get; private set; } = new();

    /// <summary>A card shows its second illustration once it has been strengthened far enough for one.</summary>
    public static bool ChangesIllustration(CardMst.Card? card, int synthesisCount) =>
        card is { IllustChangeFlg: true } && synthesisCount >= card.IllustChangeCount;

    public void Setup(RankingList.RankingInfo.UserInfo info, CardMst cardMst, TitleMst titleMst)
    {
        UserInfo = info;
        nickNameText.Value = info.Nickname;
        // Rank 2 gives index 2, the second badge; rank 12 gives index 0, and the next line writes
        // "12" into the number shown there. The text is left alone for the first three places,
        // since a badge stands in its stead.
        RankBadgeToggle.Index = info.Rank is >= 1 and <= 3 ? info.Rank : (int)Rank.Other;
        if (info.Rank >= 4) rankingText.Value = info.Rank.ToString(CultureInfo.InvariantCulture);
        clearAwardIcon.SetClearCount(info.ClearCharaCount);
        // The invariant culture keeps the grouping the same on every device: 12345 reads "12,345".
        statusCountText.Value = info.Point.ToString("N0", CultureInfo.InvariantCulture);
        introductionText.Value = FriendListCellItem.ShortIntroduction(info.Introduction);
        ShowLeader(info.LeaderCardInfo, cardMst);
        // Made transparent before the request, so that the picture of a player set up earlier does
        // not stand beside the new name while the load runs.
        avatarImage.Color = InactiveColor;
        thumbnailLoader.LoadTexture2DSimple(
            Const.ThumbnailSmallUrlPath, info.FriendSearchCode, texture => (avatarImage.Texture, avatarImage.Color) = (texture, ActiveColor));
        ProfileTitleFrames.Show(setTitleFrameList, info.TitleList, titleMst, packageLoadImageCache);
    }

    private void ShowLeader(RankedPlayer.CardInfo leader, CardMst cardMst)
    {
        // Hidden first, so that an early return or a slow load never leaves an earlier player's
        // card on the row.
        leaderCardThumbnail.Active = false;
        if (leader.CardCode == "") return;

        // The choice of illustration decides the path to load. With an IllustChangeCount of 3, a
        // count of 2 keeps the first illustration and 3 takes the second; a card the master lacks
        // counts as unchanged.
        var changes = ChangesIllustration(cardMst.GetByCardCd(leader.CardCode), leader.SynthesisCount);
        packageLoadImageCache.LoadTexture<PackageTextureCard>(
            texture =>
            {
                // The thumbnail is filled before it is made active, so it never appears half set.
                leaderCardThumbnail.Set(texture, null, leader.SynthesisCount, isInvalidSkillIcon: false);
                leaderCardThumbnail.Active = true;
            },
            PackageTextureCard.GetThumbnailPath(leader.CardCode, changes));
    }

    private static Node Badge(string icon, string place) => new Surface(Palette.Brass, Ground.Vivid)
    {
        new Column(0, Align.Center) { new AtlasImage(icon, 32, Tone.Default), Label.Small().OneLine().Saying(place).Toned(Tone.Default) }
            .At(Anchor.Center),
    }.Rounded().Sized(68);
}
