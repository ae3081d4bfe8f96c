namespace Velora.Playtest;

/// <summary>How a player gets from one scene to the next. The driver waits for both scenes; <paramref name="Walk"/> only taps.</summary>
public sealed record Road(string From, string To, Action<Playthrough> Walk)
{
    /// <summary>The only sample player to whom this road is open; null opens it to all.</summary>
    public string? Player { get; init; }

    /// <summary>
    /// Whether the player's own road stands beside the roads open to all from its scene, as one more button among theirs, rather than
    /// replacing them as a way that the game sends that player on does.
    /// </summary>
    public bool KeepsTheOthers { get; init; }

    /// <summary>A road that the game takes by itself.</summary>
    public static Road Automatic(string from, string to) => new(from, to, _ => { });

    /// <summary>A road of nothing but taps on texts or names.</summary>
    public static Road ByTaps(string from, string to, params string[] taps) => new(from, to, game => game.TapThrough(taps));
}
