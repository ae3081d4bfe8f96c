namespace Velora.Core;

/// <summary>Pages outside the game, each absolute or relative to the server's web site. {0} stands for the player's id.</summary>
public sealed record LinkSettings
{
    public required string Contact { get; init; }

    public required string ContactForMinors { get; init; }

    public required string DeleteAccount { get; init; }

    public required string Posting { get; init; }
}
