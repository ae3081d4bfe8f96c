namespace App.Api;

// A master read gives the table's one shared record, which nobody may change; a user read gives a new record, the caller's to change.
// Get… is for answers that the caller has asked for; Find… gives null where Get… throws. A user read by type is for the player's own
// state, one value at a time: an action that takes parameters is read from the request that asked it.
public sealed partial class ApiRequestManager
{
    /// <summary>
    /// Whether a read by type of an action that takes parameters throws, naming the action, so that no screen comes to read another
    /// call's answer. On in a debug build; the tests turn it on too.
    /// </summary>
    public static bool RefusesParameterisedReads { get; set; } =
#if DEBUG
        true;
#else
        false;
#endif

    public T GetMasterClassData<T>() where T : class => FindMasterClassData<T>() ?? throw NotAnswered<T>();

    public T GetUserClassData<T>(bool isUserCache = true) where T : class => FindUserClassData<T>(isUserCache) ?? throw NotAnswered<T>();

    public T GetClassData<T>(MasterApi action) where T : class => FindClassData<T>(action) ?? throw NotAnswered<T>();

    public T GetClassData<T>(UserApi action, bool isUserCache = true) where T : class =>
        FindClassData<T>(action, isUserCache) ?? throw NotAnswered<T>();

    /// <summary>Reads from the tables of the last master hash, by whichever screen fetched them.</summary>
    public T? FindMasterClassData<T>() where T : class =>
        EndpointTable.FindByRecord<MasterApi>(typeof(T)) is { } action ? FindClassData<T>(action) : null;

    /// <summary>Reads from the user cache, or else from the latest answer of the action, cached or not.</summary>
    public T? FindUserClassData<T>(bool isUserCache = true) where T : class =>
        EndpointTable.FindByRecord<UserApi>(typeof(T)) is { } action ? FindClassData<T>(action, isUserCache) : null;

    public T? FindClassData<T>(MasterApi action) where T : class => masters.Find<T>(action.Path());

    public T? FindClassData<T>(UserApi action, bool isUserCache = true) where T : class =>
        ReadRecord<T>(isUserCache ? userCache.LastText(Readable(action)) : LatestText(Readable(action)));

    /// <summary>An action's data as loose JSON, new at each read.</summary>
    public T? GetData<T>(MasterApi action) where T : class => Loose<T>(masters.TextOf(action.Path()));

    /// <inheritdoc cref="GetData{T}(MasterApi)"/>
    public T? GetData<T>(UserApi action, bool isCache = true) where T : class =>
        isCache ? CachedData<T>(Readable(action)) : Loose<T>(LatestText(Readable(action)));

    /// <inheritdoc cref="GetData{T}(MasterApi)"/>
    public T? GetData<T>(string actionName, bool isMaster, bool isUserCache = true) where T : class => isMaster
        ? Loose<T>(masters.TextOf(actionName))
        : (isUserCache ? CachedData<T>(Readable(actionName)) : null) ?? Loose<T>(LatestText(Readable(actionName)));

    public bool IsCache(UserApi action) => userCache.CurrentText(action.Path()) is not null;

    /// <summary>Makes the next request send the action. Until then, typed reads still give the old record.</summary>
    public void RemoveCache(UserApi action) => userCache.Withdraw(action.Path());

    public void AllRemoveCache()
    {
        userCache.Clear();
        latestUserAnswers.Clear();
    }

    private T? CachedData<T>(string path) where T : class => Loose<T>(userCache.CurrentText(path));

    private string? LatestText(string path) => latestUserAnswers.GetValueOrDefault(path);

    /// <summary>The action's path, unless it takes parameters and <see cref="RefusesParameterisedReads"/> is on.</summary>
    private static string Readable(UserApi action) => RefusesParameterisedReads && EndpointTable.IsParameterised(action)
        ? throw new InvalidOperationException(
            $"\"{action.Path()}\" takes parameters, so its answer is read from the request that asked it (Result<T>()), not by type.")
        : action.Path();

    /// <inheritdoc cref="Readable(UserApi)"/>
    private static string Readable(string path) => EndpointTable.FindByPath<UserApi>(path) is { } action ? Readable(action) : path;

    private static T? Loose<T>(string? json) where T : class => json is null ? null : LooseJson.Parse(json) as T;

    private static T? ReadRecord<T>(string? json) where T : class => json is null ? null : RecordMapper.Instance.Read<T>(json);

    private static InvalidOperationException NotAnswered<T>() => new($"No answer at hand holds a {typeof(T).Name}.");
}
