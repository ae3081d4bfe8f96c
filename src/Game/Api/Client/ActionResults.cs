namespace App.Api;

/// <summary>The data of each action of a request's runs, by path, as loose JSON that is parsed when it is first looked at.</summary>
public sealed class ActionResults : IReadOnlyDictionary<string, Dictionary<string, object?>?>
{
    private readonly OrderedDictionary<string, Result> results = [];

    public int Count => results.Count;

    public IEnumerable<string> Keys => results.Keys;

    public IEnumerable<Dictionary<string, object?>?> Values => results.Values.Select(result => result.Data);

    public Dictionary<string, object?>? this[string key] => results[key].Data;

    public bool ContainsKey(string key) => results.ContainsKey(key);

    public bool TryGetValue(string key, out Dictionary<string, object?>? value)
    {
        value = results.TryGetValue(key, out var result) ? result.Data : null;
        return result is not null;
    }

    public IEnumerator<KeyValuePair<string, Dictionary<string, object?>?>> GetEnumerator() =>
        results.Select(result => KeyValuePair.Create(result.Key, result.Value.Data)).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    internal void Set(string path, string? text) => results[path] = new Result(text);

    internal void Clear() => results.Clear();

    /// <summary>One action's text; data that is not a JSON object reads as null.</summary>
    private sealed class Result(string? text)
    {
        private Dictionary<string, object?>? data;
        private bool isParsed;

        public Dictionary<string, object?>? Data
        {
            get
            {
                if (!isParsed) (data, isParsed) = (text is null ? null : LooseJson.Parse(text) as Dictionary<string, object?>, true);
                return data;
            }
        }
    }
}
