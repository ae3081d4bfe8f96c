namespace Velora.LocalServer;

/// <summary>The titles a player has earned, and those shown on their profile.</summary>
public sealed class TitleCase
{
    public List<Title> Titles { get; init; } = [];

    public List<ShownTitle> Shown { get; init; } = [];

    public void Add(string titleCd, long now)
    {
        if (Titles.All(title => title.TitleCd != titleCd)) Titles.Add(new Title(titleCd, now));
    }

    /// <summary>An earned title, shaped as "title/holder" answers it.</summary>
    public sealed record Title(string TitleCd, long OpenedAt)
    {
        public bool ReadFlg { get; set; }
    }

    /// <summary>A title in one of the profile's places.</summary>
    public sealed record ShownTitle(int Position, string TitleCd);
}
