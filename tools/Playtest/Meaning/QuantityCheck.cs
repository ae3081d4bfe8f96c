using System.Globalization;
using System.Text.RegularExpressions;

namespace Velora.Playtest;

/// <summary>Compares the figures that a screen shows with what the server holds of the same quantities.</summary>
internal static partial class QuantityCheck
{
    /// <summary>How far from a lone label its figure may stand, in units of the screen.</summary>
    private const float FigureReach = 320;

    /// <summary>A quantity as one stop read it: the label it stood under, for the names that must agree across stops.</summary>
    public sealed record Reading(string Key, string Label, long Figure, string Words);

    /// <summary>The problems of the stop's declared quantities, and what was read of them.</summary>
    public static (List<string> Problems, List<Reading> Readings) Check(Playthrough game, IReadOnlyList<Quantity> quantities)
    {
        List<string> problems = [];
        List<Reading> readings = [];
        if (quantities.Count == 0) return (problems, readings);

        var sight = new Sight(game.Host);
        var texts = sight.Texts.ToList();
        foreach (var quantity in quantities)
        {
            var held = game.Server.WithPlayer(quantity.Read);
            var found = Find(quantity, texts).Where(reading => quantity.Beside is null || IsBesideOwnPoints(quantity, reading.Seen, texts))
                .Select(reading => reading.Reading).ToList();
            if (found.Count == 0 && quantity.Beside is not null)
            {
                problems.Add($"The screen shows no figure of {quantity} (the server holds {held:N0}) beside its points " +
                    $"({string.Join(", ", quantity.Beside.Select(label => $"\"{label}\""))}), nearer to them than to any other points.");
            }
            else if (found.Count == 0)
            {
                problems.Add($"The screen shows no figure of {quantity} (the server holds {held:N0}): write it after one of the labels " +
                    $"{string.Join(", ", quantity.Labels.Select(label => $"\"{label}\""))}, or name its node \"{quantity.Key}\".");
            }

            foreach (var reading in found)
            {
                readings.Add(reading);
                if (reading.Label.Length > 0 && !quantity.Labels.Any(label => IsLabel(reading.Label, label)))
                {
                    problems.Add($"\"{reading.Words}\" shows {quantity} under the label \"{reading.Label}\", which names another quantity.");
                }
                else if (reading.Figure != held)
                {
                    problems.Add($"\"{reading.Words}\" shows {quantity} as {reading.Figure:N0}; the server holds {held:N0}.");
                }
            }
        }

        // Every figure of points on the screen is one of the server's quantities, declared by the stop.
        foreach (var seen in texts.Where(seen => PointsLabel(seen.Words) is not null))
        {
            var figure = Figure().Match(seen.Words) is { Success: true } inline ? seen.Words : FigureBeside(seen, texts)?.Words;
            if (figure is null || readings.Any(reading => reading.Words.Contains(seen.Words, StringComparison.Ordinal))) continue;

            var shown = figure == seen.Words ? figure : $"{seen.Words} {figure}";
            problems.Add($"\"{shown}\" shows points that are none of the stop's quantities: declare them as the server holds them, " +
                "under the one name of theirs.");
        }

        return (problems, readings);
    }

    /// <summary>
    /// The figures of points on the screen whose label is no name that a quantity goes by, such as an event's points called after the
    /// event: every points figure is one of the server's, under its one name.
    /// </summary>
    /// <param name="names">The labels of points that the quantities of the tour go by.</param>
    public static IEnumerable<string> UnknownPoints(Playthrough game, IReadOnlySet<string> names)
    {
        var texts = new Sight(game.Host).Texts.ToList();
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

    /// <summary>Whether the points nearest a place's figure, on its line first, are those that the place ranks.</summary>
    private static bool IsBesideOwnPoints(Quantity place, Seen figure, List<Seen> texts)
    {
        var nearest = texts.Where(seen => seen != figure && PointsLabel(seen.Words) is not null).MinBy(seen => Remoteness(seen, figure));
        return nearest is not null && place.Beside!.Any(label => StartsWithLabel(PointsLabel(nearest.Words)!, label));
    }

    /// <summary>The label of a text that names points, as "Partner points" of "Partner points 100", or null.</summary>
    private static string? PointsLabel(string words) => PointsNamed().Match(words) is { Success: true } match ? match.Groups["label"].Value.Trim() : null;

    private static IEnumerable<(Reading Reading, Seen Seen)> Find(Quantity quantity, List<Seen> texts)
    {
        var taken = new HashSet<Seen>();
        foreach (var seen in texts.Where(seen => seen.Node.SelfAndAncestors().Any(node => node.Name == quantity.Key)))
        {
            if (Figure().Match(seen.Words) is { Success: true } match && taken.Add(seen))
            {
                var label = seen.Words[..match.Index].Trim().TrimEnd(':').Trim();
                var before = label.Length > 0 ? label : LabelBeside(seen, texts);
                yield return (new Reading(quantity.Key, KnownLabel(before) ?? "", Parse(match), seen.Words), seen);
            }
        }

        foreach (var seen in texts.Where(seen => !taken.Contains(seen)))
        {
            var label = quantity.Labels.Where(label => StartsWithLabel(seen.Words, label)).MaxBy(label => label.Length);
            if (label is null || KnownLabel(seen.Words) is { } other && other.Length > label.Length)
            {
                continue;
            }

            var rest = seen.Words[label.Length..].TrimStart(' ', ':');
            if (Figure().Match(rest) is { Success: true } inline && inline.Index == 0)
            {
                yield return (new Reading(quantity.Key, label, Parse(inline), seen.Words), seen);
            }
            else if (rest.Length == 0 && FigureBeside(seen, texts) is { } beside && taken.Add(beside))
            {
                yield return (new Reading(quantity.Key, label, Parse(Figure().Match(beside.Words)), $"{seen.Words} {beside.Words}"), beside);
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

    /// <summary>"4,200", "80/100", "x 100", "× 3", "25 / 100".</summary>
    [GeneratedRegex(@"(?:[x×]\s*)?(?<held>\d{1,3}(?:,\d{3})+|\d+)(?:\s*/\s*(?:\d{1,3}(?:,\d{3})+|\d+))?")]
    private static partial Regex Figure();
}
