/*
 * Holds the phrases in list order and picks one by situation and moment, with or without an event
 * code.
 */
namespace App.Api;

/// <summary>The phrases offered for posting to social networks.</summary>
public sealed class SnsMst
{
    [JsonKey("sns_mst_list")] public List<SnsInfo> SnsInfoList { get; init; } = [];

    /// <summary>
    /// The first fitting row in list order wins; EventCd is ignored, so an event's phrase can be
    /// returned.
    /// </summary>
    public SnsInfo? GetBySituationAndTimestamp(string situation, long timestamp) =>
        SnsInfoList.Find(row => row.Suits(situation, timestamp));

    public SnsInfo? GetByEventCodeAndSituationAndTimestamp(string eventCode, string situation, long timestamp) =>
        SnsInfoList.Find(row => row.EventCd == eventCode && row.Suits(situation, timestamp));

    /// <summary>One phrase.</summary>
    public sealed class SnsInfo
    {
        public string SnsPhraseCd { get; init; } = "";
        public string Platform { get; init; } = "";
        public string EventCd { get; init; } = "";
        public string Situation { get; init; } = "";
        public string Phrase { get; init; } = "";
        public long Start { get; init; }
        public long End { get; init; }

        /// <summary>
        /// Both lookups share this test: the situation must match exactly and the timestamp must
        /// fall in the row's period.
        /// </summary>
        internal bool Suits(string situation, long timestamp) => Situation == situation && UnixTime.IsPeriodCheck(timestamp, Start, End);
    }
}
