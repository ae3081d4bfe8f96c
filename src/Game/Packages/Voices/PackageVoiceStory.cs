namespace App.Packages;

/// <summary>The voices of the stories, in one cue sheet for each partition.</summary>
public sealed class PackageVoiceStory : PackageVoiceBase
{
    public const string PackageCode = nameof(PackageVoiceStory);

    public List<string> GetCueSheetList() => GetValidParitions() is { } partitions
        ? [.. partitions.Select(partition => Adx2SoundSubSystem.NumberedSheetName(GetSheetName(), partition.Number))]
        : [GetSheetName()];
}
