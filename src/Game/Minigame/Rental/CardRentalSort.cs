/*
 * Orders rental candidates by login time, charm or rarity, looking rarity up in the card master
 * and reading the rest from the player. The result is a lazy query, so a caller that goes on to
 * change the source must first make a list of it.
 */
namespace App.Minigame;

/// <summary>The card rental's orders: each has its first key, then two more; the sort is stable.</summary>
public static class CardRentalSort
{
    /// <summary>A value outside the orders leaves the order as it is.</summary>
    public static IEnumerable<OtherUserStatus> Sort(IEnumerable<OtherUserStatus> players, CardRentalListConst.SortType type, CardMst cards)
    {
        // A leader card missing from the master counts as rarity 0, so it comes last in descending
        // order and first in ascending.
        int Rarity(OtherUserStatus player) => cards.GetByCardCd(player.LeaderCardInfo.CardCd)?.Rarity ?? 0;
        long Charm(OtherUserStatus player) => player.LeaderCardInfo.CharmParameter;
        // Only the first key turns with ASC; the tie-breakers stay descending. With RARITY_ASC,
        // two cards of rarity 3 with charm 500 and 900 come out 900 first.
        return type switch
        {
            CardRentalListConst.SortType.LAST_LOGIN_DESC => players.OrderByDescending(p => p.LastLogin).ThenByDescending(Rarity).ThenByDescending(Charm),
            CardRentalListConst.SortType.LAST_LOGIN_ASC => players.OrderBy(p => p.LastLogin).ThenByDescending(Rarity).ThenByDescending(Charm),
            CardRentalListConst.SortType.CARD_CHARM_PARAMETER_DESC =>
                players.OrderByDescending(Charm).ThenByDescending(Rarity).ThenByDescending(p => p.LastLogin),
            CardRentalListConst.SortType.CARD_CHARM_PARAMETER_ASC => players.OrderBy(Charm).ThenByDescending(Rarity).ThenByDescending(p => p.LastLogin),
            CardRentalListConst.SortType.RARITY_DESC => players.OrderByDescending(Rarity).ThenByDescending(Charm).ThenByDescending(p => p.LastLogin),
            CardRentalListConst.SortType.RARITY_ASC => players.OrderBy(Rarity).ThenByDescending(Charm).ThenByDescending(p => p.LastLogin),
            _ => players,
        };
    }
}
