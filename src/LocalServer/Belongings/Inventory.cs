namespace Velora.LocalServer;

/// <summary>The item box: how many of each item a player holds. Story keys are items too.</summary>
public sealed class Inventory
{
    public const int MaxCount = 99_999;

    public Dictionary<string, int> Counts { get; init; } = [];

    public int Count(string itemCd) => Counts.GetValueOrDefault(itemCd);

    /// <summary>Whether the box can take so many more without passing <see cref="MaxCount"/>.</summary>
    public bool Fits(string itemCd, long amount) => Count(itemCd) + amount <= MaxCount;

    /// <summary>Stops at <see cref="MaxCount"/>; a caller that must not lose any asks <see cref="Fits"/> first.</summary>
    public void Add(string itemCd, long amount) => Counts[itemCd] = (int)Math.Min(MaxCount, Count(itemCd) + amount);

    public void Spend(string itemCd, int amount = 1)
    {
        if (amount < 0) throw Refusal.BadParameter("An amount cannot be negative.");
        if (Count(itemCd) < amount) throw new Refusal("1203", "UserItemCountError", "You do not have enough of that item.");

        Counts[itemCd] = Count(itemCd) - amount;
        if (Counts[itemCd] == 0) Counts.Remove(itemCd);
    }
}
