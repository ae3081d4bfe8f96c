/*
 * Splits a screenplay into blocks and checks their shape while reading. ReadAll opens a block at
 * each heading and passes the lines below it to Add, which files them as properties or body.
 * Errors carry the location of the line at fault, and the meaning of the values is left to the
 * callers.
 */
namespace Velora.ContentBuilder;

/// <summary>A section of a screenplay: its "=== kind name" heading, its "@key value" properties and its other lines.</summary>
public sealed class Block(ScriptLine heading)
{
    private const string HeadingMark = "===";

    /// <summary>
    /// Serves as the list of valid kinds as well as of their properties: Begin refuses a kind that
    /// is missing here, and Add a property.
    /// </summary>
    private static readonly Dictionary<string, string[]> PropertiesByKind = new()
    {
        ["prologue"] = [],
        ["extra"] = [],
        ["story"] = ["outline", "fork", "epilogue", "route-bonus", "both-bonus"],
        ["lines"] = [],
        ["outline"] = [],
        ["ending"] = [],
        ["chapter"] = ["title", "preview", "line", "card", "gift", "bonus"],
        ["ticket"] = ["still", "task", "outfit"],
        ["letter"] = ["title", "needs"],
        ["viewpoint"] = ["title", "line", "after", "bond", "gift"],
        ["premium"] = ["title", "line"],
        ["outfit"] = ["title", "line"],
        ["epilogue"] = ["title", "preview", "line"],
        ["talk"] = ["title", "from", "until", "kind", "how"],
        ["part"] = ["title"],
        ["card-story"] = ["title"],
    };

    private readonly Dictionary<string, ScriptLine> properties = [];
    private readonly List<ScriptLine> body = [];

    public ScriptLine Heading => heading;

    public string Kind => heading.Word(0);

    public string Name => heading.Word(1);

    public Location At => heading.At;

    public IReadOnlyList<ScriptLine> Body => body;

    /// <summary>
    /// For properties a block can't do without; Optional returns null instead of throwing.
    /// </summary>
    public ScriptLine this[string key] => Optional(key) ?? throw At.Error($"expected @{key} in this {Kind}");

    public static IReadOnlyList<Block> ReadAll(SourceFile file)
    {
        var blocks = new List<Block>();
        // Blank lines and lines whose first visible character is "#" are dropped, so text[0] below
        // always exists.
        foreach (var (text, at) in file.Lines.Where(line => line.Text.Trim() is not ("" or ['#', ..])))
        {
            // Indentation is noted from the untrimmed text, since trimming loses it.
            var line = new ScriptLine(text.Trim(), at, char.IsWhiteSpace(text[0]));
            if (line.Word(0) == HeadingMark)
            {
                blocks.Add(Begin(line.Rest));
            }
            else
            {
                (blocks.LastOrDefault() ?? throw line.Expected($"a heading such as \"{HeadingMark} chapter 1\"")).Add(line);
            }
        }

        return blocks;
    }

    public ScriptLine? Optional(string key) => properties.GetValueOrDefault(key);

    /// <summary>A property that the player reads.</summary>
    public string Prose(string key) => Typography.Polish(this[key].Text);

    private static Block Begin(ScriptLine heading) => PropertiesByKind.ContainsKey(heading.Word(0))
        ? new Block(heading)
        : throw heading.ExpectedOneOf("a kind of block", PropertiesByKind.Keys, heading.Word(0));

    private void Add(ScriptLine line)
    {
        if (!line.Text.StartsWith('@'))
        {
            body.Add(line);
            return;
        }

        var key = line.Word(0)[1..];
        if (!PropertiesByKind[Kind].Contains(key)) throw line.ExpectedOneOf($"a property of a {Kind}", PropertiesByKind[Kind], key);
        if (!properties.TryAdd(key, line.Rest)) throw line.At.Error($"expected @{key} only once");
    }
}
