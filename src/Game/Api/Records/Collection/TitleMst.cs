/*
 * Holds the titles that can be earned and finds them by code, with or without regard to their
 * period. The title code is also what TitleHolder uses for the earned ones.
 */
namespace App.Api;

/// <summary>The titles that a player can earn and show on the profile.</summary>
public sealed class TitleMst
{
    public const int Position1 = 1;
    public const int Position2 = 2;

    public List<Title> TitleMstList { get; init; } = [];

    public Title? GetByTitleCd(string titleCd) => TitleMstList.Find(title => title.TitleCd == titleCd);

    /// <summary>
    /// The row is looked up first and its period is checked only if it exists, so an unknown code
    /// gives false rather than an error.
    /// </summary>
    public bool IsEnableByTitleCd(string titleCd, long currentTime) =>
        GetByTitleCd(titleCd) is { } title && UnixTime.IsPeriodCheck(currentTime, title.StartedAt, title.EndedAt);

    /// <summary>One title.</summary>
    public sealed class Title
    {
        public string TitleCd { get; init; } = "";
        public string TitleName { get; init; } = "";
        public string Description { get; init; } = "";
        public string CharaCd { get; init; } = "";
        public string GetSituation { get; init; } = "";
        public string ImageFilename { get; init; } = "";
        public long StartedAt { get; init; }
        public long EndedAt { get; init; }
        public bool LimitedFlg { get; init; }
        public int OrderNo { get; init; }
    }
}
