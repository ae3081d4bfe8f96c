namespace Velora.Playtest;

/// <summary>How a <see cref="Playthrough"/> begins. A sample player's name alone will do.</summary>
public sealed record PlaythroughOptions(string Player = SamplePlayer.Veteran)
{
    /// <summary>Last touches to the player on the server, made when the account is created.</summary>
    public Action<ActionContext>? Arrange { get; init; }

    /// <summary>Runs on each new host before any scene opens: the moment to rebind a service or set a preference.</summary>
    public Action<GameHost>? Prepare { get; init; }

    /// <summary>A data folder that is kept, laid out like the desktop program's; null uses a temporary one.</summary>
    public string? DataFolder { get; init; }

    /// <summary>Where the calendar of both the game and the server begins.</summary>
    public DateTimeOffset StartTime { get; init; } = new(2027, 4, 14, 12, 0, 0, TimeSpan.Zero);

    public int Seed { get; init; } = 1;

    /// <summary>When off, no browser takes an address, as on a computer that has none.</summary>
    public bool HasBrowser { get; init; } = true;

    /// <summary>
    /// Whether a new device already holds this version's packages, as after its first day, or downloads them at its first start. A kept
    /// data folder holds what it holds and downloads the rest.
    /// </summary>
    public PackageSupply Packages { get; init; } = PackageSupply.Shared;

    public static implicit operator PlaythroughOptions(string player) => new(player);
}

/// <summary>Where a new device's packages come from.</summary>
public enum PackageSupply
{
    /// <summary>The device downloads them at its first start, asks whether to, shows the gauge and the opening movie.</summary>
    Download,

    /// <summary>The device holds the packages that the first such game of the process downloaded, so that nothing is left to fetch.</summary>
    Shared,
}
