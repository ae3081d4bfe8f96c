namespace App.Gacha;

/// <summary>What a draw button of the top or the result offers: the gacha, the page it is shown on, and what the player holds.</summary>
/// <param name="Page">One of <see cref="GachaMode"/>: the coin page draws with gold.</param>
/// <param name="IsRedraw">The draw replaces a held one, for free, after a question of its own.</param>
public sealed record GachaDrawOffer(
    GachaList.GachaListInfo Info,
    int Page,
    UserStatus Status,
    UserTicketStatus Tickets,
    ItemMst Items,
    IReadOnlyDictionary<GachaImageType, Texture> Pictures,
    bool IsNextGuaranteed,
    bool IsRedraw = false)
{
    public bool IsCoin => Page == GachaMode.Coin;

    public GachaCommonButtonClass Rule() => new(Status.PointPurchased, Status.PointFree, Tickets, Status.Gold, Info, Items);
}
