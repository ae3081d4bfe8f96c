namespace Velora.UI;

public enum LaunguageType
{
    Japanese,
    English,
}

/// <summary>The language of this build and the name of its table of texts.</summary>
public sealed record LocalizeSetting(LaunguageType Language = LaunguageType.English, string LocalizeTableFileName = "stringsdata")
{
    public static readonly IReadOnlyDictionary<LaunguageType, string> LaunguageCodes =
        new Dictionary<LaunguageType, string> { [LaunguageType.Japanese] = "ja", [LaunguageType.English] = "en" };

    public static readonly IReadOnlyDictionary<LaunguageType, string> LaunguageTags =
        new Dictionary<LaunguageType, string> { [LaunguageType.Japanese] = "ja-JP", [LaunguageType.English] = "en-US" };
}
