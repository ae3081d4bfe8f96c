/*
 * Gives the new and the veteran sample players their starting profile, wallet and belongings. New
 * writes the wallet and closet directly, while Veteran sets profile and wallet and then passes the
 * cards picked by VeteranAlbum, and the ordinary items, to Rewards. Both have Order -1, lower than
 * the 1 of the veteran's panel and commu samples.
 */
namespace Velora.LocalServer;

/// <summary>The profile and belongings of the sample players, laid down before any feature adds to them.</summary>
internal static class PlayerSamples
{
    private const int VeteranCards = 12;
    private const int VeteranItemsOfEachKind = 3;

    [Sample(SampleAttribute.New, Order = -1)]
    public static void New(ActionContext context)
    {
        context.State<Profile>().CreatedAt = context.Now;

        var wallet = context.State<Wallet>();
        wallet.FreeGems = 100;
        wallet.Gold = 1_000;
        wallet.Refill();

        // The partner's first clothes go on when the player first dresses a partner.
        foreach (var avatar in AvatarRow.All(context.Content).Where(avatar => avatar.InitEquipFlg))
        {
            var item = context.State<Closet>().Add(avatar.AvatarItemCd, context.Now);
            // Parts of the PartnerFigure type enter the closet unworn, all others worn.
            item.EquipFlg = avatar.AvatarType != AvatarRow.PartnerFigure;
            item.Coordinate = AvatarSamples.DefaultPlace(avatar);
        }
    }

    [Sample(SampleAttribute.Veteran, Order = -1)]
    public static void Veteran(ActionContext context)
    {
        var profile = context.State<Profile>();
        profile.Nickname = "Wren";
        profile.Introduction = "Window seat, no destination.";
        profile.Birthday = "0412";
        profile.TutorialId = Profile.TutorialDone;
        profile.WasCompensated = true;
        profile.MinigamePoints = 1_200;
        profile.CreatedAt = context.Now - 45 * ServerTime.Day;

        var wallet = context.State<Wallet>();
        wallet.FreeGems = 1_250;
        wallet.PurchasedGems = 600;
        wallet.Gold = 48_000;

        // The partner is not set here, so the album follows whatever CharaCd the profile already
        // holds, "1" by default.
        foreach (var card in VeteranAlbum(context.Content, profile.CharaCd)) Rewards.GrantCard(context, card.CardCd);
        var usedAsBought = ShopRow.UsedOnlyAsBought(context.Content);
        // Gems and gold fall outside the ordinary category; their amounts are set on the wallet
        // above.
        foreach (var item in ItemRow.All(context.Content).Where(item => item.CategoryType == ItemRow.Ordinary && !usedAsBought.Contains(item.ItemCd)))
        {
            Rewards.GrantItem(context, item.ItemCd, VeteranItemsOfEachKind);
        }
    }

    /// <summary>All of the partner's cards, best first, then one middling card of each of the next characters.</summary>
    private static IEnumerable<CardRow> VeteranAlbum(ServerContent content, string partner)
    {
        var cards = CardRow.All(content).ToLookup(card => card.CharaCd == partner);
        // Keeps the first rarity 3 card of each other character, in table order.
        var others = cards[false].Where(card => card.Rarity == 3).DistinctBy(card => card.CharaCd);
        // The limit covers both groups together: 5 partner cards leave room for 7 others, and 12
        // or more leave none.
        return cards[true].OrderByDescending(card => card.Rarity).Concat(others).Take(VeteranCards);
    }
}
