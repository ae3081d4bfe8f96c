/*
 * Loads the words that screenplays may use into glossaries, each of which turns a word into its
 * meaning or throws an error that lists the known words. Read parses the YAML once, and the
 * constructor fills all the glossaries at once, so a malformed table fails before any screenplay
 * is compiled.
 */
using System.Text.Json.Nodes;

namespace Velora.ContentBuilder;

/// <summary>The vocabulary of screenplays, as stagecraft.yaml defines it.</summary>
public sealed class Stagecraft(Yaml file)
{
    public Glossary<CastMember> Cast { get; } = new("a character", file["cast"], row => new CastMember(row["code"].Text, row["name"].Text));

    public IReadOnlyList<string> Expressions { get; } = [.. file["expressions"].Items.Select(item => item.Text)];

    public Glossary<int> Fashions { get; } = new("a fashion", file["fashions"], value => value.Int);

    public Glossary<string> Music { get; } = new("a piece of music", file["music"], value => value.Text);

    public Glossary<string> Sounds { get; } = new("a sound", file["sounds"], value => value.Text);

    public Glossary<JsonObject> Manners { get; } = Keys("a manner", file["manners"]);

    public Glossary<JsonObject> Exits { get; } = Keys("a way to leave", file["exits"]);

    public Glossary<JsonObject> Transitions { get; } = Keys("a transition", file["transitions"]);

    public Glossary<JsonObject> CutInEntrances { get; } = Keys("a way in", file["cutin-entrances"]);

    public Glossary<JsonObject> CutInExits { get; } = Keys("a way out", file["cutin-exits"]);

    public Glossary<JsonObject> MusicStarts { get; } = Keys("a way to start", file["music-starts"]);

    public Glossary<JsonObject> MusicEnds { get; } = Keys("a way to end", file["music-ends"]);

    public Glossary<JsonObject> SoundModes { get; } = Keys("a way to play", file["sound-modes"]);

    /// <summary>
    /// Looked up in two steps: the first word finds the effect's own glossary, and a second word
    /// finds the variant in it.
    /// </summary>
    public Glossary<Glossary<JsonObject>> Effects { get; } = new("an effect", file["effects"], table => Keys("a variant", table));

    public Glossary<Glossary<JsonObject>> Moods { get; } = new("a mood", file["moods"], table => Keys("none or a variant", table));

    public static Stagecraft Read(SourceTree sources) => new(sources.Get("stories/stagecraft.yaml").ReadYaml());

    /// <summary>
    /// The object is made once per word and shared by all lookups. A JsonNode can have only one
    /// parent, so clone it before placing it in a tree.
    /// </summary>
    private static Glossary<JsonObject> Keys(string what, Yaml table) => new(what, table, keys => keys.ToJson()!.AsObject());
}
