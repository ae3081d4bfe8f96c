namespace App.Events;

/// <summary>
/// One thing that a bonus of an event's bonus list grants, as its cell shows it: named from the masters, with its count, its own
/// description and, for a card or a dress-up item, its rarity and charm.
/// </summary>
/// <param name="Name">The bare name; the list's style decides how the count goes with it.</param>
/// <param name="Count">The present's count; 0 for a story, letter, still or title, which have none.</param>
/// <param name="Description">What the thing's own master says of it, or how it is earned.</param>
/// <param name="RarityMarks">The marks of a card's or a dress-up item's rarity; 0 for the rest.</param>
/// <param name="Charm">The charm of a card or a dress-up item; 0 for the rest.</param>
/// <param name="HasCardStory">A card with stories of its own.</param>
public sealed record EventBonusReward(
    ItemBase Item, string Name, long Count, string Description, int RarityMarks = 0, int Charm = 0, bool HasCardStory = false)
{
    /// <summary>Which cell shows it.</summary>
    public EventBonusRewardForm Form => Item switch
    {
        ItemBase.SpecialStory or ItemBase.Letter => EventBonusRewardForm.WithButton,
        ItemBase.Present { Type: ItemBase.ItemType.Card or ItemBase.ItemType.Avatar } => EventBonusRewardForm.WithParam,
        _ => EventBonusRewardForm.Normal,
    };
}

/// <summary>The three cells of a bonus row: plain, with rarity and charm, and with a button to play or read.</summary>
public enum EventBonusRewardForm
{
    Normal,
    WithParam,
    WithButton,
}
