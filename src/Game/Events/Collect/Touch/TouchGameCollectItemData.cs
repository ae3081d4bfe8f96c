namespace App.Events;

/// <summary>The event's items while the touch game runs: those held, those spent here and in the whole event, and the cost of a tap.</summary>
/// <param name="unitCost">Items that one tap spends.</param>
public sealed class TouchGameCollectItemData(int unitCost)
{
    /// <summary>Items the player has spent in the whole event.</summary>
    public int TotalUsage { get; set; }

    /// <summary>Items held now.</summary>
    public int Qt { get; set; }

    /// <summary>Items spent in this scene.</summary>
    public int ConsumeQt { get; set; }

    public int UnitCost => unitCost;

    /// <summary>Whole taps that the items held pay for; none when a tap costs nothing.</summary>
    public int CapableCount => unitCost == 0 ? 0 : Qt / unitCost;

    public bool CanTouch => Qt >= unitCost;

    public int GetRequiredForTouch(int count) => count * unitCost;

    public void Consume(int numCollectItems)
    {
        ConsumeQt += numCollectItems;
        TotalUsage += numCollectItems;
        Qt -= numCollectItems;
    }
}
