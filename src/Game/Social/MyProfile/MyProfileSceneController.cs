/*
 * Loads the player's own profile, fills the sheet with it and opens the modals that change it.
 * Load() requests the profile first, then reads master and user data from the Api cache and fills
 * the title frames, the deck and the texts. Reveal() ends by setting the status to Select, the
 * state in which the scene takes input. Each editor gets a callback that rewrites just the part it
 * changed, so a save needs no second load of the scene.
 */
using System.Globalization;

namespace App.Social;

/// <summary>
/// The player's own profile as others see it, with the ways to change it: nickname, introduction, birthday once, the two titles;
/// the numbers of the account, the main deck, the dressed figures and the story progress.
/// </summary>
[Scene(SceneConst.Name.MyProfileScene)]
public sealed partial class MyProfileSceneController : SocialScene
{
    /// <summary>
    /// ShowTexts() indexes this directly, so a rank added to the enum needs an entry here, or the
    /// lookup throws.
    /// </summary>
    private static readonly Dictionary<SubscriptionRankType, string> SubscriptionRankName = new()
    {
        [SubscriptionRankType.None] = "SUBSCRIPTION_RANK_NONE",
        [SubscriptionRankType.Bronze] = "SUBSCRIPTION_RANK_BRONZE",
        [SubscriptionRankType.Silver] = "SUBSCRIPTION_RANK_SILVER",
        [SubscriptionRankType.Gold] = "SUBSCRIPTION_RANK_GOLD",
    };

    /// <summary>
    /// Two sheets share each rank: 3 and 4 are both Silver. RankOf() turns a number that is missing
    /// here, such as 0 or 7, into None.
    /// </summary>
    private static readonly Dictionary<int, SubscriptionRankType> SubscriptionRankOfSheetNum = new()
    {
        [1] = SubscriptionRankType.Bronze,
        [2] = SubscriptionRankType.Bronze,
        [3] = SubscriptionRankType.Silver,
        [4] = SubscriptionRankType.Silver,
        [5] = SubscriptionRankType.Gold,
        [6] = SubscriptionRankType.Gold,
    };

    /// <summary>
    /// Empty until Load() replaces them; the deck, the titles and the modals read them only after
    /// that.
    /// </summary>
    private CardMst cardMst = new();
    private CharaMst charaMst = new();
    private TitleMst titleMst = new();
    private TitleHolder titleHolder = new();
    /// <summary>
    /// The text as last loaded or saved. The editor opens with this, not with the label's value,
    /// which has been through Text.Plain.
    /// </summary>
    private string nickname = "";
    private string introduction = "";

    /// <summary>The ranks of the pass, by its sheet.</summary>
    public enum SubscriptionRankType
    {
        None,
        Bronze,
        Silver,
        Gold,
    }

    protected override IReadOnlyList<Package> UsePackageList { get; } =
        [Package.TextureCard, Package.TextureMypage, Package.TextureAvatar, Package.TextureTitle, Package.TextureItem];

    protected override SceneBars Bars => new("MY_PROFILE_SCENE_TITLE") { OnHelp = OnHelpButton };

    protected override string Music => BgmSoundCd.FriendTop;

    public static void ChangeScene() => SceneChange.To(SceneConst.Name.MyProfileScene);

    /// <summary>A sheet outside the six has no rank.</summary>
    public static SubscriptionRankType RankOf(bool isSubscribed, int sheetNo) =>
        isSubscribed ? SubscriptionRankOfSheetNum.GetValueOrDefault(sheetNo, SubscriptionRankType.None) : SubscriptionRankType.None;

    /// <summary>The day the account was made is day 1, counted in the server's days.</summary>
    public static int TotalDays(long createdAt, long now) =>
        DateTimeUtil.DiffDateTimeToTotalDays(UnixTime.FromUnixTime(now).Date, UnixTime.FromUnixTime(createdAt).Date) + 1;

    /// <summary>
    /// Takes the first four characters as two pairs and ignores the rest: "0412" is formatted from
    /// "04" and "12". Null, empty or shorter text gives the wording for no birthday, which also
    /// keeps the slices within the string.
    /// </summary>
    public static string ConvertBirthday(string birthday) => string.IsNullOrEmpty(birthday) || birthday.Length < 4
        ? Localize.Text("MY_PROFILE_BIRTHDAY_EMPTY")
        : Localize.Format("MY_PROFILE_BIRTHDAY_DATE", birthday[..2], birthday[2..4]);

