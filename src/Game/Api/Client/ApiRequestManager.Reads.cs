namespace App.Api;

// Every typed read gives a new record. Get… is for answers that the caller has just asked for; Find… gives null where Get… throws.
public sealed partial class ApiRequestManager
{
    public T GetMasterClassData<T>() where T : class => FindMasterClassData<T>() ?? throw NotAnswered<T>();

    public T GetUserClassData<T>(bool isUserCache = true) where T : class => FindUserClassData<T>(isUserCache) ?? throw NotAnswered<T>();

    public T GetClassData<T>(MasterApi action) where T : class => FindClassData<T>(action) ?? throw NotAnswered<T>();

    public T GetClassData<T>(UserApi action, bool isUserCache = true) where T : class =>
        FindClassData<T>(action, isUserCache) ?? throw NotAnswered<T>();

    /// <summary>Reads from the last master answer only.</summary>
    public T? FindMasterClassData<T>() where T : class =>
        EndpointTable.FindByRecord<MasterApi>(typeof(T)) is { } action ? FindClassData<T>(action) : null;

    /// <summary>Reads from the user cache, or else from the last user answer only.</summary>
    public T? FindUserClassData<T>(bool isUserCache = true) where T : class =>
        EndpointTable.FindByRecord<UserApi>(typeof(T)) is { } action ? FindClassData<T>(action, isUserCache) : null;

    public T? FindClassData<T>(MasterApi action) where T : class => ReadRecord<T>(MasterResponse?.GetDataText(action.Path()));

    public T? FindClassData<T>(UserApi action, bool isUserCache = true) where T : class =>
        ReadRecord<T>(isUserCache ? userCache.LastText(action.Path()) : UserResponse?.GetDataText(action.Path()));

    /// <summary>An action's data as loose JSON.</summary>
    public T? GetData<T>(MasterApi action) where T : class => MasterResponse?.GetData<T>(action.Path());

    /// <inheritdoc cref="GetData{T}(MasterApi)"/>
    public T? GetData<T>(UserApi action, bool isCache = true) where T : class =>
        isCache ? CachedData<T>(action.Path()) : UserResponse?.GetData<T>(action.Path());

    /// <inheritdoc cref="GetData{T}(MasterApi)"/>
    public T? GetData<T>(string actionName, bool isMaster, bool isUserCache = true) where T : class => isMaster
        ? MasterResponse?.GetData<T>(actionName)
        : (isUserCache ? CachedData<T>(actionName) : null) ?? UserResponse?.GetData<T>(actionName);

    public bool IsCache(UserApi action) => userCache.CurrentText(action.Path()) is not null;

    /// <summary>Makes the next request send the action. Until then, typed reads still give the old record.</summary>
    public void RemoveCache(UserApi action) => userCache.Withdraw(action.Path());

    public void AllRemoveCache() => userCache.Clear();

    private T? CachedData<T>(string path) where T : class => userCache.CurrentText(path) is { } text ? LooseJson.Parse(text) as T : null;

    private static T? ReadRecord<T>(string? json) where T : class => json is null ? null : RecordMapper.Instance.Read<T>(json);

    private static InvalidOperationException NotAnswered<T>() => new($"No answer at hand holds a {typeof(T).Name}.");
}
