namespace App.Minigame;

/// <summary>
/// One page of the mini game's decks: the deck's cards in their places, and the rented card apart from them. A party deck shows its
/// support places in a row below.
/// </summary>
public sealed class DeckView : Column
{
    /// <summary>How much taller a page is with a party deck's support places.</summary>
    public const float SupportRowHeight = PartyCardSupportView.Side + Space.XS;

    private readonly Row deckCardArea = new(Space.XS, justify: Align.Center);
    private readonly Row partyDeckSupportCardArea = new(Space.XS, justify: Align.Center);
    private readonly Node supportRow;
    private readonly List<CardRectangleView> viewCardList = [];
    private readonly List<PartyCardSupportView> supportCardList = [];

    public DeckView()
        : base(Space.XS, Align.Center)
    {
        supportRow = new Row(Space.S, Align.Center, Align.Center)
        {
            Label.Small("MINIGAME_TOP_SUPPORT").OneLine(), partyDeckSupportCardArea,
        }.Hidden();
        Add(
            new Row(Space.S, Align.End, Align.Center)
            {
                deckCardArea,
                new Column(4, Align.Center) { Label.Small("MINIGAME_TOP_RENTAL").OneLine(), GuestCard },
            },
            supportRow);
    }

    /// <summary>A tap on a locked place, with the place's position from 1: the top says what opens it.</summary>
    public Action<int>? LockedPlaceTapped { get; set; }

    public int DeckNo { get; private set; }

    public string DeckName { get; private set; } = "";

    public long Parameter { get; private set; }

    public bool IsReady { get; private set; }

    /// <summary>The rented card's place, which leads to the card rental.</summary>
    public CardRectangleView GuestCard { get; } = new();

    /// <summary>
    /// Places beyond the player's open ones are locked even when the deck names a card there; for the party kind the places from 5 on
    /// are support places, locked beyond the open support count. Pictures load together. A card shows its detail at a tap as at a long
    /// press, an empty place leads to <paramref name="onEmptyPlace"/> (an empty support place to <paramref name="onEmptySupportPlace"/>
    /// where one is given), and a locked one is dimmed and hands its tap to <see cref="LockedPlaceTapped"/>.
    /// </summary>
    public IEnumerator Setup(
        MinigameTop minigameTop,
        CardMst cardMst,
        CardList userCardList,
        MinigameTop.Deck deck,
        MinigameType minigameType,
        int deckCardMax, int deckSupportCardMax, Action<string> onLongPressAction, Action? onEmptyPlace = null,
        Action? onEmptySupportPlace = null)
    {
        IsReady = false;
        (DeckNo, DeckName, Parameter) = (deck.DeckNo, deck.DeckName, deck.DeckP);
        var isParty = minigameType == MinigameType.PartyEvent;
        supportRow.Active = isParty;
        var cards = (PackageTextureCard?)PackageDataManager.Instance.FindPackage(Package.TextureCard);
        var loads = new List<IEnumerator>();
        var last = isParty ? PartyDeckGet.Deck.CardNum : Math.Max(DeckGet.Deck.CardNum, deck.CardList.Count);
        for (var position = 1; position <= last; position++)
        {
            var code = deck.CardList.Find(card => card.Position == position)?.CardCd ?? "";
            var load = position >= PartyDeckGet.Deck.Support1 && isParty
                ? SetupSupport(position, code, cardMst, userCardList, deckSupportCardMax, cards, onLongPressAction, onEmptySupportPlace ?? onEmptyPlace)
                : SetupMain(position, code, cardMst, userCardList, deckCardMax, cards, onLongPressAction, onEmptyPlace);
            if (load is not null) loads.Add(load);
        }

        loads.Add(SetupGuest(minigameTop.RentalFriend, cardMst, cards));
        yield return Wait.Together(loads);
        supportCardList.ForEach(view => view.Play());
        GuestCard.Name = "borrowed card";
        IsReady = true;
    }

    private IEnumerator? SetupMain(int position, string code, CardMst cardMst, CardList userCardList, int deckCardMax,
        PackageTextureCard? cards, Action<string> onLongPressAction, Action? onEmptyPlace)
    {
        var view = new CardRectangleView();
        viewCardList.Add(view);
        deckCardArea.Add(view);
        var icon = position == 1 ? CardRectangleView.CardIconType.Leader : CardRectangleView.CardIconType.None;
        if (position > deckCardMax)
        {
            view.Set(CardRectangleView.CardDisplayType.Lock, null, null, 0, icon);
            view.Interactable = false;
            view.ClickedWhileOff += () => LockedPlaceTapped?.Invoke(position);
            return null;
        }

        if (code == "" || cardMst.GetByCardCd(code) is not { } mst)
        {
            view.Set(CardRectangleView.CardDisplayType.Empty, null, null, 0, icon);
            OpenDeckFrom(view, onEmptyPlace);
            return null;
        }

        return SetupCard(view, mst, userCardList.GetByCardCd(code), icon, cards, onLongPressAction);
    }

    private IEnumerator? SetupSupport(int position, string code, CardMst cardMst, CardList userCardList, int deckSupportCardMax,
        PackageTextureCard? cards, Action<string> onLongPressAction, Action? onEmptyPlace)
    {
        var view = new PartyCardSupportView();
        supportCardList.Add(view);
        partyDeckSupportCardArea.Add(view);
        if (position - PartyDeckGet.Deck.Support1 >= deckSupportCardMax)
        {
            view.Set(CardRectangleView.CardDisplayType.Lock, null, null, 0, true, true, true);
            view.Interactable = false;
            view.ClickedWhileOff += () => LockedPlaceTapped?.Invoke(position);
            return null;
        }

        if (code == "" || cardMst.GetByCardCd(code) is not { } mst)
        {
            view.Set(CardRectangleView.CardDisplayType.Empty, null, null, 0, true, true, true);
            OpenDeckFrom(view, onEmptyPlace);
            return null;
        }

        return SetupSupportCard(view, mst, userCardList.GetByCardCd(code), cards, onLongPressAction);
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
        view.OnClick = () => onLongPressAction(mst.CardCd);
    }

    private IEnumerator SetupSupportCard(PartyCardSupportView view, CardMst.Card mst, CardList.UserCard? owned, PackageTextureCard? cards,
        Action<string> onLongPressAction)
    {
        Texture? picture = null;
        if (cards is not null)
        {
            yield return cards.LoadThumbnail(texture => picture = texture, mst.CardCd, this, owned?.ChangeIllustFlg == true);
        }

        view.Set(CardRectangleView.CardDisplayType.Normal, picture, mst, owned?.SynthesisCount ?? 0, false, true, true);
        view.SetCellLongPress(onLongPressAction);
        view.OnClick = () => onLongPressAction(mst.CardCd);
    }

    /// <summary>An empty place leads to the deck editor, where it is filled; without one it is no control.</summary>
    private static void OpenDeckFrom(CommonButton place, Action? onEmptyPlace)
    {
        place.OnClick = onEmptyPlace;
        place.Interactable = onEmptyPlace is not null;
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
