/*
 * Encrypts and decrypts byte arrays, with a second pair of methods that carries text as UTF-8
 * inside and Base64 outside. Each call makes and disposes its own cipher, so calls share no state.
 * Decryption needs the same key and vector as encryption.
 */
using System.Security.Cryptography;
using System.Text;

namespace Velora.Core;

/// <summary>AES-CBC with PKCS#7 padding. Key and vector are texts used as their UTF-8 bytes; empty input gives null.</summary>
public static class Crypt
{
    private const int BlockBytes = 16;

    public static byte[] MakeIV() => RandomNumberGenerator.GetBytes(BlockBytes);

    public static byte[]? Encrypt(byte[]? bytes, string key, string iv)
    {
        if (bytes is null or []) return null;

        using var aes = CreateCipher(key);
        // The vector must come to 16 bytes. Padding always adds 1 to 16 bytes, so 16 bytes in give
        // 32 out.
        return aes.EncryptCbc(bytes, Encoding.UTF8.GetBytes(iv));
    }

    public static byte[]? Decrypt(byte[]? bytes, string key, string iv)
    {
        if (bytes is null or []) return null;

        using var aes = CreateCipher(key);
        return aes.DecryptCbc(bytes, Encoding.UTF8.GetBytes(iv));
    }

    public static string? EncryptUTF8Base64(string? text, string key, string iv) =>
        Encrypt(Encoding.UTF8.GetBytes(text ?? ""), key, iv) is { } cipher ? Convert.ToBase64String(cipher) : null;

    public static string? DecryptUTF8Base64(string? text, string key, string iv) =>
        Decrypt(Convert.FromBase64String(text ?? ""), key, iv) is { } plain ? Encoding.UTF8.GetString(plain) : null;

    private static Aes CreateCipher(string key)
    {
        var aes = Aes.Create();
        // Throws unless the key's UTF-8 form is 16, 24 or 32 bytes long.
        aes.Key = Encoding.UTF8.GetBytes(key);
        return aes;
    }
}
