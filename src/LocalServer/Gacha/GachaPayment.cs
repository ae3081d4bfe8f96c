namespace Velora.LocalServer;

/// <summary>Takes the price of a draw by its kind of payment, and says which rate table the draw takes its prizes from.</summary>
internal sealed class GachaPayment(ActionContext context, GachaRow gacha)
{
    private readonly GachaState.DrawCount count = context.State<GachaState>().Of(gacha.GachaCd);
    private readonly Wallet wallet = context.State<Wallet>();

    private long Today => context.Time.Today;

    /// <summary>Refuses without charging what is not on offer now, what the gacha is not sold for, or what the player cannot pay.</summary>
    public List<RateRow> Pay(string drawType, string priceType)
    {
        if (!Sells(priceType)) throw Refusal.BadParameter("That gacha is not sold for that.");

        var draws = drawType == "ten" ? 10 : 1;
        var price = draws == 10 ? gacha.Price.Ten : gacha.Price.One;
        switch (priceType)
        {
            case "point":
                wallet.SpendGems(price);
                return gacha.Rates.Normal;
            case "discount":
                PayDiscount(draws);
                return gacha.Rates.Normal;
            case "gold":
                wallet.SpendGold(price);
                return gacha.Rates.Normal;
            case "free":
                PayFree(draws);
                return gacha.Rates.Normal;
            case "medal":
                new GachaTickets(context).Spend(gacha.LimitedTicket, GachaTickets.Plain, draws);
                return gacha.Rates.Normal;
            case "4over":
                return PayOver(draws, GachaTickets.Over4, gacha.Rates.Over4);
            case "5over":
                return PayOver(draws, GachaTickets.Over5, gacha.Rates.Over5);
            default:
                throw Refusal.BadParameter("There is no such way to pay.");
        }
    }

    /// <summary>
    /// A gold gacha is paid in gold or with its free draw, the tutorial's in gems alone, and every other in gems, at its discount or with
    /// tickets. Whether the row offers a discount, a free draw or a ticket's table is for the payment itself to say.
    /// </summary>
    private bool Sells(string priceType) => gacha.Category switch
    {
        GachaRow.Gold => priceType is "gold" or "free",
        GachaRow.Tutorial => priceType is "point",
        _ => priceType is not "gold",
    };

    private void PayDiscount(int draws)
    {
        if (draws != 1 || count.DiscountDrawsLeft(gacha, Today) <= 0)
        {
            throw new Refusal("0911", "GachaDiscountLimitError", "There are no discount draws left today.");
        }

        if (wallet.PurchasedGems < gacha.Price.Discount) throw new Refusal("1412", "NotGemQuantityError", "You do not have enough gems.");

        wallet.PurchasedGems -= gacha.Price.Discount;
        if (count.DiscountDay != Today) (count.DiscountDay, count.DiscountDrawsUsed) = (Today, 0);
        count.DiscountDrawsUsed++;
    }

    private void PayFree(int draws)
    {
        if (draws != 1 || !count.HasFreeDraw(gacha, Today)) throw new Refusal("0904", "GachaFreeUsedError", "Today's free draw is used.");

        count.FreeDrawDay = Today;
    }

    private List<RateRow> PayOver(int draws, string ticket, List<RateRow> table)
    {
        if (draws != 1 || table.Count == 0) throw Refusal.BadParameter("That ticket is good for one draw of this gacha only.");

        new GachaTickets(context).Spend(null, ticket, 1);
        return table;
    }
}
