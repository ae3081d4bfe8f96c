/*
 * Opens the dialogs before a story and keeps what they share: one frame, the last offer and the
 * loaded picture. An offer goes from its verdict to a variant, through a guide if it has an item,
 * and then to a coroutine that loads the picture, asks for an ad where the variant allows one, and
 * shows the frame. Missions and resumes with a partner load the face first, and event missions
 * show at once. A rewarded ad leads back to the start with new balances and a new verdict.
 */
using static App.Story.VerifyStoryCostService;

namespace App.Story;

/// <summary>The dialogs before a story: how it is paid for, whether to resume it, and whether to take up a mission.</summary>
public sealed partial class ConfirmModalController : Node
{
    private readonly CommonModalController frame = [];
    private readonly TextModalController textModal = [];
    private readonly TokushohoPopupController tokushohoPopup = [];
    private readonly FirstUseGuide guide = [];
    private readonly RewardedAd ad = new(AdNetworkAppLovinMst.Type.Story);
    /// <summary>
    /// Set as a dialog for an offer starts to open, and read when an ad pays out, because the
    /// reward event does not say which offer it belongs to.
    /// </summary>
    private StoryOffer? lastOffer;
    /// <summary>
    /// Written by LoadPicture and read when content is built. It stays null if the package is not
    /// found, and the dialog then goes without it.
    /// </summary>
    private Texture? picture;

    public ConfirmModalController()
    {
        Add(frame, textModal, tokushohoPopup, guide, ad);
        ad.Rewarded += OnAdRewarded;
    }

    private static PackageDataManager Packages => PackageDataManager.Instance;

    /// <summary>Opens the dialog that belongs to the offer's verdict, after the guide to letters or cards if that is due.</summary>
    public void OpenAutoType(StoryOffer offer)
    {
        // Mission, EventRouteMission, Epilogue and PremiumResume have no variant, so they end here
        // with a log entry and no dialog.
        if (ConfirmVariant.Find(offer.Verdict) is not { } variant)
        {
            Log.Error("A page called a function that is not defined");
            return;
        }

        void Open() => StartTask(OpenVariant(lastOffer = offer, variant));

        if (offer.Item is null) Open();
        else guide.ShowIfUnseen(offer.Item.IsLetter ? FirstTutorialType.StoryListLetter : FirstTutorialType.StoryListCard, Open);
    }

    /// <summary>
    /// The content is built inside the continuation so that it reads the picture after the load,
    /// not the one left by an earlier dialog.
    /// </summary>
    public void OpenMission(UserChapterStatus chapter, UserStoryList balances, IMissionInfo mission, Action<ConfirmModalResult> callback) =>
        After(StartTask(LoadFace(balances.CharaCd)), () =>
            ShowMission(new StoryListResumeModal(chapter, picture, StoryListResumeModal.MissionKey(mission.Type), balances), callback));

    public void OpenEventMission(
        IUserChapterStatus chapter,
        MissionGroupCd group,
        bool isScenarioEvent,
        Action<ConfirmModalResult> callback,
        IReadOnlyCollection<int>? missionOrderNoList) =>
        ShowMission(new(chapter, missionOrderNoList, StoryListResumeModal.MissionKey(group, isScenarioEvent)), callback);

    public void OpenResume(StoryOffer offer) => After(StartTask(LoadFace(offer.Balances.CharaCd)), () =>
    {
        // A premium story passes no chapter, which leaves the heading out of the content.
        var chapter = offer.Verdict == Result.PremiumResume ? null : offer.Chapter;
        ShowResume(new StoryListResumeModal(chapter, picture, "RESUME_STORY_MESSAGE", offer.Balances), offer.Callback);
    });

    protected override void OnDestroy()
    {
        // The packages are loaded with automatic unloading off, so they are held until this node
        // goes.
        if (!Host.IsQuitting) Packages.UnloadPackage([Package.TextureChara, Package.TextureStorySpecial]);
    }

    private IEnumerator OpenVariant(StoryOffer offer, ConfirmVariant variant)
    {
        using var hold = this.HoldInput("making the offer");
        yield return variant.IsSideStory ? LoadBanner(offer.Chapter.Master.SubData.TicketCd) : LoadFace(offer.Balances.CharaCd);
        if (variant.AdTextKey is not null)
        {
            yield return ad.Query();
            // If the query leaves the ad's state unknown, the coroutine ends without a dialog and
            // the input hold is released.
            if (!ad.IsKnown) yield break;
        }

        ShowOffer(offer, variant, hasAd: variant.AdTextKey is not null && ad.IsOffered);
    }

    private IEnumerator LoadFace(string charaCd) =>
        LoadPicture<PackageTextureChara>(Package.TextureChara, (faces, take) => faces.LoadCommonThumbnail(take, charaCd, this));

    private IEnumerator LoadBanner(string ticketCd) => LoadPicture<PackageTextureStorySpecial>(
        Package.TextureStorySpecial,
        (banners, take) => banners.LoadThumbnail(take, PackageTextureStorySpecial.PrefixSpecialStoryCd + ticketCd, this));

    private IEnumerator LoadPicture<T>(Package kind, Func<T, Action<Texture>, IEnumerator> load)
        where T : PackageDataRequest
    {
        using var hold = this.HoldInput("loading the offer's picture");
        // Cleared first, so that a failed load cannot show the picture of the offer before.
        picture = null;
        yield return Packages.LoadPackageCoroutine([kind], isAutoUnload: false);
        if (Packages.FindPackage(kind) is T package) yield return load(package, texture => picture = texture);
    }

    /// <summary>The reward may change how the story is paid for, so the offer is made again.</summary>
    private void OnAdRewarded()
    {
        if (lastOffer is not { } offer) return;

        var balances = ApiRequestManager.Instance.GetUserClassData<UserStoryList>();
        offer.AdvertisingCallback?.Invoke(balances);
        // The page gets the new balances before the frame closes, and the offer reopens only once
        // the message is answered. Only the variants for NotEnough, Ticket and Point carry an ad,
        // all of them outcomes of the normal check, so that check is run again. If the reward
        // lifts free tickets from 0 to 1 and the chapter costs 1, the verdict becomes FreeTicket,
        // which offers no further ad.
        frame.Close(() => textModal.ShowMessageOneButton(
            ModalSize.Small,
            Localize.Text("STORY_LIST_ADVERTISING_OPEN_REWARD_TITLE"),
            Localize.Text("STORY_LIST_ADVERTISING_OPEN_REWARD_MESSAGE"),
            Localize.Text("DECIDE"),
            () => OpenAutoType(offer with { Balances = balances, Verdict = VerifyForNormalStory(offer.Chapter.Cost, balances) })));
    }
}
