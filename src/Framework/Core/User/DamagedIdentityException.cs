namespace Velora.Core;

/// <summary>The stored device identity cannot be read. Making a new one would silently cut the player off from their account.</summary>
public sealed class DamagedIdentityException(Exception? cause = null) : Exception(
    "The stored device identity cannot be read and was left untouched. Restore the preferences file, or the identity key in "
    + $"{AppSettings.FileName}; or start with another data folder and transfer the account.",
    cause);
