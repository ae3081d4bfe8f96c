/*
 * Tells which characters in a deck bring an event's skill bonuses, singly or as a combination.
 * Every check reads the deck through CardsOf, and the combination checks share
 * FindActiveCombination, so they agree on the same match.
 */
using Combination = App.Api.CollectMst.CollectEvent.SkillBonusList.Combination;
using SkillEventType = App.Api.CardMst.Card.SkillListInfo.SkillEventType;

namespace App.Events;

public sealed partial class CollectEventManager
{
    /// <summary>The character of each card in the deck that has a skill for the event at this time.</summary>
    public static List<string> GetSkillActiveCharaCd(
        SkillEventType skillEventType, string eventCd, long timestamp, DeckGet.Deck deck, CardMst cardMst) =>
    [
        .. CardsOf(deck, cardMst)
            .Where(card => card.FindAllAvailableSkills(skillEventType, eventCd, timestamp).Count > 0)
            .Select(card => card.CharaCd),
    ];

    /// <summary>
    /// A character with two cards in the deck is listed twice.
    /// </summary>
    public static List<string> GetDeckToCharaCdList(DeckGet.Deck deck, CardMst cardMst) =>
        [.. CardsOf(deck, cardMst).Select(card => card.CharaCd)];

    public static bool IsAnyCombinationSkillActive(CollectMst.CollectEvent row, DeckGet.Deck deck, CardMst cardMst) =>
        FindActiveCombination(row, deck, cardMst) is not null;

    public static List<string> GetCombinationSkillActiveCharaCdList(CollectMst.CollectEvent row, DeckGet.Deck deck, CardMst cardMst) =>
        FindActiveCombination(row, deck, cardMst)?.CharaCdList ?? [];

    /// <summary>
    /// Extra deck characters don't matter: a combination of A and B holds for A, B, C but fails for
    /// A, C, as B is left over.
    /// </summary>
    public static bool IsCombinationSkillActive(CollectMst.CollectEvent row, Combination combination, DeckGet.Deck deck, CardMst cardMst) =>
        row.CombinationSkillFlg && !combination.CharaCdList.Except(GetDeckToCharaCdList(deck, cardMst)).Any();

    /// <summary>
    /// Empty slots and cards the master lacks drop out, so the result can be shorter than the deck.
    /// </summary>
    private static IEnumerable<CardMst.Card> CardsOf(DeckGet.Deck deck, CardMst cardMst) =>
        deck.CardList.Where(slot => !slot.IsEmpty).Select(slot => cardMst.GetByCardCd(slot.CardCd)).OfType<CardMst.Card>();

    /// <summary>
    /// The first match in list order wins; null when none is complete or the event's flag is off.
    /// </summary>
    private static Combination? FindActiveCombination(CollectMst.CollectEvent row, DeckGet.Deck deck, CardMst cardMst) =>
        row.SkillBonusListData.CombinationList.Find(combination => IsCombinationSkillActive(row, combination, deck, cardMst));
}
