using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Velora.Core;

/// <summary>The deployment's addresses, keys and switches, read from the settings file beside the program.</summary>
public sealed record AppSettings
{
    public const string FileName = "settings.json";
    public const string ProductionName = "production";

    /// <summary>Makes the debug menu reachable.</summary>
    public bool Debug { get; init; }

    public required IReadOnlyList<ServerSettings> Servers { get; init; }

    /// <summary>The DES key of the ciphered files. Changing it makes the existing ones unreadable.</summary>
    public required string StoreKey { get; init; }

    /// <summary>With <see cref="IdentityVector"/>, enciphers the stored device identity, on which the account hangs.</summary>
    public required string IdentityKey { get; init; }

    public required string IdentityVector { get; init; }

    /// <summary>Enciphers the advertising id and the cross-title id; the game server holds the same key.</summary>
    public required string AdvertisingIdKey { get; init; }

    /// <summary>With <see cref="MinorsVector"/>, enciphers the birth month that the purchase limits for minors keep on the device.</summary>
    public required string MinorsKey { get; init; }

    public required string MinorsVector { get; init; }

    /// <summary>Where push tokens are registered: absolute, or relative to the server's API address.</summary>
    public required string PushTokenUrl { get; init; }

    public required string PushAccessKey { get; init; }

    public required string CrossTitleIdToken { get; init; }

    public required LinkSettings Links { get; init; }

    public required AdSettings Ads { get; init; }

    /// <summary>What the remote configuration answers, by key.</summary>
    public IReadOnlyDictionary<string, string> RemoteConfig { get; init; } = new Dictionary<string, string>();

    public static AppSettings Current => GameHost.Current.Container.GetOrBind(Load);

    [JsonIgnore]
    public ServerSettings Production => Servers.Single(server => server.ConfName == ProductionName);

    /// <exception cref="InvalidDataException">The file is missing or wrong; the message says how, in one line.</exception>
    public static AppSettings Load()
    {
        try
        {
#pragma warning disable RS0030 // The settings are read before there is a host to read them through.
            return Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, FileName)));
#pragma warning restore RS0030
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            throw Invalid(failure.Message);
        }
    }

    /// <exception cref="InvalidDataException">The text is no valid settings file.</exception>
    public static AppSettings Parse(string json)
    {
        try
        {
            var settings = JsonSerializer.Deserialize(json, AppSettingsJson.Default.AppSettings) ?? throw Invalid("It is empty.");
            settings.Validate();
            return settings;
        }
        catch (JsonException failure)
        {
            throw Invalid(failure.Message);
        }
    }

    /// <summary>The same settings, with the server's addresses to be asked of the given access point.</summary>
    public AppSettings WithAccessPoint(string url) =>
        this with { Servers = [.. Servers.Select(server => server with { AccessPointCheckUrl = url })] };

    private void Validate()
    {
        if (Servers.CountBy(server => server.ConfName).Any(name => name.Value > 1)) throw Invalid("Two servers have the same name.");
        if (Servers.All(server => server.ConfName != ProductionName)) throw Invalid($"No server is named \"{ProductionName}\".");
        if (Production.EncryptType is not ("UUID" or "None" or "All")) throw Invalid("encryptType must be UUID, None or All.");

        RequireKey("secret", Production.Secret, 16, 24, 32);
        RequireKey("storeKey", StoreKey, 8);
        RequireKey("identityKey", IdentityKey, 16);
        RequireKey("identityVector", IdentityVector, 16);
        RequireKey("advertisingIdKey", AdvertisingIdKey, 16);
        RequireKey("minorsKey", MinorsKey, 32);
        RequireKey("minorsVector", MinorsVector, 16);
    }

    private static void RequireKey(string name, string key, params int[] lengths)
    {
        if (Ascii.IsValid(key) && lengths.Contains(key.Length)) return;

        throw Invalid($"{name} must be {string.Join(" or ", lengths)} ASCII characters.");
    }

    private static InvalidDataException Invalid(string reason) => new($"{FileName} cannot be used. {reason}");
}

/// <summary>The reader of the settings file, made when the program is built, so that the first start spends no time on working it out.</summary>
[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    RespectNullableAnnotations = true,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow)]
[JsonSerializable(typeof(AppSettings))]
internal sealed partial class AppSettingsJson : JsonSerializerContext;
