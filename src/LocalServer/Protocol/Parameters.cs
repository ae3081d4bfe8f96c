namespace Velora.LocalServer;

/// <summary>A JSON object that a client sent. Reading a key that is missing or of the wrong kind refuses the request.</summary>
public sealed class Parameters(JsonElement json)
{
    public static Parameters None { get; } = new(JsonElement.Parse("{}"));

    public bool Has(string key) => json.TryGetProperty(key, out var value) && value.ValueKind != JsonValueKind.Null;

    public string Text(string key) => Get<string>(key);

    public int Int(string key) => Get<int>(key);

    /// <summary>The value, or <paramref name="fallback"/> when it was not sent.</summary>
    public T Get<T>(string key, T fallback) => Has(key) ? Get<T>(key) : fallback;

    public T Get<T>(string key)
    {
        if (!Has(key)) throw Refusal.BadParameter($"'{key}' is missing.");
        try
        {
            return json.GetProperty(key).Deserialize<T>(ServerJson.Options)!;
        }
        catch (JsonException)
        {
            throw Refusal.BadParameter($"'{key}' has the wrong form.");
        }
    }

    public Parameters Object(string key) => Of(Get<JsonElement>(key), key);

    public Parameters ObjectOrEmpty(string key) => Has(key) ? Object(key) : new Parameters(JsonElement.Parse("{}"));

    public IReadOnlyList<Parameters> Objects(string key) => [.. Get<JsonElement[]>(key).Select(element => Of(element, key))];

    public override string ToString() => json.GetRawText();

    internal static async Task<Parameters> Read(HttpRequest request)
    {
        try
        {
            using var document = await JsonDocument.ParseAsync(request.Body, cancellationToken: request.HttpContext.RequestAborted);
            return Of(document.RootElement.Clone(), "body");
        }
        catch (BadHttpRequestException error) when (error.StatusCode == StatusCodes.Status413PayloadTooLarge)
        {
            throw Refusal.BadParameter("The request is too large.");
        }
        catch (BadHttpRequestException error) when (error.StatusCode == StatusCodes.Status408RequestTimeout)
        {
            // The body came more slowly than the server reads one, as when the server was too busy to take it off the wire: the client
            // is asked to send it again, not told that it was malformed.
            throw Refusal.Busy("The request arrived too slowly. Try again.");
        }
        catch (Exception error) when (error is JsonException or BadHttpRequestException)
        {
            throw Refusal.BadParameter("The request is not JSON.");
        }
    }

    private static Parameters Of(JsonElement element, string key) =>
        element.ValueKind == JsonValueKind.Object ? new Parameters(element) : throw Refusal.BadParameter($"'{key}' must be an object.");
}
