namespace Velora.Http;

/// <summary>The answer to one batch, from the server, the master cache or both.</summary>
public sealed class Response(ResponseEnvelope envelope, bool isMasterApi)
{
    public const string ApiSuccessCode = "200";
    public const long DefaultTimeZoneOffset = 32_400;

    public bool IsMasterApi { get; } = isMasterApi;

    public IReadOnlyDictionary<string, object?> Header => envelope.Header;

    /// <summary>The live entries first, then those from the cache.</summary>
    public IReadOnlyList<ResponseJson> Entries => envelope.Entries;

    public string? Status => envelope.Status;

    public bool IsSucceded => Status == ApiSuccessCode;

    public string? MasterHash => Header.GetAsString(ResponseBodyKey.MasterHash);

    public long Timestamp => UserValue(ResponseBodyKey.Timestamp);

    public long TimeZoneOffset => UserValue(ResponseBodyKey.TimeZoneOffset, DefaultTimeZoneOffset);

    public bool IsInTutorial => UserValue(ResponseBodyKey.InTutorial) == 1;

    /// <summary>Seconds until the player's stamina is full.</summary>
    public long StaminaMaxSchedule => UserValue(ResponseBodyKey.StaminaMaxSchedule);

    public long UserCacheAtPerAll => Header.GetAsLong(ResponseBodyKey.UserCacheAtPerAll);

    public long UserCacheAtPerUser => Header.GetAsLong(ResponseBodyKey.UserCacheAtPerUser);

    public static Response FromCache(IReadOnlyList<ResponseJson> cached, bool isMasterApi) =>
        new(new ResponseEnvelope(new Dictionary<string, object?> { [ResponseBodyKey.Status] = ApiSuccessCode }, cached), isMasterApi);

    public static Response Merge(ResponseEnvelope live, IReadOnlyList<ResponseJson> cached, bool isMasterApi)
    {
        var missing = cached.ExceptBy(live.Entries.Select(entry => entry.Action), entry => entry.Action);
        return new Response(live with { Entries = [.. live.Entries, .. missing] }, isMasterApi);
    }

    public string? GetDataText(string action) => IsSucceded ? Entries.FirstOrDefault(entry => entry.Action == action)?.Data : null;

    /// <summary>The data of each of the action's entries, in the order sent: a batch may carry an action more than once.</summary>
    public IReadOnlyList<string?> GetDataTexts(string action) =>
        IsSucceded ? [.. Entries.Where(entry => entry.Action == action).Select(entry => entry.Data)] : [];

    /// <summary>The action's data as loose JSON; null when it is absent or not a <typeparamref name="T"/>.</summary>
    public T? GetData<T>(string action) where T : class => GetDataText(action) is { } text ? LooseJson.Parse(text) as T : null;

    // What a master answer says about the time or the player cannot be trusted.
    private long UserValue(string key, long fallback = 0) => IsMasterApi ? fallback : Header.GetAsLong(key, fallback);
}
