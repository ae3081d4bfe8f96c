using System.Globalization;
using CollectFever = App.Api.CollectMst.CollectEvent.Fever;
using PartyFever = App.Api.PartyMst.PartyEvent.Fever;
using ScenarioFever = App.Api.EventMst.ScenarioEvent.Fever;

namespace App.Events;

/// <summary>
/// What a fever pays, in words made of the coefficients that the server applies: which gains it multiplies and by how much. Every
/// sheet and schedule that promises a fever's pay says it through these, never with a fixed "doubled".
/// </summary>
public static class FeverWords
{
    /// <summary>A multiplier as the screens write it: whole, or with the fraction the server multiplies by (×3.5, never ×3).</summary>
    public static string Times(double coefficient) =>
        Localize.Format("FEVER_WORDS_TIMES", Math.Round(coefficient, 2).ToString("0.##", CultureInfo.CurrentCulture));

    /// <summary>
    /// A scenario or rookie fever: stories and walks bring its points' coefficient, walks its gold's. In a partner event the same
    /// points count for the partner too, so the partner points rise by that coefficient as well.
    /// </summary>
    public static string Of(ScenarioFever fever, bool isRookie, bool isPartner)
    {
        var points = Localize.Text(isRookie ? "FEVER_WORDS_JOURNEY_POINTS"
            : isPartner ? "FEVER_WORDS_EVENT_AND_PARTNER_POINTS" : "FEVER_WORDS_EVENT_POINTS");
        var pays = Localize.Format("FEVER_WORDS_STORIES_AND_WALKS", Times(Raised(fever.FeverGrantParameter)), points);
        return Raised(fever.FeverGrantGold) > 1 ? Localize.Format("FEVER_WORDS_AND_GOLD", pays, Times(fever.FeverGrantGold)) : pays;
    }

    /// <summary>
    /// A collect fever: what it boosts, each by its own coefficient, in the event's items. A collect event gathers from the partner's
    /// own stories and the garden car's walks alone, never from a story event's, so the words name those two.
    /// </summary>
    public static string Of(CollectFever fever, string itemName)
    {
        var (story, walks) = (Raised(fever.CoefficientStory), Raised(fever.CoefficientMinigame));
        return fever.Type switch
        {
            CollectFever.FeverType.Story => Localize.Format("FEVER_WORDS_COLLECT_STORIES", Times(story), itemName),
            CollectFever.FeverType.Minigame => Localize.Format("FEVER_WORDS_COLLECT_WALKS", Times(walks), itemName),
            _ when story == walks => Localize.Format("FEVER_WORDS_COLLECT_STORIES_AND_WALKS", Times(story), itemName),
            _ => Localize.Format("FEVER_WORDS_COLLECT_STORIES_THEN_WALKS", Times(story), itemName, Times(walks)),
        };
    }

    /// <summary>A party fever: each walk's party points by its coefficient.</summary>
    public static string Of(PartyFever fever) =>
        Localize.Format("FEVER_WORDS_WALKS", Times(Raised(fever.CoefficientPartyPoint)), Localize.Text("FEVER_WORDS_PARTY_POINTS"));

    /// <summary>A fever's words as a sentence about its time: "... while the fever lasts."</summary>
    public static string WhileItLasts(string words) => Localize.Format("FEVER_WORDS_WHILE_IT_LASTS", words);

    /// <summary>A fever never pays less than none: a coefficient below one is read as one.</summary>
    private static double Raised(double coefficient) => Math.Max(1, coefficient);
}
