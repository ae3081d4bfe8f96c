namespace App.Minigame;

/// <summary>One page of the mini game's decks: the deck's cards in their places, and the rented card apart from them.</summary>
public sealed class DeckView : Column
{
    private readonly Row deckCardArea = new(Space.XS, justify: Align.Center);
    private readonly List<CardRectangleView> viewCardList = [];

    public DeckView()
        : base(Space.XS, Align.Center) => Add(new Row(Space.S, Align.End, Align.Center)
        {
            deckCardArea,
            new Column(4, Align.Center) { Label.Small("MINIGAME_TOP_RENTAL").OneLine(), GuestCard },
        });

    public int DeckNo { get; private set; }

    public string DeckName { get; private set; } = "";

    public long Parameter { get; private set; }

    public bool IsReady { get; private set; }

    /// <summary>The rented card's place, which leads to the card rental.</summary>
    public CardRectangleView GuestCard { get; } = new();

    /// <summary>Places beyond the player's open ones are locked even when the deck names a card there; pictures load together.</summary>
    public IEnumerator Setup(MinigameTop minigameTop, CardMst cardMst, CardList userCardList, MinigameTop.Deck deck, int deckCardMax,
        Action<string> onLongPressAction)
    {
        IsReady = false;
        (DeckNo, DeckName, Parameter) = (deck.DeckNo, deck.DeckName, deck.DeckP);
        var cards = (PackageTextureCard?)PackageDataManager.Instance.FindPackage(Package.TextureCard);
        var loads = new List<IEnumerator>();
        for (var position = 1; position <= Math.Max(DeckGet.Deck.CardNum, deck.CardList.Count); position++)
        {
            var view = new CardRectangleView();
            viewCardList.Add(view);
            deckCardArea.Add(view);
            var icon = position == 1 ? CardRectangleView.CardIconType.Leader : CardRectangleView.CardIconType.None;
            var code = deck.CardList.Find(card => card.Position == position)?.CardCd ?? "";
            if (position > deckCardMax)
            {
                view.Set(CardRectangleView.CardDisplayType.Lock, null, null, 0, icon);
            }
            else if (code == "" || cardMst.GetByCardCd(code) is not { } mst)
            {
                view.Set(CardRectangleView.CardDisplayType.Empty, null, null, 0, icon);
            }
            else
            {
                loads.Add(SetupCard(view, mst, userCardList.GetByCardCd(code), icon, cards, onLongPressAction));
            }
        }

        loads.Add(SetupGuest(minigameTop.RentalFriend, cardMst, cards));
        yield return Wait.Together(loads);
        GuestCard.Name = "borrowed card";
        IsReady = true;
    }

    private IEnumerator SetupCard(CardRectangleView view, CardMst.Card mst, CardList.UserCard? owned, CardRectangleView.CardIconType icon,
        PackageTextureCard? cards, Action<string> onLongPressAction)
    {
        Texture? picture = null;
        if (cards is not null)
        {
            yield return cards.LoadLongThumbnail(texture => picture = texture, mst.CardCd, this, owned?.ChangeIllustFlg == true);
        }

        view.Set(CardRectangleView.CardDisplayType.Normal, picture, mst, owned?.SynthesisCount ?? 0, icon);
        view.SetCellLongPress(onLongPressAction);
    }

    private IEnumerator SetupGuest(MinigameTop.RentalFriendInfo rental, CardMst cardMst, PackageTextureCard? cards)
    {
        var leader = rental.LeaderCardInfo;
        if (leader.CardCd == "" || cardMst.GetByCardCd(leader.CardCd) is not { } mst)
        {
            GuestCard.Set(CardRectangleView.CardDisplayType.Empty, null, null, 0, CardRectangleView.CardIconType.None);
            yield break;
        }

        var changes = mst.IllustChangeFlg && leader.SynthesisCount >= mst.IllustChangeCount;
        Texture? picture = null;
        if (cards is not null) yield return cards.LoadLongThumbnail(texture => picture = texture, leader.CardCd, this, changes);
        var icon = rental.IsGuest() ? CardRectangleView.CardIconType.Guest : CardRectangleView.CardIconType.Follow;
        GuestCard.Set(CardRectangleView.CardDisplayType.Normal, picture, mst, leader.SynthesisCount, icon);
    }
}
