namespace App.Social;

/// <summary>
/// The row of one other player: avatar, leader card, name, introduction, charm and last login, and the buttons of the list it is in.
/// The list wires the buttons; the row wires only the check of the card rental.
/// </summary>
public sealed partial class FriendListCellItem : Surface
{
    public const float RowHeight = 248;

    private const float LeaderSize = 112;

    /// <summary>The avatar stays invisible until its picture has arrived.</summary>
    public static readonly Color ActiveColor = Color.White;

    public static readonly Color InactiveColor = Color.White.WithAlpha(0);

    private const int IntroductionLimit = 30;

    private readonly ThumbnailLoader thumbnailLoader;
    private readonly PackageLoadImageCacheManager packageLoadImageCache;
    private readonly Picture avatarImage = new(PictureFit.Cover) { Color = InactiveColor };
    private readonly CardThumbnail leaderCardThumbnail = new CardThumbnail().Hidden();
    private readonly ClearAwardIcon clearAwardIcon = new(36);
    private readonly CommonText nickNameText = Label.Strong().OneLine().Literal();
    private readonly CommonText profileText = Label.Caption().OneLine().Literal();
    private readonly CommonText charmText = Label.Small().OneLine().With(text => text.MinFontSize = 16);
    private readonly CommonText lastLoginText = Label.Small().Toned(Tone.Muted).OneLine().With(text => text.FontSize = 20);
    private readonly SwitchToggle typeSwitchToggle;
    private readonly Column listButtonParentObject;
    private readonly Node blacklistButtonParentObject;

    // Counts the fills, so that a picture that arrives after the row was given another player is dropped.
    private int fills;

    /// <param name="template">The list the row is made for: it decides which buttons the row carries.</param>
    /// <param name="thumbnailLoader">The screen's loader of avatar thumbnails.</param>
    /// <param name="packageLoadImageCache">The screen's cache of package pictures.</param>
    public FriendListCellItem(Type template, ThumbnailLoader thumbnailLoader, PackageLoadImageCacheManager packageLoadImageCache)
        : base(Palette.Ivory, Ground.Light)
    {
        (this.thumbnailLoader, this.packageLoadImageCache) = (thumbnailLoader, packageLoadImageCache);
        (StrokeColor, CornerRadius) = (Palette.Brass, Space.Corner);
        ListSwitchToggle = new SwitchToggle(RequestButton, CancelButton);
        listButtonParentObject = new Column(Space.XS) { ListSwitchToggle, FollowerCancelButton.Hidden() };
        blacklistButtonParentObject = BlackListDeleteButton;
        typeSwitchToggle = new SwitchToggle(listButtonParentObject, blacklistButtonParentObject)
        {
            Index = template == Type.Blacklist ? 1 : 0,
        };
        var isRental = template == Type.CardRentalList;

        // The lists of friends have room for an introduction on two lines; the card rental's row keeps it to one.
        profileText.Wrap = !isRental;
        typeSwitchToggle.Active = !isRental;
        SelectCheckButton.Active = isRental;
        SelectCheckButton.Add(SelectCheckObject);
        var hasRemoval = template == Type.FollowerList;
        TitleRow.Active = !isRental;
        this.Tall(HeightOf(template)).Padded(Space.S).Add(
            new Row(Space.S, Align.Center)
            {
                AvatarImageButton,
                new Column(4)
                {
                    new Row(Space.XS, Align.Center) { clearAwardIcon, nickNameText.Grow(), FriendStatusIcon },
                    profileText.Grow(),
                    TitleRow,
                    new Row(Space.XS, Align.Center) { charmText, new Spacer(), lastLoginText },
                }.Grow(),
                new Column(Space.XS, Align.Center)
                {
                    LeaderCardThumbnailButton,
                    new Node { typeSwitchToggle, SelectCheckButton }.Tall(hasRemoval ? 2 * Button.Height + Space.XS : Button.Height),
                }.Wide(isRental ? LeaderSize : 176),
            },
            UsedFrameMaskButton.Fill(-Space.S).Hidden());
    }

