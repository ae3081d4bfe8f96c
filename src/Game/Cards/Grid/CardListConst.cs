using System.Globalization;

namespace App.Cards;

/// <summary>
/// The one table of the card screens' sort orders and character filter, shared by the card list and both deck editors.
/// A preference holds the picker's row, never the sort type.
/// </summary>
public static class CardListConst
{
    /// <summary>The labels of the sort picker, in the order of its rows.</summary>
    public static readonly IReadOnlyList<(SortType Type, string Key)> SortTypeStringKey =
    [
        (SortType.OPENED_AT_DESC, "CARD_LIST_SORT_TYPE_OPENED_AT_DESC"),
        (SortType.OPENED_AT_ASC, "CARD_LIST_SORT_TYPE_OPENED_AT_ASC"),
        (SortType.CHARM_PARAMETER_DESC, "CARD_LIST_SORT_TYPE_CHARM_DESC"),
        (SortType.CHARM_PARAMETER_ASC, "CARD_LIST_SORT_TYPE_CHARM_ASC"),
        (SortType.RARITY_DESC, "CARD_LIST_SORT_TYPE_RARITY_DESC"),
        (SortType.RARITY_ASC, "CARD_LIST_SORT_TYPE_RARITY_ASC"),
    ];

    /// <summary>The picker's answer when every character is chosen.</summary>
    public const string AllCharacters = "0";

    public enum SortType
    {
        OPENED_AT_DESC,
        OPENED_AT_ASC,
        RARITY_DESC,
        RARITY_ASC,
        CHARM_PARAMETER_DESC,
        CHARM_PARAMETER_ASC,
    }

    /// <summary>Which screen sorts: the two differ among cards of equal rarity.</summary>
    public enum Screen
    {
        CardList,
        DeckEditor,
    }

    /// <summary>A row that the picker does not have stands for its first.</summary>
    public static SortType GetIndexToSortType(int index) =>
        index >= 0 && index < SortTypeStringKey.Count ? SortTypeStringKey[index].Type : SortTypeStringKey[0].Type;

    public static int GetSortTypeIndex(SortType type) => SortTypeStringKey.Select(row => row.Type).ToList().IndexOf(type);

    public static string LabelKeyOf(SortType type) => SortTypeStringKey.First(row => row.Type == type).Key;

    /// <summary>A sorted copy. Cards equal in every key keep their order; a type outside the six leaves the order as it is.</summary>
    public static List<UserCardData> Sort(IEnumerable<UserCardData> cards, SortType type, Screen screen) => type switch
    {
        SortType.OPENED_AT_DESC => [.. cards.OrderByDescending(OpenedAt).ThenByDescending(Rarity).ThenByDescending(Charm)],
        SortType.OPENED_AT_ASC => [.. cards.OrderBy(OpenedAt).ThenByDescending(Rarity).ThenByDescending(Charm)],
        SortType.RARITY_DESC => [.. cards.OrderByDescending(Rarity).ThenByDescending(OpenedAt)],
        SortType.RARITY_ASC when screen == Screen.CardList => [.. cards.OrderBy(Rarity).ThenByDescending(Charm).ThenByDescending(OpenedAt)],
        SortType.RARITY_ASC => [.. cards.OrderBy(Rarity).ThenByDescending(OpenedAt)],
        SortType.CHARM_PARAMETER_DESC => [.. cards.OrderByDescending(Charm).ThenByDescending(OpenedAt)],
        SortType.CHARM_PARAMETER_ASC => [.. cards.OrderBy(Charm).ThenByDescending(OpenedAt)],
        _ => [.. cards],
    };

    /// <summary>
    /// The cards of the characters that the picker answered, character by character in the order chosen; all of them for "0".
    /// </summary>
    public static List<UserCardData> Filter(IReadOnlyList<UserCardData> allCards, IReadOnlyList<string> charaCdList) =>
        IsFiltered(charaCdList)
            ? [.. charaCdList.SelectMany(charaCd => allCards.Where(card => card.MstData.CharaCd == charaCd))]
            : [.. allCards];

    public static bool IsFiltered(IReadOnlyList<string> charaCdList) =>
        charaCdList.Count > 0 && int.TryParse(charaCdList[0], CultureInfo.InvariantCulture, out var number) && number > 0;

    /// <summary>
    /// The filter button's label: all, the one character's name, or "several". A choice of nobody, "0" or "-1", shows every card, and
    /// says so.
    /// </summary>
    public static string FilterLabel(string formatKey, string allKey, IReadOnlyList<string> charaCdList, CharaMst charaMst) =>
        !IsFiltered(charaCdList) ? Localize.Format(formatKey, Localize.Text(allKey))
        : charaCdList.Count > 1 ? Localize.Format(formatKey, Localize.Text("DECK_EDIT_FILTER_MULTI"))
        : Localize.Format(formatKey, charaMst.GetByCharaCd(charaCdList[0])?.CharaName ?? "");

    private static long OpenedAt(UserCardData card) => card.BaseData.OpenedAt;

    private static int Rarity(UserCardData card) => card.MstData.Rarity;

    private static long Charm(UserCardData card) => card.BaseData.Parameter;
}
