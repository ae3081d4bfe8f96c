/*
 * Holds a code and a count, and lets the code's "card" prefix alone decide how the present is
 * named and which JSON fields are filled.
 */
namespace Velora.ContentBuilder;

/// <summary>Something a story gives: "gem 100" or "card0105".</summary>
public sealed record Reward(string Code, int Count)
{
    public bool IsCard => IsCardCode(Code);

    /// <summary>
    /// "gem 100" gives "story_gem_100", while "card0105" gives "story_card0105" without a count.
    /// </summary>
    public string PresentCode => IsCard ? $"story_{Code}" : $"story_{Code}_{Count}";

    public static bool IsCardCode(string code) => code.StartsWith("card", StringComparison.Ordinal);

    public object ToJson() => new
    {
        type = IsCard ? "card" : "item",
        item_cd = IsCard ? $"item_{Code}" : Code,
        card_cd = IsCard ? Code : "",
        avatar_item_cd = "",
        item_count = Count,
    };
}
