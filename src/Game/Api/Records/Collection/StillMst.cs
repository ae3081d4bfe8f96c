/*
 * Holds the album's stills and finds one by the code that an owned still in StillList also
 * carries.
 */
namespace App.Api;

/// <summary>The still pictures of the album.</summary>
public sealed class StillMst
{
    [JsonKey("still_mst_list")] public List<Still> Stills { get; init; } = [];

    /// <summary>
    /// Gives the first row with this code or null, without looking at StartedAt, EndedAt or
    /// DeadlineAt.
    /// </summary>
    public Still? GetByStillCd(string stillCd) => Stills.Find(still => still.StillCd == stillCd);

    /// <summary>One still.</summary>
    public sealed class Still
    {
        public string StillCd { get; init; } = "";
        public string CharaCd { get; init; } = "";
        public string CardCd { get; init; } = "";
        public string StillName { get; init; } = "";
        public string GetSituation { get; init; } = "";
        public string Description { get; init; } = "";
        [JsonKey("event_flg")] public bool EventFlag { get; init; }
        public long StartedAt { get; init; }
        public long EndedAt { get; init; }
        public long DeadlineAt { get; init; }
        public int OrderNo { get; init; }
        /// <summary>
        /// Holds voice codes only; unlike VoiceMst.Voice, these entries have no text or sheet, so
        /// those have to come from a lookup by code.
        /// </summary>
        public List<Voice> VoiceList { get; init; } = [];
    }

    /// <summary>A line that goes with a still.</summary>
    public sealed class Voice
    {
        public string VoiceCd { get; init; } = "";
    }
}
