using System.Text.RegularExpressions;
using T = App.Api.EventMst.ScenarioEvent.Bonus.Type;

namespace App.Events;

/// <summary>Where a bonus of a scenario or rookie event goes in its bonus list, by its type.</summary>
public enum ScenarioEventBonusRowKind
{
    /// <summary>Entry bonuses are not listed.</summary>
    None,

    Ranking,

    /// <summary>Kept for the ranking of one partner.</summary>
    PartnerRanking,

    /// <summary>Kept for the love points of one partner.</summary>
    PartnerLovePoint,

    /// <summary>A partner event's bonus that is not one partner's.</summary>
    LovePoint,

    /// <summary>A clear bonus with an early bonus's words and time left.</summary>
    EarlyClear,

    /// <summary>A clear bonus that says how it is earned.</summary>
    DescribedClear,

    Clear,
}

/// <summary>Sorts a scenario or rookie event's bonuses into the rows of its bonus list.</summary>
public static partial class ScenarioEventBonusRows
{
    private static readonly HashSet<string> Early = [T.EarlyAllEndClear, T.EarlyAllPremierEndClear, T.EarlyAllSweetEndClear,
        T.EarlyGoldEndClear, T.EarlySilverEndClear, T.EarlyAllSecretEndClear];

    private static readonly HashSet<string> Described = [T.FirstEndClear, T.SecondEndClear, T.ThirdEndClear, T.FourEndClear,
        T.FiveEndClear, T.SixEndClear, T.SevenEndClear, T.EightEndClear, T.NineEndClear, T.AllEndClear, T.AllPremierEndClear,
        T.AllSweetEndClear, T.AllSecretEndClear, T.PremierEndClear, T.SweetEndClear, T.SecretEndClear, T.BothEndClear,
        T.AllEpilogueGet, T.Favorability, T.EventParameterN];

    public static ScenarioEventBonusRowKind KindOf(string bonusType, bool isPartnerEvent) => bonusType switch
    {
        T.FirstEntry or T.Entry => ScenarioEventBonusRowKind.None,
        T.Ranking => ScenarioEventBonusRowKind.Ranking,
        T.LastPartnerRanking => ScenarioEventBonusRowKind.PartnerRanking,
        T.PartnerParameterClear or T.PartnerParameterLoop => ScenarioEventBonusRowKind.PartnerLovePoint,
        _ when isPartnerEvent => ScenarioEventBonusRowKind.LovePoint,
        _ when Early.Contains(bonusType) || EarlyDistinct().IsMatch(bonusType) => ScenarioEventBonusRowKind.EarlyClear,
        _ when Described.Contains(bonusType) || Distinct().IsMatch(bonusType) => ScenarioEventBonusRowKind.DescribedClear,
        _ => ScenarioEventBonusRowKind.Clear,
    };

    [GeneratedRegex(T.DistinctEventEndClear)]
    private static partial Regex Distinct();

    [GeneratedRegex(T.EarlyDistinctEventEndClear)]
    private static partial Regex EarlyDistinct();
}
