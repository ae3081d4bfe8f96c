namespace Velora.Engine;

/// <summary>The only addresses that are ever loaded or opened: absolute http and https ones.</summary>
public static class WebAddress
{
    /// <summary>The address, taken against a base when it is relative; null for anything that is not a web address.</summary>
    public static Uri? Parse(string? address, Uri? baseAddress = null)
    {
        var parsed = baseAddress is null
            ? Uri.TryCreate(address, UriKind.Absolute, out var uri)
            : Uri.TryCreate(baseAddress, address, out uri);
        return parsed && uri!.Scheme is "http" or "https" ? uri : null;
    }

    /// <summary>Scheme, host and port, as in "https://example.org:8443"; empty for anything that is not a web address.</summary>
    public static string OriginOf(string? address) =>
        Parse(address)?.GetComponents(UriComponents.SchemeAndServer, UriFormat.UriEscaped) ?? "";
}
