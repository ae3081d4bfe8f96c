namespace Velora.LocalServer;

/// <summary>Veterans too tired for a game, with each way of recovering: items, gems, or only the gem shop and the ads.</summary>
internal static class StaminaSamples
{
    private const int Tired = 3;
    private static readonly string[] StaminaItems = ["stamina_tea", "stamina_cocoa", "stamina_cider", "stamina_kettle"];

    /// <summary>Tea and cocoa to choose from, and a cider past its date that does not count.</summary>
    [Sample("stamina-items")]
    public static void Items(ActionContext context) => Tire(context, ("stamina_tea", 2), ("stamina_cocoa", 3), ("stamina_cider", 1));

    [Sample("stamina-item")]
    public static void Item(ActionContext context) => Tire(context, ("stamina_tea", 1));

    [Sample("stamina-gems")]
    public static void Gems(ActionContext context) => Tire(context);

    /// <summary>Too few gems, and the day's ads already watched.</summary>
    [Sample("stamina-broke")]
    public static void Broke(ActionContext context)
    {
        Tire(context);
        (context.State<Wallet>().FreeGems, context.State<Wallet>().PurchasedGems) = (10, 0);
        AdEndpoints.UseUp(context, AdEndpoints.Minigame);
    }

    private static void Tire(ActionContext context, params (string ItemCd, int Count)[] items)
    {
        context.ApplySample(SampleAttribute.Veteran);
        context.State<Wallet>().Stamina.Value = Tired;
        var inventory = context.State<Inventory>();
        foreach (var itemCd in StaminaItems) inventory.Counts.Remove(itemCd);
        foreach (var (itemCd, count) in items) inventory.Add(itemCd, count);
    }
}
