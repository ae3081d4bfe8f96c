namespace Velora.Playtest;

/// <summary>How a player gets from one scene to the next. The driver waits for both scenes; <paramref name="Walk"/> only taps.</summary>
public sealed record Road(string From, string To, Action<Playthrough> Walk)
{
    /// <summary>The only sample player to whom this road is open; null opens it to all.</summary>
    public string? Player { get; init; }

    /// <summary>A road that the game takes by itself.</summary>
    public static Road Automatic(string from, string to) => new(from, to, _ => { });

    /// <summary>A road of nothing but taps on texts or names.</summary>
    public static Road ByTaps(string from, string to, params string[] taps) => new(from, to, game => game.TapThrough(taps));
}
