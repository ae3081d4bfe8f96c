namespace Velora.Resources;

/// <summary>What happens to a package's files between reading and use.</summary>
public enum DecryptTypes
{
    None,

    /// <summary>The bytes pass <see cref="Decrypter.Decrypt"/>.</summary>
    OnLoadDecript,
}
