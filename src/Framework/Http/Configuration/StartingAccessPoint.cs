namespace Velora.Http;

/// <summary>
/// An access point whose server is still starting beside the game, so that the game can show its first screens meanwhile. The check of
/// the access point waits for it.
/// </summary>
/// <param name="isStarted">Whether the server's start has ended, well or not; asked on the game's thread, it must not wait.</param>
/// <param name="address">The access point's address once started, or null when the server could not start and the game is ending.</param>
public sealed class StartingAccessPoint(Func<bool> isStarted, Func<string?> address)
{
    private string? known;

    public bool IsStarted => known is not null || isStarted();

    /// <summary>Asked once <see cref="IsStarted"/>; null when the game is to end.</summary>
    public string? Address => known ??= address();
}
