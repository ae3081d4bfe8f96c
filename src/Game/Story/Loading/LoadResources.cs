namespace App.Story;

/// <summary>Loads a ticket's packages, pictures and cue sheets before it plays, and lets go of them afterwards.</summary>
public sealed class LoadResources
{
    private const string CommonVoiceSheet = "VOICE_COMMON";

    private readonly PackageDataManager packages = PackageDataManager.Instance;
    private readonly List<string> addedCueSheets = [];

    public IReadOnlyList<Package> AddPackageList { get; private set; } = [];

    /// <summary>Only the sheets that the sound system did not have already.</summary>
    public IReadOnlyList<string> AddCueSheetList => addedCueSheets;

    private static Adx2SoundSubSystem Sound => CriWareManager.Instance.Sound;

    /// <summary>Whatever cannot be loaded is passed over: the story plays without it.</summary>
    public IEnumerator Download(StoryTicket ticket, RawImageLoaderFactory pictures)
    {
        var groups = ResourceNameCollector.Collect(ticket);
        AddPackageList = [.. groups.Select(group => group.PackageType).Distinct()];
        if (groups.Count == 0)
        {
            yield break;
        }

        // The figures come last: with every partition bound first, picking the cast's would save nothing.
        yield return packages.LoadPackageCoroutine(AddPackageList.Except([Package.TextureStoryChara]));
        if (AddPackageList.Contains(Package.TextureStoryChara))
        {
            yield return packages.LoadPackageCoroutine(Package.TextureStoryChara, ResourceNameCollector.CollectPartition(packages, ticket));
        }

        pictures.SetPackageDataRequest(
            Find(Package.TextureStoryBg), Find(Package.TextureCard), Find(Package.TextureStill), Find(Package.TextureStoryCutin));
        var resources = groups.SelectMany(group => group.Resources).Where(resource => resource.Name != "").ToList();
        yield return Wait.All(resources.Where(IsPreloaded).Select(picture => pictures.StartTask(pictures.Preload(picture.Name))));

        resources.FindAll(resource => resource.IsSound).ForEach(AddCueSheets);
    }

    /// <summary>Null unless the ticket needs the package and it is loaded.</summary>
    public PackageDataRequest? Find(Package kind) => AddPackageList.Contains(kind) ? packages.FindPackage(kind) : null;

    /// <summary>Queues the packages for unloading, but for those that somebody else still uses, and removes the cue sheets.</summary>
    public void Release(IEnumerable<Package> kept)
    {
        packages.UnloadPackage(AddPackageList.Except(kept));
        addedCueSheets.FindAll(sheet => !IsBuiltIn(sheet)).ForEach(Sound.RemoveCueSheet);
        addedCueSheets.Clear();
    }

    private static bool IsPreloaded(DependentResource resource) =>
        resource.PackageType is Package.TextureStoryBg or Package.TextureCard or Package.TextureStill;

    private static bool IsBuiltIn(string sheet) =>
        Adx2SoundSubSystem.BuildInCueSheetNames.Any(name => sheet.StartsWith(name, StringComparison.Ordinal));

    private void AddCueSheets(DependentResource sound)
    {
        var package = Find(sound.PackageType);
        List<string> sheets = package switch
        {
            null => [],
            PackageVoiceStory voices => voices.GetCueSheetList(),
            PackageVoiceCommon when sound.Name != CommonVoiceSheet => [],
            _ => [sound.Name],
        };
        addedCueSheets.AddRange(sheets.FindAll(sheet =>
            Sound.AddCueSheet(sheet, package?.Binder) == Adx2SoundSetting.AddCueSheetStatus.Success));
    }
}
