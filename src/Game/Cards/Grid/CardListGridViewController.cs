namespace App.Cards;

/// <summary>
/// The player's cards as thumbnails. The grid only shows and reports; the screen that owns it keeps the selection and every rule.
/// Frames and grey-outs belong to a card, not to a cell, since cells are reused as the list scrolls.
/// </summary>
public sealed class CardListGridViewController : GridView<UserCardData, CardListGridViewCell>
{
    private readonly HashSet<string> framed = [];
    private readonly HashSet<string> grayedOut = [];
    private Action<string>? onClickAction;
    private Action<string>? onLongPressAction;

    public CardListGridViewController()
        : base(columns: 4, rowHeight: 204, emptyKey: "CARD_LIST_EMPTY") =>
        CreateCell = () =>
            new CardListGridViewCell(this, cardCd => onClickAction?.Invoke(cardCd), cardCd => onLongPressAction?.Invoke(cardCd));

    /// <summary>The cards that are greyed out, whether or not they are shown.</summary>
    public IReadOnlyCollection<string> GrayedOutCards => grayedOut;

    /// <summary>
    /// Whether a greyed card is shut, taking no tap, as where a guide allows one card only. Otherwise a greyed card still takes a tap,
    /// and the screen says why it cannot be chosen.
    /// </summary>
    public bool ShutsGrayedOut
    {
        get;
        set
        {
            field = value;
            foreach (var cell in Cells) cell.ShowMarks();
        }
    }

    /// <summary>Both actions get the card's code.</summary>
    public void Init(IEnumerable<UserCardData> cardList, Action<string>? onClick, Action<string>? onLongPress)
    {
        (onClickAction, onLongPressAction) = (onClick, onLongPress);
        ReLoadData(cardList);
    }

    /// <summary>Shows the list anew where it stands; every selection frame is hidden, every grey-out stays.</summary>
    public void ReLoadData(IEnumerable<UserCardData> cardList)
    {
        framed.Clear();
        Show(cardList, keepPosition: true);
    }

    public bool IsFramed(string cardCd) => framed.Contains(cardCd);

    public bool IsGrayedOut(string cardCd) => grayedOut.Contains(cardCd);

    public void SetSelectFrame(string cardCd, bool isSelected)
    {
        if (isSelected ? framed.Add(cardCd) : framed.Remove(cardCd)) Refresh(cardCd);
    }

    public void SetGrayOut(string cardCd, bool isGrayOut)
    {
        if (isGrayOut ? grayedOut.Add(cardCd) : grayedOut.Remove(cardCd)) Refresh(cardCd);
    }

    public void ClearGrayOut()
    {
        var restored = grayedOut.ToList();
        grayedOut.Clear();
        restored.ForEach(Refresh);
    }

    /// <summary>Whether a card is among those shown.</summary>
    public bool Shows(string cardCd) => Items.Any(card => card.MstData.CardCd == cardCd);

    private void Refresh(string cardCd)
    {
        foreach (var cell in Cells.Where(cell => cell.Item?.MstData.CardCd == cardCd)) cell.ShowMarks();
    }
}
