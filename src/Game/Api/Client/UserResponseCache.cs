namespace App.Api;

/// <summary>The last answer of each user action that is the player's own state, with the server time at which it was given.</summary>
internal sealed class UserResponseCache
{
    private readonly Dictionary<string, Entry> entries = [];

    /// <summary>The answer is newer than the last change that the server has reported, for all players and for this one.</summary>
    public bool CanAnswer(RequestParam param) => param.IsUseCacheUserApi
        && entries.GetValueOrDefault(param.ActionName)?.CachedAt is { } cachedAt
        && UserCacheStamps.Current.AreOlderThan(cachedAt);

    /// <summary>The last answer, however stale.</summary>
    public string? LastText(string path) => entries.GetValueOrDefault(path)?.Text;

    /// <summary>The last answer, unless the client has withdrawn it.</summary>
    public string? CurrentText(string path) => entries.GetValueOrDefault(path) is { IsWithdrawn: false } entry ? entry.Text : null;

    public void Store(RequestData sent, Response response)
    {
        foreach (var path in sent.RequestParams.Where(ApiRequestManager.IsReadByType).Select(param => param.ActionName))
        {
            if (response.GetDataText(path) is { } text) entries[path] = new Entry(text) { CachedAt = response.Timestamp };
            else entries.Remove(path);
        }

        foreach (var path in sent.ListCacheClearTimeApi) entries.GetValueOrDefault(path)?.CachedAt = null;
    }

    public void Withdraw(string path)
    {
        if (entries.TryGetValue(path, out var entry)) entries[path] = entry with { CachedAt = null, IsWithdrawn = true };
    }

    public void Clear()
    {
        entries.Clear();
        UserCacheStamps.Current.Forget();
    }

    private sealed record Entry(string Text)
    {
        public long? CachedAt { get; set; }

        public bool IsWithdrawn { get; init; }
    }
}
