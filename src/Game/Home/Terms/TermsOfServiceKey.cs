namespace App.Home;

public enum TermsOfServiceType
{
    Basic,
    Subscription,
}

/// <summary>The shipped file that names the terms in force. A new keyword makes every player agree again.</summary>
public sealed class TermsOfServiceKey
{
    private const string FileName = "TermsOfServiceKey.json";

    public List<Keyword> KeywordList { get; init; } = [];

    public List<Url> UrlList { get; init; } = [];

    public static TermsOfServiceKey Load() => RecordMapper.Instance.Read<TermsOfServiceKey>(GameHost.Current.BuiltIn.ReadAllText(FileName));

    public string GetKeyByType(TermsOfServiceType type) => KeywordList.First(keyword => keyword.Type == type).Key;

    /// <summary>The page's whole address on the web site.</summary>
    public string GetUrlByType(TermsOfServiceType type) =>
        UrlList.First(url => url.Type == type).UrlTemplete.Replace("{0}", WWWClientConf.Instance.WebviewSiteUrl);

    /// <summary>The keyword of one kind of terms.</summary>
    public sealed class Keyword
    {
        public TermsOfServiceType Type { get; init; }

        public string Key { get; init; } = "";
    }

    /// <summary>The page of one kind of terms; {0} stands for the web site.</summary>
    public sealed class Url
    {
        public TermsOfServiceType Type { get; init; }

        public string UrlTemplete { get; init; } = "";
    }
}
