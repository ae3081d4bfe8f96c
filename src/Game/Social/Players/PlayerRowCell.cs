using System.Globalization;

namespace App.Social;

/// <summary>
/// One player of a list: their avatar, name, clear award, introduction, titles and leader card, with what the list adds. A
/// ranking puts the place before them and the score beside the name; a like list puts when the like was, the last login and
/// the like to send.
/// </summary>
public sealed class PlayerRowCell : Surface
{
    public const float RowHeight = 236;

    /// <summary>A row that shows no titles, as a ranking's border rows: as tall as its avatar needs.</summary>
    public const float CompactRowHeight = 132;

    private static readonly Color Shown = Color.White;
    private static readonly Color Unloaded = Color.White.WithAlpha(0);

    private readonly ThumbnailLoader thumbnailLoader;
    private readonly PackageLoadImageCacheManager packageLoadImageCache;
    private readonly Picture avatarImage = new(PictureFit.Cover) { Color = Unloaded };
    private readonly CardThumbnail leaderCardThumbnail = new CardThumbnail().Hidden();
    private readonly ClearAwardIcon clearAwardIcon = new(36);
    // A long name beside a ranking's score shrinks further than a label would.
    private readonly CommonText nickNameText = Label.Strong().OneLine().Literal().With(text => text.MinFontSize = 16);
    private readonly CommonText introductionText = Label.Caption().Literal();
    private readonly SetTitleFrame[] setTitleFrameList = ProfileTitleFrames.Small(ProfileTitleFrames.RowHeight);
    private readonly CommonText rankingText = Label.Title().OneLine().Centered();
    private readonly CommonText scoreText = Label.Strong().OneLine();
    private readonly CommonText likeDateTimeText = Label.Caption().OneLine();
    private readonly CommonText lastLoginText = Label.Caption().OneLine();
    private readonly Node likeDateTimeObject;
    private readonly Row titles;
    private int fills;

    /// <param name="mode">What the list adds to each player.</param>
    /// <param name="scoreIcon">In a ranking, the icon beside the score.</param>
    public PlayerRowCell(Mode mode, ThumbnailLoader thumbnailLoader, PackageLoadImageCacheManager packageLoadImageCache, string scoreIcon = "heart")
        : base(Palette.Ivory, Ground.Light)
    {
        (this.thumbnailLoader, this.packageLoadImageCache) = (thumbnailLoader, packageLoadImageCache);
        (StrokeColor, CornerRadius) = (Palette.Brass, Space.Corner);
        RankBadgeToggle = new SwitchToggle(rankingText, Badge("trophy", "1"), Badge("trophy", "2"), Badge("trophy", "3"));
        AvatarImageButton = Button.Bare(null, Panel.Frame(new AtlasImage("person", 56).At(Anchor.Center), avatarImage.Fill()).Fill())
            .Sized(mode == Mode.Ranking ? 104 : 112).Named("avatar");
        LeaderCardThumbnailButton = Button.Bare(null, leaderCardThumbnail.Fill()).Sized(100).Named("leader card");
        ProfileButton = Button.Bare(null).Named("profile");
        LikeSendButton = Button.Positive("", null, "heart").Compact().Named("like");
        likeDateTimeObject = new Row(Space.XS, Align.Center) { new AtlasImage("heart_filled", 24), likeDateTimeText };

        var nameRow = new Row(Space.XS, Align.Center) { clearAwardIcon, nickNameText.Grow() };
        titles = new Row(Space.XS) { setTitleFrameList.Select(frame => frame.Grow()) };
        this.Tall(RowHeight).Padded(Space.S);
        if (mode == Mode.Ranking)
        {
            nameRow.Add(new AtlasImage(scoreIcon, 24), scoreText);
            Add(new Row(Space.S, Align.Center)
            {
                new Node { RankBadgeToggle }.Sized(72),
                AvatarImageButton,
                new Node { new Column(4) { nameRow, introductionText.Grow(), titles }, ProfileButton.Fill() }.Grow(),
                LeaderCardThumbnailButton,
            });
        }
        else
        {
            Add(new Row(Space.S, Align.Center)
            {
                AvatarImageButton,
                new Column(4)
                {
                    nameRow,
                    introductionText.Grow(),
                    titles,
                    new Row(Space.S, Align.Center) { likeDateTimeObject, new Spacer(), lastLoginText },
                }.Grow(),
                new Column(Space.XS, Align.Center) { LeaderCardThumbnailButton, LikeSendButton }.Wide(150),
            });
        }
    }

    /// <summary>What the list adds to each player.</summary>
    public enum Mode
    {
        Ranking,
        Like,
    }

    /// <summary>The three like lists, which differ in the date they show.</summary>
    public enum LikeList
    {
        Received,
        Send,
        MutualFollow,
    }

    /// <summary>The badges of the first three places; others show their number.</summary>
    public enum Rank
    {
        Other,
        First,
        Second,
        Third,
    }

    public SwitchToggle RankBadgeToggle { get; }

    public CommonButton AvatarImageButton { get; }

    public CommonButton LeaderCardThumbnailButton { get; }

    /// <summary>In a ranking, the whole of the player's name and words.</summary>
    public CommonButton ProfileButton { get; }

    /// <summary>In a like list, labelled with the player's likes received; off for one who cannot be liked now.</summary>
    public CommonButton LikeSendButton { get; }

