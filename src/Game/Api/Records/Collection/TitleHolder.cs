/*
 * Keeps the player's earned titles and answers whether a given one is among them.
 */
namespace App.Api;

/// <summary>The titles that the player has earned.</summary>
public sealed class TitleHolder
{
    /// <summary>
    /// Both counts are read as values of their own, not computed from TitleList, so changing the
    /// list does not change them.
    /// </summary>
    public int AllTitleCount { get; init; }
    public int HaveTitleCount { get; init; }
    public List<Title> TitleList { get; init; } = [];

    public Title? GetByTitleCd(string titleCd) => TitleList.Find(title => title.TitleCd == titleCd);

    public bool IsExistByTitleCd(string titleCd) => GetByTitleCd(titleCd) != null;

    /// <summary>An earned title.</summary>
    public sealed class Title
    {
        public string TitleCd { get; init; } = "";
        [JsonKey("read_flg")] public bool IsRead { get; init; }
        public long OpenedAt { get; init; }
    }
}
