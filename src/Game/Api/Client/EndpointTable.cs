using System.Reflection;

namespace App.Api;

/// <summary>
/// Lookups over the endpoints of <see cref="MasterApi"/> or <see cref="UserApi"/>, the one place that maps records to actions. The first
/// declared match wins.
/// </summary>
public static class EndpointTable
{
    public static string Path<TApi>(this TApi action) where TApi : struct, Enum => Rows<TApi>.ByAction[action].Path;

    public static TApi? FindByRecord<TApi>(Type record) where TApi : struct, Enum => Find<TApi>(endpoint => endpoint.Record == record);

    public static TApi? FindByPath<TApi>(string path) where TApi : struct, Enum => Find<TApi>(endpoint => endpoint.Path == path);

    /// <summary>The first endpoint that the text names by its path, its key field or its list field.</summary>
    public static TApi? FindByName<TApi>(string text) where TApi : struct, Enum => Find<TApi>(endpoint => endpoint.IsNamedBy(text));

    /// <summary>The record that an endpoint's answer is read into, if any.</summary>
    public static Type? RecordOf<TApi>(TApi action) where TApi : struct, Enum => Rows<TApi>.ByAction[action].Record;

    /// <summary>Whether every answer of the endpoint belongs to the call that asked it, which alone may read it.</summary>
    public static bool IsParameterised<TApi>(TApi action) where TApi : struct, Enum => Rows<TApi>.ByAction[action].Picked == Picked.Always;

    /// <summary>Whether the answer of a call with the path and these parameters is the player's own state, kept and read by type.</summary>
    public static bool IsKeptByType<TApi>(string path, bool hasParameters) where TApi : struct, Enum =>
        Rows<TApi>.ByPath.GetValueOrDefault(path)?.Picked switch
        {
            Picked.Always => false,
            Picked.WhenGiven => !hasParameters,
            _ => true,
        };

    private static TApi? Find<TApi>(Func<EndpointAttribute, bool> matches) where TApi : struct, Enum =>
        Rows<TApi>.ByAction.Where(row => matches(row.Value)).Select(row => (TApi?)row.Key).FirstOrDefault();

    private static class Rows<TApi> where TApi : struct, Enum
    {
        public static readonly OrderedDictionary<TApi, EndpointAttribute> ByAction = new(Enum.GetValues<TApi>().Select(action =>
            KeyValuePair.Create(action, typeof(TApi).GetField(action.ToString())!.GetCustomAttribute<EndpointAttribute>()!)));

        public static readonly Dictionary<string, EndpointAttribute> ByPath =
            ByAction.Values.DistinctBy(endpoint => endpoint.Path).ToDictionary(endpoint => endpoint.Path);
    }
}
