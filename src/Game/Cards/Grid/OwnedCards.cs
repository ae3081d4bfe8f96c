namespace App.Cards;

/// <summary>The owned cards as the card screens list them, in the order of "card/list", and their thumbnails.</summary>
public static class OwnedCards
{
    /// <summary>A card of which none is left, or that the master lacks, is not listed.</summary>
    public static List<UserCardData> Read(CardList cards, CardMst cardMst, UserCardData.ShowState state) =>
    [
        .. cards.Cards.Where(card => card.Count >= 1)
            .Select(card => (Owned: card, Mst: cardMst.GetByCardCd(card.CardCd)))
            .Where(card => card.Mst is not null)
            .Select(card => new UserCardData { BaseData = card.Owned, MstData = card.Mst!, State = state }),
    ];

    /// <summary>Starts every load at once and ends when all have come, so that the grid is whole when it first shows.</summary>
    public static IEnumerator LoadThumbnails(IReadOnlyList<UserCardData> cards, Node host)
    {
        var pictures = PackageDataManager.Instance.Pictures<PackageTextureCard>(Package.TextureCard);
        foreach (var card in cards)
        {
            var (code, isChange) = (card.MstData.CardCd, card.BaseData.ChangeIllustFlg);
            host.StartTask(pictures.LoadThumbnail(texture => card.CardThumbnail = texture, code, host, isChange));
        }

        yield return Wait.Until(() => cards.All(card => card.IsLoadedThumbnail));
    }
}
