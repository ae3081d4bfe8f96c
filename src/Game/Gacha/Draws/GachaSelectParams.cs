namespace App.Gacha;

/// <summary>What a press of a draw button decided: how the draw is paid, and what its confirmation or shortage dialog shows.</summary>
public sealed class GachaSelectParams
{
    public GachaSelType SelType { get; set; } = GachaSelType.Free;

    /// <summary>False when the player cannot pay, and the shortage dialog is due.</summary>
    public bool GachaSelectFlg { get; set; } = true;

    public string TitleText { get; set; } = "";

    public string ContentText { get; set; } = "";

    public GachaImageType ImageType { get; set; } = GachaImageType.Dia;

    /// <summary>The first currency before and after the draw.</summary>
    public long BeforeCount1 { get; set; }

    public long AfterCount1 { get; set; }

    /// <summary>The purchased gems of a mixed payment.</summary>
    public long BeforeCount2 { get; set; }

    public long AfterCount2 { get; set; }

    /// <summary>Which shortage: one of <see cref="LackType"/>.</summary>
    public int ContentLabelType { get; set; }

    /// <summary>The price and what the player has, for the shortage dialog.</summary>
    public long NeedCount { get; set; }

    public long TakeCount { get; set; }

    public Dictionary<GachaImageType, Texture> ThumbnailSprites { get; set; } = [];

    public ItemMst? ItemMst { get; set; }

    public UserTicketStatus? UserTicketStatus { get; set; }

    public Texture? Picture(GachaImageType type) => ThumbnailSprites.GetValueOrDefault(type);
}

/// <summary>The three draw buttons.</summary>
public enum GachaButtonType
{
    OneDayLimit,
    TenTimes,
    OneTimes,
}

/// <summary>How a draw is paid.</summary>
public enum GachaSelType
{
    Ticket,

    /// <summary>Purchased gems only.</summary>
    Compensetion,

    /// <summary>Free gems, then purchased gems.</summary>
    Mix,

    /// <summary>Free gems only.</summary>
    Free,

    /// <summary>Gold.</summary>
    None,

    /// <summary>The day's free gold draw.</summary>
    FreeCoin,
}

/// <summary>The currency pictures of the draw's dialogs.</summary>
public enum GachaImageType
{
    Ticket,
    Dia,
    Coin,
    SSRTicket,
    SRTicket,
}

/// <summary>What is short, as the shortage dialog words it.</summary>
public static class LackType
{
    public const int Compensetion = 0;
    public const int Free = 1;
    public const int Coin = 2;
}