    /// <summary>The lists that show players.</summary>
    public enum Type
    {
        List,
        FollowerList,
        Blacklist,
        CardRentalList,
    }

    public Picture AvatarImage => avatarImage;

    public CommonButton AvatarImageButton => field ??= Button.Bare(null, Panel.Frame(
        new AtlasImage("person", 64).At(Anchor.Center), avatarImage.Fill()).Fill()).Sized(120).Named("avatar");

    public CommonButton LeaderCardThumbnailButton => field ??=
        Button.Bare(null, leaderCardThumbnail.Fill()).Sized(LeaderSize).Named("leader card");

    public FollowStatusIcon FriendStatusIcon { get; } = [];

    public SwitchToggle ListSwitchToggle { get; }

    public CommonButton RequestButton { get; } = Button.Positive("FRIEND_FOLLOW_BUTTON").Compact();

    public CommonButton CancelButton { get; } = Button.Secondary("FRIEND_UNFOLLOW_BUTTON").Compact();

    public CommonButton FollowerCancelButton { get; } = Button.Secondary("FRIEND_REMOVE_FOLLOWER_BUTTON").Compact();

    public CommonButton BlackListDeleteButton { get; } = Button.Secondary("FRIEND_BLACKLIST_DELETE_BUTTON").Compact();

    /// <summary>Selected while the row is marked; the screen decides what a mark means.</summary>
    public CommonButton SelectCheckButton { get; } = new CommonButton(ButtonSkin.Bare)
    {
        IsToggleMode = true,
        RepeatGuard = CommonButton.ButtonTimeSpan.None,
    }.Sized(Space.Touch).Named("check");

    /// <summary>Index 0 shows the empty check and 1 the ticked one.</summary>
    public SwitchToggle SelectCheckObject { get; } = new(
        new Shape { StrokeColor = Palette.Brass, StrokeWidth = 3 }.Rounded(Space.XS).Sized(52).At(Anchor.Center),
        new Surface(Palette.RoseDeep, Ground.Vivid).Rounded(Space.XS).Sized(52).At(Anchor.Center).Holding(
            new AtlasImage("check", 40).At(Anchor.Center)));

    /// <summary>Covers the row and takes its taps, for a player who cannot be chosen.</summary>
    public CommonButton UsedFrameMaskButton { get; } = new CommonButton(ButtonSkin.Bare)
    {
        new Surface(Palette.Night.WithAlpha(0.35f), Ground.Dark).Rounded(Space.Corner).Fill(),
        Panel.Chip(Label.Small("FRIEND_LIST_CELL_USED").OneLine()).At(Anchor.BottomRight, -Space.S, Space.S),
    }.Named("used");

    public OtherUserStatus? FriendInfo { get; private set; }

    public FriendStatus? FriendStatus { get; private set; }

    /// <summary>The height of a row made for a list: the followers' has room for the removal under the follow buttons.</summary>
    public static float HeightOf(Type template) => template == Type.FollowerList ? RowHeight + Button.Height + Space.S : RowHeight;

    /// <summary>Past the limit, cut to one unit less and the suffix; a cut that would split a surrogate pair leaves the pair out whole.</summary>
    /// <summary>The whole introduction, for a row that stands alone with room for it, as the follow offer's does.</summary>
    public void ShowWholeIntroduction(string introduction) => profileText.Value = Text.Plain(introduction);

    public static string ShortIntroduction(string introduction)
    {
        if (introduction.Length <= IntroductionLimit) return introduction;
        var kept = IntroductionLimit - 1;
        if (char.IsHighSurrogate(introduction[kept - 1])) kept--;
        return introduction[..kept] + Localize.Text(Const.LocalizeKey.TextLimitSuffix);
    }

