/*
 * Walks all scenes of a ticket, whether or not the reader's path will reach them, and gathers the
 * assets they name. Collect runs each scene through AssetsOf, drops repeats by Id and leaves the
 * grouping to DependentResourceGroup. CollectPartition works out separately which partitions the
 * cast needs, so that LoadResources can ask for those alone.
 */
using static App.Story.DependentResource;

namespace App.Story;

/// <summary>Lists what has to be loaded before a ticket can play.</summary>
public static class ResourceNameCollector
{
    /// <summary>
    /// One name stands for all effects, so any number of them adds a single asset.
    /// </summary>
    private const string StoryEffectName = "story_effect";

    public static List<DependentResourceGroup> Collect(StoryTicket ticket) =>
        DependentResourceGroup.Create(ticket.Scenes.Values.SelectMany(AssetsOf).DistinctBy(resource => resource.Id));

    /// <summary>The partitions of the figures' package that hold the ticket's cast.</summary>
    public static List<int> CollectPartition(PackageDataManager packages, StoryTicket ticket) =>
    [
        .. ticket.Scenes.Values
            .SelectMany(scene => scene.Characters, (_, character) => character.CharaCd)
            .Distinct()
            .SelectMany(packages.GetTextureStoryCharaPartitionList)
            .Distinct(),
    ];

    /// <summary>
    /// Data that a scene lacks becomes a null entry, and OfType at the end drops the nulls.
    /// </summary>
    private static IEnumerable<DependentResource> AssetsOf(StorySceneData scene) => new[]
    {
        scene.Background is { } background ? PictureNamed(background.ImageName) : null,
        Named(ResourceType.Bgm, scene.BgmData?.Sheet),
        Named(ResourceType.Se, scene.SeData?.Sheet),
    }
    .Concat(scene.Characters.Select(character => Named(ResourceType.Character, character.ImageName)))
    .Concat(
    [
        Named(ResourceType.Voice, scene.Speech.VoiceData?.Sheet),
        Named(ResourceType.Effect, scene.AnimationEffects.Count > 0 ? StoryEffectName : null),
        Named(ResourceType.CutIn, scene.CutInData?.ImageName),

        // Particles make sounds of their own.
        Named(ResourceType.Se, scene is { Particle: "", Weather: "" } ? null : Se.DefaultSeFilePath),
        Named(ResourceType.Movie, scene.MovieFileData?.FileName),
    ])
    .OfType<DependentResource>();

    /// <summary>
    /// Only null means no asset. An empty name still makes one, which can bring its package into
    /// the list, though LoadResources then leaves it out of the files it preloads.
    /// </summary>
    private static DependentResource? Named(ResourceType type, string? name) => name is null ? null : new DependentResource(type, name);

    /// <summary>
    /// The tests expect a leading slash: "/bg1" and "/st_1" are backgrounds, while "/still1" lacks
    /// the underscore and falls through to the still arm. Other kinds are not collected.
    /// </summary>
    private static DependentResource? PictureNamed(string path) => path switch
    {
        _ when DetectImageKindService.IsBg(path) || DetectImageKindService.IsSt(path) => new(ResourceType.StoryBg, path),
        _ when DetectImageKindService.IsCard(path) => new(ResourceType.Card, path),
        _ when DetectImageKindService.IsStill(path) => new(ResourceType.Still, path),
        _ => null,
    };
}
