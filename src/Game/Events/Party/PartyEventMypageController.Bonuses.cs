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

        // Once the dancing is over no level can be reached, so the level's slot stays hidden, for those who never joined too.
        var levelItem = levelBonus is null || !IsEventActive ? null : TopItem(levelBonus);
        // Past the last level bonus the slot shows the bonus that the status names, which no level brings.
        var levelKey = levelBonus is null || levelBonus.BonusType == Bonus.Type.PartyLevelBonus
            ? "PARTY_EVENT_MYPAGE_NEXT_LEVEL_BONUS" : "PARTY_EVENT_MYPAGE_NEXT_POINT_BONUS";
        var level = ShowSlot(NextBonus, levelKey, CaptionOf(levelBonus, party, status.TotalPartyPoint), levelItem, levelBonus);

        // Both pictures come together, rather than one a frame after the other.
        if (screen?.FindResult<PartyBonusEarlylist>() is { } listed) earlyList = listed;
        if (earlyList.GetNotGetEaryBonus() is { } early)
        {
            var bonuses = party.BonusListData.FindAllBonusItems(early.PartyBonusCd);
            nextBonusTimeText.EndsAt = Countdown.FromAnswer(Api.AnsweredAt, early.LimitTime);
            nextBonusTimeGroup.Active = true;
            yield return Wait.Together([level, ShowSlot(
                bonusSlot, "PARTY_EVENT_MYPAGE_NEXT_BONUS_EARLY_PARTY_LEVEL_BONUS", bonuses.FirstOrDefault()?.Title ?? "", TopItem(bonuses), bonuses.FirstOrDefault())]);
            yield break;
        }

        (nextBonusTimeText.EndsAt, nextBonusTimeGroup.Active) = (0, false);
        if (!IsEventActive)
        {
            yield return Wait.Together([level, ShowOwnRankingReward(party, status)]);
            yield break;
        }

        var ranking = party.BonusListData.RankingBonusList.FirstOrDefault();
        yield return Wait.Together(
            [level, ShowSlot(bonusSlot, "PARTY_EVENT_MYPAGE_NEXT_BONUS_RANKING", ranking?.Title ?? "", ranking?.AllItemList.FirstOrDefault(), ranking)]);
    }

    /// <summary>The ranking bonus whose places hold the player's rank; none for a player without a place or below every bonus.</summary>
    public static RankingBonus? OwnRankingBonus(PartyMst.PartyEvent party, PartyUserStatus status) =>
        status is { Ranking: > 0 and var rank, RankinFlg: true }
            ? party.BonusListData.RankingBonusList.FirstOrDefault(bonus => bonus.From <= rank && rank <= bonus.To)
            : null;

    /// <summary>
    /// Once the dancing is over the ranking's slot shows the reward of the player's own place, which is the one it brings, rather than
    /// the top places' reward; without a place that brings one it says so.
    /// </summary>
    private IEnumerator ShowOwnRankingReward(PartyMst.PartyEvent party, PartyUserStatus status)
    {
        if (OwnRankingBonus(party, status) is { } own && own.AllItemList.FirstOrDefault() is { } item)
        {
            yield return ShowSlot(bonusSlot, "PARTY_EVENT_MYPAGE_NEXT_BONUS_RANKING", Localize.Format("PARTY_EVENT_MYPAGE_OWN_RANKING_BONUS", own.Title), item, own);
            yield break;
        }

        var none = status is { Ranking: > 0, RankinFlg: true } ? "PARTY_EVENT_MYPAGE_OWN_RANKING_NONE" : "PARTY_EVENT_MYPAGE_UNRANKED_NONE";
        bonusSlot.Show(Localize.Text("PARTY_EVENT_MYPAGE_NEXT_BONUS_RANKING"), null, Localize.Text(none), null);
    }

    /// <summary>
    /// A bonus's title; a point bonus, which comes again with every step of points past the highest level, says how many points are
    /// still to go to it.
    /// </summary>
    public static string CaptionOf(Bonus? bonus, PartyMst.PartyEvent party, long points)
    {
        if (bonus is not { BonusType: Bonus.Type.PartyPointBonus, PartyPoint: > 0 and var step }) return bonus?.Title ?? "";

        var past = points - party.LevelList.Select(level => (long)level.RequiredPartyPoint).DefaultIfEmpty(0).Max();
        var toGo = past < 0 ? step - past : step - (past % step);
        return Localize.Format("PARTY_EVENT_MYPAGE_NEXT_POINT_BONUS_TO_GO", bonus.Title, toGo);
    }

    /// <summary>A slot without a reward is hidden; a present's picture opens its details.</summary>
    private IEnumerator ShowSlot(NextBonusSlot slot, string titleKey, string caption, ItemBase? item, EventBonus? bonus)
    {
        if (item is null || masters is not { } named)
        {
            slot.Clear();
            yield break;
        }

        Texture? thumbnail = null;
        yield return EventRewards.LoadItemImage(texture => thumbnail = texture, item, named.Items, this);
        slot.Show(Localize.Text(titleKey), thumbnail, caption, item is ItemBase.Present ? () => StartTask(OpenItemDetail(item, thumbnail, bonus)) : null);
    }

    /// <summary>The reward's details with how many it gives and how the bonus is earned, as the bonus list words it.</summary>
    private IEnumerator OpenItemDetail(ItemBase item, Texture? thumbnail, EventBonus? bonus)
    {
        using var hold = this.HoldInput("opening the reward's details");
        var count = item is ItemBase.Present present ? masters?.Presents.GetByPresentItemCd(present.PresentCd)?.ItemCount ?? 0 : 0;
        yield return EventRewards.OpenItemDetailModal(
            itemDetailModal, item, thumbnail, Api.GetMasterClassData<CardMst>(), Api.GetMasterClassData<AvatarMst>(),
            Api.GetMasterClassData<ItemMst>(), Api.GetMasterClassData<CardSkill>(), this,
            count, EarnedBy(bonus));
    }

    /// <summary>How a bonus is earned, in the words that follow the details' "Earned by"; empty for a bonus of no such kind.</summary>
    public static string EarnedBy(EventBonus? bonus) => bonus switch
    {
        Bonus { BonusType: Bonus.Type.EarlyPpartyLevelBonus } early => Localize.Format("PARTY_EVENT_MYPAGE_EARNED_BY_EARLY", early.PartyLevel),
        Bonus { BonusType: Bonus.Type.PartyLevelBonus } level => Localize.Format("PARTY_EVENT_MYPAGE_EARNED_BY_LEVEL", level.PartyLevel),
        Bonus { BonusType: Bonus.Type.PartyPointBonus } points => Localize.Format("PARTY_EVENT_MYPAGE_EARNED_BY_POINTS", points.PartyPoint),
        Bonus => "",
        null => "",
        _ => Localize.Text("PARTY_EVENT_MYPAGE_EARNED_BY_RANKING"),
    };

    /// <summary>
    /// The moment a party item's use is answered, behind its complete step: the event afresh, the early bonuses afresh so that one
    /// just earned is no longer advertised, and the page's figures as the server now holds them.
    /// </summary>
    private IEnumerator ItemUseAnswered()
    {
        isAnswering = true;
        try
        {
            using var hold = this.HoldInput("refreshing the party after an item");
            var early = new PartyEventEarlyListRequest().Request(Target.EventCd);
            yield return early;
            if (early.Request.IsSucceeded) earlyList = early.Result<PartyBonusEarlylist>();
            screen = null;
            var reloaded = false;
            yield return Reload(done => reloaded = done);
            answeredReload = reloaded;
            if (reloaded) SetupUI();
        }
        finally
        {
            isAnswering = false;
        }
    }

    /// <summary>
    /// Once a party item's use is over: the page afresh where the use was not answered (a refusal), else as its answer left it; then
    /// the lines of the new level, the popups of what the use earned, and the status. A reload that failed has told the player.
    /// </summary>
    private IEnumerator ItemUseEnd(List<string>? earnedCodes)
    {
        yield return Wait.Until(() => !isAnswering);
        using var hold = this.HoldInput("refreshing the party after an item");
        if (answeredReload is null) yield return ItemUseAnswered();
        var reloaded = answeredReload is true;
        answeredReload = null;
        if (!reloaded) yield break;

        Voices.ReplaceLines(LinesAt(Session.Status.PartyLevel));
        if (earnedCodes is { Count: > 0 })
        {
            yield return StartPartyBonusEffect(earnedCodes.Select(Session.Event.BonusListData.GetBonusByBonsuCd).OfType<Bonus>());
        }

        SetupUI();
    }
}
