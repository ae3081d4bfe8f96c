namespace Velora.LocalServer;

/// <summary>Using items from the box. An item acts on its target; one without an effect here cannot be used.</summary>
internal static class ItemUseEndpoints
{
    private const int Unconcerned = -1;

    [UserAction("item/use")]
    public static object Use(ActionContext context)
    {
        var (itemCd, count) = (context.Params.Text("item_cd"), context.Params.Int("item_count"));
        if (count < 1) throw Refusal.BadParameter("Use one item or more.");

        var item = ItemRow.All(context.Content).FirstOrDefault(row => row.ItemCd == itemCd)
            ?? throw new Refusal("1202", "UserItemDataError", "There is no such item.");
        if (!context.Time.IsWithin(item.UseStart, item.UseEnd)) throw new Refusal("1206", "ExpiredItemError", "That item has expired.");
        if (item.ItemTarget != StaminaRecovery.Target) throw new Refusal("1204", "NotUseItemtError", "That item cannot be used here.");

        context.State<Inventory>().Spend(itemCd, count);
        var stamina = StaminaRecovery.Raise(context, item.ItemEffect * count, "1208");
        return new
        {
            ItemCd = itemCd,
            ItemCount = context.State<Inventory>().Count(itemCd),
            StaminaPoint = stamina,
            RemainingTicketCount = Unconcerned,
            MinigameP = Unconcerned,
            LovePA = Unconcerned,
            LovePB = Unconcerned,
            PartyStaminaPoint = Unconcerned,
        };
    }
}
