using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Velora.LocalServer;

/// <summary>
/// The bonuses of a scenario or rookie event: which the player has reached, which are still open to them, and giving each once.
/// Only while the event runs is anything given; before and after it the answers are empty.
/// </summary>
internal static partial class ScenarioBonuses
{
    /// <summary>The branch of a route whose ending each end bonus celebrates.</summary>
    private static readonly Dictionary<string, string> EndBonusBranch = new() { ["seb"] = "a", ["peb"] = "b", ["sceb"] = "c" };

    /// <summary>Of the early bonuses, those that want every ending of one branch, by branch.</summary>
    private static readonly Dictionary<string, string> EarlyAllBranch = new() { ["eapb"] = "a", ["easb"] = "b", ["eascb"] = "c" };

    /// <summary>
    /// Names the bonuses of this occasion, in the master's order: those granted with points since the last occasion, and any reached
    /// and not yet received, which it gives now. Each is named once.
    /// </summary>
    public static List<string> Receive(ActionContext context, ScenarioBook book)
    {
        if (!EventGate.IsRunning(context, book.Held, mustBeEntered: true)) return [];

        var waiting = context.State<ScenarioProgress>().Events.GetValueOrDefault(book.EventCd)?.Unannounced;
        HashSet<string> named = [.. waiting ?? [], .. GiveReached(context, book)];
        waiting?.Clear();
        return [.. book.Bonuses.Select(CodeOf).Where(named.Contains)];
    }

    /// <summary>
    /// Gives the bonuses that points just earned have reached, together with the points, and keeps them to be named on the next
    /// occasion (<see cref="Receive"/>): a result whose bonus check never gets through, or comes after an early bonus's time or the
    /// event's end, loses nothing.
    /// </summary>
    public static void Earned(ActionContext context, CalendarEvent held)
    {
        if (!EventGate.IsRunning(context, held, mustBeEntered: true)) return;

        var book = ScenarioBook.Of(context, held);
        ScenarioProgress.In(context, held.EventCd).Unannounced.AddRange(GiveReached(context, book));
    }

    /// <summary>Gives every bonus that the player has reached and not yet received; gives their codes.</summary>
    private static List<string> GiveReached(ActionContext context, ScenarioBook book)
    {
        var received = ReceivedIn(context, book.EventCd);
        var standing = ScenarioProgress.Peek(context, book.EventCd);
        var reached = book.Bonuses.Where(bonus => !received.Contains(CodeOf(bonus)) && IsReached(context, book, standing, bonus)).ToList();
        foreach (var bonus in reached) EventBonusRewards.Give(context, bonus);
        received.UnionWith(reached.Select(CodeOf));
        return [.. reached.Select(CodeOf)];
    }

    /// <summary>Gives these bonuses, unless received already; gives the codes of those given now.</summary>
    public static List<string> Give(ActionContext context, ScenarioBook book, IEnumerable<string> bonusCds)
    {
        var received = ReceivedIn(context, book.EventCd);
        var given = book.Bonuses.Where(bonus => bonusCds.Contains(CodeOf(bonus)) && received.Add(CodeOf(bonus))).ToList();
        foreach (var bonus in given) EventBonusRewards.Give(context, bonus);
        return [.. given.Select(CodeOf)];
    }

    /// <summary>The end bonuses of one ending: those of its branch for that character, and those of the count of endings reached.</summary>
    public static IEnumerable<string> OfEnding(ScenarioBook book, ScenarioStanding standing, string eventCharaCd, string branch) =>
        book.Bonuses
            .Where(bonus => (EndBonusBranch.GetValueOrDefault(TypeOf(bonus)) == branch && $"{bonus["event_chara_cd"]}" == eventCharaCd)
                || CountedEnds(TypeOf(bonus)) is { } count && count <= standing.Endings.Count)
            .Select(CodeOf);

    /// <summary>Each bonus with a special item, whether it has been received, and for an early one the seconds left to win it.</summary>
    public static object SpecialItems(ActionContext context, ScenarioBook? book)
    {
        if (book is null) return new { SpecialItemList = Array.Empty<object>() };

