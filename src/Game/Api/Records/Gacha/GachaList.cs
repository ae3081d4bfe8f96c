namespace App.Api;

/// <summary>The gachas on offer, with the player's balances and a draw that is still undecided.</summary>
public sealed class GachaList
{
    /// <summary>The count of remaining draws that allows redrawing without limit.</summary>
    public const int InfiniteRedraw = -1;

    public long Gold { get; init; }
    public long Point { get; init; }
    public long Medal { get; init; }
    public long Over4Medal { get; init; }
    public long Over5Medal { get; init; }
    [JsonKey("limited_medal")] public List<LimitedMedalInfo> LimitedMedalLists { get; init; } = [];
    [JsonKey("convert_gold_list")] public List<ConvertGoldListInfo> ConvertGoldListLists { get; init; } = [];
    [JsonKey("gacha_list")] public List<GachaListInfo> GachaListLists { get; init; } = [];
    public HoldGachaResultInfo HoldGachaResult { get; init; } = new();

    /// <summary>The values of <see cref="PortalListInfo.CardDispType"/>.</summary>
    public static class CardDisplayType
    {
        public const string Bg = "bg";
        public const string Bgp = "bgp";
        public const string Non = "non";
    }

    /// <summary>Medals bound to one gacha.</summary>
    public sealed class LimitedMedalInfo
    {
        [JsonKey("gacha_cd")] public string GachaCode { get; init; } = "";
        public int Medal { get; init; }
        public string ItemCd { get; init; } = "";
    }

    /// <summary>The gold paid for a converted card of one rarity.</summary>
    public sealed class ConvertGoldListInfo
    {
        public int Rarity { get; init; }
        public int GoldCount { get; init; }
    }

    /// <summary>One gacha.</summary>
    public sealed class GachaListInfo : IAfterRead
    {
        public string GachaCd { get; init; } = "";
        public string GachaName { get; init; } = "";
        [JsonKey("event_flg")] public int EventFlag { get; init; }
        public string Category { get; init; } = "";
        public int OrderNo { get; init; }
        public int DrawAgainFlg { get; init; }
        public int DrawAgainLimit { get; init; }
        public int DrawRemainingCount { get; init; }
        [JsonKey("discount_flg")] public int DiscountFlag { get; init; }
        [JsonKey("free_flg")] public int FreeFlag { get; init; }
        public int PurchaseOnlyFlg { get; init; }
        public string DrawType { get; init; } = "";
        public string GachaType { get; init; } = "";
        public long Start { get; init; }
        public long End { get; init; }
        public int NewFlg { get; init; }
        public PriceInfo Price { get; init; } = new();
        public GuaranteedInfo Guaranteed { get; init; } = new();
        public int ExecCount { get; init; }
        public RarityProbabilityInfo RarityProbability { get; init; } = new();
        [JsonKey("pickup_item_list")] public List<PickupItemListInfo> PickupItemListInfoList { get; init; } = [];
        [JsonKey("portal_list")] public List<PortalListInfo> PortalListInfoList { get; init; } = [];
        [JsonKey("present_list")] public List<PresentListInfo> PresentListInfoList { get; set; } = [];
        public CombinedsaleInfo Combinedsale { get; init; } = new();

        void IAfterRead.AfterRead() => PresentListInfoList = [.. PresentListInfoList.OrderBy(present => present.OrderNo)];
    }

    /// <summary>The price of one draw, of ten, and of the discounted draw.</summary>
    public sealed class PriceInfo
    {
        public int One { get; init; }
        public int Ten { get; init; }
        public int Discount { get; init; }
    }

    /// <summary>How many cards of a rarity a draw promises.</summary>
    public sealed class GuaranteedInfo
    {
        public int Rarity { get; init; }
        public int Count { get; init; }
    }

    /// <summary>The rate tables of the ordinary draw and of the guaranteed ones.</summary>
    public sealed class RarityProbabilityInfo
    {
        public ProbabilityBaseInfo Normal { get; init; } = new();
        public ProbabilityBaseInfo Over4 { get; init; } = new();
        public ProbabilityBaseInfo Over5 { get; init; } = new();
    }

    /// <summary>One rate table.</summary>
    public sealed class ProbabilityBaseInfo
    {
        [JsonKey("rarity_probability_list")] public List<RarityProbabilityListInfo> RarityProbabilityListLists { get; init; } = [];
        [JsonKey("item_probability_list")] public List<ItemProbabilityListInfo> ItemProbabilityListLists { get; init; } = [];
    }

    /// <summary>The rate of a rarity.</summary>
    public sealed class RarityProbabilityListInfo
    {
        public int ItemRarity { get; init; }
        public float Probability { get; init; }
    }

    /// <summary>The rate of a present.</summary>
    public sealed class ItemProbabilityListInfo
    {
        public int ItemRarity { get; init; }
        public string PresentCd { get; init; } = "";
        public float Probability { get; init; }
    }

    /// <summary>A featured present.</summary>
    public sealed class PickupItemListInfo
    {
        public string PresentCd { get; init; } = "";
    }

    /// <summary>A card shown on the gacha's page.</summary>
    public sealed class PortalListInfo
    {
        public string CardCd { get; init; } = "";
        public string CardDispType { get; init; } = "";
        public string ItemCd { get; init; } = "";
        public string Description { get; init; } = "";
    }

    /// <summary>A present that can be drawn.</summary>
    public sealed class PresentListInfo
    {
        public string PresentCd { get; init; } = "";
        public int OrderNo { get; init; }
        public bool NewDispFlg { get; init; }
    }

    /// <summary>A bundle sale offered on the gacha's page, with its seconds left.</summary>
    public sealed class CombinedsaleInfo
    {
        public string CombinedsaleCd { get; init; } = "";
        public long LimitTime { get; init; }
    }
}
