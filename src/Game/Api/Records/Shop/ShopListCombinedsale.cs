/*
 * Lists the bundle sales open to the player, with a period and purchase count for each bundle.
 * Names, prices and contents are in ShopCombinedsale, which uses the same-named codes.
 */
namespace App.Api;

/// <summary>The bundle sales open to the player.</summary>
public sealed class ShopListCombinedsale
{
    public List<Combinedsale> CombinedsaleList { get; init; } = [];

    /// <summary>One sale.</summary>
    public sealed class Combinedsale
    {
        public string CombinedsaleCd { get; init; } = "";
        public string CharaCd { get; init; } = "";
        public int Start { get; init; }
        public int End { get; init; }
        public bool HasAllStoryFlg { get; init; }
        public List<CombinedsaleItem> CombinedsaleItemList { get; init; } = [];

        /// <summary>
        /// Tests each bundle's own period and ignores the Start and End of the sale, which the
        /// caller must check separately. The result is a new list, empty when nothing matches, but
        /// it holds the same bundle objects.
        /// </summary>
        public List<CombinedsaleItem> GetCombinedsaleItemList(long timestamp) =>
            CombinedsaleItemList.FindAll(item => UnixTime.IsPeriodCheck(timestamp, item.Start, item.End));

        /// <summary>A bundle, with how often the player has bought it.</summary>
        public sealed class CombinedsaleItem
        {
            public string ItemCd { get; init; } = "";
            public string CombinedsaleItemCd { get; init; } = "";
            public string SaleMessage { get; init; } = "";
            public long Start { get; init; }
            public long End { get; init; }
            public string ConstraintType { get; init; } = "";
            public long BuyCount { get; init; }
            public long BuyLimit { get; init; }
            public bool HasStoryFlg { get; init; }
        }
    }
}
