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

    public static List<string> GetDeckToCharaCdList(DeckGet.Deck deck, CardMst cardMst) =>
        [.. CardsOf(deck, cardMst).Select(card => card.CharaCd)];

    public bool IsAnyCombinationSkillActive(DeckGet.Deck deck, CardMst cardMst) => FindActiveCombination(deck, cardMst) is not null;

    public List<string> GetCombinationSkillActiveCharaCdList(DeckGet.Deck deck, CardMst cardMst) =>
        FindActiveCombination(deck, cardMst)?.CharaCdList ?? [];

    public bool IsCombinationSkillActive(Combination combination, DeckGet.Deck deck, CardMst cardMst) =>
        CollectEvent is { CombinationSkillFlg: true } && !combination.CharaCdList.Except(GetDeckToCharaCdList(deck, cardMst)).Any();

    private static IEnumerable<CardMst.Card> CardsOf(DeckGet.Deck deck, CardMst cardMst) =>
        deck.CardList.Where(slot => !slot.IsEmpty).Select(slot => cardMst.GetByCardCd(slot.CardCd)).OfType<CardMst.Card>();

    private Combination? FindActiveCombination(DeckGet.Deck deck, CardMst cardMst) =>
        CollectEvent?.SkillBonusListData.CombinationList.Find(combination => IsCombinationSkillActive(combination, deck, cardMst));
}