        var received = ReceivedIn(context, book.EventCd);
        return new
        {
            SpecialItemList = book.Bonuses.Select(bonus =>
            {
                var deadline = DeadlineOf(book, bonus);
                return new
                {
                    SpecialItemCd = CodeOf(bonus),
                    GetFlg = received.Contains(CodeOf(bonus)),
                    IsLimitFlg = deadline is not null,
                    LimitTime = deadline is { } until ? until - context.Now : 0,
                };
            }),
        };
    }

    public static HashSet<string> ReceivedIn(ActionContext context, string eventCd)
    {
        var byEvent = context.State<EventBonuses>().ByEvent;
        return byEvent.TryGetValue(eventCd, out var received) ? received : byEvent[eventCd] = [];
    }

    private static bool IsReached(ActionContext context, ScenarioBook book, ScenarioStanding standing, JsonObject bonus)
    {
        var type = TypeOf(bonus);
        var points = (int?)bonus["event_point"] ?? 0;
        if (DeadlineOf(book, bonus) is { } deadline && context.Now > deadline) return false;

        var endings = standing.Endings.Select(ending => ending.Split('/')).ToList();
        var routes = book.Characters.DistinctBy(chara => chara.EventRouteCd).ToList();
        return type switch
        {
            "feb" or "eb" => true,
            "pclear" or "plb" => book.Held.Standing.Points >= points,
            "ppclear" or "pplb" => book.Held.Standing.PointsByChara.GetValueOrDefault($"{bonus["event_chara_cd"]}") >= points,
            "eapc" => book.Characters.All(chara => book.Held.Standing.PointsByChara.GetValueOrDefault(chara.EventCharaCd) >= points),
            "aeb" or "eab" => standing.Endings.Count >= MaxEndings(book),
            _ when EarlyAllBranch.TryGetValue(type, out var branch) =>
                routes.All(route => endings.Exists(ending => ending[1] == route.EventRouteCd && ending[2] == branch)),
            _ when EarlyDistinct().Match(type) is { Success: true } early => standing.Endings.Count >= int.Parse(early.Groups[1].Value),
            "aepi" => book.Epilogues.All(epilogue => standing.EpiloguesBought.Contains($"{epilogue["epilog_item_cd"]}")),

            // End bonuses come with the ticket that ends the route, and ranking bonuses with the ranking's results.
            _ => false,
        };
    }

    /// <summary>How many endings the event has: one for each branch of each route, or one for a route that does not branch.</summary>
    public static int MaxEndings(ScenarioBook book) => book.Characters.DistinctBy(route => route.EventRouteCd).Sum(route =>
        Math.Max(1, book.ChaptersOf(route.EventRouteCd).Where(chapter => !chapter.IsCommon).DistinctBy(chapter => chapter.RouteType).Count()));

    /// <summary>The end of an early bonus's time, counted from the event's start; null for a bonus that any time will do.</summary>
    private static long? DeadlineOf(ScenarioBook book, JsonObject bonus) =>
        book.Row[ScenarioBook.PlanKey]?["bonuses"]?[CodeOf(bonus)]?["early_days"] is { } days
            ? book.Held.Period.StartedAt + ((long)days * ServerTime.Day)
            : null;


    private static string CodeOf(JsonObject bonus) => $"{bonus["event_bonus_cd"]}";

    private static string TypeOf(JsonObject bonus) => $"{bonus["bonus_type"]}";

    /// <summary>The endings that a bonus of "1eb" to "9eb" counts.</summary>
    private static int? CountedEnds(string type) => CountedEnd().Match(type) is { Success: true } match ? int.Parse(match.Groups[1].Value) : null;

    [GeneratedRegex("^([1-9])eb$")]
    private static partial Regex CountedEnd();

    [GeneratedRegex("^ed([0-9]+)eb$")]
    private static partial Regex EarlyDistinct();
}
