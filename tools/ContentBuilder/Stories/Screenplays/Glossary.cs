namespace Velora.ContentBuilder;

/// <summary>The words that may stand in one spot of a screenplay, and what each of them means.</summary>
public sealed class Glossary<T>(string what, Yaml table, Func<Yaml, T> read)
{
    private readonly Dictionary<string, T> meanings = table.Entries.ToDictionary(entry => entry.Key, entry => read(entry.Value));

    public IEnumerable<string> Words => meanings.Keys;

    public bool Knows(string word) => meanings.ContainsKey(word);

    public T Meaning(string word, ScriptLine line) =>
        meanings.TryGetValue(word, out var meaning) ? meaning : throw line.ExpectedOneOf(what, Words, word);
}
