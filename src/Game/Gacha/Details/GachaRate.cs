using System.Globalization;

namespace App.Gacha;

/// <summary>How the rates read: a rarity's total rounded, a prize's rate cut, both to two places and with a full-width sign.</summary>
public static class GachaRate
{
    public const string Rate = "0.00";
    public const string Sign = "％";

    public static string Total(float probability) => probability.ToString(Rate, CultureInfo.InvariantCulture) + Sign;

    /// <summary>Cut through the decimal that the single-precision value reads as, so that 0.7 stays 0.70 and 3.339 is 3.33.</summary>
    public static string Prize(float probability)
    {
        var exact = decimal.Parse(probability.ToString(CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);
        return (Math.Floor(exact * 100) / 100).ToString(Rate, CultureInfo.InvariantCulture) + Sign;
    }
}

/// <summary>Which rate table of a gacha: the ordinary draw's, or one of the guaranteed draws'.</summary>
public enum ProbabilityKind
{
    Normal,
    Over4,
    Over5,
}
