namespace Velora.LocalServer;

/// <summary>Reads every stored document once as the server starts, so that a damaged one is found before a request needs it.</summary>
internal static class StoredDocuments
{
    private static readonly Lazy<Dictionary<string, Type>> StateTypes = new(FindStateTypes);

    /// <summary>Must be called with the database's lock held.</summary>
    public static void Check(Database database)
    {
        const string sql = "SELECT player_id, kind, json FROM documents ORDER BY player_id, kind";
        foreach (var (playerId, kind, json) in database.Query(sql, row => (row.GetInt64(0), row.GetString(1), row.GetString(2))))
        {
            if (ProblemWith(kind, json) is { } problem)
            {
                throw new DamagedDatabaseException(database.Source, $"the {kind} of player {playerId} cannot be read: {problem}");
            }
        }
    }

    // A kind whose class has been renamed is forgotten, but it must still be JSON.
    private static string? ProblemWith(string kind, string json)
    {
        try
        {
            var state = StateTypes.Value.TryGetValue(kind, out var type)
                ? JsonSerializer.Deserialize(json, type, ServerJson.Options)
                : JsonSerializer.Deserialize<JsonElement>(json, ServerJson.Options);
            return state is null ? "it is null" : null;
        }
        catch (JsonException error)
        {
            return error.Message;
        }
    }

    private static Dictionary<string, Type> FindStateTypes() => typeof(StoredDocuments).Assembly.GetTypes()
        .Where(type => type is { IsClass: true, IsAbstract: false, IsNested: false, IsGenericTypeDefinition: false })
        .Where(type => type.Namespace == typeof(StoredDocuments).Namespace && type.GetConstructor(Type.EmptyTypes) is not null)
        .ToDictionary(type => type.Name);
}
