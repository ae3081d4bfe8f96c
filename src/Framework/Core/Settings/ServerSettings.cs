namespace Velora.Core;

/// <summary>One named server configuration of the settings file.</summary>
public sealed record ServerSettings
{
    public required string ConfName { get; init; }

    public string ApiUrl { get; init; } = "";

    public string UserApiUrl { get; init; } = "";

    public string MasterApiUrl { get; init; } = "";

    public string WebviewSiteUrl { get; init; } = "";

    public string UserdataSiteUrl { get; init; } = "";

    /// <summary>The service that hands out the addresses above. When empty, they are used as they stand.</summary>
    public string AccessPointCheckUrl { get; init; } = "";

    /// <summary>How the device identity travels: "UUID" (enciphered), "None" (in the clear) or "All" (not at all).</summary>
    public string EncryptType { get; init; } = "UUID";

    public int Dri { get; init; } = 1;

    /// <summary>The AES key of the device identity in requests: 16, 24 or 32 characters.</summary>
    public required string Secret { get; init; }
}
