using BonusGroupType = App.Api.CollectMst.CollectEvent.BonusList.BonusGroupType;
using CollectBonusRow = App.Api.CollectMst.CollectEvent.BonusList.Bonus;
using CollectionBonus = App.Api.CollectMst.CollectEvent.BonusList.CollectionBonus;
using PlayEventType = App.Api.CollectMst.CollectEvent.PlayEventType;

namespace App.Events;

public sealed partial class CollectEventManager
{
    /// <summary>Whether the answer of a use names a bonus that gives anything.</summary>
    public static bool IsGetBonusPopup(CollectSession session, CollectItemUse used) => Earned(session, used).Any(entry => entry.Rewards.Any());

    /// <summary>
    /// The popups of the bonuses that a use earned, in the answer's order: its early, clear and vote bonuses first, then its
    /// collection tiers; a bonus that gives nothing adds none. Drops the lists that the rewards change.
    /// </summary>
    public static IEnumerator SetupBonusPopup(
        CollectSession session, CollectItemUse used, RewardMasters masters, List<ScenarioEventBonusPopupData> pages, Node host)
    {
        using var loading = EventRewards.HoldWhileLoadingPopups(host);
        var earned = Earned(session, used).ToList();
        foreach (var (heading, message, rewards) in earned)
        {
            foreach (var reward in rewards)
            {
                Texture? thumbnail = null;
                yield return EventRewards.LoadItemImage(texture => thumbnail = texture, reward, masters.Items, host);
                var description = DescriptionOf(reward, masters);
                pages.Add(new(heading, thumbnail, masters.NameOf(reward), message == "" ? description : $"{message}\n{description}",
                    masters.IsCardWithStories(reward)));
            }
        }

        EventRewards.ForgetListsChangedBy(earned.SelectMany(entry => entry.Rewards));
    }

    /// <summary>The heading of a bonus's popups and the line under it, by its group and the play type; counts are shown in uses.</summary>
    public static (string Heading, string Message) HeadingOf(CollectSession session, CollectBonusRow bonus)
    {
        var row = session.Event;
        var titled = Localize.Format("COLLECT_EVENT_GET_BONUS_TITLE", bonus.Title);
        return bonus.BonusGroup switch
        {
            BonusGroupType.EarlySilver or BonusGroupType.EarlyGold => (titled, CountLine(row, bonus.CollectItemCount)),
            BonusGroupType.TouchCharaClear => (Localize.Format("COLLECT_EVENT_GET_BONUS_TITLE_WITH_CLEAR", ClearedName(session, bonus)), ""),
            BonusGroupType.TouchAllCharaClear or BonusGroupType.VoteOverFlow => (titled, ""),
            BonusGroupType.VoteChara => (titled, row.EventType is PlayEventType.Vote or PlayEventType.Contribute
                ? CountLine(row, bonus.CollectItemCount)
                : ""),
            _ => ("", ""),
        };
    }

    /// <summary>The heading of a collection tier's popups and the line under it; an overflow tier names the items between tiers.</summary>
    public static (string Heading, string Message) HeadingOf(CollectSession session, CollectionBonus tier)
    {
        var row = session.Event;
        return (tier.OverFlowFlg, row.EventType) switch
        {
            (_, PlayEventType.Election) => ("", ""),
            (true, PlayEventType.Touch) => (Localize.Format("COLLECT_EVENT_GET_BONUS_COLLECT_OVERFLOW_TOUCH_TITLE", Uses(row, row.CollectItemOverflowCount)), ""),
            (true, PlayEventType.Vote) => (Localize.Format("COLLECT_EVENT_GET_BONUS_COLLECT_OVERFLOW_VOTE_TITLE", Uses(row, row.CollectItemOverflowCount)), ""),
            (true, PlayEventType.Contribute) => (Localize.Format("COLLECT_EVENT_GET_BONUS_COLLECT_OVERFLOW_GIFT_TITLE", Uses(row, row.CollectItemOverflowCount)), ""),
            (true, _) => (Localize.Format("COLLECT_EVENT_GET_BONUS_COLLECT_OVERFLOW_TITLE", Uses(row, row.CollectItemOverflowCount)), ""),
            (false, PlayEventType.Touch) => (Localize.Text("COLLECT_EVENT_GET_BONUS_COLLECT_TOUCH_TITLE"), CountLine(row, tier.CollectItemCount)),
            (false, PlayEventType.Vote) => (Localize.Text("COLLECT_EVENT_GET_BONUS_COLLECT_VOTE_TITLE"), CountLine(row, tier.CollectItemCount)),
            (false, PlayEventType.Contribute) => (Localize.Text("COLLECT_EVENT_GET_BONUS_COLLECT_GIFT_TITLE"), CountLine(row, tier.CollectItemCount)),
            _ => (Localize.Text("COLLECT_EVENT_GET_BONUS_COLLECT_TITLE"), CountLine(row, tier.CollectItemCount)),
        };
    }

