using System.Security.Cryptography;
using System.Text;

namespace Velora.Core;

/// <summary>The cipher of the two stored files: DES-CBC with the store key as key and vector, written as Base64.</summary>
internal sealed class StoreCipher(string storeKey)
{
    private readonly byte[] key = Encoding.ASCII.GetBytes(storeKey);

    public string Encrypt(string text)
    {
        if (text.Length == 0) return "";

        using var des = Create();
        return Convert.ToBase64String(des.EncryptCbc(Encoding.UTF8.GetBytes(text), key));
    }

    public string Decrypt(string base64)
    {
        if (base64.Length == 0) return "";

        using var des = Create();
        using var reader = new StreamReader(new MemoryStream(des.DecryptCbc(Convert.FromBase64String(base64), key)));
        return reader.ReadToEnd();
    }

    private DES Create()
    {
        var des = DES.Create();
        des.Key = key;
        return des;
    }
}
