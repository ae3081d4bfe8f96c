namespace Velora.LocalServer;

/// <summary>
/// A player who can run every errand of the economy in one sitting: presents waiting, gems and gold to spend, items to use, stamina
/// above the meter (so that no recovery runs while it is played) and friends whose cards can be borrowed.
/// </summary>
internal static class ErrandSamples
{
    public const string Errands = "errands";

    private static readonly string[] Gifts = ["gift_tea", "gift_rose", "gift_gold_300", "gift_biscuit"];

    [Sample(Errands)]
    public static void ReadyForErrands(ActionContext context)
    {
        context.ApplySample(SocialSamples.Social);
        var wallet = context.State<Wallet>();
        (wallet.FreeGems, wallet.PurchasedGems, wallet.Gold) = (3_000, 1_000, 200_000);
        wallet.Stamina.Value = 300;
        Rewards.GrantItem(context, "stamina_tea", 2);

        var box = context.State<PresentBox>();
        for (var index = 0; index < Gifts.Length; index++)
        {
            box.Add(Gifts[index], context.Now - (Gifts.Length - index) * ServerTime.Hour, PresentBox.NoLimit);
        }
    }
}