    /// <summary>So many whole uses in the event's own noun: "6 uses", "1 tap", "4 votes", "5 gifts".</summary>
    public static string UsesText(CollectMst.CollectEvent row, int uses)
    {
        var key = row.EventType switch
        {
            PlayEventType.Touch => "COLLECT_EVENT_MYPAGE_TOTAL_PLAY_TOUCH_COUNT_VALUE",
            PlayEventType.Vote => "COLLECT_EVENT_MYPAGE_TOTAL_PLAY_VOTE_COUNT_VALUE",
            PlayEventType.Contribute => "COLLECT_EVENT_MYPAGE_TOTAL_PLAY_GIFT_COUNT_VALUE",
            _ => "COLLECT_EVENT_MYPAGE_TOTAL_PLAY_USE_COUNT_VALUE",
        };
        return Localize.Format(uses == 1 ? key + "_ONE" : key, uses);
    }

    /// <summary>A count of items shown as whole uses: truncated, and 0 for an event without a use unit.</summary>
    public static int Uses(CollectMst.CollectEvent row, int items) => row.UseUnitCount > 0 ? Math.Max(items, 0) / row.UseUnitCount : 0;

    private static IEnumerable<(string Heading, string Message, IReadOnlyList<ItemBase> Rewards)> Earned(CollectSession session, CollectItemUse used)
    {
        var (list, modal) = (session.Event.BonusListData, used.CollectModalData);
        var bonuses = modal.BonusList.Concat(modal.TouchBonusList).Concat(modal.VoteBonusList)
            .Select(code => list.BonusItemList.Find(bonus => bonus.BonusCd == code.BonusCd)).OfType<CollectBonusRow>();
        foreach (var bonus in bonuses)
        {
            var (heading, message) = HeadingOf(session, bonus);
            yield return (heading, message, [.. EventRewards.InPopupOrder(bonus)]);
        }

        var tiers = modal.CollectionBonusList
            .Select(code => list.CollectBonusList.Find(tier => tier.CollectBonusCd == code.CollectBonusCd)).OfType<CollectionBonus>();
        foreach (var tier in tiers)
        {
            var (heading, message) = HeadingOf(session, tier);
            yield return (heading, message, [.. EventRewards.InPopupOrder(tier)]);
        }
    }

    /// <summary>What a bonus was earned for, counted as the event's top page and bonus list count: taps, votes, gifts or uses.</summary>
    public static string CountLine(CollectMst.CollectEvent row, int items) => Localize.Format(
        row.EventType switch
        {
            PlayEventType.Touch => "COLLECT_EVENT_GET_BONUS_COLLECT_TOUCH_LABEL",
            PlayEventType.Vote => "COLLECT_EVENT_GET_BONUS_COLLECT_VOTE_LABEL",
            PlayEventType.Contribute => "COLLECT_EVENT_GET_BONUS_COLLECT_GIFT_LABEL",
            _ => "COLLECT_EVENT_GET_BONUS_COLLECT_LABEL",
        },
        Uses(row, items));

    private static string ClearedName(CollectSession session, CollectBonusRow bonus)
    {
        var charaCd = session.Status.TouchRouteList.Find(route => route.TouchRouteCd == bonus.TouchRouteCd)?.CharaCd
            ?? session.Event.FindRouteByRouteCode(bonus.TouchRouteCd)?.CharaCd ?? "";
        return Api.FindMasterClassData<CharaMst>()?.GetByCharaCd(charaCd)?.CharaFullName ?? "";
    }

    private static string DescriptionOf(ItemBase reward, RewardMasters masters) => reward switch
    {
        ItemBase.Present { Type: ItemBase.ItemType.Item } present
            when masters.Items?.GetByItemCd(present.ItemCd)?.CategoryType == ItemMst.CategoryType.Collect => "",
        ItemBase.SpecialStory => Localize.Text("COLLECT_EVENT_GET_BONUS_STORY_DESCRIPTION"),
        ItemBase.Letter => Localize.Text("COLLECT_EVENT_GET_BONUS_LETTER_DESCRIPTION"),
        ItemBase.Still => Localize.Text("COLLECT_EVENT_GET_BONUS_STILL_DESCRIPTION"),
        ItemBase.Title => Localize.Text("COLLECT_EVENT_GET_BONUS_TITLE_DESCRIPTION"),
        _ => Localize.Text("COLLECT_EVENT_GET_BONUS_DESCRIPTION"),
    };

    /// <summary>
    /// The time left to earn an early bonus as the answer written at <paramref name="answeredAt"/> gives it: none once the server marks
    /// it passed or the event has closed, and never past the event's end, after which nothing spent earns it.
    /// </summary>
    public static TimeSpan EarlyTimeLeft(CollectBonusEarlyList.EarlyBonus? early, CollectSession shown, long answeredAt)
    {
        if (early is not { IsExpired: false } || !shown.IsOpen) return TimeSpan.Zero;

        var toTheEnd = shown.Period.EndedAt > 0 ? TimeSpan.FromSeconds(Math.Max(shown.Period.EndedAt - answeredAt, 0)) : early.Duration;
        return early.Duration < toTheEnd ? early.Duration : toTheEnd;
    }
}
