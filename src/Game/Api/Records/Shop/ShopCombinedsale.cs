/*
 * Describes bundle sale pages as a tree: a page holds its bundles and digest tickets, and a bundle
 * holds separate lists for presents, letters, special stories, stills and titles. Callers find a
 * page with GetByCombinedsaleCd, then a bundle on it with GetCombinedsaleItemCd, and each step can
 * give null. Sale periods and the player's purchase counts are not kept here; ShopListCombinedsale
 * carries them under the same-named codes.
 */
namespace App.Api;

/// <summary>The pages that sell bundles.</summary>
public sealed class ShopCombinedsale
{
    [JsonKey("shop_combinedsale_list")] public List<Combinedsale> CombinedsaleList { get; init; } = [];

    public Combinedsale? GetByCombinedsaleCd(string combinedsaleCd) =>
        CombinedsaleList.Find(combinedsale => combinedsale.CombinedsaleCd == combinedsaleCd);

    /// <summary>The values of <see cref="Combinedsale.SaleMstType"/>.</summary>
    public static class SaleMstType
    {
        /// <summary>
        /// These are plain strings to compare with a page's type. Nothing checks the incoming value
        /// against them, so code that branches on it needs a path for other text.
        /// </summary>
        public const string Nml = "nml";
        public const string New = "new";
        public const string Gacha = "gacha";
        public const string Event = "event";
        public const string Scenariosale = "scenariosale";
        public const string Collect = "collect";
        public const string Storycomp = "storycomp";
        public const string Rookie = "rookie";
        public const string MyBirthday = "my_birthday";
        public const string Comeback = "comeback";
    }

    /// <summary>One sale page.</summary>
    public sealed class Combinedsale
    {
        public string CombinedsaleCd { get; init; } = "";
        public string SaleName { get; init; } = "";
        public string CharaCd { get; init; } = "";
        public string Description { get; init; } = "";
        /// <summary>
        /// Inside this class the bare name means this string property and hides the class of
        /// constants, which must be written there as ShopCombinedsale.SaleMstType.
        /// </summary>
        public string SaleMstType { get; init; } = "";
        public string DigestTicketCd { get; init; } = "";
        /// <summary>
        /// Held separately from the single DigestTicketCd above; nothing here keeps the two in
        /// step.
        /// </summary>
        public List<DigestTicket> DigestTicketList { get; init; } = [];
        public string BgmCd { get; init; } = "";
        public List<CombinedsaleItem> CombinedsaleItemList { get; init; } = [];

        /// <summary>
        /// Returns the bundle itself and not a code, searching this page only, so a bundle on
        /// another page gives null.
        /// </summary>
        public CombinedsaleItem? GetCombinedsaleItemCd(string combinedsaleItemCd) =>
            CombinedsaleItemList.Find(item => item.CombinedsaleItemCd == combinedsaleItemCd);
    }

    /// <summary>A digest story offered on the page.</summary>
    public sealed class DigestTicket
    {
        public string DigestTicketCd { get; init; } = "";
        public string DigestTicketTitle { get; init; } = "";
    }

    /// <summary>One bundle.</summary>
    public sealed class CombinedsaleItem
    {
        /// <summary>
        /// The lookup on the page matches this code, not ItemCd or ShopItemCd, which are separate
        /// values on the same bundle.
        /// </summary>
        public string CombinedsaleItemCd { get; init; } = "";
        public string ItemCd { get; init; } = "";
        public string ItemName { get; init; } = "";
        public string ShopItemCd { get; init; } = "";
        public long GoldPrice { get; init; }
        public long PointPrice { get; init; }
        /// <summary>
        /// Both undiscounted prices are stored beside the current ones. No discount is computed
        /// here, so a caller that wants the difference must subtract.
        /// </summary>
        public long UndiscountedGoldPrice { get; init; }
        public long UndiscountedPointPrice { get; init; }
        public long OneTimeLimitCount { get; init; }
        public string Description { get; init; } = "";
        public long OrderNo { get; init; }
        public long LimitTime { get; init; }
        public string ImageFilename { get; init; } = "";
        /// <summary>
        /// The five content lists share the Content base, so they can be merged and sorted by
        /// OrderNo across kinds.
        /// </summary>
        public List<Present> PresentList { get; init; } = [];
        public List<Letter> LetterList { get; init; } = [];
        public List<SpecialStory> SpecialStoryList { get; init; } = [];
        public List<Still> StillList { get; init; } = [];
        public List<Title> TitleList { get; init; } = [];
    }

    /// <summary>Something in a bundle.</summary>
    public abstract class Content
    {
        public string Description { get; init; } = "";
        public long OrderNo { get; init; }
    }

    /// <summary>A present in a bundle.</summary>
    public sealed class Present : Content
    {
        /// <summary>
        /// Unlike the present types of the present box, this one does not derive from
        /// PresentItemBase, so it cannot stand in as a box row.
        /// </summary>
        public string PresentCd { get; init; } = "";
        public string ItemName { get; init; } = "";
        /// <summary>
        /// Among the content types only a present carries a count; the others are identified by
        /// their code alone.
        /// </summary>
        public long ItemCount { get; init; }
    }

    /// <summary>A letter in a bundle.</summary>
    public sealed class Letter : Content
    {
        public string LetterCd { get; init; } = "";
    }

    /// <summary>A special story in a bundle.</summary>
    public sealed class SpecialStory : Content
    {
        public string SpecialStoryCd { get; init; } = "";
    }

    /// <summary>A still in a bundle.</summary>
    public sealed class Still : Content
    {
        public string StillCd { get; init; } = "";
    }

    /// <summary>A title in a bundle.</summary>
    public sealed class Title : Content
    {
        public string TitleCd { get; init; } = "";
    }
}
