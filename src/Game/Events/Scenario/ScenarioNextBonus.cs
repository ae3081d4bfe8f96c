using System.Text.RegularExpressions;
using Bonus = App.Api.EventMst.ScenarioEvent.Bonus;
using EventType = App.Api.EventMst.ScenarioEvent.EventType;
using Special = App.Api.EventBonusSpecialitem.Item;

namespace App.Events;

/// <summary>What the top page offers as the bonus to earn next.</summary>
/// <param name="Target">The bonus whose first reward is pictured; null for none.</param>
/// <param name="Shown">The present whose detail the picture opens: the target's first by order.</param>
/// <param name="Text">What to do for it.</param>
/// <param name="PointsLine">The points still wanted, for a partner's bonus; null for none.</param>
/// <param name="LimitSeconds">The time left to earn an early bonus, counted down; null for none.</param>
/// <param name="IsComplete">Every bonus of the love parameter has been earned.</param>
public sealed record ScenarioNextBonus(
    Bonus? Target, ItemBase.Present? Shown, string Text, string? PointsLine, long? LimitSeconds, bool IsComplete)
{
    /// <summary>The kinds of the love-parameter bonuses, whose text counts the points to the next.</summary>
    public const string ParameterClear = Bonus.Type.EventParameterN;

    /// <summary>The kinds of a scenario event, a rookie event and a partner event, first to last.</summary>
    public static readonly IReadOnlyList<string> ScenarioKinds =
    [
        Bonus.Type.EarlyAllPremierEndClear, Bonus.Type.EarlyAllSweetEndClear, Bonus.Type.EarlyAllEndClear,
        Bonus.Type.EarlyDistinctEventEndClear, Bonus.Type.AllEndClear, Bonus.Type.Ranking,
    ];

    public static readonly IReadOnlyList<string> RookieKinds =
    [
        Bonus.Type.EarlyAllPremierEndClear, Bonus.Type.EarlyAllSweetEndClear, Bonus.Type.EarlyAllEndClear,
        Bonus.Type.EarlyDistinctEventEndClear, Bonus.Type.AllEndClear, ParameterClear,
    ];

    public static readonly IReadOnlyList<string> PartnerKinds =
        [Bonus.Type.EarlyAllPartnerParameterClear, Bonus.Type.PartnerParameterClear, Bonus.Type.Ranking];

    // The kinds whose time left is not counted down.
    private static readonly string[] Untimed =
        [Bonus.Type.AllEndClear, Bonus.Type.Ranking, ParameterClear, Bonus.Type.PartnerParameterClear, Bonus.Type.PartnerParameterLoop];

    private const string Prefix = "SCENARIO_EVENT_MYPAGE_NEXT_BONUS_";

    private static readonly string[] NormalTexts =
    [
        "EARLY_ALL_PREMIER_END_CLEAR", "EARLY_ALL_SWEET_END_CLEAR", "EARLY_ALL_END_CLEAR", "EARLY_DISTINCT_END_CLEAR", "ALL_END_CLEAR",
        "RANKING",
    ];

    private static readonly string[] VersusTexts =
    [
        "VS_EARLY_ALL_END_CLEAR", "VS_EARLY_ALL_END_CLEAR", "EARLY_ALL_END_CLEAR", "EARLY_DISTINCT_END_CLEAR", "ALL_END_CLEAR", "RANKING",
    ];

    private static readonly string[] GroupTexts =
    [
        "GROUP_EARLY_ALL_PREMIER_END_CLEAR", "GROUP_EARLY_ALL_SWEET_END_CLEAR", "EARLY_ALL_END_CLEAR", "EARLY_DISTINCT_END_CLEAR",
        "ALL_END_CLEAR", "RANKING",
    ];

    private static readonly string[] PartnerTexts = ["EARLY_ALL_PARTNER_PARAMETER_CLEAR", "NEXT_BONUS_PARTNER_PARAMETER_CLEAR", "RANKING"];

    /// <summary>
    /// Walks the kinds in their order and takes the first bonus that the player can still earn. The love-parameter kind names the
    /// points to its next bonus, or that all are earned, and the walk goes on past it.
    /// </summary>
    /// <param name="kinds">The kind's list; a partner event's list takes its place.</param>
    /// <param name="partnerName">The name of the player's partner, for a partner's bonus.</param>
    public static ScenarioNextBonus? Pick(ScenarioSession session, IReadOnlyList<string> kinds, EventBonusSpecialitem specials, string partnerName)
    {
        var (row, status) = (session.Event, session.Status);
        var isPartner = row.EventTypeCd == EventType.Partner;
        var order = isPartner ? PartnerKinds : kinds;
        var texts = (isPartner ? PartnerTexts : row.EventTypeCd switch
        {
            EventType.Normal => NormalTexts,
            EventType.Versus => VersusTexts,
            EventType.Group => GroupTexts,
            _ => [],
        }).Select(key => Prefix + key).ToArray();

        ScenarioNextBonus? found = null;
        for (var position = 0; position < order.Count; position++)
        {
            var kind = order[position];
            var text = position < texts.Length ? texts[position] : "";
            switch (kind)
            {
                case ParameterClear:
                    var steps = row.BonusList.Where(bonus => bonus.BonusType == ParameterClear).OrderBy(bonus => bonus.EventPoint).ToList();
                    var next = steps.Find(bonus => IsOpen(bonus, specials));
                    var target = next ?? steps.LastOrDefault();
                    found = new(
                        target, ShownOf(target),
                        next is null
                            ? Localize.Text(Prefix + "EVENT_PARAMETER_COMPLETE")
                            : Localize.Format(Prefix + "EVENT_PARAMETER", Localize.Format("NUM_COMMA", next.EventPoint - status.TotalEventP)),
                        null, null, next is null);
                    continue;
                case Bonus.Type.EarlyDistinctEventEndClear:
                    if (row.BonusList.Where(bonus => Regex.IsMatch(bonus.BonusType, kind)).OrderBy(bonus => bonus.OrderNo)
                        .FirstOrDefault(bonus => IsOpen(bonus, specials)) is { } distinct)
                    {
                        return Found(distinct, text == "" ? "" : Localize.Format(text, distinct.BonusName), kind);
                    }

                    continue;
                case Bonus.Type.PartnerParameterClear:
                    if (row.BonusList.Where(bonus => bonus.BonusType == kind && bonus.EventCharaCd == status.EventCharaCd)
                        .OrderBy(bonus => bonus.EventPoint).FirstOrDefault(bonus => IsOpen(bonus, specials)) is { } partner)
                    {
                        var points = Localize.Format(
                            Prefix + "NEXT_BONUS_PARTNER_PARAMETER_CLEAR_POINT", partner.EventPoint - status.PartnerEventP).Replace(' ', '\u00a0');
                        return new(partner, ShownOf(partner), Localize.Format(text, partnerName), points, null, false);
                    }

                    continue;
                default:
                    if (row.BonusList.Where(bonus => bonus.BonusType == kind).OrderBy(bonus => bonus.OrderNo).FirstOrDefault() is
                        { AllItemList.Count: > 0 } single && IsOpen(single, specials))
                    {
                        return Found(single, text == "" ? "" : Localize.Text(text), kind);
                    }

                    continue;
            }
        }

        return found;

        ScenarioNextBonus Found(Bonus bonus, string text, string kind) => new(
            bonus, ShownOf(bonus), text, null,
            Untimed.Contains(kind) ? null : Math.Max(0, specials.FindByBonusCode(bonus.EventBonusCd)?.LimitTime ?? 0), false);
    }

    /// <summary>A bonus that the server lists as a special item, not yet got and, when timed, with time left.</summary>
    public static bool IsOpen(Bonus bonus, EventBonusSpecialitem specials) =>
        specials.FindByBonusCode(bonus.EventBonusCd) is Special { GetFlg: false } item && (!item.IsLimitFlg || item.LimitTime >= 0);

    private static ItemBase.Present? ShownOf(Bonus? bonus) => bonus?.PresentList.MinBy(present => present.OrderNo);
}
