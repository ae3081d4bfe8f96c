namespace Velora.LocalServer;

/// <summary>What the closet's extensions add: room for items, or a slot for one more outfit up to the slots' limit.</summary>
internal static class ClosetRoom
{
    public const string Target = "room_avatar_max";
    public const string OutfitTarget = "room_coordinate_max";

    /// <returns>The stamina, which the shop's answer carries whatever was bought.</returns>
    public static int Raise(ActionContext context, string target, long amount)
    {
        var closet = context.State<Closet>();
        if (target == Target)
        {
            closet.Capacity += (int)amount;
        }
        else if (closet.OutfitSlots + amount > closet.OutfitSlotLimit)
        {
            throw new Refusal("1403", "BuyShopItemCountMaxError", "You have as many outfit slots as there can be.");
        }
        else
        {
            closet.OutfitSlots += (int)amount;
        }

        return context.State<Wallet>().Stamina.Value;
    }
}
