/*
 * Gathers the progress with the characters: the routes cleared, those read earlier and the one
 * being read. The queries scan CharaList from its start at each call, and nothing is cached.
 */
namespace App.Api;

/// <summary>How far the player has come in each character's story.</summary>
public sealed class StoryStatus
{
    public List<CharaInfo> CharaList { get; init; } = [];

    /// <summary>
    /// Null when the character has no entry; the first entry counts if there are several.
    /// </summary>
    public CharaInfo? GetByCharaCd(string charaCd) => CharaList.Find(row => row.CharaCd == charaCd);

    /// <summary>
    /// A character counts once however many routes are cleared: one with A and B, one with B and
    /// one with neither give 2.
    /// </summary>
    public int GetClearCharaCount() => CharaList.Count(chara => chara.ClearAFlg || chara.ClearBFlg);

    /// <summary>The progress with one character.</summary>
    public sealed class CharaInfo
    {
        public string CharaCd { get; init; } = "";
        public bool SelectFlg { get; init; }
        public bool ClearAFlg { get; init; }
        public bool ClearBFlg { get; init; }
        public bool ClearAMaxFlg { get; init; }
        public bool ClearBMaxFlg { get; init; }
        public int ClearCount { get; init; }
        public List<HinstoryInfo> History { get; init; } = [];
        public CurrentInfo Current { get; init; } = new();
        public string PartnerCardPresentCd { get; init; } = "";
    }

    /// <summary>A route read earlier.</summary>
    public sealed class HinstoryInfo
    {
        public string Route { get; init; } = "";
        public int ChapterNo { get; init; }
    }

    /// <summary>The route being read.</summary>
    public sealed class CurrentInfo
    {
        public string Route { get; init; } = "";
        public int ChapterNo { get; init; }
        public bool ClearFlg { get; init; }
    }
}
