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

    /// <summary>Each answer of an action that the batch carried more than once, in the order sent, read as records.</summary>
    public IReadOnlyList<T> RecordsOf<T>(string path) where T : class =>
        results.TryGetValue(path, out var result) ? [.. result.Texts.OfType<string>().Select(RecordMapper.Instance.Read<T>)] : [];

    internal void Set(string path, IReadOnlyList<string?> texts) => results[path] = new Result(texts);

    internal void Clear() => results.Clear();

    /// <summary>One action's texts, the first of which is its data; data that is not a JSON object reads as null.</summary>
    private sealed class Result(IReadOnlyList<string?> texts)
    {
        private readonly string? text = texts.FirstOrDefault();
        private Dictionary<string, object?>? data;
        private bool isParsed;

        public IReadOnlyList<string?> Texts => texts;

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
