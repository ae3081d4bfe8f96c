/*
 * Gathers what a result screen's views need and owns the asset packages behind it. The constructor
 * reads master data, so the request for it must have succeeded first; ResultScreen.Load then adds
 * the node and waits for RunInitialize before it fills the screen. RunInitialize works out the
 * packages from the result and loads them, noting them in packageList, and OnDestroy unloads that
 * list. The views take pictures, voices, names and descriptions of items from here.
 */
using App.Story;

namespace App.StoryResults;

/// <summary>
/// What the views of one result screen share: the story that was read, the masters, and the packages of their pictures and voices.
/// </summary>
public sealed class TicketCompleteSceneContext : Node
{
    private readonly TicketCompleteSceneParam param;
    private readonly StorySceneController? scene;
    /// <summary>
    /// What OnDestroy has to unload. It starts empty, so a context destroyed before RunInitialize
    /// has nothing to release.
    /// </summary>
    private List<Package> packageList = [];

    public TicketCompleteSceneContext(StorySceneController scene, TicketCompleteSceneParam param)
        : this(param) => this.scene = scene;

    /// <summary>For a result screen of its own, outside the story scene, whose views lead to none of that scene's stories.</summary>
    public TicketCompleteSceneContext(TicketCompleteSceneParam param)
    {
        (this.param, Result) = (param, param.Result ?? new StoryCompleteTicket());
        SpecialStory = Api.GetMasterClassData<StorySpecialMst>().GetByTicketCd(param.TicketCode);
        // A premium story names its own character, who takes precedence over the one in the
        // parameter; other kinds, or a story not found, keep the parameter's.
        CharaCode = StoryKind == StoryKind.Premium && SpecialStory is { } story ? story.CharaCd : param.CharaCode;
    }

    /// <summary>
    /// Throws for a context made without a scene, so views used there must not ask for it.
    /// </summary>
    public StorySceneController Scene =>
        scene ?? throw new InvalidOperationException("A result screen outside the story scene has no story scene to lead to.");

    /// <summary>Empty after a side story, for which the server has no result.</summary>
    public StoryCompleteTicket Result { get; }

    /// <summary>None for an ordinary ticket of the main story.</summary>
    public StorySpecialMst.SpecialStory? SpecialStory { get; }

    public string CharaCode { get; }

    public StoryKind StoryKind => param.Kind;

    public string Route => param.Route;

    public bool IsSkipped => param.IsSkipped;

    public string CharaFullName => Api.GetMasterClassData<CharaMst>().GetByCharaCd(CharaCode)?.CharaFullName ?? "";

    public bool IsEpilogue => SpecialStory?.Type == StorySpecialMst.StoryType.EPI;

    public bool IsSelectingRoute => FindMission<MissionMst.RouteInfo>() is not null;

    public MissionMst.ChoicePremierRouteInfo? EpilogueMission => FindMission<MissionMst.ChoicePremierRouteInfo>();

    public PackageTextureChara Portraits => Packages.Pictures<PackageTextureChara>(Package.TextureChara);

    public PackageTextureMission MissionPictures => Packages.Pictures<PackageTextureMission>(Package.TextureMission);

    private static ApiRequestManager Api => ApiRequestManager.Instance;

    private static PackageDataManager Packages => PackageDataManager.Instance;

    /// <summary>
    /// Decides on both voice packages. The chapter-end test also asks for a result from the
    /// parameter, so the empty one made by the constructor cannot bring in voices that way.
    /// </summary>
    private bool HasVoices =>
        StoryKind is StoryKind.Pov or StoryKind.Premium or StoryKind.MissionPremium
        || (param.Result is not null && Result.IsChapterEnd)
        || Result is { IsStoryEnded: true } or { IsGotPovStory: true } or { IsGotBothRouteClearBonus: true }
        || Result is { LovePointData.IsGainedMaximumlly: true } or { MissionCompleteRewards.Count: > 0 };

