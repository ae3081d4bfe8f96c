/*
 * Loads another player's profile by search code, fills the sheet from the answer and runs the
 * actions on it. Load requests the profile, prepares avatar, story and thumbnail, then draws
 * titles, deck and texts; Reveal opens the screen to taps once the guide has called back. The
 * answer lives in friendStatus, which the handlers read when tapped and which follow, like and
 * block change before redrawing the widgets concerned. Handlers go through WhenSelect, and the
 * like and block requests also hold input while they run. A recoverable error gets a modal, while
 * any other ends in Fail.
 */
namespace App.Social;

/// <summary>
/// Another player's profile: their figures, titles, deck and numbers, and the ways to follow, like, write to and block them. Opened
/// from the card rental, its way back leads there again.
/// </summary>
[Scene(SceneConst.Name.FriendProfileScene)]
public sealed partial class FriendProfileSceneController : SocialScene
{
    private const string LikeSeCd = "2040";

    /// <summary>
    /// Keeps an empty search code until Load receives an argument; also holds what BackToRental
    /// hands back.
    /// </summary>
    private SceneParam param = new();
    private CardMst cardMst = new();
    /// <summary>
    /// Replaced whole by Load and SendLike, but changed in place by following and blocking. Code
    /// that finishes later should take its own reference first, as OnMessageButton does.
    /// </summary>
    private FriendStatus friendStatus = new();
    /// <summary>
    /// Stays null if the item package is not found or no picture is delivered; the like notice then
    /// goes without one.
    /// </summary>
    private Texture? goldThumbnail;

    protected override IReadOnlyList<Package> UsePackageList { get; } = [Package.TextureCard, Package.TextureItem, Package.TextureTitle];

    /// <summary>
    /// A null OnBack leaves the back button to its default, the same choice that GoBack makes for
    /// the error modal.
    /// </summary>
    protected override SceneBars Bars => new("FRIEND_PROFILE_SCENE_TITLE")
    {
        OnBack = IsFromRental ? BackToRental : null,
        OnHelp = () => guide.ShowPage(FirstTutorialType.FriendProfile),
    };

    protected override string Music => BgmSoundCd.FriendTop;

    /// <summary>
    /// Looked up at each read, so it depends on the history not having gained an entry for this
    /// scene; with no history it is false.
    /// </summary>
    private bool IsFromRental => AppSceneManager.Instance.GetCurrentSceneHistory()?.SceneName == SceneConst.Name.MinigameCardRentalScene;

    /// <summary>Only the card rental passes its parameter and keeps itself the last entry of the history.</summary>
    public static void ChangeScene(string friendSearchCode, MinigameSceneParameter? minigameSceneParam = null, bool isAddScene = true) =>
        SceneChange.To(SceneConst.Name.FriendProfileScene, new SceneParam(friendSearchCode, minigameSceneParam), isAddScene);

    /// <summary>
    /// The order matters: the status and card master must be set before titles, deck and texts are
    /// drawn from them.
    /// </summary>
    protected override IEnumerator Load()
    {
        CurrentStatus = Status.Initialize;
        param = Argument<SceneParam>() ?? param;
        var request = new FriendProfileRequest();
        // The recoverable case opens a modal whose closing leads back, so the branch below only
        // has to stop loading.
        var profile = request.Request(param.FriendSearchCode).OnRecoverable(_ => ShowUnavailable());
        yield return profile;
        // Leaves before any result is read, as a failed request has no profile to draw.
        if (!request.IsSucceeded)
        {
            CurrentStatus = Status.End;
            AbandonEntry();
            yield break;
        }

        cardMst = Api.GetMasterClassData<CardMst>();
        friendStatus = profile.Result<FriendStatus>();
        // Hands over the outfit first, since LoadAvatar builds the figure from what is set here.
        yield return friendProfileAvatarController.InitializeFriendAvatar(profile.Result<AvatarList>());
        yield return friendProfileAvatarController.LoadAvatar();
        yield return storyStatusModal.Initialize(Api.GetMasterClassData<CharaMst>(), profile.Result<StoryStatus>());
        // Fetched ahead, so that the notice after a like can show it without waiting.
        yield return LoadGoldThumbnail();
        yield return CollectItemsFound.Hub.Announce(CollectItemInfoRequest.Type.Like, this);

        ProfileTitleFrames.Show(setTitleFrameList, friendStatus.TitleList, Api.GetMasterClassData<TitleMst>(), imageCache);
        yield return ShowDeck();
        ShowTexts();
        // Whether the player is blocked comes from the cached blacklist of the user, not from the
        // profile answer.
        ShowBlacklisted(Api.GetUserClassData<BlacklistList>().Exists(friendStatus.FriendSearchCode));
        // A player already liked cannot be liked again from here.
        likeButton.Interactable = !friendStatus.LikeFlg;
        sheetParts.ShowingAll();
    }

