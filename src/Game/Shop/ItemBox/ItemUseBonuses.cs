/*
 * Serves both ends of using an event item. LoadRunningEvents requests the running event of each
 * kind through the shared event managers, one kind after another. Show later looks up the earned
 * bonus codes in the event that the matching manager holds, so it depends on that state being
 * loaded. Each path through Show either calls the reload itself or hands it to the notice.
 */
using App.Events;
using PartyBonus = App.Api.PartyMst.PartyEvent.BonusList.Bonus;

namespace App.Shop;

/// <summary>What follows a use of an event item that earned bonuses: the event's bonus popups, then the caller's reload.</summary>
public static class ItemUseBonuses
{
    /// <summary>Loads the running events that items are judged by: the event in progress, else the one still ranking.</summary>
    public static IEnumerator LoadRunningEvents()
    {
        var scenario = ScenarioEventManager.Instance;
        // The master is awaited before the lists of active events are read, an order each kind
        // below repeats. Just the first event listed is requested, and with none listed the kind
        // is skipped.
        yield return scenario.RequestEventMst();
        if ((scenario.ActiveEventList()?.FirstOrDefault() ?? scenario.ActiveEventRankingList()?.FirstOrDefault()) is { } running)
        {
            yield return CommonEventManager.Instance.Request(running.EventCd, EventKind.ScenarioEvent);
        }

        var rookie = RookieEventManager.Instance;
        yield return rookie.RequestEventMst();
        // Unlike the scenario and party events, this kind and the collect event have no fallback
        // to a ranking period.
        if (rookie.ActiveEventList()?.FirstOrDefault() is { } newcomers) yield return rookie.Request(newcomers.EventCd);

        var collect = CollectEventManager.Instance;
        yield return collect.RequestCollectMst();
        if (collect.ActiveEventList()?.FirstOrDefault() is { } gathering) yield return collect.Request(gathering.EventCd);

        var party = PartyEventManager.Instance;
        yield return party.RequestPartyMst();
        if ((party.ActiveEventList()?.FirstOrDefault() ?? party.ActiveEventRankingList()?.FirstOrDefault()) is { } partying)
        {
            yield return party.Request(partying.EventCd);
        }
    }

    /// <summary>With no bonuses earned, the reload follows at once.</summary>
    public static IEnumerator Show(UseItemModalCallbackParamBase? param, RewardMasters masters, Action reload)
    {
        // A null param fails the type test as well, so it takes the immediate reload too.
        if (param is not ScenarioEventUseItemModalCallbackParam earned || earned.EventBonusCdList.Count == 0)
        {
            reload();
            yield break;
        }

        if (earned.UseItemCategoryCd == ItemBoxConfig.CategoryCdPartyEventParameterItem)
        {
            yield return ShowPartyBonuses(earned.EventBonusCdList, masters, reload);
            yield break;
        }

        // Party items have already returned above, so any category but the scenario event's goes
        // to the rookie manager. The cast gives both branches their common base type.
        var manager = earned.UseItemCategoryCd == ItemBoxConfig.CategoryCdScenarioEventParameterItem
            ? (ScenarioEventBaseManager)ScenarioEventManager.Instance
            : RookieEventManager.Instance;
        // A code unknown to the event, or a manager without an event, yields null, which OfType
        // drops: two codes with one known leave one bonus.
        var bonuses = earned.EventBonusCdList
            .Select(code => manager.ScenarioEvent?.FindBonusByEventBonusCode(code)).OfType<EventMst.ScenarioEvent.Bonus>();
        if (bonuses.Any()) Upcoming.Notice("the scenario event's bonus popups", reload);
        else reload();
    }

    private static IEnumerator ShowPartyBonuses(List<string> codes, RewardMasters masters, Action reload)
    {
        var party = PartyEventManager.Instance;
        var list = party.PartyEvent?.BonusListData;
        List<PartyBonus> bonuses = [.. codes.Select(code => list?.GetBonusByBonsuCd(code)).OfType<PartyBonus>()];
        // The setup must finish first, because the test below counts the manager's popup list and
        // not the bonuses found here.
        yield return party.SetupBonusPopup(bonuses, masters);
        if (party.PartyEventBonusPopupDataList.Count > 0) Upcoming.Notice("the party event's bonus popup", reload);
        else reload();
    }
}
