namespace App.Api;

/// <summary>
/// The master tables at hand, by path, each parsed once into the record that is read from it and shared by every reader. A table
/// holds until the same action is answered again or an answer names another master hash.
/// </summary>
internal sealed class MasterStore
{
    private readonly Dictionary<string, Entry> entries = [];

    /// <summary>The master hash under which the tables were fetched; null before the first answer that names one.</summary>
    public string? Hash { get; private set; }

    /// <summary>Drops every table when an answer names another master hash than the tables were fetched under.</summary>
    public void Observe(string? hash)
    {
        if (string.IsNullOrEmpty(hash) || hash == Hash) return;

        if (Hash is not null) entries.Clear();
        Hash = hash;
    }

    /// <summary>Keeps each table of a master answer, whether it came from the server or from the device.</summary>
    public void Store(Response answer)
    {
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
