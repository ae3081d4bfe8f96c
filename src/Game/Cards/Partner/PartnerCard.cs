namespace App.Cards;

/// <summary>A card that comes with a partner.</summary>
public sealed record PartnerCard(CardMst.Card Master, Texture Thumbnail)
{
    /// <summary>Needs the card pictures' package. Without a card the callback does not run.</summary>
    public static IEnumerator Load(Action<PartnerCard> callback, CardMst.Card? card, Node host)
    {
        if (card is null) yield break;

        var pictures = PackageDataManager.Instance.Pictures<PackageTextureCard>(Package.TextureCard);
        yield return pictures.LoadThumbnail(thumbnail => callback(new PartnerCard(card, thumbnail)), card.CardCd, host);
    }
}
