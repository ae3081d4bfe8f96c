namespace Velora.LocalServer;

/// <summary>The one way in which anything is given to a player.</summary>
public static class Rewards
{
    private const int ParameterPercentPerSynthesis = 10;
    private const int GoldPerRarityOfSpareCard = 500;

    /// <summary>Gives what a row of "present/mst" names, at once, and returns that row.</summary>
    public static PresentRow Grant(ActionContext context, string presentCd)
    {
        var present = Find(PresentRow.All(context.Content), row => row.PresentCd, presentCd);
        switch (present)
        {
            case { Type: "item", ItemCd: { } itemCd }:
                GrantItem(context, itemCd, present.ItemCount);
                break;
            case { Type: "card", CardCd: { } cardCd }:
                for (var copy = 0; copy < present.ItemCount; copy++) GrantCard(context, cardCd);
                break;
            case { Type: "avatar", AvatarItemCd: { } avatarItemCd }:
                for (var copy = 0; copy < present.ItemCount; copy++) GrantAvatarItem(context, avatarItemCd);
                break;
            default:
                throw new InvalidDataException($"Present '{presentCd}' names nothing of its type '{present.Type}'.");
        }

        return present;
    }

    /// <summary>Whether so many of an item can be granted whole: the wallet takes any sum, the item box up to its limit.</summary>
    public static bool FitsItem(ActionContext context, string itemCd, long count) =>
        Find(ItemRow.All(context.Content), row => row.ItemCd, itemCd).CategoryType is ItemRow.Gems or ItemRow.Gold
        || context.State<Inventory>().Fits(itemCd, count);

    /// <summary>Gems and gold go to the wallet, everything else to the item box.</summary>
    public static void GrantItem(ActionContext context, string itemCd, long count)
    {
        switch (Find(ItemRow.All(context.Content), row => row.ItemCd, itemCd).CategoryType)
        {
            case ItemRow.Gems:
                context.State<Wallet>().FreeGems += count;
                break;
            case ItemRow.Gold:
                context.State<Wallet>().Gold += count;
                break;
            default:
                context.State<Inventory>().Add(itemCd, count);
                break;
        }
    }

    /// <summary>
    /// A duplicate strengthens the owned card, or becomes gold once that card can grow no more. That gold goes to the wallet, unless
    /// the caller sends it as the present of <see cref="SpareCardGoldPresentCd"/>.
    /// </summary>
    public static CardGrant GrantCard(ActionContext context, string cardCd, bool sendsSpareGold = false)
    {
        var row = Find(CardRow.All(context.Content), row => row.CardCd, cardCd);
        var album = context.State<CardAlbum>();
        var grant = Give(album.Find(cardCd), row, added => album.Cards.Add(added), context.Now);
        if (grant.Outcome == CardGrant.Kind.Converted && !sendsSpareGold) context.State<Wallet>().Gold += grant.Gold;
        return grant;
    }

    /// <summary>What granting these cards one after another would do, leaving the album as it is.</summary>
    public static List<CardGrant> PreviewCards(ActionContext context, IEnumerable<string> cardCds)
    {
        var copies = new Dictionary<string, CardAlbum.Card?>();
        var album = context.State<CardAlbum>();
        return
        [
            .. cardCds.Select(cardCd =>
            {
                var owned = copies.TryGetValue(cardCd, out var copy) ? copy : album.Find(cardCd)?.Copy();
                var grant = Give(owned, Find(CardRow.All(context.Content), row => row.CardCd, cardCd), added => owned = added, context.Now);
                copies[cardCd] = owned;
                return grant;
            }),
        ];
    }

    /// <summary>The gold that a spare card of this rarity becomes.</summary>
    public static int SpareCardGold(int rarity) => rarity * GoldPerRarityOfSpareCard;

    /// <summary>The present that carries <see cref="SpareCardGold"/> for a rarity.</summary>
    public static string SpareCardGoldPresentCd(int rarity) => $"gacha_spare_gold_{rarity}";

    public static void GrantAvatarItem(ActionContext context, string avatarItemCd) =>
        context.State<Closet>().Add(Find(AvatarRow.All(context.Content), row => row.AvatarItemCd, avatarItemCd).AvatarItemCd, context.Now);

    private static CardGrant Give(CardAlbum.Card? owned, CardRow row, Action<CardAlbum.Card> add, long now)
    {
        if (owned is null)
        {
            add(new CardAlbum.Card { CardCd = row.CardCd, OpenedAt = now, Parameter = row.Parameter });
            return new CardGrant(row.CardCd, CardGrant.Kind.New, 0, 0, row.Parameter, row.Parameter, UnlocksVoice: false, Gold: 0);
        }

        if (owned.SynthesisCount >= row.SynthesisCountMax)
        {
            var gold = SpareCardGold(row.Rarity);
            var (kept, charm) = (owned.SynthesisCount, owned.Parameter);
            return new CardGrant(row.CardCd, CardGrant.Kind.Converted, kept, kept, charm, charm, UnlocksVoice: false, gold);
        }

        var (count, parameter, hadVoice) = (owned.SynthesisCount, owned.Parameter, owned.UnlockVoiceFlg);
        Synthesise(owned, row);
        var unlocksVoice = !hadVoice && owned.UnlockVoiceFlg;
        return new CardGrant(
            row.CardCd, CardGrant.Kind.Synthesised, count, owned.SynthesisCount, parameter, owned.Parameter, unlocksVoice, Gold: 0);
    }

    private static void Synthesise(CardAlbum.Card card, CardRow row)
    {
        card.Count++;
        card.SynthesisCount++;
        card.Parameter += row.Parameter * ParameterPercentPerSynthesis / 100;
        card.UnlockVoiceFlg = row.VoiceUnlockCount > 0 && card.SynthesisCount >= row.VoiceUnlockCount;
        card.ChangeIllustFlg = row.IllustChangeFlg && card.SynthesisCount >= row.IllustChangeCount;
    }

    // A reward that the masters lack is a mistake in the content, not in the request.
    private static T Find<T>(IEnumerable<T> rows, Func<T, string> codeOf, string code) =>
        rows.FirstOrDefault(row => codeOf(row) == code) ?? throw new InvalidDataException($"There is no {typeof(T).Name} '{code}'.");
}
