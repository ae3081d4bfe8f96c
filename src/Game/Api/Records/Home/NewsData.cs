namespace App.Api;

/// <summary>The wrapper in which the server sends a page of news.</summary>
public sealed class NewsData
{
    public NewsList Data { get; init; } = new();
}
