using System.Security.Cryptography;

namespace Velora.Core;

/// <summary>Random texts of digits and letters, fit to serve as initialisation vectors.</summary>
public static class StringUtils
{
    private const string PASSWORD_CHARS = "0123456789abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ";

    public static string GeneratePassword(int length) => RandomNumberGenerator.GetString(PASSWORD_CHARS, Math.Max(length, 0));
}
