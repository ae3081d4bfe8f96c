using System.Globalization;
using System.Text.RegularExpressions;

namespace Velora.Playtest;

/// <summary>
/// Finds the figures that cannot be true of any player: a need, price, count or gain below zero, a price of nothing asked for an
/// action, and a shortage said where the figures beside it show that the player holds enough.
/// </summary>
internal static partial class ImpossibleNumbers
{
    /// <summary>The start of every finding, which names the check.</summary>
    public const string Prefix = "impossible number:";

    /// <summary>The words that ask a price for an action: none of them asks for nothing.</summary>
    private static readonly string[] Prices = ["Spend", "Spends", "Takes", "Pay", "Pays"];

    /// <summary>The labels of what the player holds, set beside what an action needs.</summary>
    private static readonly string[] Holdings = ["Held", "You have", "Owned"];

    /// <summary>The labels of what an action needs, set beside what the player holds.</summary>
    private static readonly string[] Needs = ["Needed", "Need", "Price", "Cost", "Costs"];

    /// <summary>What the screen shows in view, in front of any shade, judged; empty when every figure may be true.</summary>
    public static List<string> Check(Playthrough game, string place) => Check([.. new Sight(game.Host).Texts], place);

    public static List<string> Check(IReadOnlyList<Seen> texts, string place)
    {
        List<string> found = [];
        foreach (var seen in texts)
        {
            if (Negative().Match(ErrorCode().Replace(seen.Words, "")) is { Success: true })
            {
                found.Add($"{Prefix} \"{seen.Words}\" on {place} shows a figure below zero.");
            }

            if (ZeroPrice().Match(seen.Words) is { Success: true } zero && Prices.Contains(zero.Groups["price"].Value, StringComparer.OrdinalIgnoreCase))
            {
                found.Add($"{Prefix} \"{seen.Words}\" on {place} offers an action for nothing: a price of 0 is no price.");
            }
        }

        var need = Labelled(texts, Needs);
        var held = Labelled(texts, Holdings);
        if (need is { Figure: 0 } nothing)
        {
            found.Add($"{Prefix} \"{nothing.Words}\" on {place} says that the action needs nothing.");
        }
        else if (need is { } needed && held is { } holding)
        {
            if (holding.Figure >= needed.Figure && texts.Any(seen => Shortage().IsMatch(seen.Words)))
            {
                var said = texts.First(seen => Shortage().IsMatch(seen.Words)).Words;
                found.Add($"{Prefix} \"{said}\" on {place} says the player is short, beside \"{needed.Words}\" and \"{holding.Words}\".");
            }
        }

        return [.. found.Distinct()];
    }

    /// <summary>The figure of the first text that starts with one of the labels, written after it or standing alone on its line.</summary>
    private static (long Figure, string Words)? Labelled(IReadOnlyList<Seen> texts, string[] labels)
    {
        foreach (var seen in texts)
        {
            var label = labels.Where(label => StartsWith(seen.Words, label)).MaxBy(label => label.Length);
            if (label is null) continue;

            var rest = seen.Words[label.Length..].TrimStart(' ', ':');
            if (Figure().Match(rest) is { Success: true, Index: 0 } inline) return (Parse(inline.Value), seen.Words);
            if (rest.Length > 0) continue;

            var beside = texts.Where(other => other != seen && Figure().Match(other.Words) is { Success: true } match
                    && match.Length == other.Words.Length && IsOnLine(seen, other))
                .MinBy(other => Vector2.Distance(seen.Area.Center, other.Area.Center));
            if (beside is not null) return (Parse(beside.Words), $"{seen.Words} {beside.Words}");
        }

        return null;
    }

    private static bool StartsWith(string words, string label) => words.StartsWith(label, StringComparison.OrdinalIgnoreCase)
        && (words.Length == label.Length || !char.IsLetter(words[label.Length]));

    private static bool IsOnLine(Seen a, Seen b) => Math.Min(a.Area.Max.Y, b.Area.Max.Y) > Math.Max(a.Area.Min.Y, b.Area.Min.Y);

    private static long Parse(string figure) =>
        long.Parse(figure.Replace(",", "", StringComparison.Ordinal).Replace('−', '-'), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);

    /// <summary>A minus before a figure that starts a word: "-1,850", "(−3)"; not a range's "1-3", a date's "01-03" or a lone "-".</summary>
    [GeneratedRegex(@"(?<![\p{L}\p{N}.,/:+\-−])[-−]\s?\d")]
    private static partial Regex Negative();

    /// <summary>"Error code: -500", which names a fault rather than counting anything.</summary>
    [GeneratedRegex(@"\b[Cc]ode:?\s*[-−]?\d+")]
    private static partial Regex ErrorCode();

    /// <summary>"Spend 0 tokens", "Takes 0 market tokens", "Needed: 0".</summary>
    [GeneratedRegex(@"\b(?<price>\p{L}+):?\s+0(?![\d,.:/])")]
    private static partial Regex ZeroPrice();

    /// <summary>"-1,850", "4,200", "80".</summary>
    [GeneratedRegex(@"[-−]?(?:\d{1,3}(?:,\d{3})+|\d+)")]
    private static partial Regex Figure();

    /// <summary>What a screen says when the player cannot pay.</summary>
    [GeneratedRegex(@"\b(?:You need .* more|[Nn]ot enough|short of|too few)\b")]
    private static partial Regex Shortage();
}
