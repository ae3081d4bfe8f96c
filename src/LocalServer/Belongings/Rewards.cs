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

    /// <summary>A duplicate strengthens the owned card, or becomes gold once that card can grow no more.</summary>
    public static void GrantCard(ActionContext context, string cardCd)
    {
        var row = Find(CardRow.All(context.Content), row => row.CardCd, cardCd);
        var album = context.State<CardAlbum>();
        if (album.Find(cardCd) is not { } card)
        {
            album.Cards.Add(new CardAlbum.Card { CardCd = cardCd, OpenedAt = context.Now, Parameter = row.Parameter });
        }
        else if (card.SynthesisCount < row.SynthesisCountMax)
        {
            Synthesise(card, row);
        }
        else
        {
            context.State<Wallet>().Gold += row.Rarity * GoldPerRarityOfSpareCard;
        }
    }

    public static void GrantAvatarItem(ActionContext context, string avatarItemCd) =>
        context.State<Closet>().Add(Find(AvatarRow.All(context.Content), row => row.AvatarItemCd, avatarItemCd).AvatarItemCd, context.Now);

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