    /// <summary>
    /// The order is needed: the request comes before the reads of user data, and the master data
    /// before the titles and the deck that look things up in it.
    /// </summary>
    protected override IEnumerator Load()
    {
        CurrentStatus = Status.Initialize;
        yield return Require(new MyProfileRequest().Request());
        (cardMst, charaMst, titleMst) = (Api.GetMasterClassData<CardMst>(), Api.GetMasterClassData<CharaMst>(), Api.GetMasterClassData<TitleMst>());
        titleHolder = Api.GetUserClassData<TitleHolder>();
        var status = Api.GetUserClassData<UserStatus>();
        yield return myProfileAvatarController.InitializeMyAvatar();
        yield return myProfileAvatarController.LoadAvatar();
        yield return storyStatusModal.Initialize(charaMst, Api.GetUserClassData<StoryStatus>());
        ProfileTitleFrames.Show(setTitleFrameList, status.TitleList, titleMst, imageCache);
        // Set here because the list arrives with the status. The handler captures this very list,
        // which is why a later save has to install a new one.
        titleEditButton.OnClick = () => WhenSelect(() => ShowSelectTitleModal(status.TitleList));
        // Null without a main deck, which both ShowDeck() and ShowTexts() accept.
        var mainDeck = Api.GetUserClassData<DeckGet>().GetMainDeck();
        yield return ShowDeck(mainDeck);
        ShowTexts(status, mainDeck);
        sheetParts.ShowingAll();
    }

    /// <summary>
    /// Select is set last, after the base reveal has finished, so a press during the transition
    /// does not open a modal.
    /// </summary>
    protected override IEnumerator Reveal()
    {
        yield return base.Reveal();
        CommonUI.ShowHeaderFooter(null, isFooterBgShow: false, isHeaderBgShow: true);
        CurrentStatus = Status.Select;
    }

    /// <summary>Without a main deck every card place is empty, and the deck adds nothing to the charm.</summary>
    private IEnumerator ShowDeck(DeckGet.Deck? mainDeck)
    {
        // Clears all places first, since the loop only turns places on; a card skipped below
        // leaves its place hidden.
        sheetParts.HideDeck();
        var (cards, userCards) = (PackageDataManager.Instance.FindPackage<PackageTextureCard>(), Api.GetUserClassData<CardList>());
        foreach (var deckCard in mainDeck?.CardList ?? [])
        {
            // Positions count from 1, so position 1 fills index 0. Position 0 gives -1 and is
            // skipped, as is one beyond the last button.
            var index = deckCard.Position - 1;
            if (index < 0 || index >= sheetParts.DeckButtons.Length || deckCard.IsEmpty) continue;
            // Both the card's master entry and the player's own copy are needed, by the view here
            // and by the detail modal.
            if (cardMst.GetByCardCd(deckCard.CardCd) is not { } card || userCards.GetByCardCd(deckCard.CardCd) is not { } userCard) continue;

            // Declared inside the loop, so a card whose picture does not load is set with null and
            // not with the picture of the card before. The callback fills it while the next line
            // waits.
            Texture? picture = null;
            if (cards is not null) yield return cards.LoadThumbnail(texture => picture = texture, card.CardCd, this, userCard.ChangeIllustFlg);
            sheetParts.DeckViews[index].Set(picture, card, userCard, isInvalidSkillActiveIcon: true, isInvalidStoryIcon: true, isInvalidNewIcon: true);
            sheetParts.DeckButtons[index].Active = true;
            // card and userCard are new variables in each round, so each button keeps its own
            // card.
            sheetParts.DeckButtons[index].OnClick = () => WhenSelect(() => ShowCardSimpleModal(card, userCard));
        }
    }

    /// <summary>
    /// Nickname, introduction and birthday go through the same methods that the editors call back,
    /// so loading and saving show them alike.
    /// </summary>
    private void ShowTexts(UserStatus status, DeckGet.Deck? mainDeck)
    {
        ShowNickname(status.Nickname);
        clearAwardIcon.SetClearCount(Api.GetUserClassData<StoryStatus>().GetClearCharaCount());
        ShowIntroduction(status.Introduction);
        ShowBirthday(status.Birthday);
        friendSearchIdText.Value = status.FriendSearchCode;
        followCountText.Format("NUM_SEPARATOR", status.FollowCount, status.MaxFollowCount);
        followerCountText.Format("NUM_SEPARATOR", status.FollowerCount, status.MaxFollowerCount);
        likeCountText.Format("NUM_COMMA", status.TotalReceivedLikeCount);
        pointText.Format("NUM_COMMA", status.Point);
        goldText.Format("NUM_COMMA", status.Gold);
        // The avatar's points plus the deck's: 1200 and 300 show as 1500, and without a deck as
        // 1200.
        charmParameterText.Format("NUM_COMMA", status.AvatarPoint + (mainDeck?.DeckP ?? 0));
        friendshipText.Format("NUM_COMMA", status.MinigamePoint);
        // Only dates are compared: an account made at 23:59 is on day 2 two minutes later.
        totalDayText.Format("MY_PROFILE_STATUS_TOTAL_DAY", TotalDays(status.CreatedAt, ServerClock.Now));
        var isSubscribed = status.SubscriptionInfo.SubscriptionFlg == UserStatus.Subscription.SubscriptionFlgType.True;
        // The sheet is looked up only for a subscriber; otherwise 0 stands in, and RankOf()
        // returns None without using it.
        var sheetNo = isSubscribed ? Api.GetUserClassData<SubscriptionStatus>().GetCurrentSheetNo() : 0;
        subscriptionText.Key = SubscriptionRankName[RankOf(isSubscribed, sheetNo)];
    }

    private void ShowBirthday(string birthday)
    {
        birthdayText.Value = ConvertBirthday(birthday);
        // Active only while no birthday is stored, so a successful save takes the button away.
        birthdayButton.Active = string.IsNullOrEmpty(birthday);
    }

