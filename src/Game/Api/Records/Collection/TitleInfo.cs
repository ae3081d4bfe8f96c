namespace App.Api;

/// <summary>Titles to tell the player about.</summary>
public sealed class TitleInfo
{
    public List<Title> TitleList { get; init; } = [];

    public Title? GetByTitleCd(string titleCd) => TitleList.Find(title => title.TitleCd == titleCd);

    public bool IsExistByTitleCd(string titleCd) => GetByTitleCd(titleCd) != null;

    /// <summary>A title with its name.</summary>
    public sealed class Title
    {
        public string TitleCd { get; init; } = "";
        public string TitleName { get; init; } = "";
    }
}
