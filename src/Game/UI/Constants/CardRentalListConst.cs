/*
 * Pairs each sort order of the card rental list with the key of its label, and turns a plain
 * number into a sort order. A number goes through GetSortType first, and its result then indexes
 * SortTypeStringKey.
 */
namespace App.UI;

/// <summary>The sort orders of the mini game's card rental list.</summary>
public static class CardRentalListConst
{
    /// <summary>
    /// A new SortType needs a row here too, since indexing this dictionary with a value that has no
    /// row throws.
    /// </summary>
    public static readonly IReadOnlyDictionary<SortType, string> SortTypeStringKey = new Dictionary<SortType, string>
    {
        [SortType.LAST_LOGIN_DESC] = "CARD_RENTAL_LIST_SORT_TYPE_LAST_LOGIN_DESC",
        [SortType.LAST_LOGIN_ASC] = "CARD_RENTAL_LIST_SORT_TYPE_LAST_LOGIN_ASC",
        [SortType.CARD_CHARM_PARAMETER_DESC] = "CARD_RENTAL_LIST_SORT_TYPE_CARD_CHARM_DESC",
        [SortType.CARD_CHARM_PARAMETER_ASC] = "CARD_RENTAL_LIST_SORT_TYPE_CARD_CHARM_ASC",
        [SortType.RARITY_DESC] = "CARD_RENTAL_LIST_SORT_TYPE_RARITY_DESC",
        [SortType.RARITY_ASC] = "CARD_RENTAL_LIST_SORT_TYPE_RARITY_ASC",
    };

    public enum SortType
    {
        LAST_LOGIN_DESC = 0,
        LAST_LOGIN_ASC = 1,
        CARD_CHARM_PARAMETER_DESC = 2,
        CARD_CHARM_PARAMETER_ASC = 3,
        RARITY_DESC = 4,
        RARITY_ASC = 5,
    }

    /// <summary>
    /// A cast without a range check: 4 gives RARITY_DESC, while 6 gives a value that has no row in
    /// SortTypeStringKey.
    /// </summary>
    public static SortType GetSortType(int type) => (SortType)type;

    public static class LocalizeKey
    {
        public const string SortModalTitle = "CARD_LIST_SORT_MODAL_TITLE";
        public const string CharaPickerModalTitle = "CHARA_PICKER_MODAL_TITLE";
    }
}
