namespace Velora.LocalServer;

/// <summary>The titles a player has earned, and those shown on their profile.</summary>
public sealed class TitleCase
{
    public List<Title> Titles { get; init; } = [];

    public List<ShownTitle> Shown { get; init; } = [];

    /// <summary>Titles won and not yet told of in "title/info", in the order won.</summary>
    public List<string> Unannounced { get; init; } = [];

    /// <summary>Tells whether the title was new.</summary>
    public bool Add(string titleCd, long now)
    {
        if (Titles.Exists(title => title.TitleCd == titleCd)) return false;

        Titles.Add(new Title(titleCd, now));
        Unannounced.Add(titleCd);
        return true;
    }

    /// <summary>Each title is told of once.</summary>
    public List<string> TakeUnannounced()
    {
        List<string> news = [.. Unannounced];
        Unannounced.Clear();
        return news;
    }

    /// <summary>An earned title, shaped as "title/holder" answers it.</summary>
    public sealed record Title(string TitleCd, long OpenedAt)
    {
        public bool ReadFlg { get; set; }
    }

    /// <summary>A title in one of the profile's places.</summary>
    public sealed record ShownTitle(int Position, string TitleCd);
}