    /// <summary>
    /// Status becomes Select only in the guide's callback, so taps wait until the guide is done
    /// with.
    /// </summary>
    protected override IEnumerator Reveal()
    {
        yield return base.Reveal();
        CommonUI.ShowHeaderFooter(null, isFooterBgShow: false, isHeaderBgShow: true);
        guide.ShowIfUnseen(FirstTutorialType.FriendProfile, () => CurrentStatus = Status.Select);
    }

    private void ShowUnavailable() => TextModal.ShowMessage(
        ModalSize.Small,
        Localize.Text("FRIEND_PROFILE_BLACKLIST_ERROR_MODAL_TITLE"),
        Localize.Text("FRIEND_PROFILE_BLACKLIST_ERROR_MODAL_MESSAGE"),
        GoBack,
        isFit: true);

    /// <summary>
    /// Runs when the unavailable message closes; the header's default way back would not carry the
    /// rental's parameter.
    /// </summary>
    private void GoBack()
    {
        if (IsFromRental)
        {
            BackToRental();
            return;
        }

        CommonUI.Header.DefaultBack();
    }

    /// <summary>
    /// Returns the parameter the rental passed in, so it can resume its state, and adds no history
    /// entry.
    /// </summary>
    private void BackToRental() => SceneChange.To(SceneConst.Name.MinigameCardRentalScene, param.MinigameSceneParam, isAddScene: false);

    private IEnumerator LoadGoldThumbnail()
    {
        if (PackageDataManager.Instance.FindPackage<PackageTextureItem>() is { } items)
        {
            yield return items.LoadThumbnail(texture => goldThumbnail = texture, Const.GetThumbnailName(Const.CoinThumbnailCode), this);
        }
    }

    /// <summary>A card whose picture does not come is shown without it; an empty place is hidden.</summary>
    private IEnumerator ShowDeck()
    {
        var cards = PackageDataManager.Instance.FindPackage<PackageTextureCard>();
        // Every place starts hidden, so positions missing from the deck list need no handling of
        // their own.
        sheetParts.HideDeck();
        foreach (var deckCard in friendStatus.DeckList)
        {
            // Positions count from 1: position 1 goes to index 0 and 4 to index 3, while 0 and 5
            // give -1 and 4 and are skipped.
            var index = deckCard.Position - 1;
            if (index < 0 || index >= sheetParts.DeckViews.Length) continue;

            var (view, button) = (sheetParts.DeckViews[index], sheetParts.DeckButtons[index]);
            // An empty code and a code the card master lacks are treated alike: the view is
            // cleared and its button stays hidden.
            if (deckCard.CardCd == "" || cardMst.GetByCardCd(deckCard.CardCd) is not { } card)
            {
                view.SetFriend(null, null, null);
                continue;
            }

            // Declared inside the loop, so a card whose picture fails gets null and not the
            // picture of the card before it.
            Texture? picture = null;
            if (cards is not null) yield return cards.LoadThumbnail(texture => picture = texture, deckCard.CardCd, this, deckCard.ChangeIllustFlg);
            view.SetFriend(picture, card, deckCard);
            button.Active = true;
            // Captures this turn's card and deckCard, so each button opens its own card.
            button.OnClick = () => WhenSelect(() => cardSimpleDetailModal.Show(card, (int)deckCard.CharmParameter, null, deckCard.ChangeIllustFlg));
        }
    }

