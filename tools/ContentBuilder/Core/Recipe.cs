namespace Velora.ContentBuilder;

/// <summary>Bytes that are made only when somebody needs them, and a key that changes whenever they would.</summary>
public sealed class Recipe
{
    private readonly Func<byte[]> make;

    internal Recipe(string key, Func<byte[]> make)
    {
        Key = key;
        this.make = make;
    }

    public string Key { get; }

    public static Recipe Of(byte[] bytes) => new(Fingerprint.Of(bytes), () => bytes);

    public static Recipe Of(string text) => Of(Encoding.UTF8.GetBytes(text));

    public static Recipe Of(SourceFile file) => new(file.Hash, () => file.Bytes);

    /// <summary>A zip file whose entries are made in parallel, and cached one by one.</summary>
    public static Recipe Zip(IEnumerable<(string Name, Recipe Content)> entries)
    {
        var sorted = entries.OrderBy(entry => entry.Name, StringComparer.Ordinal).ToList();
        var key = Fingerprint.Of(sorted.Select(entry => $"{entry.Name}={entry.Content.Key}"));
        return new(key, () => ZipWriter.Write(sorted.AsParallel().AsOrdered().Select(entry => (entry.Name, entry.Content.Make()))));
    }

    /// <summary>A quick last step that is not cached, for results far larger than what they are made from.</summary>
    public Recipe Then(Func<byte[], byte[]> convert) => new(Fingerprint.Of($"{Key} {convert.Method.Name}"), () => convert(make()));

    public byte[] Make() => make();
}