    /// <summary>
    /// A row of a list. The card rental shows the leader card's charm and gives no titles; the other lists the charm of the deck and
    /// the outfit, as the profile does. Each figure is named, since a player meets the same passenger in both.
    /// </summary>
    public void Setup(OtherUserStatus info, Type type, TitleMst? titleMst)
    {
        var leader = info.LeaderCardInfo;
        var (charm, charmKey) = type == Type.CardRentalList
            ? (leader.CharmParameter, "FRIEND_LIST_CHARM_CARD")
            : (info.DeckCharmParameter + info.AvatarPoint, "FRIEND_LIST_CHARM");
        if (type == Type.CardRentalList)
        {
            SelectCheckButton.OnClick = () => SelectCheckButton.IsSelected = true;
        }

        Fill(new Shown(info, leader.CardCd, leader.SynthesisCount, info.FriendSearchCode, charm, leader.ChangeIllustFlg, charmKey), titleMst);
        FriendInfo = info;
        ShowButtonsOf(type, info);
    }

    /// <summary>Greys the row out, or gives it its colours back.</summary>
    public void ChangeDisableCellColor(bool isDisable) => Grey = isDisable;

    /// <summary>Shows the mark of a rental row: on or off.</summary>
    public void ShowCheck(bool isOn)
    {
        SelectCheckButton.IsSelected = isOn;
        SelectCheckObject.Index = isOn ? 1 : 0;
    }

    private void ShowButtonsOf(Type type, BaseUserStatus info)
    {
        switch (type)
        {
            case Type.List or Type.FollowerList:
                typeSwitchToggle.Index = 0;
                ShowFollowButtons(info);
                break;
            case Type.Blacklist:
                typeSwitchToggle.Index = 1;
                FriendStatusIcon.Active = false;
                break;
        }
    }

    private void ShowFollowButtons(BaseUserStatus info)
    {
        ListSwitchToggle.Index = info.FollowFlg ? 1 : 0;
        FriendStatusIcon.Active = true;
        FriendStatusIcon.SetStatus(info.PlayerFollowStatus);
    }

    /// <summary>
    /// Each picture fills in as it arrives: the avatar turns visible, and the leader card shows only when a picture came. A row that
    /// shows another player by then keeps the pictures of that one.
    /// </summary>
    private void Fill(Shown shown, TitleMst? titleMst)
    {
        var fill = ++fills;
        Name = shown.Player.Nickname;
        leaderCardThumbnail.Active = false;
        if (shown.LeaderCardCd != "")
        {
            var path = PackageTextureCard.GetThumbnailPath(shown.LeaderCardCd, shown.ChangesIllustration);
            packageLoadImageCache.LoadTexture<PackageTextureCard>(
                texture =>
                {
                    if (fill == fills) ShowLeader(texture, shown.SynthesisCount);
                },
                path);
        }

        avatarImage.Color = InactiveColor;
        if (shown.FriendSearchCode != "")
        {
            thumbnailLoader.LoadTexture2DSimple(Const.ThumbnailSmallUrlPath, shown.FriendSearchCode, texture =>
            {
                if (fill == fills) ShowAvatar(texture);
            });
        }

        clearAwardIcon.SetClearCount(shown.Player.ClearCharaCount);
        nickNameText.Value = Text.Plain(shown.Player.Nickname);
        profileText.Value = Text.Plain(ShortIntroduction(shown.Player.Introduction));
        charmText.Format(shown.CharmKey, shown.Charm);
        lastLoginText.Value = AppUnixTime.GetLastLoginTime(shown.Player.LastLogin);
        FillTitles(shown.Player.TitleList, titleMst);
    }

    private void ShowLeader(Texture texture, int synthesisCount)
    {
        leaderCardThumbnail.Set(texture, mst: null, synthesisCount, isInvalidSkillIcon: true, isInvalidStoryIcon: true);
        leaderCardThumbnail.Active = true;
    }

    private void ShowAvatar(Texture texture)
    {
        avatarImage.Texture = texture;
        avatarImage.Color = ActiveColor;
    }

    /// <summary>Titles are the friend lists' business; a row without a title master leaves its frames as they are.</summary>
    partial void FillTitles(List<ProfileTitle> titles, TitleMst? titleMst);

    private sealed record Shown(
        BaseUserStatus Player,
        string LeaderCardCd,
        int SynthesisCount,
        string FriendSearchCode,
        long Charm,
        bool ChangesIllustration,
        string CharmKey = "FRIEND_LIST_CHARM_DECK");
}
