namespace App.Api;

/// <summary>One action of a stage with its parameters, in the order they are sent. A bare endpoint converts to a fresh call.</summary>
public sealed record ApiCall<TApi>(TApi Action) where TApi : struct, Enum
{
    /// <summary>Null is sent as null, which one endpoint expects.</summary>
    public IReadOnlyList<(string Key, object? Value)>? Parameters { get; init; } = [];

    /// <summary>Whether a cached answer may stand in for this user action.</summary>
    public bool AllowsCache { get; init; }

    public static implicit operator ApiCall<TApi>(TApi action) => new(action);

    /// <summary>Adds a parameter. The cache knows answers by action alone, so a call with parameters is always fresh.</summary>
    public ApiCall<TApi> And(string key, object? value) =>
        this with { Parameters = [.. Parameters ?? [], (key, value)], AllowsCache = false };

    public ApiCall<TApi> AndIfGiven(string key, string? value) => string.IsNullOrEmpty(value) ? this : And(key, value);

    /// <summary>This call, or null, which a stage leaves out.</summary>
    public ApiCall<TApi>? When(bool condition) => condition ? this : null;

    internal RequestParam ToRequestParam() =>
        new(Action.Path(), Parameters?.ToDictionary()) { IsUseCacheUserApi = AllowsCache, SendsNull = Parameters == null };
}
