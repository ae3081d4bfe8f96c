namespace App.Api;

/// <summary>Names the JSON key of a record property whose key is not the snake_case form of its name.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class JsonKeyAttribute(string key) : Attribute
{
    public string Key { get; } = key;
}
