using System.Security.Cryptography;
using System.Text;

namespace Velora.LocalServer;

/// <summary>
/// The key that a client gives one exchange, the same each time it sends that exchange again, with a digest of what the batch asks, so
/// that a key sent again with another batch is told apart from a repeat.
/// </summary>
public sealed record RequestMark(string Key, string Digest)
{
    /// <summary>The HTTP header that carries the key. A server that does not know it ignores it.</summary>
    public const string Header = "Idempotency-Key";

    private const int MaxKeyLength = 64;

    /// <summary>The mark of a batch, or null when it came without a key and is carried out however often it comes.</summary>
    internal static RequestMark? Of(HttpRequest request, IEnumerable<Batch.Call> calls)
    {
        if (!request.Headers.TryGetValue(Header, out var values)) return null;
        var key = values.Count == 1 ? values[0] : null;
        if (key is null || key.Length is 0 or > MaxKeyLength || !key.All(IsKeyCharacter))
        {
            throw Refusal.BadParameter($"'{Header}' must be one value of 1 to {MaxKeyLength} letters, digits, '-' or '_'.");
        }

        var asked = string.Join('\n', calls.Select(call => $"{call.Action}\n{call.Params}"));
        return new RequestMark(key, Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(asked))));
    }

    private static bool IsKeyCharacter(char letter) => char.IsAsciiLetterOrDigit(letter) || letter is '-' or '_';
}
