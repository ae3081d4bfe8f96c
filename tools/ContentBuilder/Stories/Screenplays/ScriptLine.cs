namespace Velora.ContentBuilder;

/// <summary>A line of a screenplay, or a piece of one, that knows where it was written.</summary>
public sealed record ScriptLine(string Text, Location At, bool IsIndented = false)
{
    public string[] Words => Text.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>All that follows the first word.</summary>
    public ScriptLine Rest => this with { Text = string.Join(' ', Words.Skip(1)) };

    /// <summary>Empty when the line has fewer words.</summary>
    public string Word(int index) => Words.ElementAtOrDefault(index) ?? "";

    public int Number(int index = 0) =>
        int.TryParse(Word(index), CultureInfo.InvariantCulture, out var value) ? value : throw Expected("a whole number", Word(index));

    public IReadOnlyList<ScriptLine> Split(char separator) => [.. Text.Split(separator).Select(piece => this with { Text = piece.Trim() })];

    public ContentException Expected(string what, string? found = null) => At.Error($"expected {what}, found \"{found ?? Text}\"");

    public ContentException ExpectedOneOf(string what, IEnumerable<string> known, string found) =>
        Expected($"{what} ({string.Join(", ", known.Where(word => word != ""))})", found);
}
