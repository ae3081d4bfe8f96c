using System.Security.Cryptography;
using System.Text;

namespace Velora.LocalServer;

/// <summary>One request envelope, opened: who asks, and for what.</summary>
public sealed record Batch(bool IsMaster, string Identity, IReadOnlyList<Batch.Call> Calls)
{
    private const int MaxCalls = 64;
    private const int PlainIdentity = 0;
    private const int EncipheredIdentity = 2;

    public IEnumerable<string> Actions => Calls.Select(call => call.Action);

    /// <summary>What the client named this exchange; null when it named it nothing.</summary>
    public RequestMark? Mark { get; init; }

    internal static Batch Open(Parameters envelope, bool isMaster, string secret)
    {
        var calls = envelope.Objects("requests")
            .Select(request => new Call(request.Text("action"), request.ObjectOrEmpty("data")))
            .ToList();
        if (calls.Count is 0 or > MaxCalls) throw Refusal.BadParameter($"A batch holds 1 to {MaxCalls} actions.");
        return new Batch(isMaster, ReadIdentity(envelope.Object("header"), secret), calls);
    }

    private static string ReadIdentity(Parameters header, string secret)
    {
        var identity = header.Int("request_encrypt_type") switch
        {
            PlainIdentity => header.Get("uuid", ""),
            EncipheredIdentity => Decipher(header.Get("uuid", ""), header.Text("iv"), secret),
            _ => null,
        };

        // A wrong key or vector can decipher to garbage without failing, and garbage must not become a player.
        return Guid.TryParseExact(identity, "D", out _)
            ? identity
            : throw new Refusal("0002", "PlatformAuthError", "This device is not recognised.");
    }

    /// <summary>
    /// The identity that a request other than a batch names in its header <see cref="ViewerHeader"/>: the encryption type, the vector
    /// and the identity as a batch's header holds them, joined by dots. Null when it names none that this server can read.
    /// </summary>
    public static string? ViewerOf(string? header, string secret)
    {
        if (header?.Split('.') is not [var type, var iv, var uuid]) return null;

        var identity = type switch
        {
            "0" => uuid,
            "2" => Decipher(uuid, iv, secret),
            _ => null,
        };
        return Guid.TryParseExact(identity, "D", out _) ? identity : null;
    }

    /// <summary>The header in which a request for a player's picture names the device that asks.</summary>
    public const string ViewerHeader = "Viewer";

    private static string? Decipher(string cipherText, string iv, string secret)
    {
        using var aes = Aes.Create();
        aes.Key = Encoding.UTF8.GetBytes(secret);
        try
        {
            return Encoding.UTF8.GetString(aes.DecryptCbc(Convert.FromBase64String(cipherText), Convert.FromBase64String(iv)));
        }
        catch (Exception error) when (error is FormatException or CryptographicException or ArgumentException)
        {
            return null;
        }
    }

    /// <summary>One action of a batch with its parameters.</summary>
    public sealed record Call(string Action, Parameters Params);
}
