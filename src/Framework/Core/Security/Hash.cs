using System.Security.Cryptography;
using System.Text;

namespace Velora.Core;

/// <summary>Digests that name cache entries and files.</summary>
public static class Hash
{
    public static string MakeSHA1(string text) => Convert.ToHexStringLower(SHA1.HashData(Encoding.UTF8.GetBytes(text)));
}
