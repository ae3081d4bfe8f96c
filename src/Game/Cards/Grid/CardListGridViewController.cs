namespace App.Cards;

/// <summary>
/// The player's cards as thumbnails. The grid only shows and reports; the screen that owns it keeps the selection and every rule.
/// </summary>
public sealed class CardListGridViewController : GridView<UserCardData, CardListGridViewCell>
{
    private Action<string>? onClickAction;
    private Action<string>? onLongPressAction;

    public CardListGridViewController()
        : base(columns: 4, rowHeight: 204, emptyKey: "CARD_LIST_EMPTY") =>
        CreateCell = () => new CardListGridViewCell(cardCd => onClickAction?.Invoke(cardCd), cardCd => onLongPressAction?.Invoke(cardCd));

    /// <summary>Both actions get the card's code.</summary>
    public void Init(IEnumerable<UserCardData> cardList, Action<string>? onClick, Action<string>? onLongPress)
    {
        (onClickAction, onLongPressAction) = (onClick, onLongPress);
        Show(cardList);
    }

    /// <summary>Shows the list anew where it stands; every selection frame is hidden.</summary>
    public void ReLoadData(IEnumerable<UserCardData> cardList) => Show(cardList, keepPosition: true);
}
