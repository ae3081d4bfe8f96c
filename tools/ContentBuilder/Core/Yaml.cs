/*
 * Wraps the node tree of YamlDotNet so that each value can report its own file and line. Parse
 * reads the text, refuses stray flow keys and wraps the root; Items and Entries then wrap children
 * on demand and pass the file name down. The typed readers go through Text and throw a located
 * error when the value does not fit. Entries also resolves merge keys, and since Optional, the
 * indexer, SelfAndDescendants and ToJson read maps through it, they see merged keys as if written
 * in place.
 */
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

namespace Velora.ContentBuilder;

/// <summary>A YAML value that knows its line, and says what was expected when it is read as something it is not.</summary>
public sealed partial class Yaml
{
    private const string MergeKey = "<<";

    private readonly YamlNode node;
    private readonly string file;

    private Yaml(YamlNode node, string file)
    {
        this.node = node;
        this.file = file;
    }

    /// <summary>
    /// The empty map that Parse makes for a text without documents comes from no line, so the line
    /// is held at 1 or more.
    /// </summary>
    public Location At => new(file, Math.Max(1, (int)node.Start.Line));

    public bool IsList => node is YamlSequenceNode;

    public bool IsMap => node is YamlMappingNode;

    public string? Tag => node.Tag.IsEmpty ? null : node.Tag.Value;

    public string Text => (node as YamlScalarNode)?.Value ?? throw At.Error("expected a text");

    /// <summary>
    /// A list or map already fails inside Text with "expected a text"; only a scalar that does not
    /// parse, such as 1.5, gets this message.
    /// </summary>
    public int Int => int.TryParse(Text, CultureInfo.InvariantCulture, out var value) ? value : throw Expected("a whole number");

    public float Float => float.TryParse(Text, CultureInfo.InvariantCulture, out var value) ? value : throw Expected("a number");

    public bool Bool => bool.TryParse(Text, out var value) ? value : throw Expected("true or false");

    public IReadOnlyList<Yaml> Items =>
        node is YamlSequenceNode list ? [.. list.Select(item => new Yaml(item, file))] : throw At.Error("expected a list");

    /// <summary>The entries of a map, followed by those it takes over from others through the merge key.</summary>
    public IReadOnlyList<(string Key, Yaml Value)> Entries
    {
        get
        {
            var map = node as YamlMappingNode ?? throw At.Error("expected a map of keys and values");
            var written = map.Select(entry => (Key: new Yaml(entry.Key, file).Text, Value: new Yaml(entry.Value, file))).ToList();
            // The merge key may hold one map or a list of maps. Reading each source through
            // Entries resolves merges inside it too.
            var merged = written.Where(entry => entry.Key == MergeKey)
                .SelectMany(entry => entry.Value.IsList ? entry.Value.Items : [entry.Value])
                .SelectMany(source => source.Entries);
            // DistinctBy keeps the first entry of a key, so the map's own keys must come before
            // merged ones: { a: 1, <<: { a: 2, b: 3 } } gives a = 1 and b = 3. Among several
            // sources the earlier one wins.
            return [.. written.Where(entry => entry.Key != MergeKey).Concat(merged).DistinctBy(entry => entry.Key)];
        }
    }

    public Yaml this[string key] => Optional(key) ?? throw At.Error($"expected the key \"{key}\"");

    public static Yaml Parse(string text, string file)
    {
        var stream = new YamlStream();
        try
        {
            stream.Load(new StringReader(text));
        }
        catch (YamlException error)
        {
            throw new Location(file, (int)error.Start.Line).Error($"expected valid YAML: {error.Message}");
        }

        // Only the first document of the text is checked and read; a text without any counts as an
        // empty map.
        if (stream.Documents.Count > 0) RefuseStrayFlowKeys(stream.Documents[0], file);
        return new Yaml(stream.Documents.Count == 0 ? new YamlMappingNode() : stream.Documents[0].RootNode, file);
    }

    /// <summary>
    /// A missing key yields a default tuple, whose Value is null. A node that is not a map throws
    /// in Entries instead of returning null.
    /// </summary>
    public Yaml? Optional(string key) => Entries.FirstOrDefault(entry => entry.Key == key).Value;

    public T As<T>() where T : struct, Enum =>
        Enum.TryParse<T>(Text, ignoreCase: true, out var value) ? value : throw Expected($"one of {string.Join(", ", Enum.GetNames<T>())}");

    /// <summary>
    /// Yields a parent before its children, and map values but not keys. A value merged into
    /// several maps comes up once under each of them.
    /// </summary>
    public IEnumerable<Yaml> SelfAndDescendants()
    {
        var children = IsMap ? Entries.Select(entry => entry.Value) : IsList ? Items : [];
        return children.SelectMany(child => child.SelfAndDescendants()).Prepend(this);
    }

    /// <summary>Unquoted numbers, true, false and null keep their type; all else, "007" included, is text.</summary>
    public JsonNode? ToJson() => node switch
    {
        YamlMappingNode => new JsonObject(Entries.Select(entry => KeyValuePair.Create(entry.Key, entry.Value.ToJson()))),
        YamlSequenceNode => new JsonArray([.. Items.Select(item => item.ToJson())]),
        YamlScalarNode { Style: ScalarStyle.Plain, Value: "" or "~" or "null" } => null,
        YamlScalarNode { Style: ScalarStyle.Plain } when JsonLiteral().IsMatch(Text) => JsonNode.Parse(Text),
        _ => JsonValue.Create(Text),
    };

    /// <summary>
    /// In <c>{ title: Rain, then sun }</c> the comma ends the text, and "then sun" becomes a key without a value that every reader
    /// passes over: a key of several words with nothing after it is that mistake, never meant.
    /// </summary>
    private static void RefuseStrayFlowKeys(YamlDocument document, string file)
    {
        var stray = document.AllNodes.OfType<YamlMappingNode>()
            .Where(map => map.Style == YamlDotNet.Core.Events.MappingStyle.Flow)
            .SelectMany(map => map.Children)
            .FirstOrDefault(entry => entry.Key is YamlScalarNode { Style: ScalarStyle.Plain, Value: { } key } && key.Contains(' ')
                && entry.Value is YamlScalarNode { Style: ScalarStyle.Plain, Value: "" });
        // When nothing matched, FirstOrDefault gives a pair with a null key, so this test also
        // means "no stray key found".
        if (stray.Key is not YamlScalarNode strayKey) return;

        throw new Location(file, (int)strayKey.Start.Line).Error(
            $"expected a value after \"{strayKey.Value}\" inside {{ ... }}; a text with a comma there needs quotes");
    }

    private ContentException Expected(string what) => At.Error($"expected {what}, found \"{Text}\"");

    /// <summary>
    /// What matches is also valid JSON, so JsonNode.Parse can take it: -0.5 becomes a number, while
    /// 1e5 and +1 stay text.
    /// </summary>
    [GeneratedRegex(@"^(true|false|-?(0|[1-9][0-9]*)(\.[0-9]+)?)$")]
    private static partial Regex JsonLiteral();
}