    /// <summary>The code of the player shown, which their profile opens by.</summary>
    public string FriendSearchCode { get; private set; } = "";

    /// <summary>In a like list, the player shown.</summary>
    public LikeUserStatus Liked { get; private set; } = new();

    /// <summary>A card shows its second illustration once it has been strengthened far enough for one.</summary>
    public static bool ChangesIllustration(CardMst.Card? card, int synthesisCount) =>
        card is { IllustChangeFlg: true } && synthesisCount >= card.IllustChangeCount;

    /// <summary>A ranking's row: any ranking's player, their place and their score.</summary>
    /// <param name="titleMst">Null for a row that shows no titles, as a ranking's border rows.</param>
    public void Setup(RankedPlayer player, long score, string introduction, CardMst cardMst, TitleMst? titleMst)
    {
        var leader = player.LeaderCardInfo;
        // A ranking shows only the titles that a player has set: a place without one is left empty, not marked as such.
        IEnumerable<ProfileTitle> titles = titleMst is null ? [] : player.TitleList.Where(title => titleMst.GetByTitleCd(title.TitleCd) is not null);
        ShowPlayer(player.Nickname, player.FriendSearchCode, player.ClearCharaCount, introduction, titles, titleMst ?? new());
        ShowLeader(leader.CardCode, leader.SynthesisCount, ChangesIllustration(cardMst.GetByCardCd(leader.CardCode), leader.SynthesisCount));
        RankBadgeToggle.Index = player.Rank is >= 1 and <= 3 ? player.Rank : (int)Rank.Other;
        if (player.Rank >= 4) rankingText.Value = Numbers.Grouped(player.Rank);
        scoreText.Value = Numbers.Grouped(score);
    }

    /// <summary>Leaves out the titles' line and shortens the row to its avatar.</summary>
    public PlayerRowCell WithoutTitles()
    {
        titles.Active = false;
        this.Tall(CompactRowHeight);
        return this;
    }

    /// <summary>A like list's row: the player, when the like was (not in the mutual follows) and whether one can be sent.</summary>
    public void Setup(LikeUserStatus info, LikeList list, TitleMst titleMst)
    {
        var leader = info.LeaderCardInfo;
        ShowPlayer(info.Nickname, info.FriendSearchCode, info.ClearCharaCount, info.Introduction, info.TitleList, titleMst);
        ShowLeader(leader.CardCd, leader.SynthesisCount, leader.ChangeIllustFlg);
        likeDateTimeObject.Active = list != LikeList.MutualFollow;
        var likedAt = list == LikeList.Received ? info.ReceivedLikeAt : info.SendLikeAt;
        likeDateTimeText.Value = UnixTime.ToDateTimeNoWeekString(UnixTime.FromUnixTime(likedAt));
        lastLoginText.Value = AppUnixTime.GetLastLoginTime(info.LastLogin);
        LikeSendButton.ButtonText.Format("NUM_COMMA", info.TotalReceivedLikeCount);
        LikeSendButton.Interactable = !info.SendLikeFlg;
        Liked = info;
    }

    private void ShowPlayer(
        string nickname, string friendSearchCode, int clearCount, string introduction, IEnumerable<ProfileTitle> titles, TitleMst titleMst)
    {
        var fill = ++fills;
        FriendSearchCode = friendSearchCode;
        nickNameText.Value = Text.Plain(nickname);
        clearAwardIcon.SetClearCount(clearCount);
        introductionText.Value = Text.Plain(FriendListCellItem.ShortIntroduction(introduction));
        (avatarImage.Texture, avatarImage.Source, avatarImage.Color) = (null, null, Unloaded);
        if (friendSearchCode != "")
        {
            // A picture saved with an outfit stands the whole figure: the row shows its face, as it shows the others'.
            thumbnailLoader.LoadTexture2DSimple(Const.ThumbnailSmallUrlPath, friendSearchCode, texture =>
            {
                if (fill == fills) (avatarImage.Texture, avatarImage.Source, avatarImage.Color) = (texture, App.Avatar.AvatarCamera.FaceOf(texture), Shown);
            });
        }

        ProfileTitleFrames.Show(setTitleFrameList, titles, titleMst, packageLoadImageCache);
    }

    /// <summary>A list that reuses its rows refills them: a picture of the player that a row showed before is dropped when it comes.</summary>
    private void ShowLeader(string cardCd, int synthesisCount, bool changesIllustration)
    {
        var fill = fills;
        leaderCardThumbnail.Active = false;
        if (cardCd == "") return;

        packageLoadImageCache.LoadTexture<PackageTextureCard>(
            texture =>
            {
                if (fill != fills) return;

                leaderCardThumbnail.Set(texture, null, synthesisCount, isInvalidSkillIcon: false);
                leaderCardThumbnail.Active = true;
            },
            PackageTextureCard.GetThumbnailPath(cardCd, changesIllustration));
    }

    private static Node Badge(string icon, string place) => new Surface(Palette.Brass, Ground.Vivid)
    {
        new Column(0, Align.Center) { new AtlasImage(icon, 32, Tone.Default), Label.Small().OneLine().Saying(place).Toned(Tone.Default) }
            .At(Anchor.Center),
    }.Rounded().Sized(68);
}
