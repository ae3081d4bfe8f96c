/*
 * Fills a gallery with the cards on offer for one character and marks which of them the user
 * holds. Load requests the user's cards, builds a cell per offered card, waits for the pictures
 * and reports the unread cards as read. Taps reach OnClickSelectButton and count only in Select,
 * which the base scene's Reveal sets.
 */
namespace App.Collection;

/// <summary>One character's cards out now, held or not, with a mark on those that carry stories; a tap opens the card.</summary>
[Scene(SceneConst.Name.CollectionCardScene)]
public sealed partial class CollectionCardSceneController : CollectionScene
{
    protected override IReadOnlyList<Package> UsePackageList { get; } = [Package.TextureChara, Package.TextureCard];

    protected override SceneBars Bars => new("COLLECTION_CARD_TITLE");

    protected override string Music => BgmSoundCd.CollectionCard;

    public static void ChangeScene(string charaCd) => SceneChange.To(SceneConst.Name.CollectionCardScene, charaCd);

    /// <summary>The character's cards out now, by number, ties as listed.</summary>
    public static IEnumerable<CardMst.Card> Offered(CardMst cardMst, string charaCd, long timestamp) => cardMst.Cards
        .Where(card => card.CharaCd == charaCd && UnixTime.IsPeriodCheck(timestamp, card.Start, card.End))
        .OrderBy(card => card.OrderNo);

    public void OnClickSelectButton(string cardCd)
    {
        if (IsSelect)
        {
            cardDetailPopup.SetupToShow(cardCd, onEndOfPlayStory: () => ShowBars());
        }
    }

    protected override IEnumerator Load()
    {
        var charaCd = Argument<string>() ?? CharaMst.CommonCharaCd;
        yield return Require(new CardListDeckRequest().Request(CardListDeckRequest.DeckType.Normal));
        var held = Api.GetUserClassData<CardList>();
        yield return stage.Show(charaCd, this);

        var cards = PackageDataManager.Instance.Pictures<PackageTextureCard>(Package.TextureCard);
        foreach (var card in Offered(Api.GetMasterClassData<CardMst>(), charaCd, ServerClock.Now))
        {
            // A row with a count of zero is treated as not held, so the cell is greyed and locked.
            var owned = held.Cards.Find(row => row.CardCd == card.CardCd && row.Count > 0);
            var cell = new ThumbnaillSelectItem(card.CardCd, OnClickSelectButton);
            cell.SetAcquired(owned is not null);
            cell.SetStoryIcon(card.CardStoryList.Count > 0, owned is not null);
            // A card without a held row gives null here, and null != false is true, so it counts
            // as read; only a held card with ReadFlg false is new.
            gallery.Add(card.CardCd, new CollectionThumbnailInfo(cell, owned is not null, owned?.ReadFlg != false));
            // The plain picture is waited for first, so that the changed one, started after it, is
            // the later to be set.
            yield return cards.LoadThumbnail(cell.ShowThumbnail, card.CardCd, this);

            // A missing changed picture comes as a blank one, and the plain picture stays.
            StartTask(cards.LoadThumbnail(
                texture =>
                {
                    if (texture.Width > 1) cell.ShowThumbnail(texture);
                    // Set for a blank picture too, or the wait below would not end.
                    cell.IsLoadedThumbnail = true;
                },
                card.CardCd,
                this,
                owned?.ChangeIllustFlg == true));
        }

        yield return Wait.Until(() => gallery.SelectItemList.Values.All(info => info.SelectItem.IsLoadedThumbnail));
        var unread = gallery.UnreadCodes.ToList();
        if (unread.Count > 0)
        {
            CurrentStatus = Status.ReadWait;
            // The cells keep the IsRead they were built with, so ShowOpening still scrolls to the
            // first new card after this report.
            yield return Require(new CardReadRequest().Request(unread));
        }

        gallery.ShowOpening();
    }
}
