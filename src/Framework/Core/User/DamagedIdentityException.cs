namespace Velora.Core;

/// <summary>The stored device identity cannot be read. Making a new one would silently cut the player off from their account.</summary>
public sealed class DamagedIdentityException(string message, Exception? cause = null) : Exception(message, cause)
{
    public static DamagedIdentityException Unreadable(Exception? cause = null) => new(
        "The stored device identity cannot be read and was left untouched. Restore the preferences file, or the identity key in "
        + $"{AppSettings.FileName}; or start with another data folder and transfer the account.",
        cause);

    public static DamagedIdentityException SetAside(string fileName) => new(
        $"The preferences, which hold the device identity, are damaged and were set aside as {fileName}. "
        + $"Restore {Preferences.FileName} to keep the account, or start again to play as a new device.");
}
