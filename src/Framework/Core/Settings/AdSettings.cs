namespace Velora.Core;

/// <summary>What the game identifies itself and its events with to the attribution and ad services.</summary>
public sealed record AdSettings
{
    public required string AttributionAppToken { get; init; }

    public required string LaunchEventToken { get; init; }

    public required string TutorialEndEventToken { get; init; }

    public required string MediationKey { get; init; }
}
