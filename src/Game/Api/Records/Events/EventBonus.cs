namespace App.Api;

/// <summary>A bonus of any event: the five lists of what it grants.</summary>
public abstract class EventBonus : IAfterRead
{
    public List<ItemBase.Present> PresentList { get; set; } = [];
    public List<ItemBase.Letter> LetterList { get; init; } = [];
    public List<ItemBase.SpecialStory> SpecialStoryList { get; init; } = [];
    public List<ItemBase.Still> StillList { get; init; } = [];
    public List<ItemBase.Title> TitleList { get; init; } = [];

    /// <summary>Everything granted, as it was read: regrouping <see cref="PresentList"/> for display does not change it.</summary>
    public List<ItemBase> AllItemList { get; private set; } = [];

    void IAfterRead.AfterRead() => AllItemList = [.. PresentList, .. LetterList, .. SpecialStoryList, .. StillList, .. TitleList];
}
