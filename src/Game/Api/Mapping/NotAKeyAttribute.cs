namespace App.Api;

/// <summary>Marks a writable record property as state of the client, which is neither read from JSON nor written to it.</summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class NotAKeyAttribute : Attribute;
