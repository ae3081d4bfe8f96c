/*
 * Keeps the player's received letters and finds one by its letter code.
 */
namespace App.Api;

/// <summary>The letters that the player has received.</summary>
public sealed class LetterList
{
    [JsonKey("letter_list")] public List<LetterInfo> Letters { get; init; } = [];

    /// <summary>
    /// Searches by LetterCd, not by UserLetterId; if a code occurs twice, the first row is
    /// returned, and null if it is absent.
    /// </summary>
    public LetterInfo? GetLetterByLetterCd(string letterCd) => Letters.Find(row => row.LetterCd == letterCd);

    /// <summary>A received letter.</summary>
    public sealed class LetterInfo
    {
        public long UserLetterId { get; init; }
        public string LetterCd { get; init; } = "";
        public bool ReadFlg { get; init; }
        public long ReceiptDate { get; init; }
    }
}
