namespace App.UI;

/// <summary>A standing picture with its face, and how far up it is shifted.</summary>
public readonly record struct CharaImageInfo(string ImageName, string Expression, float OffsetY = -120);

/// <summary>How each partner stands when shown outside a story.</summary>
public static class CharaImageName
{
    public const string DefaultCharaCode = "1";

    public static readonly IReadOnlyDictionary<string, CharaImageInfo> Infos = new Dictionary<string, CharaImageInfo>
    {
        ["1"] = new("1_1_2", "sm"),
        ["2"] = new("2_1_1", "fsm"),
        ["3"] = new("3_1_1", "fsm"),
        ["4"] = new("4_1_2", "no"),
        ["5"] = new("5_1_2", "sm"),
        ["6"] = new("6_3_2", "no"),
        ["7"] = new("7_1_2", "sm"),
        ["8"] = new("8_1_2", "no"),
        ["9"] = new("9_1_1", "no"),
        ["10"] = new("10_1_2", "sm"),
        ["11"] = new("11_1_1", "fsm"),
        ["12"] = new("12_1_1", "no"),
    };

    public static CharaImageInfo GetInfo(string charaCode) => Infos.GetValueOrDefault(charaCode, Infos[DefaultCharaCode]);
}
