namespace Velora.Resources;

/// <summary>Strips the prefix that keeps a cached picture from being opened as one. There is no cipher and no key.</summary>
public static class Decrypter
{
    private const int PrefixLength = 30;

    public static byte[] Decrypt(byte[] bytes) =>
        bytes.Length >= PrefixLength ? bytes[PrefixLength..] : throw new InvalidDataException("The file is shorter than its prefix.");
}
