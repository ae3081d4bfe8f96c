using static App.Api.CollectMst.CollectEvent.BonusList;
using PlayEventType = App.Api.CollectMst.CollectEvent.PlayEventType;

namespace App.Events;

public sealed partial class CollectEventBonusListController
{
    /// <summary>The heading of a reward for the uses spent beyond the last tier, by play type, for one overflow tier and for several.</summary>
    private static readonly Dictionary<PlayEventType, (string One, string Several)> OverflowKeys = new()
    {
        [PlayEventType.Normal] = ("COLLECT_EVENT_BONUS_LIST_CLEAR_BONUS_ITEM_COUNT_OVERFLOW", "COLLECT_EVENT_BONUS_LIST_CLEAR_BONUS_ITEM_COUNT_TWICE_OVERFLOW"),
        [PlayEventType.Contribute] =
            ("COLLECT_EVENT_BONUS_LIST_CLEAR_BONUS_ITEM_COUNT_OVERFLOW_GIFT", "COLLECT_EVENT_BONUS_LIST_CLEAR_BONUS_ITEM_COUNT_TWICE_OVERFLOW_GIFT"),
        [PlayEventType.Touch] =
            ("COLLECT_EVENT_BONUS_LIST_CLEAR_BONUS_ITEM_COUNT_OVERFLOW_TOUCH", "COLLECT_EVENT_BONUS_LIST_CLEAR_BONUS_ITEM_COUNT_TWICE_OVERFLOW_TOUCH"),
        [PlayEventType.Vote] =
            ("COLLECT_EVENT_BONUS_LIST_CLEAR_BONUS_ITEM_COUNT_OVERFLOW_VOTE", "COLLECT_EVENT_BONUS_LIST_CLEAR_BONUS_ITEM_COUNT_TWICE_OVERFLOW_VOTE"),
    };

    /// <summary>
    /// The heading of a collection reward's row, in the unit that the top page counts: uses, a touch game's taps, a vote's votes or a fund's gifts,
    /// each of <see cref="CollectMst.CollectEvent.UseUnitCount"/> items, as the thresholds are kept in items. An event that lets none
    /// be spent offers no count to reach: its rows say that they are out of reach.
    /// </summary>
    public static string CollectionHeading(CollectMst.CollectEvent row, CollectionBonus bonus, int overflowRows)
    {
        if (CollectEventManager.TakesNoneAtOnce(row)) return Localize.Text("COLLECT_EVENT_BONUS_LIST_CLEAR_BONUS_NONE_AT_ONCE");

        if (bonus.OverFlowFlg)
        {
            return OverflowKeys.TryGetValue(row.EventType, out var keys)
                ? Localize.Format(overflowRows > 1 ? keys.Several : keys.One, UsesOf(row.CollectItemOverflowCount, row.UseUnitCount), row.CollectItemCoefficient)
                : "";
        }

        var uses = UsesOf(bonus.CollectItemCount, row.UseUnitCount);
        return row.EventType switch
        {
            PlayEventType.Normal => Localize.Format("COLLECT_EVENT_BONUS_LIST_CLEAR_BONUS_ITEM_COUNT", uses),
            PlayEventType.Contribute => Localize.Format("COLLECT_EVENT_BONUS_LIST_CLEAR_BONUS_ITEM_COUNT_GIFT", uses),
            PlayEventType.Touch => Localize.Format("COLLECT_EVENT_BONUS_LIST_CLEAR_BONUS_ITEM_COUNT_TOUCH", uses),
            PlayEventType.Vote => Localize.Format("COLLECT_EVENT_BONUS_LIST_CLEAR_BONUS_ITEM_COUNT_VOTE", uses),
            _ => "",
        };
    }

    /// <summary>Items in whole uses, a part of a use counting none; an event whose use takes no items counts none.</summary>
    public static int UsesOf(int items, int useUnitCount) => useUnitCount == 0 ? 0 : items / useUnitCount;

