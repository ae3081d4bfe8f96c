namespace App.Gacha;

/// <summary>One listed gacha as a page of the top shows it.</summary>
public sealed class GachaTopDataClass
{
    private const string EndTimeFormat = "MM / dd(ddd) HH:mm";

    private GachaTopDataClass(GachaList.GachaListInfo info)
    {
        (GachaCode, DiscountFlg, FreeFlg, NewFlg, DrawType, DrawRemainingCount, StartTime, PortalList) =
            (info.GachaCd, info.DiscountFlag, info.FreeFlag, info.NewFlg, info.DrawType, info.DrawRemainingCount, info.Start,
                info.PortalListInfoList);
        EndTime = info.End;
        PayConst = new() { [PayType.One] = info.Price.One, [PayType.Ten] = info.Price.Ten, [PayType.Discount] = info.Price.Discount };
    }

    /// <summary>The prices of a gacha.</summary>
    public enum PayType
    {
        One,
        Ten,
        Discount,
    }

    public string GachaCode { get; }

    public int DiscountFlg { get; }

    public int FreeFlg { get; }

    public int NewFlg { get; }

    public string DrawType { get; }

    public int DrawRemainingCount { get; }

    public long StartTime { get; }

    /// <summary>0 for a gacha without end, which shows no end.</summary>
    public long EndTime
    {
        get;
        private set
        {
            field = value;
            EndTimeLabel = value == 0 ? "" : UnixTime.DateTimeToFormat(value, EndTimeFormat);
        }
    }

    public string EndTimeLabel { get; private set; } = "";

    public Dictionary<PayType, int> PayConst { get; }

    public IReadOnlyList<GachaList.PortalListInfo> PortalList { get; }

    /// <summary>Whether the page shows its cards in turn, in place of its main picture.</summary>
    public bool HasCards => PortalList.Any(entry => entry.CardCd != "");

    public static GachaTopDataClass GachaPack(GachaList.GachaListInfo info) => new(info);
}
