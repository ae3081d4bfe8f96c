using System.Net;
using Microsoft.Net.Http.Headers;

namespace Velora.LocalServer;

/// <summary>
/// Keeps out what a web page in the player's own browser could send: a page of another site, or one whose name was made to lead
/// to loopback. The game and the server's own pages pass.
/// </summary>
internal static class LocalCallers
{
    /// <summary>The only body that the server reads.</summary>
    public const string BodyMediaType = "application/json";

    /// <summary>The HTTP status with which the request is refused, or null when it may be served.</summary>
    /// <param name="own">The server's root address.</param>
    public static int? Refuse(HttpRequest request, Uri own)
    {
        if (request.Host.HasValue && !IsLocalName(request.Host.Host, own)) return StatusCodes.Status403Forbidden;
        if (request.Headers.Origin is [var origin, ..] && !IsOwnOrigin(origin, own)) return StatusCodes.Status403Forbidden;
        if (HttpMethods.IsPost(request.Method) && !HasJsonBody(request)) return StatusCodes.Status415UnsupportedMediaType;
        return null;
    }

    // Names under "localhost" cannot be given to another address, whoever owns a name server.
    private static bool IsLocalName(string host, Uri own)
    {
        if (host.Equals(own.IdnHost, StringComparison.OrdinalIgnoreCase)) return true;
        if (host.Equals("localhost", StringComparison.OrdinalIgnoreCase)) return true;
        if (host.EndsWith(".localhost", StringComparison.OrdinalIgnoreCase)) return true;
        return IPAddress.TryParse(host.Trim('[', ']'), out var address) && IPAddress.IsLoopback(address);
    }

    private static bool IsOwnOrigin(string? origin, Uri own) =>
        Uri.TryCreate(origin, UriKind.Absolute, out var page)
        && page.Scheme == own.Scheme
        && page.Port == own.Port
        && IsLocalName(page.IdnHost, own);

    private static bool HasJsonBody(HttpRequest request) =>
        MediaTypeHeaderValue.TryParse(request.ContentType, out var type)
        && type.MediaType.Equals(BodyMediaType, StringComparison.OrdinalIgnoreCase)
        && (type.Charset.Length == 0 || type.Charset.Equals("utf-8", StringComparison.OrdinalIgnoreCase));
}
