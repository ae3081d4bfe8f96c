/*
 * Carries the sources of an event item as plain data, each with a text and a flag; AcquisitionList
 * is empty, not null, by default.
 */
namespace App.Api;

/// <summary>Where the event's item can be gathered.</summary>
public sealed class CollectItemInfo
{
    public string ItemCd { get; init; } = "";
    public string EventCd { get; init; } = "";
    public List<Acquisition> AcquisitionList { get; init; } = [];

    /// <summary>One source.</summary>
    public sealed class Acquisition
    {
        public string Title { get; init; } = "";
        public string AcquisitionText { get; init; } = "";
        public bool GetFlg { get; init; }
    }
}
