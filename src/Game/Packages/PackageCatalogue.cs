/*
 * Maps a Package value to a new request object of the class that handles it. PackageDataManager
 * calls Create when it loads a kind that it does not hold yet, and again for each kind it
 * releases. Nothing is cached here: the manager keeps the loaded instances in its own dictionary.
 * A value without an arm goes to ReportUnknown, which logs it and yields null.
 */
namespace App.Packages;

/// <summary>Knows the class of each kind of package.</summary>
public static class PackageCatalogue
{
    /// <summary>
    /// A new kind needs an arm here before it can be loaded. Without one, LoadKind skips the null
    /// and the load still completes and runs its callback, but the kind never enters the loaded
    /// dictionary, so FindPackage(kind) stays null; Release skips it in the same way. Names are no
    /// guide to the pairing: TextureEventCollectEvent, for one, makes a PackageTextureCollectevent.
    /// Since a release passes a fresh object to the unloading call, not the loaded one, a package
    /// class cannot count on state from its load being there when it is unloaded.
    /// </summary>
    public static PackageDataRequest? Create(Package kind) => kind switch
    {
        Package.TextureAvatar => new PackageTextureAvatar(),
        Package.TextureBanner => new PackageTextureBanner(),
        Package.TextureCard => new PackageTextureCard(),
        Package.TextureChara => new PackageTextureChara(),
        Package.TextureCharaSelection => new PackageTextureCharaSelection(),
        Package.TextureCharaAnnounce => new PackageTextureCharaAnnounce(),
        Package.TextureCollection => new PackageTextureCollection(),
        Package.TextureEventCollectEvent => new PackageTextureCollectevent(),
        Package.TextureScenarioEvent => new PackageTextureScenarioevent(),
        Package.TextureGacha => new PackageTextureGacha(),
        Package.TextureItem => new PackageTextureItem(),
        Package.TextureLoginStamp => new PackageTextureLoginstamp(),
        Package.TextureMission => new PackageTextureMission(),
        Package.TexturePanelChallenge => new PackageTexturePanelChallenge(),
        Package.TextureShopBilling => new PackageTextureShopBilling(),
        Package.TextureShopCombinedSale => new PackageTextureShopCombinedsale(),
        Package.TextureShopScenarioSale => new PackageTextureShopScenariosale(),
        Package.TextureStill => new PackageTextureStill(),
        Package.TextureStoryBg => new PackageTextureStoryBg(),
        Package.TextureStoryChara => new PackageTextureStoryChara(),
        Package.TextureStoryCutin => new PackageTextureStoryCutin(),
        Package.TextureStorySpecial => new PackageTextureStorySpecial(),
        Package.TextureTutorial => new PackageTextureTutorial(),
        Package.TextureMypage => new PackageTextureMypage(),
        Package.TextureTakeOver => new PackageTextureTakeOver(),
        Package.TextureRookieEvent => new PackageTextureRookieevent(),
        Package.VoiceAvatar => new PackageVoiceAvatar(),
        Package.VoiceCommon => new PackageVoiceCommon(),
        Package.VoiceCommu => new PackageVoiceCommu(),
        Package.VoiceEvent => new PackageVoiceEvent(),
        Package.VoiceGacha => new PackageVoiceGacha(),
        Package.VoiceMinigame => new PackageVoiceMinigame(),
        Package.VoiceMypage => new PackageVoiceMypage(),
        Package.VoiceStory => new PackageVoiceStory(),
        Package.PrefabStoryEffect => new PackagePrefabStoryEffect(),
        Package.PrefabAvatar => new PackagePrefabAvatar(),
        Package.PrefabCard => new PackagePrefabCard(),
        Package.SEBuildin => new PackageSEBuildin(),
        Package.SEStory => new PackageSEStory(),
        Package.BGMBuildin => new PackageBGMBuildin(),
        Package.BGMStory => new PackageBGMStory(),
        Package.CommonData => new PackageCommonData(),
        Package.NotPackageTextureDownload => new NotPackageTextureDownload(),
        Package.TexturePartyEvent => new PackageTexturePartyevent(),
        Package.TextureMinigame => new PackageTextureMinigame(),
        Package.TextureGachaAnimation => new PackageTextureGachaAnimation(),
        Package.TextureTitle => new PackageTextureTitle(),
        Package.TextureAdList => new PackageTextureAdList(),
        _ => ReportUnknown(kind),
    };

    /// <summary>
    /// Returns null instead of throwing, so one unknown kind does not stop the other kinds of the
    /// same load.
    /// </summary>
    private static PackageDataRequest? ReportUnknown(Package kind)
    {
        Log.Error($"CreatePackageDataRequest : Error : {kind}");
        return null;
    }
}