    private void ShowTexts()
    {
        playerNameText.Value = Text.Plain(friendStatus.Nickname);
        clearAwardIcon.SetClearCount(friendStatus.ClearCharaCount);
        friendSearchIdText.Value = friendStatus.FriendSearchCode;
        // Total charm is the avatar's points plus the deck's: 1200 and 3400 show as 4600.
        charmParameterText.Format("NUM_COMMA", friendStatus.AvatarPoint + friendStatus.DeckCharmParameter);
        friendshipText.Format("NUM_COMMA", friendStatus.MinigamePoint);
        lastLoginText.Value = AppUnixTime.GetLastLoginTime(friendStatus.LastLogin);
        selfIntroText.Value = Text.Plain(friendStatus.Introduction);
        likeCountText.Format("NUM_COMMA", friendStatus.TotalReceivedLikeCount);
        ShowFollow();
    }

    /// <summary>
    /// Redraws all that depends on the follow relation; call it after any change to those fields of
    /// friendStatus.
    /// </summary>
    private void ShowFollow()
    {
        followStatusIcon.SetStatus(friendStatus.PlayerFollowStatus);
        // The button offers the opposite of the present state: a followed player gets the unfollow
        // button.
        followButtonSwitchToggle.Select(friendStatus.FollowFlg ? followCancelButton : followRequestButton);
        followerCountText.Format("NUM_SEPARATOR", friendStatus.FollowerCount, friendStatus.MaxFollowerCount);

        // Only friends who follow each other write: the button says so before it is tapped, not after.
        var canWrite = friendStatus.PlayerFollowStatus == BaseUserStatus.FollowStatus.Mutual;
        (messageButton.Interactable, messageRefusal.Active) = (canWrite, !canWrite);
    }

    private void ShowBlacklisted(bool isBlacklisted) =>
        blacklistButtonSwitchToggle.Select(isBlacklisted ? blacklistDeleteButton : blacklistAddButton);

    /// <summary>
    /// Passed to both follow requests; unlike Fail, it sets the status without fading the screen.
    /// </summary>
    private void OnActionError() => CurrentStatus = Status.Error;

    /// <summary>The count is changed here, held within the limits, as the server does not say it.</summary>
    private void OnFollowButton(bool follows) => WhenSelect(() =>
    {
        void Changed()
        {
            // At 100 of 100 a follow gives 101 and is held at 100; at 0 an unfollow gives -1 and
            // is held at 0. The maximum must not be negative, or Math.Clamp throws.
            var count = friendStatus.FollowerCount + (follows ? 1 : -1);
            friendStatus.SetFollowerCount(Math.Clamp(count, 0, friendStatus.MaxFollowerCount));
            ShowFollow();
        }

        StartTask(follows
            ? FriendFollowing.Follow(this, friendStatus, TextModal, Changed, OnActionError)
            : FriendFollowing.Unfollow(this, friendStatus, Changed, OnActionError));
    });

    private void OnLikeButton() => WhenSelect(() => StartTask(SendLike()));

    private IEnumerator SendLike()
    {
        // Held until the coroutine ends, by either exit, so it also covers the announcement at the
        // end.
        using var hold = this.HoldInput("sending a like");
        Sound.PlaySe(LikeSeCd);
        var request = new LikeSendRequest();
        var liked = request.Request(friendStatus.FriendSearchCode)
            .OnRecoverable(error => LikeConst.ShowLikeSendErrorModal(TextModal, error.Status, null));
        yield return liked;
        if (!request.IsSucceeded)
        {
            // A recoverable error has already shown its modal, and the button stays enabled for
            // another try.
            if (!request.IsRecoverable) Fail();
            yield break;
        }

        // The answer carries a whole new status, but only the like button and count are redrawn
        // from it.
        friendStatus = liked.Result<FriendStatus>();
        likeButton.Interactable = false;
        likeCountText.Format("NUM_COMMA", friendStatus.TotalReceivedLikeCount);
        var sent = liked.Result<LikeSend>();
        // The coin picture goes with the notice only if gold was received: 0 gives none, 1 or more
        // gives the thumbnail.
        CommonModelessController.Instance.Launch(sent.Title, sent.Message, sent.GetGold >= 1 ? goldThumbnail : null);
        yield return CollectItemsFound.Hub.Announce(CollectItemInfoRequest.Type.Like, this);
    }

