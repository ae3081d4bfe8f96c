using Bonus = App.Api.EventMst.ScenarioEvent.Bonus;
using EventType = App.Api.EventMst.ScenarioEvent.EventType;

namespace App.Events;

public abstract partial class ScenarioEventBaseManager
{
    /// <summary>Builds the popups of bonuses just received, in the order of the bonuses, and forgets the lists that they change.</summary>
    /// <param name="pages">Given the popups in order: presents, stories, letters, stills and titles, bonus after bonus.</param>
    /// <param name="host">Holds the pictures' loads.</param>
    public static IEnumerator SetupBonusPopup(
        ScenarioSession session, IReadOnlyList<Bonus> bonuses, RewardMasters masters, List<ScenarioEventBonusPopupData> pages, Node host)
    {
        using var loading = EventRewards.HoldWhileLoadingPopups(host);
        EventRewards.ForgetListsChangedBy(bonuses.SelectMany(EventRewards.InPopupOrder));
        foreach (var bonus in bonuses)
        {
            yield return GeneratePopupItem(pages.Add, session, bonus, masters, host);
        }
    }

    /// <summary>The popups of one bonus, each handed over once its picture has loaded.</summary>
    public static IEnumerator GeneratePopupItem(
        Action<ScenarioEventBonusPopupData> callback, ScenarioSession session, Bonus bonus, RewardMasters masters, Node host)
    {
        var heading = BonusHeading(session, bonus);
        foreach (var reward in EventRewards.InPopupOrder(bonus))
        {
            Texture? thumbnail = null;
            yield return EventRewards.LoadItemImage(texture => thumbnail = texture, reward, masters.Items, host);
            callback(new(heading, thumbnail, masters.NameOf(reward), DescriptionOf(reward), masters.IsCardWithStories(reward)));
        }
    }

    /// <summary>
    /// The heading that every popup of the bonus carries: a route end's bonus names the end, in a versus event by the name of the end
    /// of the side's character, and on a route of one end alone, such as a welcome journey's, by that end's own name; a versus end
    /// without a name keeps the bonus's own heading.
    /// </summary>
    public static string BonusHeading(ScenarioSession session, Bonus bonus)
    {
        var plain = Localize.Format("SCENARIO_EVENT_GET_BONUS_TITLE", bonus.BonusName);
        var type = session.Event.EventTypeCd;
        var isEnd = bonus.BonusType is Bonus.Type.SweetEndClear or Bonus.Type.PremierEndClear or Bonus.Type.SecretEndClear;
        var ends = session.Event.EndNameList.FindAll(row => row.EventCharaCd == bonus.EventCharaCd);
        var end = (bonus.BonusType, type) switch
        {
            _ when isEnd && type != EventType.Versus && ends is [{ EndName.Length: > 0 } only] => only.EndName,
            (Bonus.Type.PremierEndClear, EventType.Normal) => Localize.Text("SCENARIO_EVENT_ROUTE_B_END"),
            (Bonus.Type.PremierEndClear, EventType.Group) => Localize.Text("SCENARIO_EVENT_GROUP_ROUTE_B_END"),
            (Bonus.Type.PremierEndClear, EventType.Versus) => VersusEndName(session, RouteOf(session).RouteB),
            (Bonus.Type.SweetEndClear, EventType.Normal) => Localize.Text("SCENARIO_EVENT_ROUTE_A_END"),
            (Bonus.Type.SweetEndClear, EventType.Group) => Localize.Text("SCENARIO_EVENT_GROUP_ROUTE_A_END"),
            (Bonus.Type.SweetEndClear, EventType.Versus) => VersusEndName(session, RouteOf(session).RouteA),
            (Bonus.Type.SecretEndClear, not EventType.Versus) => Localize.Text("SCENARIO_EVENT_ROUTE_C_END"),
            _ => null,
        };
        return end is null ? plain : Localize.Format("SCENARIO_EVENT_GET_END_BONUS_TITLE", end);
    }

    private static string? VersusEndName(ScenarioSession session, EventMst.ScenarioEvent.EventChara? side) =>
        side is null ? null : session.Event.EndNameList.Find(row => row.EventCharaCd == side.EventCharaCd)?.EndName;

    private static string DescriptionOf(ItemBase reward) => Localize.Text(reward switch
    {
        ItemBase.SpecialStory => "SCENARIO_EVENT_GET_BONUS_STORY_DESCRIPTION",
        ItemBase.Letter => "SCENARIO_EVENT_GET_BONUS_LETTER_DESCRIPTION",
        ItemBase.Still => "SCENARIO_EVENT_GET_BONUS_STILL_DESCRIPTION",
        ItemBase.Title => "SCENARIO_EVENT_GET_BONUS_TITLE_DESCRIPTION",
        _ => "SCENARIO_EVENT_GET_BONUS_DESCRIPTION",
    });
}
