namespace App.Api;

/// <summary>The event's special bonuses, with the time left for the early ones.</summary>
public class EventBonusSpecialitem
{
    public List<Item> SpecialItemList { get; init; } = [];

    public Item? FindByBonusCode(string bonusCode) => SpecialItemList.Find(item => item.SpecialItemCd == bonusCode);

    /// <summary>One special bonus.</summary>
    public sealed class Item
    {
        public string SpecialItemCd { get; init; } = "";
        public bool GetFlg { get; init; }
        public bool IsLimitFlg { get; init; }
        public long LimitTime { get; init; }

        public TimeSpan Duration => TimeSpan.FromSeconds(LimitTime);
    }
}
