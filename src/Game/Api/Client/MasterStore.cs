namespace App.Api;

/// <summary>
/// The master tables at hand, by path, each parsed once into the record that is read from it and shared by every reader. A table
/// holds until the same action is answered again or a master answer comes under another master hash.
/// </summary>
/// <remarks>
/// A user answer that names a new hash drops nothing: the screen that is open goes on with the tables it fetched, as it would with
/// copies of its own, and the next screen's masters come under the new hash and drop the old ones.
/// </remarks>
internal sealed class MasterStore
{
    private readonly Dictionary<string, Entry> entries = [];

    /// <summary>The master hash under which the tables were fetched; null before the first master answer.</summary>
    public string? Hash { get; private set; }

    /// <summary>Keeps each table of a master answer, whether it came from the server or from the device, under its hash.</summary>
    public void Store(Response answer, string hash)
    {
        if (hash != Hash) entries.Clear();
        Hash = hash;
        foreach (var entry in answer.Entries)
        {
            // Screens ask again for the tables they need, and the device answers with the very text that was parsed already.
            if (entry.Data is not { } text) entries.Remove(entry.Action);
            else if (entries.GetValueOrDefault(entry.Action)?.Text != text) entries[entry.Action] = new Entry(text);
        }
    }

    public string? TextOf(string path) => entries.GetValueOrDefault(path)?.Text;

    /// <summary>The shared record; readers must not change it.</summary>
    public T? Find<T>(string path) where T : class
    {
        if (entries.GetValueOrDefault(path) is not { } entry) return null;

        if (entry.Record is not T record)
        {
            record = RecordMapper.Instance.Read<T>(entry.Text);
            entry.Record = record;
        }

        return record;
    }

    private sealed class Entry(string text)
    {
        public string Text => text;

        public object? Record { get; set; }
    }
}