    /// <summary>Input is not locked while the picture comes.</summary>
    private void OnMessageButton() => WhenSelect(() =>
    {
        // Checks again what ShowFollow used to disable the button, so the modal never opens for
        // writing without a mutual follow.
        if (friendStatus.PlayerFollowStatus != BaseUserStatus.FollowStatus.Mutual)
        {
            messageModal.ShowMutualError();
            return;
        }

        // A like sent while the picture loads can replace friendStatus; this reference keeps code,
        // name and introduction from one and the same answer.
        var status = friendStatus;
        thumbnailLoader.LoadTexture2DSimple(
            Const.ThumbnailSmallUrlPath, status.FriendSearchCode,
            texture => messageModal.Show(status.FriendSearchCode, status.Nickname, texture, status.Introduction, null));
    });

    /// <summary>
    /// Only asks; the request starts when the OK button is pressed, and cancelling changes nothing.
    /// </summary>
    private void OnBlacklistAddButton() => WhenSelect(() =>
    {
        TextModal.ShowMessageTwoButton(
            ModalSize.Large,
            Localize.Text("BLACKLIST_ADD_MODAL_TITLE"),
            Localize.Text("BLACKLIST_ADD_MODAL_MESSAGE"),
            Localize.Text("BLACKLIST_ADD_MODAL_OK_BUTTON"),
            Localize.Text("CANCEL"),
            () => StartTask(AddToBlacklist()),
            textAnchor: Anchor.Left,
            isFit: true);
    });

    private IEnumerator AddToBlacklist()
    {
        using var hold = this.HoldInput("adding to the blacklist");
        var request = new BlacklistAddRequest();
        // A full blacklist has its own message; any other recoverable error gets the general one.
        var added = request.Request(friendStatus.FriendSearchCode).OnRecoverable(error => TextModal.ShowMessage(
            ModalSize.Small,
            Localize.Text("BLACKLIST_ADD_ERROR_MODAL_TITLE"),
            Localize.Text(error.Status == WWWRecoverableError.Statuses.BlacklistMaxCountError
                ? "BLACKLIST_ADD_ERROR_MODAL_MESSAGE_01"
                : "BLACKLIST_ADD_ERROR_MODAL_MESSAGE_02"),
                isFit: true));
        yield return added;
        if (!request.IsSucceeded)
        {
            if (!request.IsRecoverable) Fail();
            yield break;
        }

        TextModal.ShowMessageOneButton(
            ModalSize.Small,
            Localize.Text("BLACKLIST_ADD_FINISH_MODAL_TITLE"),
            Localize.Text("BLACKLIST_ADD_FINISH_MODAL_MESSAGE"),
            Localize.Text("DECIDE"),
            isFit: true);
        // Set directly from the success, without reading the cached blacklist again as Load does.
        ShowBlacklisted(true);
        // Blocking can alter the follow relation, so just those three fields are copied and the
        // rest of the loaded profile is kept. They must be set before ShowFollow, which draws from
        // them.
        var fresh = added.Result<FriendStatus>();
        friendStatus.SetFollowFlg(fresh.FollowFlg);
        friendStatus.SetFollowerFlg(fresh.FollowerFlg);
        friendStatus.SetFollowerCount(fresh.FollowerCount);
        ShowFollow();
    }

    private void OnBlacklistDeleteButton() => WhenSelect(() =>
    {
        // The switch goes back to offering the block only when the modal calls back.
        blacklistDeleteModal.ConfShow(friendStatus.FriendSearchCode, () => ShowBlacklisted(false));
    });

    private void OnStoryStatus() => WhenSelect(storyStatusModal.Show);

    /// <summary>
    /// The end for errors with no modal of their own: the status leaves Select, so taps are no
    /// longer taken, and the screen fades out.
    /// </summary>
    private void Fail()
    {
        CurrentStatus = Status.Error;
        CommonUI.FadeOut();
    }

    /// <summary>Whose profile to show, and the card rental's state when it opened the profile.</summary>
    public sealed record SceneParam(string FriendSearchCode = "", MinigameSceneParameter? MinigameSceneParam = null);
}
