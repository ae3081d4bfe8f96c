namespace App.Api;

/// <summary>What the player can buy in the epilogue shop.</summary>
public class EventEpilogueGet
{
    public AvatarMaxFlgType AvatarMaxFlg { get; init; }
    public List<CharaInfo> CharaList { get; init; } = [];

    public CharaInfo? GetByEpilogItemCd(string epilogItemCd) => CharaList.Find(row => row.EpilogItemCd == epilogItemCd);

    /// <summary>The status of an epilogue that several characters share: sold out wins over can-buy, and that over cannot-buy.</summary>
    public PurchaseStatusType GetPurchaseStatuByEventCharaCdList(IEnumerable<string> eventCharaCdList) => CharaList
        .Where(chara => eventCharaCdList.Contains(chara.EventCharaCd))
        .Select(chara => chara.PurchaseStatus)
        .DefaultIfEmpty(PurchaseStatusType.CanNotBuy)
        .Max();

    /// <summary>Whether the closet is full.</summary>
    public enum AvatarMaxFlgType
    {
        NotMax,
        Max,
    }

    /// <summary>Whether an epilogue can be bought.</summary>
    public enum PurchaseStatusType
    {
        CanNotBuy,
        CanBuy,
        SoldOut,
    }

    /// <summary>One character's epilogue.</summary>
    public sealed class CharaInfo
    {
        public string EpilogItemCd { get; init; } = "";
        public string CharaCd { get; init; } = "";
        public string EventCharaCd { get; init; } = "";
        public int LetterLimitTime { get; init; }
        public PurchaseStatusType PurchaseStatus { get; init; }
    }
}
