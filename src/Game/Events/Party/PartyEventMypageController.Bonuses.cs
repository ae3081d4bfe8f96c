using Bonus = App.Api.PartyMst.PartyEvent.BonusList.Bonus;

namespace App.Events;

public sealed partial class PartyEventMypageController
{
    private PartyBonusEarlylist earlyList = new();

    /// <summary>The thing that a bonus pictures: the first it grants, items before cards, avatar parts, letters, stories, stills and titles.</summary>
    public static ItemBase? TopItem(Bonus bonus) => TopItem([bonus]);

    public static ItemBase? TopItem(IEnumerable<Bonus> bonuses) =>
        bonuses.SelectMany(bonus => bonus.AllItemList).OrderBy(item => item.Priority).FirstOrDefault();

    /// <summary>
    /// The next level bonus, else the bonus that the status names; and beside it the first early bonus still to get with its time
    /// left, else the first ranking bonus's first reward. One countdown serves the page, replaced each time the slots are filled.
    /// </summary>
    private IEnumerator SetNextBonusItemToCome()
    {
        var (party, status) = (Session.Event, Session.Status);
        var levelBonus = party.BonusListData.GetNextPartyLevelBonusByLevel(status.PartyLevel)
            ?? party.BonusListData.GetBonusByBonsuCd(status.NextBonusCd);
        yield return ShowSlot(partyLevelBonusButton, partyLevelBonusImage, levelBonus is null ? null : TopItem(levelBonus));

        if (screen?.FindResult<PartyBonusEarlylist>() is { } listed) earlyList = listed;
        var early = earlyList.GetNotGetEaryBonus();
        ItemBase? second;
        if (early is not null)
        {
            second = TopItem(party.BonusListData.FindAllBonusItems(early.PartyBonusCd));
            nextBonusText.Key = "PARTY_EVENT_MYPAGE_NEXT_BONUS_EARLY_PARTY_LEVEL_BONUS";
            nextBonusTimeText.EndsAt = RemainTimeEnd(Api.AnsweredAt, early.LimitTime);
        }
        else
        {
            second = party.BonusListData.RankingBonusList.FirstOrDefault()?.AllItemList.FirstOrDefault();
            nextBonusText.Key = "PARTY_EVENT_MYPAGE_NEXT_BONUS_RANKING";
            nextBonusTimeText.EndsAt = 0;
        }

        nextBonusTimeGroup.Active = early is not null;
        yield return ShowSlot(bonusButton, bonusImage, second);
    }

    /// <summary>The countdown shows first one second less than the time left that the answer gave, and stops at nought.</summary>
    public static long RemainTimeEnd(long answeredAt, long limitTime) => limitTime > 0 ? answeredAt + limitTime - 1 : 0;

    private IEnumerator ShowSlot(CommonButton button, Picture image, ItemBase? item)
    {
        button.Active = item is not null;
        if (item is null || masters is not { } named) yield break;

        Texture? thumbnail = null;
        yield return EventRewards.LoadItemImage(texture => thumbnail = texture, item, named.Items, this);
        image.Texture = thumbnail;
        button.OnClick = item is ItemBase.Present ? () => StartTask(OpenItemDetail(item, thumbnail)) : null;
    }

    private IEnumerator OpenItemDetail(ItemBase item, Texture? thumbnail)
    {
        using var hold = CommonUI.Lock("opening the reward's details");
        yield return EventRewards.OpenItemDetailModal(
            itemDetailModal, item, thumbnail, Api.GetMasterClassData<CardMst>(), Api.GetMasterClassData<AvatarMst>(),
            Api.GetMasterClassData<ItemMst>(), Api.GetMasterClassData<CardSkill>(), this);
    }

    /// <summary>
    /// After a party item was used: the event afresh, the early bonuses afresh so that one just earned is no longer advertised, the
    /// lines of the new level, the popups of what the use earned, and the status.
    /// </summary>
    private IEnumerator ItemUseEnd(List<string>? earnedCodes)
    {
        using var hold = CommonUI.Lock("refreshing the party after an item");
        var loading = PartyEventManager.Instance.Load(Event.EventCd);
        yield return loading;
        if (loading.Session is { } loaded) session = loaded;

        var early = new PartyEventEarlyListRequest().Request(Event.EventCd);
        yield return early;
        if (early.Request.IsSucceeded) earlyList = early.Result<PartyBonusEarlylist>();
        screen = null;
        yield return SetNextBonusItemToCome();
        voices.Replace(LinesAt(Session.Status.PartyLevel));
        if (earnedCodes is { Count: > 0 })
        {
            yield return StartPartyBonusEffect(earnedCodes.Select(Session.Event.BonusListData.GetBonusByBonsuCd).OfType<Bonus>());
        }

        SetupUI();
    }
}
