using System.Text.RegularExpressions;

namespace Velora.Playtest;

/// <summary>
/// Compares every figure of the player's that a screen of a random walk shows with what the server holds, as a tour's stop compares
/// those it declares: with no stop to declare them, the quantities are all those the player has, the wallet's, those of each event the
/// player is in and the items held whose names are in view. A figure under an event's name of points may be any of the events' own,
/// and a place any of their places beside those points. Every points name is one of those the tour's quantities go by.
/// </summary>
/// <remarks>
/// A screen is judged only when its texts have changed since it was last judged, and a fault counts only once it has stood at every
/// judging for 3 s of the game's clock: a gauge that rolls or a stamina that comes back has moved on by then, and a figure that stands
/// is what it means.
/// </remarks>
internal sealed partial class MonkeyFigures(Playthrough game)
{
    /// <summary>The names that points go by on the tour's screens, which are every name the server's points go by.</summary>
    private static readonly Lazy<IReadOnlySet<string>> PointNames = new(() => QuantityCheck.PointNames(Itinerary.All.SelectMany(itinerary => itinerary.Stops)));

    /// <summary>The rankings of the whole train, each under its name, beside which the player's place in it stands.</summary>
    private static readonly (string Category, bool IsWeekly, string Name)[] TrainRankings =
    [
        ("Avatar", true, "Charm this week"), ("Avatar", false, "Charm all time"),
        ("Minigame", true, "Mini game this week"), ("Minigame", false, "Mini game all time"),
    ];

    /// <summary>The faults found at the last judging, each with the moment of the game's clock it was first found.</summary>
    private Dictionary<string, double> doubted = [];
    private int judged;

    /// <summary>The code of each item by its name, read once from the server's masters.</summary>
    private Dictionary<string, string>? itemsByName;

    /// <summary>
    /// What is wrong with the figures in view, once each fault has stood for <see cref="ControlSweep.Answer"/>; empty when they agree.
    /// </summary>
    public List<string> Check(List<Seen> texts)
    {
        var hash = Hash(texts);
        if (hash == judged && doubted.Count == 0) return [];

        judged = hash;
        var now = game.Host.Clock.Time;
        var found = Judge(texts);
        var standing = found.Where(fault => doubted.TryGetValue(fault, out var since) && now - since >= ControlSweep.Answer).ToList();
        doubted = found.Except(standing).ToDictionary(fault => fault, fault => doubted.GetValueOrDefault(fault, now));
        return standing;
    }

    private List<string> Judge(List<Seen> inView)
    {
        List<Seen> texts = [.. inView.Where(seen => !IsNotHeld(seen))];
        if (!texts.Any(seen => seen.Words.Any(char.IsAsciiDigit))) return [];

        // Before an account is made there is no player to hold anything, though every points name and place is judged.
        var hasPlayer = game.Server.Received.Count > 0;
        var (problems, _) = QuantityCheck.Check(game, texts, hasPlayer ? game.Server.WithPlayer(Quantities) : []);
        problems.AddRange(QuantityCheck.UnknownPoints(texts, PointNames.Value));
        if (hasPlayer) problems.AddRange(ItemsHeld(texts));
        return problems;
    }

    /// <summary>Every quantity of the player's that a screen may show, each compared wherever it is shown.</summary>
    private static List<Quantity> Quantities(ActionContext context)
    {
        List<Quantity> all =
        [
            Quantity.Stamina.WhereShown(), Quantity.PartyStamina.WhereShown(), Quantity.Gems.WhereShown(), Quantity.Gold.WhereShown(),
            Quantity.WalkPoints.WhereShown(), Quantity.Tickets.WhereShown(),
            .. from ranking in TrainRankings select Quantity.RankingPlace(ranking.Category, ranking.IsWeekly, ranking.Name).WhereShown(),
        ];

        // An event not yet entered holds its points too, none so far, which its top may show.
        var events = EventCalendar.Held(context);
        var stories = events.Where(held => held.Kind is EventType.Scenario or EventType.Rookie).ToList();
        var parties = events.Where(held => held.Kind == EventType.Party).ToList();
        var collects = events.Where(held => held.Kind == EventType.Collect).ToList();
        IEnumerable<string?> Partners(CalendarEvent held) =>
            [null, .. EventCalendar.CharactersOf(context.Content, held.EventCd).Select(chara => chara.EventCharaCd)];

        Quantity?[] families =
        [
            Quantity.AnyOf("event points", [.. events.Where(held => held.Kind != EventType.Party).Select(held => Quantity.EventPoints(held.EventCd))]),
            Quantity.AnyOf("party points", [.. parties.Select(held => PartyItinerary.PartyPointsOf(held.EventCd))]),
            Quantity.AnyOf("partner points", [.. stories.SelectMany(held => Partners(held).Select(chara => Quantity.PartnerPoints(held.EventCd, chara)))]),
            Quantity.AnyOf("love points", [.. stories.SelectMany(held => Partners(held).Select(chara => Quantity.LovePoints(held.EventCd, chara)))]),
            Quantity.AnyOf("mission love points", [.. stories.Select(held => Quantity.MissionLovePoints(held.EventCd))]),
            Quantity.AnyOf("place", [.. events.Where(held => held.Kind is EventType.Scenario).Select(held => Quantity.Place(held.EventCd))]),
            Quantity.AnyOf("party place", [.. parties.Select(held => PartyItinerary.PlaceOf(held.EventCd))]),
            Quantity.AnyOf("partner place", [.. stories.SelectMany(held => Partners(held).Select(chara => Quantity.PartnerPlace(held.EventCd, chara)
                with { Beside = [.. Quantity.PartnerPointNames, "Ranking with"] }))]),
            Quantity.AnyOf("collect place", [.. collects.Select(held => CollectQuantities.Place(held.EventCd))]),
        ];
        all.AddRange(families.OfType<Quantity>());
        return all;
    }