    private IEnumerator BuildTabs(CollectMst.CollectEvent.BonusList bonuses)
    {
        var all = bonuses.BonusItemList;
        List<Bonus> withStory = [.. all.Where(bonus => bonus.SpecialStoryList.Count > 0)];
        List<Bonus> withAvatar = [.. all.Where(EventBonusListPages.HoldsAvatar)];

        yield return BonusRows(GetEarlyBunusList(all), pages.Pickup, EventBonusCategory.All);
        yield return RankingRows(bonuses.RankingBonusList, pages.Pickup, EventBonusCategory.All, isPickup: true);

        yield return BonusRows(GetEarlyBunusList(withStory), pages.Story, EventBonusCategory.Story);
        pages.Story.Add(EventBonusListPages.Heading("COLLECT_EVENT_BONUS_LIST_STORY_CATEGORY"));
        yield return RankingRows([.. bonuses.RankingBonusList.Where(bonus => bonus.SpecialStoryList.Count > 0)], pages.Story, EventBonusCategory.Story);
        yield return CollectionRows([.. bonuses.CollectBonusList.Where(bonus => bonus.SpecialStoryList.Count > 0)], pages.Story, EventBonusCategory.Story);
        yield return BonusRows(OfGroup(withStory, BonusGroupType.VoteChara), pages.Story, EventBonusCategory.Story);
        yield return BonusRows(OfGroup(withStory, BonusGroupType.VoteOverFlow), pages.Story, EventBonusCategory.Story);

        yield return BonusRows(GetEarlyBunusList(withAvatar), pages.Avatar, EventBonusCategory.Avatar);
        pages.Avatar.Add(EventBonusListPages.Heading("COLLECT_EVENT_BONUS_LIST_AVATAR_CATEGORY"));
        yield return RankingRows(GetAvatarRankingBonusListForAvatarTab(bonuses), pages.Avatar, EventBonusCategory.Avatar);
        yield return CollectionRows([.. bonuses.CollectBonusList.Where(EventBonusListPages.HoldsAvatar)], pages.Avatar, EventBonusCategory.Avatar);
        yield return BonusRows(OfGroup(withAvatar, BonusGroupType.VoteChara), pages.Avatar, EventBonusCategory.Avatar);
        yield return BonusRows(OfGroup(withAvatar, BonusGroupType.VoteOverFlow), pages.Avatar, EventBonusCategory.Avatar);

        yield return CollectionRows(bonuses.CollectBonusList, pages.Last, EventBonusCategory.All);
        yield return BonusRows(OfGroup(all, BonusGroupType.VoteChara), pages.Last, EventBonusCategory.All);
        yield return BonusRows(OfGroup(all, BonusGroupType.VoteOverFlow), pages.Last, EventBonusCategory.All);
        pages.HideLoneHeadings();
    }

    private static List<Bonus> OfGroup(IEnumerable<Bonus> bonuses, BonusGroupType group) => [.. bonuses.Where(bonus => bonus.BonusGroup == group)];

    /// <summary>Early, clear and vote bonuses: each earned by its own rule.</summary>
    private IEnumerator BonusRows(IReadOnlyList<Bonus> bonusList, Column parent, EventBonusCategory category)
    {
        var shown = session!;
        var manager = CollectEventManager.Instance;
        foreach (var bonus in bonusList)
        {
            var row = new EventBonusRow();
            parent.Add(row);
            row.BonusLabelText.Value = bonus.Title;
            var (isComplete, description) = (false, (string?)null);
            switch (bonus.BonusGroup)
            {
                case BonusGroupType.EarlySilver or BonusGroupType.EarlyGold:
                    var early = collectBonusEarlyList.FindByBonusCode(bonus.BonusCd);
                    isComplete = early?.IsEarned ?? false;
                    var showsLimit = shown.Status.IsEntry && manager.IsEventRankingActive(shown);
                    var answeredAt = ApiRequestManager.Instance.AnsweredAt;
                    var left = CollectEventManager.EarlyTimeLeft(early, shown, answeredAt);
                    // The time left counts on as the top page's does, in the same words.
                    if (showsLimit && !isComplete && left > TimeSpan.Zero) row.ShowEarly(bonus.Description, Style.EarlyCountdown, answeredAt + (long)left.TotalSeconds);
                    // One earned in time says so, rather than that it has closed.
                    else if (showsLimit && isComplete) row.ShowEarly(bonus.Description, Localize.Text("COLLECT_EVENT_BONUS_LIST_EARLY_BONUS_EARNED"));
                    else row.ShowEarly(bonus.Description, showsLimit ? Style.EarlyLimitText(left, isComplete) : null);
                    break;
                case BonusGroupType.TouchCharaClear:
                    row.ShowDescription(bonus.Description);
                    isComplete = shown.Status.IsRouteCleared(bonus.TouchRouteCd);
                    break;
                case BonusGroupType.TouchAllCharaClear:
                    row.ShowDescription(bonus.Description);
                    isComplete = shown.Status.IsAllRouteCleared;
                    break;
                case BonusGroupType.VoteChara:
                    row.ShowDescription(bonus.Description);
                    var votes = collectRankingVoteStatus?.RankList.Find(rank => rank.CollectVoteCharaCd == bonus.CollectVoteCharaCd)?.VoteCount ?? 0;
                    isComplete = votes >= bonus.CollectItemCount;
                    description = bonus.Title;
                    break;
                case BonusGroupType.VoteOverFlow:
                    row.ShowDescription(bonus.Description);
                    description = bonus.Title;
                    break;
            }

            if (bonus.ImgDispFlg && PackageDataManager.Instance.FindPackage(Package.TextureEventCollectEvent) is PackageTextureCollectevent pictures)
            {
                yield return pictures.LoadBonusImage(row.SetBanner, shown.EventCd, bonus.BonusCd, this);
            }

            yield return Rewards(row, bonus, category, isComplete, description);
        }
    }

