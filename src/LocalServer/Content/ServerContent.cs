using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;

namespace Velora.LocalServer;

/// <summary>The built content as it reads today. Typed reads are shared between batches, so treat them as read-only.</summary>
public sealed class ServerContent
{
    private const string ManifestFile = "manifest.json";

    private static readonly byte[] ServerPlaceholder = Encoding.UTF8.GetBytes(Placeholders.Server);

    private readonly Func<string> baseUrl;
    private readonly Func<ServerTime> time;
    private readonly Lazy<(string Files, bool HoldsAddress)> mastersVersion;
    private readonly Lazy<string> resourceHash;
    private readonly ConcurrentDictionary<(string File, Type Type), (long Day, object? Value)> typedReads = new();

    internal ServerContent(string folder, Func<string> baseUrl, Func<ServerTime> time)
    {
        Folder = folder;
        this.baseUrl = baseUrl;
        this.time = time;
        mastersVersion = new(DescribeMasterFiles);
        resourceHash = new Lazy<string>(() => Hash(ReadFile(ManifestFile) ?? ""));
    }

    /// <summary>The server's root address, ending in a slash.</summary>
    public string BaseUrl => baseUrl();

    /// <summary>
    /// Changes when what the masters say changes: their files, the day that their times count from, and the root address only when a
    /// master holds it. A client keeps its masters for as long as the hash stays, so a server that starts again on the same content
    /// and the same day keeps them valid.
    /// </summary>
    public string MasterHash => Hash($"{mastersVersion.Value.Files} {time().Today} {(mastersVersion.Value.HoldsAddress ? BaseUrl : "")}");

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

    /// <summary>
    /// The names and bytes of the masters and of the tables that master actions are made from, which say the same on every start on
    /// the same content, wherever it was built. Only the masters' own files are answered with the root address in them.
    /// </summary>
    private (string Files, bool HoldsAddress) DescribeMasterFiles()
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        var holdsAddress = false;
        foreach (var name in new[] { "masters", "tables" })
        {
            var folder = new DirectoryInfo(Path.Combine(Folder, name));
            var files = folder.Exists ? folder.EnumerateFiles("*", SearchOption.AllDirectories) : [];
            foreach (var file in files.OrderBy(file => file.FullName, StringComparer.Ordinal))
            {
                var bytes = File.ReadAllBytes(file.FullName);
                var path = Path.GetRelativePath(Folder, file.FullName).Replace('\\', '/');
                hash.AppendData(Encoding.UTF8.GetBytes($"{path}\n{bytes.Length}\n"));
                hash.AppendData(bytes);
                holdsAddress |= name == "masters" && bytes.AsSpan().IndexOf(ServerPlaceholder) >= 0;
            }
        }

        return (Convert.ToHexStringLower(hash.GetHashAndReset(), 0, 16), holdsAddress);
    }
}
