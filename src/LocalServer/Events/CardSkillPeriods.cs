using System.Text.Json.Nodes;

namespace Velora.LocalServer;

/// <summary>
/// The card master as one player receives it: a skill that counts in a collect event is in effect while that event is held for the
/// player, and at no other time, since a client tells a skill in effect by the skill's own period alone.
/// </summary>
internal static class CardSkillPeriods
{
    private const int CollectEventSkill = 2;

    /// <summary>A period that ended long before any player began: a skill of an event that is not held.</summary>
    private static readonly (long Start, long End) Past = (1, 1);

    [MasterAction("card/mst")]
    public static JsonNode CardMaster(ActionContext context)
    {
        var master = context.Content.FindMasterJson("card/mst") ?? throw new FileNotFoundException("The content has no card master.");
        var held = EventCalendar.Held(context, EventType.Collect).ToDictionary(held => held.EventCd, held => held.Period);
        var skills = master["card_mst_list"]?.AsArray().SelectMany(card => card?["skill_list"]?.AsArray() ?? []).OfType<JsonObject>();
        foreach (var skill in skills ?? [])
        {
            if ((int?)skill["event_type"] != CollectEventSkill) continue;

            var (start, end) = held.TryGetValue($"{skill["event_cd"]}", out var period) ? (period.StartedAt, period.EndedAt) : Past;
            (skill["start"], skill["end"]) = (start, end);
        }

        return master;
    }
}
