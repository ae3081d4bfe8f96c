/*
 * Serves a character's announcement pages and remembers which panels a player has opened. Announce
 * works out each panel's display state from the current time and flags open panels as new until
 * Save records them. The two share the OpenedPanels set and must build its keys the same way,
 * through KeyOf.
 */
using System.Text.Json.Nodes;

namespace Velora.LocalServer;

/// <summary>The announcement panels that a player has opened, as "announcement/panel".</summary>
public sealed class AnnouncementState
{
    public HashSet<string> OpenedPanels { get; init; } = [];
}

/// <summary>The pages that announce a character, from the table "announcements".</summary>
internal static class AnnouncementEndpoints
{
    /// <summary>
    /// The numeric value goes to the client as disp_type, so the order of the members matters: 0,
    /// 1, 2.
    /// </summary>
    private enum Disp
    {
        ComingSoon,
        Open,
        Ended,
    }

    [UserAction("chara/announce")]
    public static JsonNode Announce(ActionContext context)
    {
        var announcement = Find(context, context.Params.Get("announce_cd", ""));
        foreach (var panel in announcement["panels"]!.AsArray().OfType<JsonObject>())
        {
            var (start, end) = ((long?)panel["started_at"] ?? 0, (long?)panel["ended_at"] ?? 0);
            // Both bounds are inclusive and an end of 0 means no end. With a start of 100 and an
            // end of 200, time 99 gives ComingSoon, 200 still gives Open and 201 gives Ended.
            var disp = context.Now < start ? Disp.ComingSoon : end != 0 && end < context.Now ? Disp.Ended : Disp.Open;
            panel["disp_type"] = (int)disp;
            var isOpened = context.State<AnnouncementState>().OpenedPanels.Contains(KeyOf(announcement, panel));
            panel["new_flg"] = disp == Disp.Open && !isOpened ? 1 : 0;
        }

        return announcement.DeepClone();
    }

    [UserAction("chara/announce/save")]
    public static void Save(ActionContext context)
    {
        var (announcement, panelCd) = (Find(context, context.Params.Text("announce_cd")), context.Params.Text("announce_panel_cd"));
        var panel = announcement["panels"]!.AsArray().FirstOrDefault(row => (string?)row?["announce_panel_cd"] == panelCd)
            ?? throw Unknown();
        context.State<AnnouncementState>().OpenedPanels.Add(KeyOf(announcement, panel));
    }

    /// <summary>Without a code, the first of the table.</summary>
    private static JsonNode Find(ActionContext context, string code) =>
        context.Content.FindTableJson("announcements")?["announcements"]?.AsArray()
            .FirstOrDefault(row => code == "" || (string?)row?["announce_cd"] == code)
        ?? throw Unknown();

    /// <summary>
    /// Joins both codes, so equal panel codes under two announcements stay apart. Changing the
    /// format would make panels already opened count as new.
    /// </summary>
    private static string KeyOf(JsonNode announcement, JsonNode panel) => $"{announcement["announce_cd"]}/{panel["announce_panel_cd"]}";

    private static Refusal Unknown() => new("3401", "NotCharaAnnounceError", "That announcement has been taken down.");
}
