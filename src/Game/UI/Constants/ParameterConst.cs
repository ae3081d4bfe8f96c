/*
 * Supplies format strings, text keys for amounts, and the conversion between a card's rarity and
 * its number of marks. Both conversions search the same small table, one by each column, and fall
 * back to 1 when no row fits.
 */
namespace App.UI;

/// <summary>Number formats, rarity marks and the text keys that go with amounts.</summary>
public static class ParameterConst
{
    /// <summary>
    /// Standard .NET format that groups thousands and drops decimals: 12345 becomes 12,345 in an
    /// English culture.
    /// </summary>
    public const string CommaFormatNoDecimal = "N0";
    public const string TwoZeroPlaceHolder = "00";
    public const string WeekEllipsis = "ddd";

    /// <summary>
    /// Each number may stand once per column, because both lookups take the first row that fits.
    /// </summary>
    private static readonly (int Rarity, int Marks)[] MarkSettingTable = [(2, 2), (3, 3), (4, 4), (5, 5)];

    public enum Rarity
    {
        Item = 1,
        N = 2,
        R = 3,
        SR = 4,
        SSR = 5,
    }

    /// <summary>
    /// Rarity 5 gives 5 marks; Item, which is 1 and has no row, gets 1 from the fallback.
    /// </summary>
    public static int GetRarityMarkNum(int rarity) => MarkSettingTable.FirstOption(row => row.Rarity == rarity).Fold(1, row => row.Marks);

    /// <summary>
    /// The inverse lookup: 4 marks give 4, the value of SR, while 1 or 9 marks give 1, the value of
    /// Item.
    /// </summary>
    public static int GetMarkNumRarity(int markNum) => MarkSettingTable.FirstOption(row => row.Marks == markNum).Fold(1, row => row.Rarity);

    public static class LocalizeKey
    {
        public const string PlusString = "PLUS_STRING";
        public const string TimesString = "TIMES_STRING";
        public const string Separator = "SEPARATOR";
        public const string Percent = "PERCENT";
        public const string NumTicket = "NUM_TICKET";
        public const string NumPoint = "NUM_POINT";
        public const string NumGold = "NUM_GOLD";
        public const string NumMedal = "NUM_MEDAL";
        public const string NumComma = "NUM_COMMA";
        public const string NumSeparator = "NUM_SEPARATOR";
        public const string NumMaxSeparator = "NUM_MAX_SEPARATOR";
        public const string NoCharm = "NO_CHARM";
        public const string ParameterCharm = "PARAMETER_CHARM";
        public const string ParameterExperience = "PARAMETER_EXPERIENCE";
        public const string RarityValue = "RARITY_VALUE_WITH_UNIT";
    }
}