    /// <summary>
    /// ShowNickname() also stores the saved text, so the next opening starts from it. The null
    /// means no caution is shown at first.
    /// </summary>
    private void OnNicknameEdit() => WhenSelect(() =>
    {
        nicknameEditModal.SetFinishCloseAction(ShowNickname);
        nicknameEditModal.Show(nickname, null);
    });

    private void SelfIntroductionTop() => WhenSelect(() =>
    {
        selfIntroEditModal.SetFinishCloseAction(ShowIntroduction);
        selfIntroEditModal.Show(introduction, null);
    });

    /// <summary>The texts as the player wrote them are kept for editing; the labels show them, never as mark-up.</summary>
    private void ShowNickname(string written) => playerNameText.Value = Text.Plain(nickname = written);

    private void ShowIntroduction(string written) => selfIntroText.Value = Text.Plain(introduction = written);

    /// <summary>The birthday is set once from here. A birthday set on the day brings its present at once.</summary>
    private void OnBirthdaySet() => WhenSelect(() =>
    {
        birthdaySetModal.SetFinishCloseAction(saved =>
        {
            ShowBirthday(saved);
            // Both paths end by launching the panel challenge: at once when there is no bonus,
            // otherwise from ShowBirthdayBonus() after the last present.
            var bonus = Api.GetUserClassData<BirthdayBonus>();
            if (bonus.BonusList.Count == 0)
            {
                StartTask(PanelChallengeModelessController.Instance.Launch());
                return;
            }

            // The cached present list may date from before the bonus, so it is dropped rather than
            // read again.
            Api.RemoveCache(UserApi.PresentList);
            StartTask(ShowBirthdayBonus(bonus));
        });
        birthdaySetModal.Show(0, 0);
    });

    /// <summary>
    /// Shows the presents one at a time, in list order, and launches the panel challenge only after
    /// the last is closed.
    /// </summary>
    private IEnumerator ShowBirthdayBonus(BirthdayBonus bonus)
    {
        var presents = Api.GetMasterClassData<PresentMst>();
        foreach (var present in bonus.BonusList)
        {
            var reward = Reward.Of(
                presents.GetByPresentItemCd(present.PresentItemCd),
                Localize.Text("BIRTHDAY_LOGIN_BONUS_TITLE"),
                Localize.Text("BIRTHDAY_LOGIN_BONUS_MESSAGE"));
            // Each popup has its own flag. Its callback sets it, and the wait below holds the loop
            // until then; without that wait the next reward would be shown over an open one.
            var isClosed = false;
            yield return rewardPopup.Show(reward, () => isClosed = true);
            yield return Wait.UntilAnswered(() => isClosed);
        }

        yield return PanelChallengeModelessController.Instance.Launch();
    }

    /// <summary>The code stored on this device, which may be empty.</summary>
    private void OnUserIdCopyButton() => WhenSelect(() =>
    {
        // This does not wait for the message to be closed: the code is copied in the same call.
        TextModal.ShowMessage(
            ModalSize.Small,
            Localize.Text("MY_PROFILE_FRIEND_ID_COPY_END_MODAL_TITLE"),
            Localize.Text("MY_PROFILE_FRIEND_ID_COPY_END_MODAL_MESSAGE"),
            isFit: true);
        GameHost.Current.Container.Resolve<IClipboard>().Text = UserConfig.GetFrinendSearchCode();
    });

    /// <summary>
    /// Relies on Load() having initialised the modal with the characters and the story status.
    /// </summary>
    private void OnStoryStatus() => WhenSelect(storyStatusModal.Show);

    private void ShowCardSimpleModal(CardMst.Card card, CardList.UserCard userCard) =>
        cardSimpleDetailModal.Show(card, (int)userCard.Parameter, null, userCard.ChangeIllustFlg);

    /// <summary>After a save, the places and the next opening follow the fresh status.</summary>
    private void ShowSelectTitleModal(List<ProfileTitle> userTitleInfoList) => selectTitleModal.OpenSelectTitle(
        charaMst, titleMst, titleHolder, userTitleInfoList, ServerClock.Now, (_, _) =>
        {
            // Read again because the list captured by the old handler dates from before the save.
            // The new handler leads back here, so the renewal repeats with each save.
            var status = Api.GetUserClassData<UserStatus>();
            ProfileTitleFrames.Show(setTitleFrameList, status.TitleList, titleMst, imageCache);
            titleEditButton.OnClick = () => WhenSelect(() => ShowSelectTitleModal(status.TitleList));
        });

    /// <summary>
    /// Checks the status itself, as it is called from the header bar and does not go through
    /// WhenSelect().
    /// </summary>
    private void OnHelpButton()
    {
        if (CurrentStatus != Status.Select) return;

        webViewModal.Initialize(
            Localize.Format(UrlConst.Name.TutorialMyProfileUrl, WWWClientConf.Instance.WebviewSiteUrl),
            Localize.Text("MY_PROFILE_HELP_MODAL_TITLE"));
        webViewModal.Show();
    }
}
