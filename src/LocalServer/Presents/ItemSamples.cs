/*
 * Prepares sample players by changing their state directly and by granting items through Rewards.
 * Items starts from the veteran sample and adds to it, whereas Festival only grants its three
 * items.
 */
namespace Velora.LocalServer;

/// <summary>A player with an item of every kind that the item box tells apart, and the shop's sample offers and purchases.</summary>
internal static class ItemSamples
{
    private static readonly string[] EveryKind =
    [
        "rookie_tea", "festival_ribbon", "festival_drum", "keepsake_bell", "rookie_ribbon", "party_horn", "party_punch", "party_streamer",
        "pevt_key_01_001",
    ];

    [Sample(SampleAttribute.Veteran)]
    public static void Veteran(ActionContext context)
    {
        context.State<OwnOffers>().ShopItemCds.Add("SIC_OWN_ROSES");
        // First throws when the shop content has no such row, so this sample depends on that offer
        // staying in the content.
        var rose = ShopRow.All(context.Content).First(row => row.ShopItemCd == "SIC_LOVE_ROSE");
        context.State<ShopPurchases>().Add(rose, 1, context.Time.Today);
    }

    [Sample("items")]
    public static void Items(ActionContext context)
    {
        // The veteran sample goes first so that the grants and the fixed stamina below land on top
        // of it.
        context.ApplySample(SampleAttribute.Veteran);
        foreach (var itemCd in EveryKind) Rewards.GrantItem(context, itemCd, 2);
        context.State<Wallet>().Stamina.Value = 20;
        // The partner story is touched only when its table is in the content, so the sample also
        // works without it.
        if (StoryTable.IsIn(context))
        {
            var story = PartnerStory.Open(context);
            story.Reading.Love = story.Reading.Love with { A = ItemUseEndpoints.MostLovePoints };
        }
    }

    [Sample(EventCalendar.Festival)]
    public static void Festival(ActionContext context)
    {
        foreach (var itemCd in new[] { "festival_ribbon", "rookie_ribbon", "party_streamer" }) Rewards.GrantItem(context, itemCd, 3);
    }
}
