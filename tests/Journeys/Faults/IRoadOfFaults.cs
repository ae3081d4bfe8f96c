namespace Velora.Journeys;

/// <summary>A class of the fault table that plays one sample player's road.</summary>
internal interface IRoadOfFaults
{
    string Player { get; }
}
