using System.Text.Json.Nodes;

namespace Velora.LocalServer;

/// <summary>
/// The welcome events: each new player is offered them from the moment their tutorial ends, over periods of their own, and
/// "What's on" lists each of them as the player stands to it.
/// </summary>
internal static class WelcomeEvents
{
    public const string TableName = "welcome-banners";

    /// <summary>The tutorial's last step begins the player's welcome events, once.</summary>
    [AddsTo("tutorial/save")]
    public static void BeginAtTutorialEnd(ActionContext context)
    {
        if (context.State<Profile>().IsInTutorial()) return;

        var events = context.State<EventCalendar>().Events;
        if (EventCalendar.AllIn(context.Content, EventType.Rookie).Any(events.ContainsKey)) return;

        EventCalendar.HoldFrom(context, EventType.Rookie, context.Now);
    }

    /// <summary>
    /// The welcome events that run for the player now, in the order in which the player is to take them: the one entered first
    /// leads, then the others by their place in the sequence. The first of them is the one the player stands in.
    /// </summary>
    public static IReadOnlyList<CalendarEvent> Running(ActionContext context) =>
    [
        .. EventCalendar.Held(context, EventType.Rookie).Where(held => held.Period.IsOpen(context.Now))
            .OrderBy(held => held.Standing.EnteredAt ?? long.MaxValue)
            .ThenBy(held => OrderNo(context, held)),
    ];

    /// <summary>
    /// A row of "What's on" for each welcome event held for the player that is still to come or still runs for them, its line saying
    /// how they stand: joined, open to join, next after another one (named), or not open yet. An event over for the player is left out.
    /// </summary>
    public static JsonNode[] Banners(ActionContext context)
    {
        var templates = context.Content.FindTable<Template[]>(TableName) ?? [];
        var running = Running(context);
        var current = running.Count > 0 ? running[0] : null;
        var rows = new List<JsonNode>();
        foreach (var held in EventCalendar.Held(context, EventType.Rookie).OrderBy(held => OrderNo(context, held)))
        {
            if (templates.FirstOrDefault(template => template.EventCd == held.EventCd) is not { } template) continue;
            if (Standing(context, held, current) is not { } line) continue;

            rows.Add(new JsonObject
            {
                ["banner_cd"] = template.BannerCd,
                ["title"] = template.Title,
                ["description"] = template.Description,
                ["order"] = rows.Count + 1,
                ["slide_time"] = 6,
                ["text"] = line,
                ["image_filename"] = template.ImageFilename,
                ["action_runner_info"] = new JsonObject
                {
                    ["scene_name"] = "rookieevent_mypage",
                    ["scene_params"] = new JsonObject { ["code"] = held.EventCd },
                },
            });
        }

        return [.. rows];
    }

    /// <summary>What the row says of the player's standing in the event; null when it is over for them.</summary>
    private static string? Standing(ActionContext context, CalendarEvent held, CalendarEvent? current)
    {
        var now = context.Now;
        var before = current is not null && current.EventCd != held.EventCd && OrderNo(context, current) < OrderNo(context, held)
            ? EventCalendar.MasterRow(context, current)["title"]?.ToString()
            : null;

        // Both of what keeps the player out are said, as the event's page says them.
        if (now < held.Period.StartedAt)
        {
            var opens = $"Not open yet: opens in {DaysUntil(held.Period.StartedAt - now)}";
            return before is null ? opens : $"{opens}, once {before} is finished";
        }

        if (!held.Period.IsOpen(now)) return null;
        if (held.IsEntered) return "Joined: read on";
        return before is null ? "Open to you: join now" : $"Next: finish {before} first";
    }

    private static string DaysUntil(long seconds)
    {
        var hours = (seconds + ServerTime.Hour - 1) / ServerTime.Hour;
        if (hours < 24) return hours == 1 ? "an hour" : $"{hours} hours";

        var days = (seconds + ServerTime.Day - 1) / ServerTime.Day;
        return days == 1 ? "a day" : $"{days} days";
    }

    private static int OrderNo(ActionContext context, CalendarEvent held) => (int?)EventCalendar.MasterRow(context, held)["order_no"] ?? 0;

    /// <summary>A welcome event's banner as the table gives it.</summary>
    private sealed record Template(string EventCd, string BannerCd, string Title, string Description, string ImageFilename);
}
