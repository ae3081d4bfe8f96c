namespace App.Gacha;

/// <summary>The player's draw tickets: common plain, four-mark and five-mark ones, and those of one gacha alone.</summary>
public sealed record UserTicketStatus(
    long TicketCount, long Over4TicketCount, long Over5TicketCount, IReadOnlyList<GachaList.LimitedMedalInfo> LimitedTicketInfoList)
{
    public static UserTicketStatus Of(GachaList list) => new(list.Medal, list.Over4Medal, list.Over5Medal, list.LimitedMedalLists);

    /// <summary>Whether any ticket can pay for a draw of this gacha.</summary>
    public bool HasTicket(string gachaCd) =>
        LimitedTicketInfoList.Where(ticket => ticket.GachaCode == gachaCd).Sum(ticket => (long)ticket.Medal)
        + TicketCount + Over4TicketCount + Over5TicketCount > 0;

    /// <summary>Whether the single-draw button shows its ticket face: an entry of this gacha counts whatever its count.</summary>
    public bool ShowsTicketFace(string gachaCd) =>
        TicketCount + Over4TicketCount + Over5TicketCount > 0 || LimitedTicketInfoList.Any(ticket => ticket.GachaCode == gachaCd);
}
