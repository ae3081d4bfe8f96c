/*
 * Finds a character's unseen counters by code and tells from their sum whether there is anything
 * to mark.
 */
namespace App.Api;

/// <summary>How much of each character's collection is still unseen.</summary>
public sealed class UserCollectionBadge
{
    [JsonKey("chara_list")] public List<BadgeInfo> BadgeList { get; init; } = [];

    public BadgeInfo? GetByCharaCd(string charaCd) => BadgeList.Find(row => row.CharaCd == charaCd);

    /// <summary>
    /// A character without a row gives null, and null &gt; 0 is false, so no badge is reported.
    /// </summary>
    public bool IsBadge(string charaCd) => GetByCharaCd(charaCd)?.Total > 0;

    /// <summary>One character's counters, a section each.</summary>
    public sealed class BadgeInfo
    {
        public string CharaCd { get; init; } = "";
        [JsonKey("type")] public string CharaType { get; init; } = "";
        public int Mail { get; init; }
        public int Card { get; init; }
        public int Still { get; init; }
        public int Story { get; init; }
        public int Special { get; init; }
        public int Commu { get; init; }
        public int Title { get; init; }

        /// <summary>
        /// Mail 2 and Still 1 with the rest at 0 give 3. A new counter has to be added to this sum,
        /// or IsBadge will not react to it.
        /// </summary>
        public int Total => Mail + Card + Still + Story + Special + Commu + Title;
    }
}
