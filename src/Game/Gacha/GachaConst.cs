namespace App.Gacha;

/// <summary>The gacha's categories, kinds of draw and of payment, and its sounds.</summary>
public static class GachaConst
{
    public const string Card = "card";
    public const string Avatar = "avatar";
    public const string Item = "item";
    public const string Gold = "gold";
    public const string Special = "special";
    public const string Tutorial = "tutorial";

    public const string CardOpenSeCd = "2029";
    public const string SsrEmblemSeCd = "2030";

    /// <summary>The values of "draw_type".</summary>
    public static class GachaType
    {
        public const string One = "one";
        public const string Ten = "ten";
    }

    /// <summary>The values of "price_type".</summary>
    public static class GachaPriceType
    {
        public const string Point = "point";
        public const string Gold = "gold";
        public const string Medal = "medal";
        public const string FourOver = "4over";
        public const string FiveOver = "5over";
        public const string Discount = "discount";
        public const string Free = "free";
    }

    /// <summary>The rarity whose prizes count as a card of five marks.</summary>
    public const int SsrMarks = 5;

    public const int SrMarks = 4;
}
