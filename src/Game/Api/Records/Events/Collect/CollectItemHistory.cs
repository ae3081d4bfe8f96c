/*
 * Carries the player's gains as plain data, each with the counts before and after it.
 */
namespace App.Api;

/// <summary>How the player came by the event's items.</summary>
public sealed class CollectItemHistory
{
    /// <summary>
    /// Read as a value of its own and not derived from History.Count; the property of the same name
    /// in HistoryInfo belongs to a single gain.
    /// </summary>
    public int HistoryCount { get; init; }
    public List<HistoryInfo> History { get; init; } = [];

    /// <summary>One gain.</summary>
    public sealed class HistoryInfo
    {
        public int HistoryType { get; init; }
        public string HistoryText { get; init; } = "";
        public long HistoryDate { get; init; }
        public int HistoryCount { get; init; }
        public int HistoryFrom { get; init; }
        public int HistoryTo { get; init; }
        public int TotalCountBefore { get; init; }
        public int TotalCountAfter { get; init; }
    }
}
