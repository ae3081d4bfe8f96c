/*
 * Fills present boxes and closets for sample players, on top of the veteran sample. Presents first
 * receives a few gifts in the past to create a history, then adds the waiting ones, and last the
 * rewards, which live in the separate OfferRewards state. ClosetFull instead narrows the closet
 * until its waiting gifts compete for one place. Times are counted back from context.Now, so the
 * ages stay the same whenever a sample is applied.
 */
namespace Velora.LocalServer;

/// <summary>Players with full present boxes: of every kind, past and due deadlines, rewards and histories; and a full closet.</summary>
internal static class PresentSamples
{
    private const int ItemPresents = 150;
    private const int EveryDeadline = 7;

    private static readonly string[] ItemGifts = ["gift_tea", "gift_rose", "gift_gold_300", "gift_gem_5", "gift_ticket", "gift_biscuit"];
    private static readonly string[] ClosetGifts = ["gift_cap", "gift_scarf", "gift_gloves"];

    [Sample("presents")]
    public static void Presents(ActionContext context)
    {
        context.ApplySample(SampleAttribute.Veteran);
        // Takes these two guides out of the seen ones, whatever the veteran sample had put there.
        context.State<SeenGuides>().Keys.ExceptWith(["presentboxFlg", "cardSynthesisFlg"]);
        var box = context.State<PresentBox>();
        var now = context.Now;
        Receive(context, box.Add("gift_tea", now - 9 * ServerTime.Day, PresentBox.NoLimit), "item", now - 8 * ServerTime.Day);
        Receive(context, box.Add("gift_card_spare", now - 6 * ServerTime.Day, PresentBox.NoLimit), "card", now - 5 * ServerTime.Day);
        Receive(context, box.Add("gift_brooch", now - 4 * ServerTime.Day, PresentBox.NoLimit), "avatar", now - 3 * ServerTime.Day);

        for (var index = 0; index < ItemPresents; index++)
        {
            // The first present is 150 hours old and the last one hour, so they are added oldest
            // first.
            var addedAt = now - (ItemPresents - index) * ServerTime.Hour;
            // Every seventh present gets a deadline of 1 to 10 days: index 0 gets 1 day, index 7
            // gets 8 and index 14 gets 5. The others have no limit.
            var limit = index % EveryDeadline == 0 ? now + (index % 10 + 1) * ServerTime.Day : PresentBox.NoLimit;
            box.Add(ItemGifts[index % ItemGifts.Length], addedAt, limit);
        }

        // Its deadline passed an hour ago, which leaves one expired present among the waiting
        // ones.
        box.Add("gift_ticket", now - 2 * ServerTime.Day, now - ServerTime.Hour);
        foreach (var gift in new[] { "gift_card_new", "gift_card_spare", "gift_card_full", "gift_cap", "gift_scarf" })
        {
            box.Add(gift, now - ServerTime.Minute, PresentBox.NoLimit);
        }

        // The third print finds its card grown as far as it can.
        while (Rewards.PreviewCards(context, ["card0103"])[0].Outcome != CardGrant.Kind.Converted) Rewards.GrantCard(context, "card0103");

        var rewards = context.State<OfferRewards>();
        rewards.Add("love_rose", 1, now - 3 * ServerTime.Hour);
        rewards.Add("stamina_tea", 2, now - 2 * ServerTime.Hour);
        rewards.Add("gacha_medal", 1, now - ServerTime.Hour);
        // The history entry draws its number from the same counter as Add, so it cannot share an
        // id with a waiting reward.
        rewards.History.Add(new("minigame_biscuit", 2, ++rewards.LastRewardId, now - 10 * ServerTime.Day, now - 9 * ServerTime.Day));
    }

    [Sample("closet-full")]
    public static void ClosetFull(ActionContext context)
    {
        context.ApplySample(SampleAttribute.Veteran);
        var closet = context.State<Closet>();
        // Leaves room for one more piece while three gifts wait.
        closet.Capacity = closet.Count(context.Content) + 1;
        foreach (var gift in ClosetGifts) context.State<PresentBox>().Add(gift, context.Now - ServerTime.Hour, PresentBox.NoLimit);
    }

    /// <summary>
    /// Grants and records directly, without the checks of the receive action, so that the time of
    /// receipt can lie in the past.
    /// </summary>
    private static void Receive(ActionContext context, PresentBox.Present present, string type, long at)
    {
        Rewards.Grant(context, present.PresentItemCd);
        context.State<PresentBox>().Take(present, type, at);
    }
}