    public IEnumerator RunInitialize()
    {
        // Several items may share a package and some need none, so duplicates and None are
        // dropped. The list is stored before the wait, so that a screen closed during the load
        // still unloads it.
        packageList = [.. NeededPackages().Where(kind => kind != Package.None).Distinct()];
        yield return Packages.LoadPackageCoroutine(packageList);
        // This package is loaded by partition, and the character code is the partition number;
        // with a code that is no number it is skipped.
        if (HasVoices && int.TryParse(CharaCode, out var partition))
        {
            // Added after the general load, which would have loaded it without its partition, and
            // before its own, so that OnDestroy covers it too.
            packageList.Add(Package.VoiceMypage);
            yield return Packages.LoadPackageCoroutine(Package.VoiceMypage, [partition]);
        }
    }

    public PresentDescription Describe(StoryCompleteTicket.ItemData item) => Describe(item.Type, item.GetItemCd());

    /// <summary>
    /// A present code leads to a row with the real type, code and count; a code without a row gives
    /// Unknown.
    /// </summary>
    public PresentDescription DescribePresent(string presentCd) =>
        Api.FindMasterClassData<PresentMst>()?.GetByPresentItemCd(presentCd) is { } present
            ? Describe(present.Type, present.GetItemCd()).Counted(present.ItemCount)
            : PresentDescription.Unknown;

    public PresentDescription Describe(string type, string code) => PresentDescription.Of(
        type, code, Api.FindMasterClassData<CardMst>(), Api.FindMasterClassData<AvatarMst>(), Api.GetMasterClassData<ItemMst>());

    public string FindStillName(string stillCd) => Api.FindMasterClassData<StillMst>()?.GetByStillCd(stillCd)?.StillName ?? "";

    public VoiceMst.Voice? FindVoice(HardCodeVoiceKind kind) => StoryVoices.Find(kind, CharaCode);

    protected override void OnDestroy()
    {
        // Nothing is released while the host is quitting.
        if (Host.IsQuitting) return;

        // The cue sheets are removed before the voice packages in the list are unloaded.
        SystemSoundManager.Instance.RemoveAllCueSheet();
        Packages.UnloadPackage(packageList);
    }

    /// <summary>
    /// Looks up each mission of the result and returns the first whose info is a T, in the list's
    /// order, or null if there is none.
    /// </summary>
    private T? FindMission<T>()
        where T : IMissionInfo =>
        Result.MissionList.Select(row => Api.GetMasterClassData<MissionMst>().GetMissionInfo(row.MissionCd)).OfType<T>().FirstOrDefault();

    private IEnumerable<Package> NeededPackages()
    {
        // These entries carry a type and code themselves, while the rewards below are present
        // codes that need the present master to find their package.
        var items = Result.RouteClearBonus.Concat(Result.ListBothRouteClearBonus).Concat(Result.InitItem);
        var presentCds = Result.MissionCompleteRewards.Concat(SpecialStory?.PresentList.Select(present => present.PresentCd) ?? []);
        (Package Kind, bool IsNeeded)[] optional =
        [
            (Package.TextureStill, Result.IsGotStill),
            (Package.TextureCard, Result.IsGotCard),
            (Package.TextureItem, Result.IsGotLetter),
            (Package.VoiceStory, HasVoices),
            (Package.TextureStorySpecial, Result.IsGotPovStory),
            (Package.TextureMission, Result.IsRouteAppeal || Result.IsBothRouteClear || EpilogueMission is not null),
        ];
        // The character pictures are needed on any result screen. Duplicates and None may remain
        // here; RunInitialize removes them.
        return
        [
            Package.TextureChara,
            .. items.Select(Describe).Concat(presentCds.Select(DescribePresent)).Select(present => present.Package),
            .. optional.Where(entry => entry.IsNeeded).Select(entry => entry.Kind),
        ];
    }
}
