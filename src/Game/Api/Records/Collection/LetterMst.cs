/*
 * Holds the letter texts and the period of each, found by the same letter code that a received
 * letter in LetterList carries.
 */
namespace App.Api;

/// <summary>The letters that characters send.</summary>
public sealed class LetterMst
{
    [JsonKey("letter_mst_list")] public List<Letter> Letters { get; init; } = [];

    /// <summary>
    /// Returns the row whatever its period, so a caller that cares about time has to ask IsActive
    /// as well.
    /// </summary>
    public Letter? GetByLetterCd(string letterCd) => Letters.Find(letter => letter.LetterCd == letterCd);

    /// <summary>One letter.</summary>
    public sealed class Letter
    {
        [JsonKey("cd")] public string LetterCd { get; init; } = "";
        public string CharaCd { get; init; } = "";
        public string Title { get; init; } = "";
        public string Text { get; init; } = "";
        public string GetSituation { get; init; } = "";
        [JsonKey("event_flg")] public bool EventFlag { get; init; }
        public long Start { get; init; }
        public long End { get; init; }

        public bool IsActive(long timestamp) => UnixTime.IsPeriodCheck(timestamp, Start, End);
    }
}
