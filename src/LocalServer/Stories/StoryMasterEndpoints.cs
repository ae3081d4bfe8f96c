using System.Text.Json.Nodes;

namespace Velora.LocalServer;

/// <summary>The story masters that come one at a time: a ticket's script, and a partner's chapter list.</summary>
internal static class StoryMasterEndpoints
{
    [MasterAction("story/ticket")]
    public static JsonNode Ticket(ActionContext context) => Find(context, "story/ticket", "ticket_cd");

    [MasterAction("story/list")]
    public static JsonNode Chapters(ActionContext context) => Find(context, "story/list", "chara_cd");

    private static JsonNode Find(ActionContext context, string action, string key) =>
        context.Content.FindMasterJson($"{action}/{context.Params.Text(key)}") ?? throw Refusal.BadParameter($"There is no such {key}.");
}
