using System.Globalization;
using System.Text.RegularExpressions;

namespace Velora.Playtest;

/// <summary>Compares the figures that a screen shows with what the server holds of the same quantities.</summary>
internal static partial class QuantityCheck
{
    /// <summary>How far from a lone label its figure may stand, in units of the screen.</summary>
    private const float FigureReach = 320;

    /// <summary>A quantity as one stop read it: the label it stood under, for the names that must agree across stops.</summary>
    /// <param name="Then">The other end of a change that the label's row shows ("Walk points 1,200 1,205"), before or after a use.</param>
    public sealed record Reading(string Key, string Label, long Figure, string Words, long? Then = null);

    /// <summary>
    /// The problems of the stop's declared quantities, and what was read of them. Every figure of points and every place of the
    /// player's that the screen shows must be one of them, on every stop: another player's row, a candidate's tile and a goal to reach
    /// are not the player's.
    /// </summary>
    public static (List<string> Problems, List<Reading> Readings) Check(Playthrough game, IReadOnlyList<Quantity> quantities) =>
        Check(game, [.. new Sight(game.Host).Texts], quantities);

    /// <summary>As <see cref="Check(Playthrough, IReadOnlyList{Quantity})"/>, over the texts in view.</summary>
    public static (List<string> Problems, List<Reading> Readings) Check(Playthrough game, IReadOnlyList<Seen> inView, IReadOnlyList<Quantity> quantities)
    {
        List<string> problems = [];
        List<Reading> readings = [];
        var texts = inView as List<Seen> ?? [.. inView];
        var own = texts.Any(seen => seen.Node.SelfAndAncestors().Any(node => node is App.Social.PlayerRowCell)) ? OwnCode(game) : null;
        var covered = new HashSet<Seen>();
        foreach (var quantity in quantities)
        {
            var found = Find(quantity, texts, own)
                .Where(reading => quantity.Beside is null || IsBesideOwnPoints(quantity, reading.Seen, texts, quantities))
                .ToList();
            if (found.Count == 0 && quantity.IsOptional) continue;

            var all = Held(game, quantity);
            var held = Held(all);

            // A place of none is shown as words ("Unranked"), not as a figure.
            if (found.Count == 0 && quantity.Beside is not null && all.All(each => each == 0)) continue;
            if (found.Count == 0 && quantity.Beside is not null)
            {
                problems.Add($"The screen shows no figure of {quantity} (the server holds {held}) beside its points " +
                    $"({string.Join(", ", quantity.Beside.Select(label => $"\"{label}\""))}), nearer to them than to any other points.");
            }
            else if (found.Count == 0)
            {
                problems.Add($"The screen shows no figure of {quantity} (the server holds {held}): write it after one of the labels " +
                    $"{string.Join(", ", quantity.Labels.Select(label => $"\"{label}\""))}, or name its node \"{quantity.Key}\".");
            }

            foreach (var (reading, seen, label) in found)
            {
                readings.Add(reading);
                covered.Add(seen);
                if (label is not null) covered.Add(label);
                if (reading.Label.Length > 0 && !quantity.Labels.Any(name => IsLabel(reading.Label, name)))
                {
                    problems.Add($"\"{reading.Words}\" shows {quantity} under the label \"{reading.Label}\", which names another quantity.");
                }
                else if (!all.Contains(reading.Figure) && (reading.Then is not { } then || !all.Contains(then)))
                {
                    problems.Add($"\"{reading.Words}\" shows {quantity} as {reading.Figure:N0}; the server holds {held}.");
                }
            }
        }

        // Every figure of points on the screen is one of the server's quantities, declared by the stop.
        foreach (var seen in texts.Where(seen => PointsLabel(seen.Words) is not null && !covered.Contains(seen) && !IsAnothers(seen, own)))
        {
            var beside = Figure().Match(seen.Words) is { Success: true } ? null : FigureBeside(seen, texts);
            if (beside is null && !Figure().IsMatch(seen.Words) || beside is not null && covered.Contains(beside)) continue;
            if (readings.Any(reading => reading.Words.Contains(seen.Words, StringComparison.Ordinal))) continue;

            var shown = beside is null ? seen.Words : $"{seen.Words} {beside.Words}";
            problems.Add($"\"{shown}\" shows points that are none of the stop's quantities: declare them as the server holds them, " +
                "under the one name of theirs.");
        }

        // Every place of the player's on the screen is one of the server's rankings, declared by the stop. The player's own row of a
        // ranking's list is the place of the ranking that the list shows, one of those that the stop declares.
        var places = quantities.Where(quantity => quantity.Beside is not null)
            .SelectMany(place => place.Each.Zip(Held(game, place), (each, held) => (place: each, Held: held))).ToList();
        foreach (var seen in texts.Where(seen => !covered.Contains(seen) && IsPlaceOfThePlayer(seen, own)))
        {
            if (!IsOwnRowPlace(seen, own) || places.Count == 0)
            {
                problems.Add($"\"{seen.Words}\" shows a place of the player's that is none of the stop's quantities: declare it as the " +
                    "server ranks it, beside its own points.");
            }
            else if (!places.Any(place => place.Held == Parse(Figure().Match(seen.Words))))
            {
                problems.Add($"The player's own row shows the place {seen.Words}; the server ranks the player " +
                    $"{string.Join(", ", places.Select(place => $"{place.Held:N0} ({place.place})"))}.");
            }
        }

        return (problems, readings);
    }

    /// <summary>The quantity's figure on the server, or each of its figures, one for each quantity that it may be.</summary>
    private static List<long> Held(Playthrough game, Quantity quantity) =>
        game.Server.WithPlayer(context => quantity.Each.Select(each => each.Read(context)).ToList());

    private static string Held(List<long> all) => all is [var one]
        ? one.ToString("N0", CultureInfo.InvariantCulture)
        : $"one of {string.Join(", ", all.Distinct().Select(each => each.ToString("N0", CultureInfo.InvariantCulture)))}";

    /// <summary>
    /// The figures of points on the screen whose label is no name that a quantity goes by, such as an event's points called after the
    /// event: every points figure is one of the server's, under its one name.
    /// </summary>
    /// <param name="names">The labels of points that the quantities of the tour go by.</param>
    public static IEnumerable<string> UnknownPoints(Playthrough game, IReadOnlySet<string> names) =>
        UnknownPoints([.. new Sight(game.Host).Texts], names);

    /// <summary>As <see cref="UnknownPoints(Playthrough, IReadOnlySet{string})"/>, over the texts in view.</summary>
    public static IEnumerable<string> UnknownPoints(List<Seen> texts, IReadOnlySet<string> names)
    {
        foreach (var seen in texts)
        {
            if (PointsLabel(seen.Words) is not { } label || names.Contains(Canonical(label))) continue;
            if (Figure().Match(seen.Words) is not { Success: true } && FigureBeside(seen, texts) is null) continue;

            yield return $"\"{seen.Words}\" calls points \"{label}\", a name that no quantity of the server's goes by: name them as every other screen does.";
        }
    }

    /// <summary>The labels of points that the tour's quantities go by, and those that name one quantity everywhere.</summary>
    public static IReadOnlySet<string> PointNames(IEnumerable<TourStop> stops) =>
        Quantity.NamesOfAll.Concat(stops.SelectMany(stop => stop.Quantities).SelectMany(quantity => quantity.Labels))
            .Where(label => PointsLabel(label) is not null).Select(Canonical).ToHashSet();

    /// <summary>The names under which two stops read one event's points, or one quantity otherwise, when they differ.</summary>
    public static IEnumerable<string> NamesThatDisagree(IEnumerable<(string Stop, Reading Reading)> all) =>
        from reading in all
        where reading.Reading.Label.Length > 0 && !IsNeutral(reading.Reading.Label)
        group reading by reading.Reading.Key into quantity
        let names = quantity.GroupBy(each => Canonical(each.Reading.Label)).ToList()
        where names.Count > 1
        select $"{quantity.Key} goes by {names.Count} names: " +
            string.Join("; ", names.Select(name => $"\"{name.First().Reading.Label}\" in {string.Join(", ", name.Select(each => each.Stop).Distinct().Order())}"));

    /// <summary>
    /// Whether the points nearest a place's figure, on its line first, are those that the place ranks: of the labels of points and
    /// those that the stop's places stand beside.
    /// </summary>
    private static bool IsBesideOwnPoints(Quantity place, Seen figure, List<Seen> texts, IReadOnlyList<Quantity> quantities)
    {
        var anchors = quantities.SelectMany(quantity => quantity.Beside ?? []).ToList();
        bool IsAnchor(string words) => PointsLabel(words) is not null || anchors.Any(label => StartsWithLabel(words, label));
        var nearest = texts.Where(seen => seen != figure && IsAnchor(seen.Words)).MinBy(seen => Remoteness(seen, figure));
        return nearest is not null && place.Beside!.Any(label => StartsWithLabel(PointsLabel(nearest.Words) ?? nearest.Words, label));
    }

    /// <summary>
    /// Whether a text is a place of the player's in a ranking: "No. 79", "Your place No. 79" or "Rank No. 79" outside another's row or
    /// tile, or the place on the player's own row of a ranking's list.
    /// </summary>
    private static bool IsPlaceOfThePlayer(Seen seen, string? own) =>
        PlaceFigure().IsMatch(seen.Words) && !IsAnothers(seen, own) || IsOwnRowPlace(seen, own);

    /// <summary>The place on the player's own row of a ranking's list, which its badge shows.</summary>
    private static bool IsOwnRowPlace(Seen seen, string? own) => own is not null && IsFigureOnly(seen.Words)
        && seen.Node.SelfAndAncestors().OfType<App.Social.PlayerRowCell>().FirstOrDefault() is { } row
        && row.FriendSearchCode == own && seen.Node.IsWithin(row.RankBadgeToggle);

    /// <summary>
    /// Whether a figure belongs to someone else: to the player of another row of a list of players, or to the candidate of a
    /// candidate's tile or of a card of the ballot's report.
    /// </summary>
    private static bool IsAnothers(Seen seen, string? own) => seen.Node.SelfAndAncestors().Any(node =>
        node is App.Social.PlayerRowCell row && row.FriendSearchCode != own
        || node.Name == "candidate" || node.Name.StartsWith("interim ", StringComparison.Ordinal));

    /// <summary>The code that the player's own rows of a ranking show.</summary>
    private static string? OwnCode(Playthrough game)
    {
        try
        {
            return game.Server.WithPlayer(context => context.Player.FriendCode);
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }

    /// <summary>The label of a text that names points, as "Partner points" of "Partner points 100", or null.</summary>
    private static string? PointsLabel(string words) => PointsNamed().Match(words) is { Success: true } match ? match.Groups["label"].Value.Trim() : null;

    /// <summary>A figure found of a quantity: the text that holds it, and the lone label beside it.</summary>
    private sealed record Found(Reading Reading, Seen Seen, Seen? Label);

    private static IEnumerable<Found> Find(Quantity quantity, List<Seen> texts, string? own)
    {
        var taken = new HashSet<Seen>();
        foreach (var seen in texts.Where(seen => seen.Node.SelfAndAncestors().Any(node => node.Name == quantity.Key)))
        {
            if (Figure().Match(seen.Words) is { Success: true } match && taken.Add(seen))
            {
                var label = seen.Words[..match.Index].Trim().TrimEnd(':').Trim();
                var before = label.Length > 0 ? label : LabelBeside(seen, texts);
                yield return new(new Reading(quantity.Key, KnownLabel(before) ?? "", Parse(match), seen.Words), seen, null);
            }
        }

        foreach (var seen in texts.Where(seen => !taken.Contains(seen) && !IsAnothers(seen, own)))
        {
            // A place may carry its label in the same text: "Your place No. 79".
            if (quantity.Beside is not null && PlaceFigure().IsMatch(seen.Words) && !seen.Words.StartsWith("No.", StringComparison.Ordinal))
            {
                var at = seen.Words.IndexOf("No.", StringComparison.Ordinal);
                yield return new(new Reading(quantity.Key, "No.", Parse(Figure().Match(seen.Words, at)), seen.Words), seen, null);
                continue;
            }

            var label = quantity.Labels.Where(label => StartsWithLabel(seen.Words, label)).MaxBy(label => label.Length);
            if (label is null || KnownLabel(seen.Words) is { } other && other.Length > label.Length)
            {
                continue;
            }

            var rest = seen.Words[label.Length..].TrimStart(' ', ':');
            if (Figure().Match(rest) is { Success: true } inline && inline.Index == 0)
            {
                yield return new(new Reading(quantity.Key, label, Parse(inline), seen.Words), seen, null);
            }
            else if (rest.Length == 0 && FigureBeside(seen, texts) is { } beside && taken.Add(beside))
            {
                // A row of a change shows the figure before and after it, the held one at either end.
                var then = texts.Where(other => other != beside && other.Area.Min.X > beside.Area.Max.X && IsFigureOnly(other.Words)
                    && IsOnLine(beside, other) && AreNeighbours(seen, other)).MinBy(other => other.Area.Min.X);
                var words = then is null ? $"{seen.Words} {beside.Words}" : $"{seen.Words} {beside.Words} {then.Words}";
                var figure = Parse(Figure().Match(beside.Words));
                yield return new(new Reading(quantity.Key, label, figure, words, then is null ? null : Parse(Figure().Match(then.Words))), beside, seen);
            }
        }
    }

    /// <summary>The figure-only text nearest a lone label in its row or the row's parent: on its line first, then under it.</summary>
    private static Seen? FigureBeside(Seen label, List<Seen> texts) => texts
        .Where(other => other != label && IsFigureOnly(other.Words) && AreNeighbours(label, other))
        .MinBy(other => Remoteness(label, other));

    private static string LabelBeside(Seen figure, List<Seen> texts) => texts
        .Where(other => other != figure && KnownLabel(other.Words) is { } known && known.Length >= other.Words.TrimEnd(':').Length - 1
            && AreNeighbours(figure, other))
        .MinBy(other => Remoteness(other, figure))?.Words.TrimEnd(':') ?? "";

    /// <summary>How far a figure stands from its label, counting a figure off the label's line as farther than any on it.</summary>
    private static float Remoteness(Seen label, Seen figure)
    {
        var distance = Vector2.Distance(label.Area.Center, figure.Area.Center);
        return distance + (IsOnLine(label, figure) ? 0 : Screen.Width);
    }

    /// <summary>Whether two texts share a line: a row's label and its figure at the row's far end.</summary>
    private static bool IsOnLine(Seen a, Seen b) => Math.Min(a.Area.Max.Y, b.Area.Max.Y) > Math.Max(a.Area.Min.Y, b.Area.Min.Y);

    private static bool AreNeighbours(Seen a, Seen b)
    {
        var near = IsOnLine(a, b) || Vector2.Distance(a.Area.Center, b.Area.Center) <= FigureReach;
        var row = a.Node.Parent?.Parent;
        return near && row is not null && b.Node.IsWithin(row);
    }

    private static bool IsFigureOnly(string words) => Figure().Match(words) is { Success: true } match && match.Length == words.Length;

    private static string? KnownLabel(string words) =>
        Quantity.NamesOfAll.Where(name => StartsWithLabel(words, name)).MaxBy(name => name.Length);

    private static bool StartsWithLabel(string words, string label) =>
        words.StartsWith(label, StringComparison.OrdinalIgnoreCase)
        && (words.Length == label.Length || !char.IsLetter(words[label.Length]));

    private static bool IsLabel(string read, string label) => string.Equals(Canonical(read), Canonical(label), StringComparison.Ordinal);

    private static bool IsNeutral(string label) => Canonical(label) is "your points" or "points";

    private static string Canonical(string label) => label.Trim().TrimEnd(':').Trim().ToLowerInvariant();

    private static long Parse(Match figure) =>
        long.Parse(figure.Groups["held"].Value.Replace(",", "", StringComparison.Ordinal), NumberStyles.Integer, CultureInfo.InvariantCulture);

    /// <summary>"Partner points", "Event points: 4,200", "Party points 320": a label of points, alone or before its figure.</summary>
    [GeneratedRegex(@"^(?<label>(?:\p{L}|['’ ])*\b[Pp]oints)(?:\s*:?\s*[\d,]+(?:\s*/\s*[\d,]+)?)?$")]
    private static partial Regex PointsNamed();

    /// <summary>"No. 79", "Your place No. 79", "Rank No. 1,204": a place in a ranking.</summary>
    [GeneratedRegex(@"^(?:(?:Your place|Rank|Place)\s*:?\s*)?No\.\s*(?:\d{1,3}(?:,\d{3})+|\d+)$")]
    private static partial Regex PlaceFigure();

    /// <summary>"4,200", "80/100", "x 100", "× 3", "25 / 100".</summary>
    [GeneratedRegex(@"(?:[x×]\s*)?(?<held>\d{1,3}(?:,\d{3})+|\d+)(?:\s*/\s*(?:\d{1,3}(?:,\d{3})+|\d+))?")]
    private static partial Regex Figure();
}
