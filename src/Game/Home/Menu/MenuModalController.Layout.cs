/*
 * Builds the menu's sheet: a title and a close button over four sections, each a grid of icon
 * tiles. The tiles come from Entry, which ties a tap either straight to its action or to LeaveFor,
 * which asks the screen under the menu first. Tiles with a count are noted in badgedButtons while
 * the constructor runs, and OnCreate subscribes them afterwards. A new tile needs an Entry call in
 * the array of its section.
 */
using App.Cards;
using App.Collection;
using App.Minigame;
using App.Shop;
using App.Social;
using App.StoryResults;
using R3;

namespace App.Home;

public sealed partial class MenuModalController
{
    private const float TileHeight = 132;

    private static readonly ButtonSkin TileSkin = new(Palette.Dusk, Ground.Dark, Palette.Brass.WithAlpha(0.45f));

    /// <summary>
    /// Filled while the constructor builds the tiles and read in OnCreate; a tile noted after that
    /// would get no count.
    /// </summary>
    private readonly List<(CommonButton Button, Func<UserBadgeManager, Observable<int>> Count)> badgedButtons = [];

    public MenuModalController()
    {
        var closeButton = Button.Round("close", onClick: () => Close(isFade: true)).Sized(Space.Touch);
        (closeButton.Skin, closeButton.PlaySoundType) = (ButtonSkin.Plum, CommonButton.SePlayType.Negative);
        var title =
            new Surface(Palette.Plum, Ground.Dark) { Panel.Flanked(Label.Title("MENU_TITLE")) }.Tall(CommonModalController.TitleHeight);
        var sections = new Column(Space.S)
        {
            Section("MENU_SECTION_JOURNEY", columns: 3, JourneyEntries()),
            Section("MENU_SECTION_LUGGAGE", columns: 4, LuggageEntries()),
            Section("MENU_SECTION_PASSENGERS", columns: 3, PassengerEntries()),
            Section("MENU_SECTION_SERVICE", columns: 4, ServiceEntries()),
        };
        // The sheet has no padding, so the title bar reaches its edges; the clipping keeps the
        // bar's corners inside the rounded outline.
        var sheet = Panel.Night(new Column { title, sections.Padded(Space.M) }).Padded(0).Rounded(Space.CornerLarge).Clipped();
        sheet.Color = Palette.Night;
        // The close button stands beside the sheet in a shared node, not inside it, so the sheet's
        // clipping cannot cut it at the corner.
        Body.Add(new Node { sheet, closeButton.At(Anchor.TopRight, 12, 20) }.Wide(Screen.Width - 2 * Space.Side).At(Anchor.Center));
    }

    private static Column Section(string titleKey, int columns, CommonButton[] entries) => new(Space.XS + 4)
    {
        new Row(Space.S) { Label.Eyebrow(titleKey), Panel.Divider().Grow() },
        new Grid(columns, Space.XS + 4, TileHeight).Holding(entries),
    };

    /// <summary>
    /// The first two tiles go through methods of this class that check something before they open a
    /// scene; the others change the scene directly once LeaveFor lets them.
    /// </summary>
    private CommonButton[] JourneyEntries() =>
    [
        Entry("book", "MENU_STORY_LIST", OpenStoryList),
        Entry("swap", "MENU_CHANGE_PARTNER", ChangePartner),
        Entry("heart", "MENU_COMMU", CommuListSceneController.ChangeScene, badges => badges.CommuBonus)
            .With(button => button.RepeatGuard = CommonButton.ButtonTimeSpan.None),
        Entry("dice", "MENU_MINIGAME", () => MinigameTopSceneController.ChangeScene()),
        Entry("grid", "MENU_PANEL_CHALLENGE", () => PanelChallengeSceneController.ChangeScene(), badges => badges.PanelChallenge),
        Entry("globe", "MENU_WORLD_VIEW", WorldViewTopSceneController.ChangeScene),
    ];

    /// <summary>
    /// The collection's count is turned into a mark: 12 new entries show the exclamation badge, not
    /// the number 12, and zero shows none. The other counts here reach the badge as they are.
    /// </summary>
    private CommonButton[] LuggageEntries() =>
    [
        Entry("gift", "MENU_PRESENT_BOX", () => PresentBoxScene.ChangeScene(), badges => badges.Present),
        Entry("box", "MENU_ITEM_BOX", ItemBoxSceneController.ChangeScene),
        Entry("picture", "MENU_COLLECTION", CollectionTopSceneController.ChangeScene, badges =>
            badges.Collection.Select(count => count > 0 ? Badge.Exclamation : Badge.None)),
        Entry("dress", "MENU_AVATAR", App.Avatar.AvatarTopSceneController.ChangeScene, badges => badges.LikeCount),
    ];

    private CommonButton[] PassengerEntries() =>
    [
        Entry("person", "MENU_MY_PROFILE", MyProfileSceneController.ChangeScene),
        Entry("people", "MENU_FRIEND", FriendTopSceneController.ChangeScene, badges => badges.Friend),
        Entry("trophy", "MENU_RANKING", RankingSceneController.ChangeScene),
    ];

    /// <summary>
    /// The notice and login-bonus tiles do not change the scene, so they pass leaves: false: the
    /// screen is not asked, and the tap does not close the menu. The login-bonus tile needs
    /// StartTask because its method is a coroutine, which would do nothing if it were merely
    /// called.
    /// </summary>
    private CommonButton[] ServiceEntries() =>
    [
        Entry("mail", "MENU_NOTICE", () => NewsPopupController.Instance.Show(), leaves: false),
        Entry("calendar", "MENU_LOGIN_BONUS", () => StartTask(ShowLoginBonuses()), leaves: false),
        Entry("movie", "MENU_MOVIE", MovieListSceneController.ChangeScene),
        Entry("settings", "MENU_CONFIG_HELP", ConfigHelpSceneController.ChangeScene),
    ];

    /// <param name="leaves">
    /// Whether the entry leads away from the screen under the menu, which is then asked first: one that would drop a choice asks the
    /// player over the closed menu.
    /// </param>
    private CommonButton Entry(
        string icon, string key, Action open, Func<UserBadgeManager, Observable<int>>? count = null, bool leaves = true)
    {
        Action onClick = leaves ? () => LeaveFor(open) : open;
        var button = new CommonButton(TileSkin, onClick).Rounded(Space.Corner).Padded(Space.XS);
        button.ButtonText = Label.Small(key).Centered().OneLine();
        button.Add(new Column(Space.XS, Align.Center, Align.Center) { new AtlasImage(icon, 56), button.ButtonText });
        if (count is not null)
        {
            // The count is kept as a function, so building the tiles needs no UserBadgeManager;
            // OnCreate passes the manager in when it subscribes.
            badgedButtons.Add((button, count));
        }

        return button;
    }
}
