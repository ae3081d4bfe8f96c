/*
 * Identifies one asset by type and name, and derives from these the Id by which repeats are
 * dropped, the group it is loaded with and the package that holds it.
 */
namespace App.Story;

/// <summary>An asset that a ticket names.</summary>
public sealed record DependentResource(DependentResource.ResourceType Type, string Name)
{
    public enum ResourceType
    {
        StoryBg,
        Card,
        Character,
        Voice,
        Effect,
        CutIn,
        Bgm,
        Se,
        Still,
        Movie,
    }

    /// <summary>
    /// The type keeps equal names apart, as in "Bgm_x" and "Se_x". Nameless assets of all types
    /// share the empty Id, so DistinctBy in ResourceNameCollector keeps just the first of them.
    /// </summary>
    public string Id => Name == "" ? "" : $"{Type}_{Name}";

    /// <summary>Each sheet of voices is a group of its own, since the sheets lie in different packages.</summary>
    public string GroupId => Type == ResourceType.Voice ? $"{Type}{Name}" : Type.ToString();

    public bool IsSound => Type is ResourceType.Bgm or ResourceType.Se or ResourceType.Voice;

    /// <summary>
    /// The exact voice name has to be tested before the general voice arm, which would send it to
    /// VoiceCommon, as it does not contain "VOICE_STORY".
    /// </summary>
    public Package PackageType => Type switch
    {
        ResourceType.StoryBg => Package.TextureStoryBg,
        ResourceType.Card => Package.TextureCard,
        ResourceType.Character => Package.TextureStoryChara,
        ResourceType.Voice when Name == "VOICE_MINIGAME" => Package.VoiceMinigame,
        ResourceType.Voice => Name.Contains("VOICE_STORY", StringComparison.Ordinal) ? Package.VoiceStory : Package.VoiceCommon,
        ResourceType.Effect => Package.PrefabStoryEffect,
        ResourceType.CutIn => Package.TextureStoryCutin,
        ResourceType.Bgm => Package.BGMStory,
        ResourceType.Se => Package.SEStory,
        ResourceType.Still => Package.TextureStill,
        ResourceType.Movie => Package.CommonData,
        _ => Package.None,
    };
}
