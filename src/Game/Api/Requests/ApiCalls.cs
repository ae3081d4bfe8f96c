namespace App.Api;

/// <summary>Turns endpoints into the calls of a stage.</summary>
public static class ApiCalls
{
    public static ApiCall<TApi> With<TApi>(this TApi action, params (string Key, object? Value)[] parameters) where TApi : struct, Enum =>
        new(action) { Parameters = parameters };

    public static ApiCall<UserApi> WithNull(this UserApi action) => new(action) { Parameters = null };

    /// <summary>Left out of the exchange while the user cache holds a valid answer.</summary>
    public static ApiCall<UserApi> Cached(this UserApi action) => new(action) { AllowsCache = true };

    public static ApiCall<UserApi>? When(this UserApi action, bool condition) => action.With().When(condition);

    public static ApiCall<UserApi> ForEvent(this UserApi action, string eventCd, params (string Key, object? Value)[] more) =>
        action.With([("event_cd", eventCd), .. more]);

    public static ApiCall<UserApi> ForFriends(this UserApi action, IEnumerable<string> searchCodes) =>
        action.With(("friend_list", Rows("friend_search_code", searchCodes)));

    /// <summary>A list in the form that the server takes: one object a value, each with the one key.</summary>
    public static List<Dictionary<string, object?>> Rows<T>(string key, IEnumerable<T> values) =>
        [.. values.Select(value => new Dictionary<string, object?> { [key] = value })];
}
