namespace App.Gacha;

/// <summary>One gacha's prizes, sorted into the lists that the lineup and the rates show, with the texts that head them.</summary>
public sealed class GachaDetailDataClass
{
    public string NormalSubTitle { get; } = Localize.Text("GACHA_ITEM_LIST_NORMAL_SUB_TITLE");

    public string Over4SubTitle { get; init; } = Localize.Text("GACHA_ITEM_LIST_OVER4_SUB_TITLE");

    public string Over5SubTitle { get; init; } = Localize.Text("GACHA_ITEM_LIST_OVER5_SUB_TITLE");

    public string CoinSubTitle { get; } = Localize.Text("GACHA_ITEM_LIST_COIN_SUB_TITLE");

    public string NormalRule { get; } = Localize.Text("GACHA_ITEM_LIST_NORMAL_RULE");

    public string Over4Rule { get; init; } = Localize.Text("GACHA_ITEM_LIST_OVER4_RULE");

    public string Over5Rule { get; init; } = Localize.Text("GACHA_ITEM_LIST_OVER5_RULE");

    public string GachaName { get; init; } = "";

    public GachaList.RarityProbabilityInfo RarityProbability { get; init; } = new();

    public List<GachaItemInfo> NormalItemList { get; } = [];

    public List<GachaItemInfo> NormalPickupItemList { get; } = [];

    public List<GachaItemInfo> Over4ItemList { get; } = [];

    public List<GachaItemInfo> Over4PickupItemList { get; } = [];

    public List<GachaItemInfo> Over5ItemList { get; } = [];

    public List<GachaItemInfo> Over5PickupItemList { get; } = [];

    public List<GachaItemInfo> ItemListForCoin { get; } = [];

    public List<GachaItemInfo> PickupItemListForCoin { get; } = [];

    /// <summary>Sorts a gacha's three rate tables; the items of the ordinary one go to lists of their own.</summary>
    public static GachaDetailDataClass Of(GachaList.GachaListInfo info, GachaKind kind, GachaParamUtility utility, long timeStamp)
    {
        // The promised draw is drawn from the five-star table when it promises five stars, else from the table of four or more.
        var promised = info is { ExecCount: not -1, Guaranteed: { Count: > 0, Rarity: > 0 } }
            ? ParameterConst.GetRarityMarkNum(info.Guaranteed.Rarity) >= 5 ? 5 : 4
            : 0;
        var avatar = info.Category == GachaConst.Avatar ? "_AVATAR" : "";
        var detail = new GachaDetailDataClass
        {
            GachaName = info.GachaName,
            RarityProbability = info.RarityProbability,
            Over4SubTitle = Localize.Text("GACHA_ITEM_LIST_OVER4_SUB_TITLE" + (promised == 4 ? "_PROMISED" : "")),
            Over5SubTitle = Localize.Text("GACHA_ITEM_LIST_OVER5_SUB_TITLE" + (promised == 5 ? "_PROMISED" : "")),
            Over4Rule = Rule("GACHA_ITEM_LIST_OVER4_RULE" + avatar, promised == 4, info.Guaranteed.Count),
            Over5Rule = Rule("GACHA_ITEM_LIST_OVER5_RULE" + avatar, promised == 5, info.Guaranteed.Count),
        };
        var pickups = info.PickupItemListInfoList.Select(pickup => pickup.PresentCd).ToHashSet();
        IEnumerable<GachaItemInfo> Prizes(GachaList.ProbabilityBaseInfo table) => table.ItemProbabilityListLists.Select(entry =>
        {
            var isNew = info.PresentListInfoList.Find(present => present.PresentCd == entry.PresentCd)?.NewDispFlg ?? false;
            var prize = utility.GetCardParam(entry.PresentCd, kind, isNew, timeStamp);
            if (prize is not null) prize.Probability = entry.Probability;
            return prize;
        }).OfType<GachaItemInfo>();

        foreach (var prize in Prizes(info.RarityProbability.Normal))
        {
            var isPickup = pickups.Contains(prize.PresentCd);
            (prize.ItemInfo is not null
                ? isPickup ? detail.PickupItemListForCoin : detail.ItemListForCoin
                : isPickup ? detail.NormalPickupItemList : detail.NormalItemList).Add(prize);
        }

        foreach (var prize in Prizes(info.RarityProbability.Over4))
        {
            (pickups.Contains(prize.PresentCd) ? detail.Over4PickupItemList : detail.Over4ItemList).Add(prize);
        }

        foreach (var prize in Prizes(info.RarityProbability.Over5))
        {
            (pickups.Contains(prize.PresentCd) ? detail.Over5PickupItemList : detail.Over5ItemList).Add(prize);
        }

        return detail;
    }

    /// <summary>The table the promised draw comes from says how the promise is counted: a step a draw, of one prize or ten.</summary>
    private static string Rule(string key, bool isPromised, int goal) =>
        isPromised ? Localize.Format("GACHA_ITEM_LIST_PROMISED_RULE", Localize.Text(key), Numbers.Grouped(goal)) : Localize.Text(key);
}
