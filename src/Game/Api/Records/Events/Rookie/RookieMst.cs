namespace App.Api;

/// <summary>The rookie events: scenario events whose period runs for each player.</summary>
public sealed class RookieMst : EventMst, IAfterRead
{
    public const int FirstOrderNo = 1;

    [JsonKey("event_mst_list")] public new List<ScenarioEvent> EventList { get; init; } = [];

    public new ScenarioEvent? GetScenarioEventByEventCd(string eventCd) => EventList.Find(row => row.EventCd == eventCd);

    void IAfterRead.AfterRead() => base.EventList = [.. EventList];

    /// <summary>One rookie event, with its place in their sequence.</summary>
    public new sealed class ScenarioEvent : EventMst.ScenarioEvent
    {
        public long EntryEndedAt { get; init; }
        public int OrderNo { get; init; }

        public bool IsFirstEvent() => OrderNo == FirstOrderNo;
    }
}
