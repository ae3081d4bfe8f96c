using App.Shop;
using PartyBonus = App.Api.PartyMst.PartyEvent.BonusList.Bonus;
using ScenarioBonus = App.Api.EventMst.ScenarioEvent.Bonus;

namespace App.Events;

/// <summary>What follows a use of an event item that earned bonuses: the event's bonus popups, then the caller's reload.</summary>
public static class ItemUseBonuses
{
    /// <summary>With no bonuses earned, the reload follows at once.</summary>
    /// <param name="events">The events that the items were judged by; null loads them, for a screen that did not.</param>
    /// <param name="host">Holds the popups' pictures.</param>
    public static IEnumerator Show(UseItemModalCallbackParamBase? param, RunningEvents? events, RewardMasters masters, Action reload, Node host)
    {
        if (param is not ScenarioEventUseItemModalCallbackParam earned || earned.EventBonusCdList.Count == 0)
        {
            reload();
            yield break;
        }

        // The popups speak of the event whose bonuses they are, which the use names; the events judged by may hold another.
        var row = EventKinds.OfPointItem(earned.UseItemCategoryCd);
        var kind = row?.Kind;
        EventSession? session = kind is { } held ? events?.Of(held) : null;
        var isLoadedAfterUse = false;
        if (row is { Stories: not null } && earned.EventCd != "" && session?.EventCd != earned.EventCd)
        {
            yield return LoadScenario(row.Of(earned.EventCd), loaded => session = loaded);
        }
        else if (events is null && kind is { } other)
        {
            yield return RunningEvents.LoadForItems(loaded => session = loaded.Of(other));
            isLoadedAfterUse = true;
        }

        switch (session)
        {
            case PartySession party:
                yield return ShowPartyBonuses(party, isLoadedAfterUse, earned.EventBonusCdList, masters, reload, host);
                break;
            case ScenarioSession scenario:
                yield return ShowScenarioBonuses(scenario, earned.EventBonusCdList, masters, reload, host);
                break;
            default:
                reload();
                break;
        }
    }

    /// <summary>The scenario and rookie events' popups; the reload follows their last, or at once without any.</summary>
    private static IEnumerator ShowScenarioBonuses(
        ScenarioSession session, IReadOnlyList<string> codes, RewardMasters masters, Action reload, Node host)
    {
        List<ScenarioBonus> bonuses = [.. codes.Select(session.Event.FindBonusByEventBonusCode).OfType<ScenarioBonus>()];
        var pages = new List<ScenarioEventBonusPopupData>();
        yield return ScenarioEventBaseManager.SetupBonusPopup(session, bonuses, masters, pages, host);
        yield return ShowPopups(pages, host);
        reload();
    }

    /// <summary>Loads one scenario or rookie event, its kind's master first when that is missing; a refusal loads nothing.</summary>
    private static IEnumerator LoadScenario(EventRef target, Action<ScenarioSession?> loaded)
    {
        var manager = ScenarioEventBaseManager.Of(target.Kind);
        if (manager.Master is null) yield return manager.RequestMaster().OnRecoverable(_ => { });

        var load = manager.Load(target.EventCd);
        yield return load;
        loaded(load.Session);
    }

    /// <summary>The party's popups; a standing loaded before the use cannot say which party points earned a point bonus.</summary>
    private static IEnumerator ShowPartyBonuses(
        PartySession session, bool isLoadedAfterUse, List<string> codes, RewardMasters masters, Action reload, Node host)
    {
        var list = session.Event.BonusListData;
        List<PartyBonus> bonuses = [.. codes.Select(list.GetBonusByBonsuCd).OfType<PartyBonus>()];
        var pages = new List<PartyEventBonusPopupData>();
        var points = isLoadedAfterUse ? session.Status.TotalPartyPoint : (long?)null;
        yield return PartyEventManager.SetupBonusPopup(bonuses, session.Event, points, masters, pages, host);
        yield return ShowPopups([.. pages.Select(ScenarioEventBonusPopupData.Of)], host);
        reload();
    }

    private static IEnumerator ShowPopups(IReadOnlyList<ScenarioEventBonusPopupData> pages, Node host)
    {
        if (pages.Count == 0) yield break;

        var popup = new ScenarioEventBonusPopupController();
        host.Add(popup);
        yield return popup.ShowAndWait(pages);
        popup.Destroy();
    }
}
