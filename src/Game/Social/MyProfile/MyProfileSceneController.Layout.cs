/*
 * Builds the widgets of the player's profile scene and arranges them into its node tree. The
 * constructor makes the parts that depend on other members and then the sheet, which Layout() sets
 * in a scroll view between the avatar and the modals. No label holds account data at this stage:
 * Load() and the edit callbacks write into these same fields later, so the tree is built once and
 * only its contents change.
 */
namespace App.Social;

public sealed partial class MyProfileSceneController
{
    // The sheet begins below the switch and its caption, which would otherwise lie over the sheet's first buttons.
    private const float SheetTop = Space.Header + (2 * Space.XL) + Space.L + Space.M;

    /// <summary>
    /// Shared by the title frames on the sheet and the title selection modal, and itself a node
    /// that Layout() adds to the scene.
    /// </summary>
    private readonly PackageLoadImageCacheManager imageCache = new();
    private readonly CardSimpleDetailModalController cardSimpleDetailModal = new();
    private readonly StoryStatusModalController storyStatusModal = new();
    private readonly ProfileTextEditModalController nicknameEditModal = new(ProfileText.Nickname);
    private readonly ProfileTextEditModalController selfIntroEditModal = new(ProfileText.SelfIntroduction);
    private readonly BirthdaySetModalController birthdaySetModal = new();
    /// <summary>
    /// Made in the constructor because it takes imageCache, and a field initialiser cannot read
    /// another instance field.
    /// </summary>
    private readonly SelectTitleModalController selectTitleModal;
    private readonly RewardPopupController rewardPopup = new();
    private readonly BasicWebViewModalController webViewModal = new();
    private readonly ProfileAvatarController myProfileAvatarController = new();
    private readonly CommonText playerNameText = Label.Title().OneLine().Literal();
    private readonly ClearAwardIcon clearAwardIcon = new(40);
    private readonly CommonText selfIntroText = Label.Body().Literal();
    private readonly CommonText birthdayText = Label.Strong().OneLine();
    /// <summary>
    /// Made in the constructor, since its click handler is an instance method. ShowBirthday()
    /// decides whether it is active.
    /// </summary>
    private readonly CommonButton birthdayButton;
    private readonly CommonText friendSearchIdText = Label.Strong().OneLine().Literal();
    /// <summary>
    /// Filled by Load(), then again after each save in the title modal.
    /// </summary>
    private readonly SetTitleFrame[] setTitleFrameList = ProfileTitleFrames.Small(ProfileTitleFrames.RowHeight);
    /// <summary>
    /// Starts without a click handler: Load() sets one when the player's title list is known, and
    /// each title save replaces it.
    /// </summary>
    private readonly CommonButton titleEditButton = Button.Quiet("MY_PROFILE_TITLE_EDIT", null, "edit").Compact().Named("titles");
    private readonly CommonText followCountText = Label.Strong().OneLine();
    private readonly CommonText followerCountText = Label.Strong().OneLine();
    private readonly CommonText likeCountText = Label.Strong().OneLine();
    private readonly CommonText pointText = Label.Strong().OneLine();
    private readonly CommonText goldText = Label.Strong().OneLine();
    private readonly CommonText charmParameterText = Label.Strong().OneLine();
    private readonly CommonText friendshipText = Label.Strong().OneLine();
    private readonly CommonText totalDayText = Label.Strong().OneLine();
    private readonly CommonText subscriptionText = Label.Strong().OneLine();
    private readonly ProfileSheetParts sheetParts;
    private readonly Node uiPanel;

    /// <summary>
    /// The order matters: Sheet() reads sheetParts and birthdayButton, so both must exist before
    /// the last line runs. Called earlier, it would fail on the null sheetParts.
    /// </summary>
    public MyProfileSceneController()
    {
        selectTitleModal = new SelectTitleModalController(imageCache);
        sheetParts = new ProfileSheetParts(WhenSelect);
        birthdayButton = Button.Quiet("MY_PROFILE_BIRTHDAY_SET", OnBirthdaySet, "cake").Compact();
        // The wrapped sheet is kept as a field because Layout() puts this one node into the scroll
        // view.
        uiPanel = sheetParts.Hiding(Sheet());
    }

    /// <summary>
    /// Later children lie over earlier ones, as the switch does over the sheet. The modals
    /// therefore come last; moved before the scroll view, they would open beneath it.
    /// </summary>
    protected override Node Layout() => new Node
    {
        new Page(Backdrop.Compartment, header: false, footer: false),
        myProfileAvatarController.Fill(),
        new ScrollView(uiPanel).Fill(new Insets(Space.Side, SheetTop, Space.Side, Space.Footer + Space.S)),
        sheetParts.PlacedSwitch(),
        imageCache, cardSimpleDetailModal, storyStatusModal, nicknameEditModal, selfIntroEditModal, birthdaySetModal, selectTitleModal,
        rewardPopup, webViewModal,
    };

    private static Node Stat(string captionKey, CommonText value) => ProfileSheetParts.Stat(captionKey, value);

    /// <summary>
    /// Called once, from the constructor, before any data is loaded. It places the label fields
    /// themselves, so a value written to them later appears without building the sheet again.
    /// </summary>
    private Node Sheet() => Panel.Night(new Column(Space.S)
    {
        new Row(Space.S, Align.Center)
        {
            // The name grows into the width that the award icon and the edit button leave, which
            // keeps the button at the end of the row.
            clearAwardIcon, playerNameText.Grow(), Button.Quiet("MY_PROFILE_NAME_EDIT", OnNicknameEdit, "edit").Compact().Named("nickname"),
        },
        new Row(Space.S, Align.Center)
        {
            Label.Caption("FRIEND_PROFILE_CODE").OneLine(), friendSearchIdText.Grow(),
            Button.Quiet("FRIEND_SEARCH_ID_COPY", OnUserIdCopyButton, "copy").Compact(),
        },
        new Row(Space.S, Align.Center) { setTitleFrameList.Select(frame => frame.Grow()), titleEditButton },
        sheetParts.DeckRow(),
        new Row(Space.XS) { Stat("FRIEND_LIST_FOLLOW_COUNT", followCountText), Stat("FRIEND_LIST_FOLLOWER_COUNT", followerCountText),
            Stat("MY_PROFILE_LIKES", likeCountText) },
        new Row(Space.XS) { Stat("FRIEND_PROFILE_CHARM", charmParameterText), Stat("FRIEND_PROFILE_FRIENDSHIP", friendshipText),
            Stat("MY_PROFILE_DAYS", totalDayText) },
        new Row(Space.XS) { Stat("MY_PROFILE_GEMS", pointText), Stat("MY_PROFILE_GOLD", goldText),
            Stat("MY_PROFILE_SUBSCRIPTION", subscriptionText) },
        new Row(Space.S, Align.Center) { Label.Caption("MY_PROFILE_BIRTHDAY").OneLine(), birthdayText.Grow(), birthdayButton },
        Button.Card(SelfIntroductionTop, selfIntroText).Named("introduction"),
        new Row(justify: Align.End) { Button.Quiet("FRIEND_PROFILE_STORY_STATUS", OnStoryStatus, "book").Compact() },
    }).Padded(Space.M);
}
