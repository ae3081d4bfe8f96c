namespace App.Api;

/// <summary>An endpoint's action name, and the record that its answer is read into, if any.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class EndpointAttribute(string path, Type? record = null) : Attribute
{
    public string Path { get; } = path;

    public Type? Record { get; } = record;
}
