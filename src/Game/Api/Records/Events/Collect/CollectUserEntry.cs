namespace App.Api;

/// <summary>A collect event entered: when, and the items that this entry gave, none where an entry before gave them.</summary>
public sealed class CollectUserEntry
{
    public string EventCd { get; init; } = "";
    public long EntryAt { get; init; }
    public int FirstBonusCount { get; init; }
}