    /// <summary>
    /// The counts of items held ("3 held", "1,205 held · 10 a use") against the server's, each of the item whose name stands nearest
    /// it, or of a collect event's items where its screen counts them.
    /// </summary>
    private List<string> ItemsHeld(List<Seen> texts)
    {
        var counts = texts.Select(seen => (seen, Match: HeldCount().Match(seen.Words))).Where(count => count.Match.Success).ToList();
        if (counts.Count == 0) return [];

        var items = itemsByName ??= game.Server.WithPlayer(context => context.Content.Rows<NamedItem>("item/mst"))
            .Where(item => item.ItemName.Length > 0).GroupBy(item => item.ItemName).ToDictionary(name => name.Key, name => name.First().ItemCd);
        List<string> problems = [];
        foreach (var (count, match) in counts)
        {
            var shown = long.Parse(match.Groups["held"].Value.Replace(",", "", StringComparison.Ordinal), System.Globalization.CultureInfo.InvariantCulture);
            var name = texts.Where(other => other != count && items.ContainsKey(other.Words) && IsNear(count, other))
                .MinBy(other => Vector2.Distance(other.Area.Center, count.Area.Center));
            if (name is not null)
            {
                // A collect event's own item is the event's to count, as the item box counts it.
                var itemCd = items[name.Words];
                var held = game.Server.WithPlayer(context =>
                    CollectItems.HeldOwn(context).TryGetValue(itemCd, out var own) ? own : context.State<Inventory>().Count(itemCd));
                if (held != shown) problems.Add($"\"{name.Words}\" shows {count.Words}; the server holds {held:N0} of it.");
            }
            else if (match.Groups["use"].Success)
            {
                var held = game.Server.WithPlayer(context => EventCalendar.Held(context, EventType.Collect)
                    .Where(collect => collect.IsEntered).Select(collect => (long)CollectItems.Held(collect)).ToList());
                if (held.Count > 0 && !held.Contains(shown))
                {
                    problems.Add($"\"{count.Words}\" shows the collect event's items held as {shown:N0}; the server holds {string.Join(" or ", held.Select(each => $"{each:N0}"))}.");
                }
            }
        }

        return problems;
    }

    /// <summary>An item of the server's masters, by the name that screens show.</summary>
    private sealed record NamedItem(string ItemCd, string ItemName);

    /// <summary>Whether an item's name stands near enough a count to be what it counts: on its line, or just above or below it.</summary>
    private static bool IsNear(Seen count, Seen name) => Vector2.Distance(count.Area.Center, name.Area.Center) <= 320
        && count.Node.Parent?.Parent is { } row && name.Node.IsWithin(row);

    /// <summary>
    /// Whether a text shows a figure that nobody holds or that is another player's: an amount given or won ("Gold × 2,000" of a
    /// present), or anything on another passenger's profile. The tours' stops tell these apart by what they declare. The main story's
    /// love gauge is left out too: its routes' love is the reading's own, which no quantity here reads.
    /// </summary>
    private static bool IsNotHeld(Seen seen) => Amount().IsMatch(seen.Words)
        || seen.Node.SelfAndAncestors().Any(node => node is App.Social.FriendProfileSceneController or App.Story.LovePointGauge);

    /// <summary>A hash of the words in view and where they stand, but for clocks, which count down at rest.</summary>
    private static int Hash(List<Seen> texts)
    {
        var hash = new HashCode();
        foreach (var seen in texts)
        {
            if (Clock().IsMatch(seen.Words)) continue;

            hash.Add(seen.Words);
            hash.Add((int)seen.Area.Min.X);
            hash.Add((int)seen.Area.Min.Y);
        }

        return hash.ToHashCode();
    }

    /// <summary>"Gold × 2,000", "Stamina Drink x 3": so many of a thing, as a present or a reward counts it.</summary>
    [GeneratedRegex(@"^\p{L}[\p{L}'’ ]*\s[×x]\s?\d")]
    private static partial Regex Amount();

    /// <summary>"3 held", "1,205 held · 10 a use", "40 held · none usable".</summary>
    [GeneratedRegex(@"^(?<held>\d{1,3}(?:,\d{3})+|\d+) held(?<use> · .*)?$")]
    private static partial Regex HeldCount();

    /// <summary>"1:02:02 left", "12:30", "Ends in 3d 4h".</summary>
    [GeneratedRegex(@"\d+:\d\d|\d+\s*[dhms]\b")]
    private static partial Regex Clock();
}
