/*
 * Reads an animation's template from loose data. A null dictionary gives null, as does a null or
 * empty code, prefab name or animation name, while the loop count is taken unchecked.
 */
namespace App.Story;

/// <summary>Names the template behind an animation's code.</summary>
public sealed record StoryEffect(string AnimationCd, int LoopCount, string PrefabName, string AnimationName)
{
    public static StoryEffect? Create(IReadOnlyDictionary<string, object?>? master) =>
        master?.GetAsString("animation_cd") is { Length: > 0 } code
        && master.GetAsString("prefab_name") is { Length: > 0 } prefab
        && master.GetAsString("animation_name") is { Length: > 0 } animation
            ? new StoryEffect(code, master.GetAsInt("loop_count"), prefab, animation)
            : null;
}
