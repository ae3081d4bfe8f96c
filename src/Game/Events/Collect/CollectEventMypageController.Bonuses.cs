using PlayEventType = App.Api.CollectMst.CollectEvent.PlayEventType;

namespace App.Events;

public sealed partial class CollectEventMypageController
{
    private ItemBase? nextBonusItem;
    private Texture? nextBonusTexture;
    private ItemBase? earlyOrRankingBonusItem;
    private Texture? earlyOrRankingTexture;

    /// <summary>Set while the bonus slots stand as the set-up filled them, so that the frame's own filling after it is spared.</summary>
    private bool areSlotsFilled;

    /// <summary>Set when a reload brought the page's own answers and the slots show them; the refresh then asks nothing more.</summary>
    private bool hasReloadedAnswers;

    /// <summary>The reward shown as the next collection bonus, the early bonus or the ranking bonus.</summary>
    public ItemBase? NextBonusItem => nextBonusItem;

    public ItemBase? EarlyOrRankingBonusItem => earlyOrRankingBonusItem;

    /// <summary>The next collection bonus with the uses still to spend, and the next early bonus counting down or the ranking bonus.</summary>
    protected override IEnumerator ShowNextBonus()
    {
        if (areSlotsFilled)
        {
            // The set-up has filled them beside its pictures.
            areSlotsFilled = false;
            yield break;
        }

        // A reload brings the page's own answers with the status: the early bonuses that a use may have moved on, and whether the
        // event is still open, before the slots show them.
        if (IsTopLook && TakePageAnswers())
        {
            IsEventActive = Session.IsOpen;
            hasReloadedAnswers = true;
        }

        yield return FillBonusSlots();
    }

    /// <summary>The two slots wait on none of each other, so their pictures load together.</summary>
    private IEnumerator FillBonusSlots()
    {
        if (!IsTopLook) yield break;

        yield return Wait.Together([SetNextBonusItem(), SetEarlyOrRankingBonusItem()]);
    }

    private IEnumerator SetNextBonusItem()
    {
        var (row, status) = (Session.Event, Session.Status);
        if (!status.IsEntry)
        {
            NextBonus.Show(Localize.Text("COLLECT_EVENT_MYPAGE_NEXT_BONUS_TITLE"), null, Localize.Text("COLLECT_EVENT_MYPAGE_NEXT_BONUS_EVENT_END"), null);
            yield break;
        }

        var key = row.EventType switch
        {
            PlayEventType.Touch => "COLLECT_EVENT_MYPAGE_NEXT_TOUCH_BONUS",
            PlayEventType.Vote => "COLLECT_EVENT_MYPAGE_NEXT_VOTE_BONUS",
            PlayEventType.Contribute => "COLLECT_EVENT_MYPAGE_NEXT_GIFT_BONUS",
            _ => "COLLECT_EVENT_MYPAGE_NEXT_BONUS",
        };
        // An event that takes none of its items at once offers no uses toward its next bonus: the tile says so rather than count them.
        var caption = CollectEventManager.TakesNoneAtOnce(row)
            ? Localize.Text("COLLECT_EVENT_MYPAGE_NEXT_BONUS_NONE_AT_ONCE")
            : Localize.Format(key, CollectEventManager.Uses(row, status.NextCollectCount));
        var rewards = row.BonusListData.FindAllCollectBonusItems(status.CollectBonusCd).SelectMany(bonus => bonus.AllItemList);
        if (CollectEventManager.ShownReward(rewards) is { } item && CollectEventManager.CheckLoadImage(item, nextBonusItem))
        {
            nextBonusItem = item;
            yield return EventRewards.LoadItemImage(texture => nextBonusTexture = texture, item, Api.FindMasterClassData<ItemMst>(), this);
        }

        var tier = row.BonusListData.FindAllCollectBonusItems(status.CollectBonusCd).FirstOrDefault();
        var condition = tier is null ? "" : CollectEventBonusListController.CollectionHeading(row, tier, overflowRows: 1);
        NextBonus.Show(Localize.Text("COLLECT_EVENT_MYPAGE_NEXT_BONUS_TITLE"), nextBonusTexture, caption, () => OpenDetail(nextBonusItem, nextBonusTexture, condition));
    }

    private IEnumerator SetEarlyOrRankingBonusItem()
    {
        var row = Session.Event;
        if (!IsEventActive)
        {
            earlyOrRankingSlot.Clear();
            yield break;
        }

        var early = earlyList.EarlyBonusList.OrderBy(bonus => bonus.Limit)
            .FirstOrDefault(bonus => bonus.IsAvaiable && CollectEventManager.EarlyTimeLeft(bonus, Session, Api.AnsweredAt) > TimeSpan.Zero);
        ItemBase? item;
        string title;
        string condition;
        var caption = "";
        if (early is not null)
        {
            var bonuses = row.BonusListData.FindAllBonusItems(early.BonusCd);
            item = CollectEventManager.ShownReward(bonuses.SelectMany(bonus => bonus.AllItemList));
            title = Localize.Text("COLLECT_EVENT_MYPAGE_EARLY_BONUS");
            condition = bonuses.FirstOrDefault()?.Description ?? "";
            // What the bonus asks, in the event's own noun, as its detail and the bonus list count it.
            if (bonuses.FirstOrDefault() is { } bonus) caption = CollectEventManager.UsesText(row, CollectEventManager.Uses(row, bonus.CollectItemCount));
            earlyOrRankingSlot.ShowTimeLeft((long)CollectEventManager.EarlyTimeLeft(early, Session, Api.AnsweredAt).TotalSeconds, Api.AnsweredAt);
        }
        else
        {
            var ranking = row.BonusListData.RankingBonusList.FirstOrDefault();
            item = ranking?.AllItemList.FirstOrDefault();
            title = Localize.Text("COLLECT_EVENT_MYPAGE_RANKING_BONUS");
            condition = ranking is null ? "" : ranking.Description != "" ? ranking.Description : ranking.Title;
            earlyOrRankingSlot.ShowTimeLeft(null, 0);
        }

        if (item is not null && CollectEventManager.CheckLoadImage(item, earlyOrRankingBonusItem))
        {
            earlyOrRankingBonusItem = item;
            yield return EventRewards.LoadItemImage(texture => earlyOrRankingTexture = texture, item, Api.FindMasterClassData<ItemMst>(), this);
        }

        var shown = (earlyOrRankingBonusItem, earlyOrRankingTexture);
        earlyOrRankingSlot.Show(title, earlyOrRankingTexture, caption, () => OpenDetail(shown.earlyOrRankingBonusItem, shown.earlyOrRankingTexture, condition));
    }

    /// <summary>A bonus's reward with the count that it gives and what earns it.</summary>
    private void OpenDetail(ItemBase? item, Texture? texture, string condition)
    {
        if (item is null) return;

        var count = item is ItemBase.Present present
            ? Api.FindMasterClassData<PresentMst>()?.GetByPresentItemCd(present.PresentCd)?.ItemCount ?? 0
            : 0;

        StartTask(Open());

        // A card's detail loads its pictures first; the page is not to be touched meanwhile.
        IEnumerator Open()
        {
            using var hold = this.HoldInput("opening a bonus's detail");
            yield return EventRewards.OpenItemDetailModal(
                itemDetailModal, item, texture, Api.GetMasterClassData<CardMst>(), Api.GetMasterClassData<AvatarMst>(),
                Api.GetMasterClassData<ItemMst>(), Api.GetMasterClassData<CardSkill>(), this, count, condition);
        }
    }
}
