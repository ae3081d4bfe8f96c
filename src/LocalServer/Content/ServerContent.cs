using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;

namespace Velora.LocalServer;

/// <summary>The built content as it reads today. Typed reads are shared between batches, so treat them as read-only.</summary>
public sealed class ServerContent
{
    private const string ManifestFile = "manifest.json";

    private readonly Func<string> baseUrl;
    private readonly Func<ServerTime> time;
    private readonly Lazy<string> mastersVersion;
    private readonly Lazy<string> resourceHash;
    private readonly ConcurrentDictionary<(string File, Type Type), (long Day, object? Value)> typedReads = new();

    internal ServerContent(string folder, Func<string> baseUrl, Func<ServerTime> time)
    {
        Folder = folder;
        this.baseUrl = baseUrl;
        this.time = time;
        mastersVersion = new Lazy<string>(DescribeMasterFiles);
        resourceHash = new Lazy<string>(() => Hash(ReadFile(ManifestFile) ?? ""));
    }

    /// <summary>The server's root address, ending in a slash.</summary>
    public string BaseUrl => baseUrl();

    /// <summary>Changes with the files and with everything that is filled into them.</summary>
    public string MasterHash => Hash($"{mastersVersion.Value} {time().Today} {BaseUrl}");

    public string ResourceHash => resourceHash.Value;

    internal string Folder { get; }

    /// <summary>The data of a master action. <typeparamref name="T"/> declares only the keys its reader needs.</summary>
    public T Master<T>(string action) where T : class => Read<T>(MasterFile(action)) ?? throw Missing(MasterFile(action));

    /// <summary>The rows of a master whose one key is their list; none when the content lacks that master.</summary>
    public IReadOnlyList<T> Rows<T>(string action) => Read<Dictionary<string, T[]>>(MasterFile(action))?.Values.Single() ?? [];

    /// <summary>A table that only the server reads.</summary>
    public T Table<T>(string name) where T : class => FindTable<T>(name) ?? throw Missing(TableFile(name));

    public T? FindTable<T>(string name) where T : class => Read<T>(TableFile(name));

    /// <summary>A fresh copy of masters/<paramref name="name"/>.json. The name may come from a client.</summary>
    public JsonNode? FindMasterJson(string name) => ReadJson(MasterFile(name));

    /// <summary>A fresh copy of tables/<paramref name="name"/>.json. The name may come from a client.</summary>
    public JsonNode? FindTableJson(string name) => ReadJson(TableFile(name));

    internal JsonNode Manifest() => ReadJson(ManifestFile) ?? throw Missing(ManifestFile);

    internal static string FindFolder()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            var content = Path.Combine(folder.FullName, "content", "server");
            if (Directory.Exists(content)) return content;
        }

        throw new DirectoryNotFoundException("The server's content is not built. Run 'dotnet build' first.");
    }

    /// <summary>The place of a slash-separated path in a folder, or null if the path could lead anywhere else.</summary>
    internal static string? Inside(string folder, string path)
    {
        var names = path.Split('/', StringSplitOptions.RemoveEmptyEntries);
        var mayEscape = names.Any(name => name.StartsWith('.') || name.AsSpan().ContainsAny('\\', ':', '\0'));
        return mayEscape ? null : Path.Combine([folder, .. names]);
    }

    private static string MasterFile(string action) => $"masters/{action}.json";

    private static string TableFile(string name) => $"tables/{name}.json";

    private static FileNotFoundException Missing(string file) => new($"The content has no {file}.");

    private static string Hash(string text) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text)), 0, 16);

    private T? Read<T>(string file) where T : class
    {
        var today = time().Today;
        if (typedReads.TryGetValue((file, typeof(T)), out var kept) && kept.Day == today) return (T?)kept.Value;

        var value = ReadFilled(file) is { } json ? JsonSerializer.Deserialize<T>(json, ServerJson.Options) : null;
        if (value is not null) typedReads[(file, typeof(T))] = (today, value);
        return value;
    }

    private JsonNode? ReadJson(string file) => ReadFilled(file) is { } json ? JsonNode.Parse(json) : null;

    private string? ReadFilled(string file) => ReadFile(file) is { } json ? Placeholders.Fill(json, time().Today, BaseUrl) : null;

    private string? ReadFile(string file) =>
        Inside(Folder, file) is { } path && File.Exists(path) && RealPath.Within(Folder, path) is { } real ? File.ReadAllText(real) : null;

    private string DescribeMasterFiles()
    {
        var masters = new DirectoryInfo(Path.Combine(Folder, "masters"));
        var files = masters.Exists ? masters.EnumerateFiles("*", SearchOption.AllDirectories) : [];
        var lines = files.Select(file => $"{file.FullName} {file.Length} {file.LastWriteTimeUtc.Ticks}\n");
        return Hash(string.Concat(lines.Order(StringComparer.Ordinal)));
    }
}