    private IEnumerator RankingRows(IReadOnlyList<RankingBonus> bonusList, Column parent, EventBonusCategory category, bool isPickup = false)
    {
        foreach (var bonus in bonusList)
        {
            var row = new EventBonusRow();
            parent.Add(row);
            var fromTo = bonus.From == bonus.To
                ? Localize.Format("COLLECT_EVENT_BONUS_LIST_RANKING_BONUS_SINGLE_PLACE", bonus.Title, bonus.From)
                : Localize.Format("COLLECT_EVENT_BONUS_LIST_RANKING_BONUS_FROM_TO", bonus.Title, bonus.From, bonus.To);
            if (isPickup)
            {
                row.BonusLabelText.Value = fromTo;
                row.ShowDescription(bonus.Description);
                yield return Rewards(row, bonus, category, false, null, isAwarded: true);
                continue;
            }

            row.BonusLabelText.Value = Localize.Text("COLLECT_EVENT_BONUS_LIST_RANKING_BONUS_LABEL");
            yield return Rewards(row, bonus, category, false, category == EventBonusCategory.Avatar ? bonus.Title : fromTo, isAwarded: true);
        }
    }

    /// <summary>
    /// Rewards for the uses spent: earned once the items spent reach the count, as the server gives them; an overflow reward is never
    /// shown as earned.
    /// </summary>
    private IEnumerator CollectionRows(IReadOnlyList<CollectionBonus> bonusList, Column parent, EventBonusCategory category)
    {
        var shown = session!;
        var overflowRows = bonusList.Count(bonus => bonus.OverFlowFlg);
        var spent = shown.Status.TotalCollectCount;
        foreach (var bonus in bonusList)
        {
            var row = new EventBonusRow();
            parent.Add(row);
            row.BonusLabelText.Value = Localize.Text("COLLECT_EVENT_BONUS_LIST_COLLECTION_BONUS_LABEL");
            var isComplete = !bonus.OverFlowFlg && spent >= bonus.CollectItemCount;
            if (isComplete && category == EventBonusCategory.All) collectBonusLastCompleteGameObject = row;
            var heading = CollectionHeading(shown.Event, bonus, overflowRows);
            if (!bonus.OverFlowFlg && !CollectEventManager.TakesNoneAtOnce(shown.Event))
            {
                row.ShowProgress(EventBonusProgress.ToGo(
                    isComplete, CollectEventManager.Uses(shown.Event, spent), Math.Max(1, UsesOf(bonus.CollectItemCount, shown.Event.UseUnitCount))));
            }

            yield return Rewards(row, bonus, category, isComplete, heading, why: LockedWhy(shown, heading));
        }
    }

    /// <summary>
    /// What a shut story or letter of a collection reward says when tapped: what earns it and the count so far, in the unit the top
    /// page counts; in an event that lets none be spent, that it is out of reach.
    /// </summary>
    public static string LockedWhy(CollectSession shown, string heading)
    {
        var row = shown.Event;
        if (CollectEventManager.TakesNoneAtOnce(row)) return heading;
        var uses = CollectEventManager.Uses(row, shown.Status.TotalCollectCount);
        return Localize.Format("COLLECT_EVENT_BONUS_LIST_LOCKED", heading, CollectEventManager.UsesText(row, uses));
    }

    /// <param name="description">The row's words for every cell; null lets each cell say its own.</param>
    /// <param name="isAwarded">
    /// The row's rewards are given by the server's reckoning alone, as a ranking's are once its places are final, so that owning one is
    /// what earns it; any other row opens its story or letter once the row is earned, and until then names it and what earns it.
    /// </param>
    /// <param name="why">What a shut story or letter says when tapped; by default, that it opens once the bonus is earned.</param>
    private IEnumerator Rewards(
        EventBonusRow row, EventBonus bonus, EventBonusCategory category, bool isComplete, string? description, bool isAwarded = false,
        string? why = null)
    {
        foreach (var reward in EventBonusRewards.Of(bonus, masters!, item => EventBonusListPages.Shows(category, item)))
        {
            var open = isComplete || isAwarded ? actions.ActionFor(reward) : null;
            var cell = new EventBonusRewardCell(reward, Style, isComplete, description, open);
            cell.SaysWhyShut(why ?? Localize.Text("COLLECT_EVENT_BONUS_LIST_LOCKED_PLAIN"));
            yield return row.AddReward(cell, masters!.Items);
        }
    }
}
