namespace App.Cards;

/// <summary>
/// One position of a deck: a card with the leader's mark at position 1, an empty place, or a lock that says when it opens.
/// The party deck editor uses it for its support positions too.
/// </summary>
public sealed class EditDeckCardCell : Node
{
    private readonly Picture cardView = new Picture(PictureFit.Cover).Fill();
    private readonly Node leaderIcon = Panel.Tag(new Row(4) { new AtlasImage("crown", 24), Label.Small("DECK_EDIT_LEADER").OneLine() })
        .Padded(Space.XS, 2);
    private readonly CommonText setNumber = Label.Small();
    private readonly Node setNumberIcon;
    private readonly Surface emptyFrame = Panel.Well(new AtlasImage("add_card", 48).At(Anchor.Center));
    private readonly Shape selectFrame = new Shape { StrokeColor = Palette.Rose, StrokeWidth = 6 }.Rounded(Space.Corner).Fill();
    private readonly CommonText lockText = Label.Small().Centered();
    private readonly Node lockView;
    private readonly CommonText supportLockText = Label.Small().Centered();
    private readonly Node supportLockView;
    private readonly CommonText charm = Label.Small().OneLine();
    private readonly Node charmChip;
    private readonly CommonButton button;
    private bool isSealed;

    public EditDeckCardCell()
    {
        setNumberIcon = Panel.Tag(setNumber);
        charmChip = Panel.Chip(new Row(Space.XS, justify: Align.Center) { new AtlasImage("heart", 24), charm });
        lockView = Lock(lockText);
        supportLockView = Lock(supportLockText);
        button = Button.Bare(
            null,
            Panel.Frame(cardView).Fill(),
            emptyFrame.Fill(),
            lockView.Fill(),
            supportLockView.Fill(),
            selectFrame,
            setNumberIcon.At(Anchor.TopLeft, 4, -4),
            leaderIcon.At(Anchor.Top, 0, -Space.XS),
            charmChip.At(Anchor.Bottom, 0, Space.XS));
        Add(button);
    }

    public int DeckPosition { get; private set; }

    public UserCardData? UserCardData { get; private set; }

    public bool IsLock { get; private set; }

    /// <param name="deckPosition">From 1.</param>
    /// <param name="texture">The card's picture; null takes its thumbnail.</param>
    /// <param name="deckNumOpenLimit">What the lock of positions 3 and 4 names.</param>
    public void Init(int deckPosition, UserCardData? userCardData, Texture? texture, bool isLock, int deckNumOpenLimit)
    {
        Keep(deckPosition, userCardData, isLock);
        if (isLock)
        {
            ShowLock(lockView, lockText, deckPosition is 3 or 4, Localize.Format("DECK_EDIT_LOCK_CELL_MESSAGE", deckNumOpenLimit));
            (isSealed, button.Interactable) = (true, false);
            return;
        }

        ShowCard(userCardData, texture, isLeader: deckPosition == DeckGet.Deck.Leader);
    }

    /// <summary>A support position: its lock speaks only for positions 5 to 8, and no card there leads.</summary>
    public void InitForSupportDeck(int deckPosition, UserCardData? userCardData, Texture? texture, bool isLock)
    {
        Keep(deckPosition, userCardData, isLock);
        if (isLock)
        {
            ShowLock(supportLockView, supportLockText, deckPosition is >= 5 and <= 8, Localize.Text("PARTY_DECK_EDIT_LOCK_CELL_MESSAGE"));
            return;
        }

        ShowCard(userCardData, texture, isLeader: false);
    }

    public void SetSelectFrame(bool isSelected) => selectFrame.Active = isSelected;

    /// <summary>Whether the cell takes taps; one that does not is drawn dimmed.</summary>
    public bool TakesTaps
    {
        get => button.Interactable;
        set => button.Interactable = value;
    }

    /// <summary>An empty place answers no tap while another empty place is selected, as the selection waits for a card.</summary>
    public void WaitForCardElsewhere(bool isWaiting) => button.Interactable = !isSealed && !(isWaiting && UserCardData is null && !IsLock);

    /// <summary>Does what a tap on the cell does.</summary>
    public void Click() => button.OnClick?.Invoke();

    /// <summary>The action gets the position, the card's code (null for an empty place) and false.</summary>
    public void SetCellClick(Action<int, string?, bool>? action) =>
        button.OnClick = action is null ? null : () => action(DeckPosition, UserCardData?.MstData.CardCd, false);

    public void SetCellLongPress(Action<int, string?>? action) =>
        button.OnLongPress = action is null ? null : () => action(DeckPosition, UserCardData?.MstData.CardCd);

    private static Node Lock(CommonText text) =>
        Panel.Well(new Column(Space.XS, Align.Center, Align.Center) { new AtlasImage("lock", 40), text }).Padded(Space.XS);

    private void Keep(int deckPosition, UserCardData? userCardData, bool isLock)
    {
        (DeckPosition, UserCardData, IsLock) = (deckPosition, isLock ? null : userCardData, isLock);
        (isSealed, button.Interactable) = (false, true);
        button.Name = $"position {deckPosition}";
        SetSelectFrame(false);
        lockView.Active = supportLockView.Active = false;
        setNumber.Value = $"{deckPosition}";
    }

    private void ShowLock(Node view, CommonText text, bool speaks, string message)
    {
        (cardView.Texture, cardView.Active, leaderIcon.Active, emptyFrame.Active, charmChip.Active) = (null, false, false, false, false);
        view.Active = true;
        (text.Value, text.Active) = (message, speaks);
    }

    private void ShowCard(UserCardData? card, Texture? texture, bool isLeader)
    {
        cardView.Texture = card is null ? null : texture ?? card.CardThumbnail;
        (cardView.Active, emptyFrame.Active, charmChip.Active) = (card is not null, card is null, card is not null);
        leaderIcon.Active = card is not null && isLeader;
        if (card is not null) charm.Value = Localize.Format("NUM_COMMA", card.BaseData.Parameter);
    }
}
