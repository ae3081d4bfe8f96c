using System.Text.Json.Nodes;

namespace Velora.LocalServer;

/// <summary>What an event bonus of a master holds, given where each thing goes.</summary>
public static class EventBonusRewards
{
    /// <summary>Presents go to the present box; letters, special stories, stills and titles to the collection.</summary>
    public static void Give(ActionContext context, JsonObject bonus)
    {
        foreach (var present in Listed(bonus, "present_list")) context.State<PresentBox>().Add($"{present["present_cd"]}", context.Now);
        foreach (var letter in Listed(bonus, "letter_list")) context.State<Keepsakes>().AddLetter($"{letter["letter_cd"]}", context.Now);
        foreach (var still in Listed(bonus, "still_list")) context.State<Keepsakes>().AddStill($"{still["still_cd"]}");
        foreach (var title in Listed(bonus, "title_list")) context.State<TitleCase>().Add($"{title["title_cd"]}", context.Now);
        foreach (var story in Listed(bonus, "special_story_list"))
        {
            var row = SideStoryRow.All(context.Content).First(row => row.SpecialStoryCd == $"{story["special_story_cd"]}");
            context.State<Keepsakes>().AddStory(context, row.TicketCd);
        }
    }

    private static IEnumerable<JsonObject> Listed(JsonObject bonus, string list) => (bonus[list] as JsonArray ?? []).OfType<JsonObject>();
}
