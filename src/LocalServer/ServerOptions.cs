namespace Velora.LocalServer;

/// <summary>How a <see cref="GameServer"/> is started.</summary>
public sealed record ServerOptions
{
    /// <summary>The key with which clients encipher their identity.</summary>
    public required string Secret { get; init; }

    /// <summary>The key that push-token registrations must carry; null accepts any.</summary>
    public string? PushAccessKey { get; init; }

    /// <summary>The loopback port; 0 takes a free one.</summary>
    public int Port { get; init; }

    /// <summary>With port 0 and a data folder: the port of the folder's last start again, when it is free.</summary>
    public bool KeepsPort { get; init; }

    /// <summary>Where the database lives; null keeps it in memory.</summary>
    public string? DataFolder { get; init; }

    /// <summary>The built server content (content/server); null looks for it above the program.</summary>
    public string? ContentFolder { get; init; }

    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>The zone in which the server's days begin and clients show dates.</summary>
    public TimeSpan UtcOffset { get; init; }

    /// <summary>Makes every draw repeatable when set.</summary>
    public int? Seed { get; init; }

    /// <summary>The preset that an unknown identity starts from.</summary>
    public string SamplePlayer { get; init; } = SampleAttribute.New;

    /// <summary>Last touches to a player who was just made from the preset.</summary>
    public Action<ActionContext>? Arrange { get; init; }

    /// <summary>Told of every unexpected failure, on a server thread.</summary>
    public Action<Exception> OnError { get; init; } = Console.Error.WriteLine;
}
