namespace Velora.LocalServer;

/// <summary>Paying for stories. Free tickets are in the wallet; story tickets and keys are items.</summary>
internal static class StoryPurse
{
    private const string TicketCategory = "story_ticket_01";

    public static string TicketItem(ActionContext context) => ItemOf(context, TicketCategory);

    public static string KeyItem(ActionContext context) => ItemOf(context, ItemRow.KeyCategory);

    /// <summary>Free tickets go before story tickets, and the two are never mixed.</summary>
    public static Fare PayFare(ActionContext context, ChapterRow.Price price, bool withGems)
    {
        var wallet = context.State<Wallet>();
        if (withGems)
        {
            wallet.SpendGems(price.Point);
            return new Fare(0, price.Point);
        }

        var inventory = context.State<Inventory>();
        var storyTicket = TicketItem(context);
        if (wallet.Tickets.Value < price.Count && inventory.Count(storyTicket) >= price.Count) inventory.Spend(storyTicket, price.Count);
        else wallet.SpendTickets(price.Count);
        return new Fare(price.Count, 0);
    }

    public static void PayKeys(ActionContext context, ChapterRow.Price price, bool withGems)
    {
        if (withGems) context.State<Wallet>().SpendGems(price.Count * price.Point);
        else context.State<Inventory>().Spend(KeyItem(context), price.Count);
    }

    /// <summary>Reads "pay_type", which is "gem" or the story's own <paramref name="currency"/>.</summary>
    public static bool IsPaidWithGems(ActionContext context, string currency) => context.Params.Text("pay_type") switch
    {
        "gem" => true,
        var named when named == currency => false,
        _ => throw Refusal.BadParameter("There is no such way to pay."),
    };

    private static string ItemOf(ActionContext context, string category) =>
        ItemRow.All(context.Content).First(item => item.CategoryCd == category).ItemCd;
}
