namespace App.Api;

/// <summary>An endpoint's action name, and the record that its answer is read into, if any.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class EndpointAttribute(string path, Type? record = null) : Attribute
{
    public string Path { get; } = path;

    public Type? Record { get; } = record;

    /// <summary>The field that identifies one row of the answer, where the answer is a table.</summary>
    public string? Key { get; init; }

    /// <summary>The member of the answer that holds its rows, where it has one.</summary>
    public string? List { get; init; }

    /// <summary>The path, the key field and the list field: the texts by which a web page may name the endpoint.</summary>
    public bool IsNamedBy(string text) => text == Path || text == Key || text == List;
}
